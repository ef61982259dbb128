namespace Tandor.Game.Core;

public sealed partial class GameScene
{
    /// <summary>Saves the sky, without the board and the panel, to the player's gallery.</summary>
    public void Capture() => StartRoutine(TakeScreenshot(SaveIfPermitted));

    /// <summary>Hands over the sky as a PNG of the screen's size, at the end of the frame.</summary>
    public IEnumerator<Wait> TakeScreenshot(Action<byte[]> callback)
    {
        yield return Wait.EndOfFrame;

        // Faded, not hidden: hiding the board would end whatever its figures are doing.
        var board = GameManager.instance?.boardScript;
        SceneObject?[] foreground = [board?.boardHolder, board?.hintsHolder, .. board?.tailBoards ?? []];
        Array.ForEach(foreground, item => item?.Opacity = 0);
        using var picture = Owner.Require<Camera>().Capture(Screen.Width, Screen.Height);
        Array.ForEach(foreground, item => item?.Opacity = 1);

        callback(picture.ToPng());
    }

    private static void SaveIfPermitted(byte[] png)
    {
        var gallery = Platform.Gallery;
        switch (gallery.CheckPermission())
        {
            case GalleryPermission.Granted:
            case GalleryPermission.ShouldAsk when gallery.RequestPermission() == GalleryPermission.Granted:
                ShowMessage(gallery.Save(png, "Tandor", "space-backround{0}.png") ? "pu_imageSaved" : "pu_imageNotSaved");
                break;
            case GalleryPermission.Denied when gallery.CanOpenSystemSettings:
                ShowMessage("pu_needPermissions", gallery.OpenSystemSettings);
                break;
            default:
                ShowMessage("pu_nopermissions");
                break;
        }
    }
}
