namespace Tandor.Game.Core;

/// <summary>The picture of the sky that the settings popup offers.</summary>
public static class SkyPhoto
{
    /// <summary>A PNG of the screen's size, without any canvas and without the objects given.</summary>
    public static byte[] Take(params SceneObject?[] foreground)
    {
        // Faded, not hidden: hiding an object would end whatever it is doing.
        Array.ForEach(foreground, item => item?.Opacity = 0);
        using var picture = Camera.Main.Capture(Screen.Width, Screen.Height);
        Array.ForEach(foreground, item => item?.Opacity = 1);
        return picture.ToPng();
    }

    /// <summary>Saves to the player's gallery if that is permitted, and says how it went.</summary>
    public static void Save(byte[] png)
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

    private static void ShowMessage(string key, Action? closed = null) =>
        LevelsManager.instance.ShowMessagePopup(LocalizationManager.GetLocalizedValue(key), _ => closed?.Invoke());
}
