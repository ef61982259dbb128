namespace Tandor.Game.Core;

public static class TexturesHelpers
{
    /// <summary>What a camera sees, as a picture of the screen's size.</summary>
    public static Picture RenderTextureToTexture2D(Camera camera) => camera.Capture(Screen.Width, Screen.Height);

    /// <summary>Null when the file is missing, unreadable or not a picture.</summary>
    public static Picture? LoadTexture(string filePath)
    {
        try
        {
            return File.Exists(filePath) ? Picture.Decode(File.ReadAllBytes(filePath)) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {filePath}.", exception);
            return null;
        }
    }

    /// <summary>The middle of the source in the target's shape, resampled to the target's size.</summary>
    public static Picture ResampleAndCrop(Picture source, int targetWidth, int targetHeight)
    {
        float shape = (float)targetWidth / targetHeight;
        float width = Math.Min(source.Width, source.Height * shape);
        float height = width / shape;
        var (x, y) = ((int)((source.Width - width) / 2), (int)((source.Height - height) / 2));
        return source.Cut(x, y, width, height, targetWidth, targetHeight);
    }
}
