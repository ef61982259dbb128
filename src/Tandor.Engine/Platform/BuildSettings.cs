using System.Text.Json;

namespace Tandor.Engine;

/// <summary>
/// Addresses, keys and links from tandor.settings.json beside the program.
/// The environment variable TANDOR_NAME overrides the setting Name.
/// </summary>
public sealed class BuildSettings
{
    private static readonly Lazy<BuildSettings> FromFile = new(Read);

    private readonly Dictionary<string, string> values;

    private BuildSettings(Dictionary<string, string> values) => this.values = values;

    public static BuildSettings Packaged => FromFile.Value;

    /// <summary>The setting's text; empty when it is not set.</summary>
    public string this[string name] =>
        Environment.GetEnvironmentVariable("TANDOR_" + name.ToUpperInvariant()) ?? values.GetValueOrDefault(name, "");

    public BuildSettings With(string name, string value) => new(new(values) { [name] = value });

    private static BuildSettings Read()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "tandor.settings.json");
        if (!File.Exists(path))
            return new([]);

        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return new(document.RootElement.EnumerateObject().ToDictionary(member => member.Name, member => member.Value.ToString()));
    }
}
