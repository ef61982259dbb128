/*
 * Keeps integer settings in memory and mirrors them to a text file. The constructor reads the file
 * once, GetInt answers from the dictionary, and SetInt rewrites the whole file on each call.
 */
using System.Globalization;

namespace Tandor.Desktop;

/// <summary>Keeps each setting as a line "key=value". A line that cannot be read counts as missing.</summary>
public sealed class FileStoredSettings : IStoredSettings
{
    private readonly string path;
    private readonly Dictionary<string, int> values = [];

    public FileStoredSettings(string path)
    {
        this.path = path;
        foreach (string line in File.Exists(path) ? File.ReadAllLines(path) : [])
        {
            // Exactly two parts are needed: "sound=1" is read, "a=b=1" is skipped. Of duplicate
            // keys the last wins.
            if (line.Split('=') is [var key, var text] && int.TryParse(text, CultureInfo.InvariantCulture, out int value))
                values[key] = value;
        }
    }

    public int? GetInt(string key) => values.TryGetValue(key, out int value) ? value : null;

    public void SetInt(string key, int value)
    {
        // Set before the write, so the new value holds for this session even if saving fails.
        values[key] = value;
        try
        {
            DataFile.Write(path, string.Concat(values.Select(pair => FormattableString.Invariant($"{pair.Key}={pair.Value}\n"))));
        }
        catch (Exception exception) when (DataFile.IsFailure(exception))
        {
            Log.Warning("The settings could not be saved.", exception);
        }
    }
}
