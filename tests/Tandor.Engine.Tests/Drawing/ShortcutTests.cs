/*
 * Draws small scenes through one renderer and reads single pixels, to show that neither batching
 * nor marking a visual as still changes the picture.
 */
using SkiaSharp;

namespace Tandor.Engine.Tests.Drawing;

/// <summary>The renderer's ways of saving work must not show in the picture.</summary>
public sealed class ShortcutTests : IDisposable
{
    /// <summary>
    /// Has to stay the first field: initialisers run from top to bottom, and the camera's scene
    /// object needs the run that creating the host makes current.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly FrameRenderer renderer = new();
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(1280, 720));
    private readonly Camera camera = new SceneObject("Camera").Add<Camera>();

    public void Dispose()
    {
        surface.Dispose();
        renderer.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Batched_objects_keep_the_order_of_their_own_parts()
    {
        var board = new SceneObject("Board") { BatchesChildren = true };
        // The pieces stack the same two colours in opposite order, so a batch that drew all red
        // parts before all white ones would get the second piece wrong.
        foreach (var (x, below, above) in new[] { (-2, Color.Red, Color.White), (2, Color.White, Color.Red) })
        {
            var piece = board.Child("Piece").At(x, 0);
            piece.Add(new SpriteRenderer { Sprite = Sprite.White, Color = below });
            piece.Add(new SpriteRenderer { Sprite = Sprite.White, Color = above });
        }

        Assert.Equal((SKColors.White, SKColors.Red), (DrawnAt(-2), DrawnAt(2)));
    }

    [Fact]
    public void A_still_visual_follows_the_camera()
    {
        new SceneObject("Floor").Add(new SpriteRenderer { Sprite = Sprite.White, IsStill = true });
        Assert.Equal(SKColors.White, DrawnAt(0));

        camera.Position = new(3, 0, 0);

        // World x 3 is now at the centre of the screen, where the floor was drawn before, so a
        // stale picture would show white there.
        Assert.Equal((SKColors.White, SKColors.Black), (DrawnAt(0), DrawnAt(3)));
    }

    private SKColor DrawnAt(float x)
    {
        renderer.Draw(host.Run, surface);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelColor((int)camera.WorldToScreen(new(x, 0)).X, 360);
    }
}
