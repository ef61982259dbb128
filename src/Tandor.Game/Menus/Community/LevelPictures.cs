namespace Tandor.Game.Menus;

/// <summary>The pictures of players' levels. Their names come from the server, so none may lead out of its folder.</summary>
public static class LevelPictures
{
    public static string FileName(PlumoLevel level) => level.LevelId + ZipHelpers.ImageExtension;

    /// <summary>Null when the file is missing or is no picture such as the game makes.</summary>
    public static Sprite? Load(string folder, string fileName) =>
        Read(folder, fileName) is { } bytes && LevelImage.IsOfOwnMake(bytes) && Picture.Decode(bytes) is { } picture
            ? Sprite.FromPicture(picture) : null;

    /// <summary>Null when the file is missing or cannot be read.</summary>
    public static byte[]? Read(string folder, string fileName)
    {
        string path = Path.Combine(folder, fileName);
        try
        {
            return IOHelpers.IsPlainFileName(fileName) && File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("A level's picture could not be read.", exception);
            return null;
        }
    }
}
