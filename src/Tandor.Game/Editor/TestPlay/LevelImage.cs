namespace Tandor.Game.Editor;

/// <summary>The picture that stands for a level in every list.</summary>
public static class LevelImage
{
    public const int Width = 256;

    /// <summary>The pictures of the shipped levels and of a new server's first levels are drawn this wide.</summary>
    public const int ShippedWidth = 480;

    /// <summary>
    /// The height follows the shape of the window, and no window is this much taller than the board shown in it is wide.
    /// </summary>
    public const int MostHeight = 4 * Width;

    private const int Quality = 75;
    private const int Oversampling = 3;

    /// <summary>What lies on these two drawing layers is never in a level's picture.</summary>
    private const int HiddenLayers = 1 << 18 | 1 << 19;

    /// <summary>A JPEG of the board as the game screen shows it now, without the strip under the menu panel.</summary>
    public static byte[] Capture()
    {
        var main = Camera.Main;
        int shownPixels = Screen.Width - (int)(main.Owner.Get<GameScene>()?.MenuPanelWidth ?? 0);
        int height = Math.Max(1, (int)(Width / (shownPixels / 100f) * (Screen.Height / 100f)));
        var center = main.ScreenToWorld(new Vector2(shownPixels, Screen.Height) / 2);

        var camera = new SceneObject("ScreenShotCamera").At(center.X, center.Y, main.Position.Z).Add(new Camera
        {
            IsMain = false,
            Size = main.Size,
            Background = main.Background,
            LayerMask = ~HiddenLayers,
        });
        using var large = camera.Capture(Width * Oversampling, height * Oversampling);
        camera.Owner.Destroy();

        using var picture = large.Resized(Width, height);
        return picture.ToJpeg(Quality);
    }

    /// <summary>
    /// Whether the bytes are a JPEG of a size that the game makes. Pictures also come from servers and other players, and a
    /// file of a few kilobytes can claim a size that takes gigabytes to decode and to draw.
    /// </summary>
    public static bool IsOfOwnMake(byte[] bytes) =>
        Picture.JpegSize(bytes) is { Width: > 0 and <= ShippedWidth, Height: > 0 and <= MostHeight };

    /// <summary>Writes a level's picture file. An id that would lead out of the folder gets none.</summary>
    public static IEnumerator<Wait> Save(byte[] jpeg, string? levelId)
    {
        if (IOHelpers.IsPlainFileName(levelId))
            yield return Wait.For(IOHelpers.FileFromBytes(jpeg, Path.Combine(IOHelpers.LevelImagesFolder, levelId + ".jpg")));
    }
}
