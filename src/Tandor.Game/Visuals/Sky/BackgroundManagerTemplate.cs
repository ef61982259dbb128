/*
 * Puts the manager and its helpers on one object, making the screenshot taker first because the
 * mesh builder and the manager share it.
 */
namespace Tandor.Game.Visuals;

public static class BackgroundManagerTemplate
{
    public static BackgroundManager Create()
    {
        var root = new SceneObject("BackgroundManager");
        var screenshots = root.Add<ScreenshotTaker>();
        return root.Add(new BackgroundManager
        {
            Generator = root.Add(new BackgroundMesh { Screenshots = screenshots }),
            Stars = root.Add<BackgroundStars>(),
            Screenshots = screenshots,
        });
    }
}
