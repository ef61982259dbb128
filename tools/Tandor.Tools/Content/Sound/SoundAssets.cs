using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Tandor.Tools.Content;

/// <summary>Keeps the Ogg files in step with their recipes and scores, by a manifest of what each was made from.</summary>
public sealed class SoundAssets(string contentFolder, string assetsFolder)
{
    private static readonly Kind[] Kinds = [new("sounds", "Sounds", Recipe.Render), new("music", "Music", Score.Render)];

    public static SoundAssets OfRepository => new(Repository.Content, Repository.Assets);

    private string ManifestFile => Path.Combine(contentFolder, "sound-manifest.txt");

    private string InstrumentsFile => Path.Combine(contentFolder, "instruments.txt");

    /// <summary>The names of the clips that are missing or were made from other text than today's.</summary>
    public IReadOnlyList<string> FindStale() => [.. StaleAmong(FindSources()).Select(source => source.Clip)];

    /// <returns>The names of the clips that were rendered.</returns>
    /// <exception cref="FormatException">A source has a mistake.</exception>
    /// <exception cref="IOException">The encoder is missing or failed.</exception>
    public IReadOnlyList<string> Rebuild()
    {
        var sources = FindSources();
        var stale = StaleAmong(sources);
        var instruments = Parse(InstrumentsFile, text => new Instruments(text));

        // Unlike a parallel loop this hands on the first failure as it is, with its message.
        Task.WhenAll(stale.Select(source => Task.Run(() => Render(source, instruments)))).GetAwaiter().GetResult();

        File.WriteAllText(ManifestFile, string.Concat(sources.Select(source => source.ManifestLine + "\n")));
        return [.. stale.Select(source => source.Clip)];
    }

    private static T Parse<T>(string file, Func<string, T> parse)
    {
        try
        {
            return parse(File.ReadAllText(file));
        }
        catch (FormatException exception)
        {
            throw new FormatException($"{file}: {exception.Message}", exception);
        }
    }

    private void Render(Source source, Instruments instruments)
    {
        var frames = Parse(source.File, text => source.Kind.Render(text, instruments));
        Directory.CreateDirectory(Path.Combine(assetsFolder, source.Kind.AssetFolder));
        OggEncoder.Write(frames, OggFile(source));
    }

    private string OggFile(Source source) => Path.Combine(assetsFolder, source.Clip + ".ogg");

    private List<Source> StaleAmong(List<Source> sources)
    {
        string[] manifest = File.Exists(ManifestFile) ? File.ReadAllLines(ManifestFile) : [];
        return [.. sources.Where(source => !manifest.Contains(source.ManifestLine) || !File.Exists(OggFile(source)))];
    }

    private List<Source> FindSources() =>
    [
        .. from kind in Kinds
           from file in Directory.GetFiles(Path.Combine(contentFolder, kind.SourceFolder), "*.txt").Order(StringComparer.Ordinal)
           select new Source(kind, file, Hash(File.ReadAllText(InstrumentsFile) + File.ReadAllText(file))),
    ];

    private static string Hash(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ReplaceLineEndings("\n"))))[..16];

    private sealed record Kind(string SourceFolder, string AssetFolder, Func<string, Instruments, Vector2[]> Render);

    private sealed record Source(Kind Kind, string File, string Hash)
    {
        public string Clip => $"{Kind.AssetFolder}/{Path.GetFileNameWithoutExtension(File)}";

        public string ManifestLine => $"{Hash} {Clip}";
    }
}
