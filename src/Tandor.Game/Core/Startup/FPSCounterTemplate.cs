/*
 * Builds the frame counter on a canvas that outlives scenes, its window hidden until ShowCounter
 * turns it on.
 */
namespace Tandor.Game.Core;

internal static class FPSCounterTemplate
{
    private const int AboveEverything = 1000;

    public static FPSCounter Create()
    {
        var root = Ui.CreateCanvas("FPSCounter (singleton)", AboveEverything).KeepAcrossScenes();
        var window = root.Child("Window").Place(Anchor.TopLeft, 6, -6, 56, 28).AddGlass().SetActive(false);
        window.Add<Draggable>();
        var label = window.Child("Rate").Fill(4).AddLabel("0 FPS", Theme.SmallSize);
        // Sitting on the root, the counter keeps measuring while the window is hidden.
        return root.Add(new FPSCounter { window = window, label = label });
    }
}
