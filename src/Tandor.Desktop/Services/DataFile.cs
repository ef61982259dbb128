using System.Security.Cryptography;

namespace Tandor.Desktop;

/// <summary>The small text files of the data folder.</summary>
internal static class DataFile
{
    private const int IdLength = 32;

    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>128 random bits, made on first need and kept in the file.</summary>
    public static string ReadOrMakeId(string path)
    {
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            return stored;

        string id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        Write(path, id);
        return id;
    }

    /// <summary>Replaces the file whole or not at all, readable by its owner alone.</summary>
    public static void Write(string path, string text)
    {
        string draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var stream = new FileStream(draft, options))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
