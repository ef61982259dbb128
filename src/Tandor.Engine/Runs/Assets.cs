namespace Tandor.Engine;

/// <summary>The files that ship with the program.</summary>
public static class Assets
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The full path of a packaged file, or null when there is none. No name can lead out of the folder.</summary>
    public static string? Find(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.AsSpan().IndexOfAny('\\', ':', '\0') >= 0)
            return null;
        if (name.Split('/').Any(segment => segment is "" or "." or ".."))
            return null;

        string path = Path.Combine(Folder, name);
        return File.Exists(path) ? path : null;
    }

    public static string? ReadText(string name) => Find(name) is { } path ? File.ReadAllText(path) : null;

    public static byte[]? ReadBytes(string name) => Find(name) is { } path ? File.ReadAllBytes(path) : null;
}
