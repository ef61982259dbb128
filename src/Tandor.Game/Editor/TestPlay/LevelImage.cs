namespace Tandor.Game.Editor;

/// <summary>The picture that stands for a level in every list.</summary>
public static class LevelImage
{
    public const int Width = 256;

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

    /// <summary>Writes a level's picture file. An id that would lead out of the folder gets none.</summary>
    public static IEnumerator<Wait> Save(byte[] jpeg, string? levelId)
    {
        if (IOHelpers.IsPlainFileName(levelId))
            yield return Wait.For(IOHelpers.FileFromBytes(jpeg, Path.Combine(IOHelpers.LevelImagesFolder, levelId + ".jpg")));
    }
}
