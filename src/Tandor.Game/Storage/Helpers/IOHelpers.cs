namespace Tandor.Game.Storage;

public static class IOHelpers
{
    private const int BytesPerFrame = 256 * 1024;

    /// <summary>Holds the pictures of pack levels and of the player's own.</summary>
    public static string LevelImagesFolder => Path.Combine(Platform.DataFolder, "LevelImages");

    /// <summary>Holds the pictures of community levels.</summary>
    public static string UserLevelsFolder => Path.Combine(Platform.DataFolder, "UserLevels");

    /// <summary>Whether a name that came from outside stays inside the folder it is joined to, on every system.</summary>
    public static bool IsPlainFileName(string? name) =>
        name is not (null or "" or "." or "..") && name.AsSpan().IndexOfAny(['/', '\\', ':', '\0']) < 0;

    /// <summary>For pictures, which the game can do without: a file that cannot be written is simply missing.</summary>
    public static IEnumerator<Wait> FileFromBytes(byte[] bytes, string targetFile)
    {
        try
        {
            FileFromBytesVoid(bytes, targetFile);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Debug(exception.Message);
        }

        yield return Wait.Frame;
    }

    public static void FileFromBytesVoid(byte[] bytes, string targetFile)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(targetFile))!);
        File.WriteAllBytes(targetFile, bytes);
    }

    public static IEnumerator<Wait> FileFromStream(Stream stream, string targetFile)
    {
        using var file = File.Create(targetFile);
        byte[] buffer = new byte[BytesPerFrame];
        while (stream.Read(buffer) is > 0 and var count)
        {
            file.Write(buffer, 0, count);
            file.Flush();
            yield return Wait.Frame;
        }
    }
}
