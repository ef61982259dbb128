/*
 * Builds the shipped packs and starter levels from their sources and compares or writes the assets
 * made from them. The constructor does the costly part, playing the solutions, and throws on the
 * first bad source. Afterwards StaleAssets reports and WriteAssets writes, both through
 * LevelPictures, the starter JSON and PackagedContent. Those helpers are made afresh on each
 * access, so they see the files as they are on disk at that moment.
 */
using Newtonsoft.Json;
using Tandor.Tools.Headless;

namespace Tandor.Tools.Content;

/// <summary>The packs that ship with the game and the levels that a new server starts with, built from their sources.</summary>
public sealed class ShippedContent
{
    /// <summary>Raise it when shipped levels change after a release, so that installed games take them over.</summary>
    private const decimal Version = 1.3m;
    private const string StarterAuthor = "Tandor";

    /// <summary>
    /// Filled by Play during construction. SourceOf throws for a level that was not built here.
    /// </summary>
    private readonly Dictionary<PlumoLevel, LevelSource> sources = [];

    /// <summary>Reads every source and plays its solutions.</summary>
    public ShippedContent()
    {
        // Needed only in the constructor: the collection expressions below play every level at
        // once, before the game is disposed.
        using var game = new HeadlessGame();
        Packs = [.. Directory.GetDirectories(Path.Combine(Repository.Content, "packs")).Order(StringComparer.Ordinal)
            .Select((folder, index) => new PackSource(folder).ToRecord(index + 1, Version, Play))];

        string starters = Path.Combine(Repository.Content, "starter-levels");
        StarterLevels = Directory.Exists(starters) ? [.. LevelSource.FilesAt(starters).Select(Starter)] : [];

        // Pack and starter levels are checked together. Case is ignored because ids become picture
        // file names, and some file systems would treat "Pack_1" and "pack_1" as one file.
        var byId = Levels.GroupBy(level => level.LevelId, StringComparer.OrdinalIgnoreCase);
        if (byId.FirstOrDefault(id => id.Count() > 1) is { } twins)
            throw new FormatException($"{string.Join(" and ", twins.Select(level => sources[level].Path))} have the same id.");

        PlumoLevel Play(LevelSource source)
        {
            var level = source.ToRecord(game);
            sources[level] = source;
            return level;
        }

        PlumoLevel Starter(string file, int index)
        {
            var source = LevelSource.Read(file);
            var level = Play(source);
            // The index counts from 0, so the third file, if it states no id, gets
            // "Tand-or00-0003". A file added before it would shift that number.
            level.LevelId = source.Id ?? $"Tand-or00-{index + 1:0000}";
            (level.PlumoPackId, level.Author) = (PlumoPack.UserLevelsId, StarterAuthor);
            return level;
        }
    }

    public static string StarterFile => Path.Combine(Repository.Assets, "Server", "levels.json");

    public List<PlumoPack> Packs { get; }

    public List<PlumoLevel> StarterLevels { get; }

    public IEnumerable<PlumoLevel> Levels => PackLevels.Concat(StarterLevels);

    public PackagedContent Packaged => new(Version, Packs, Cast.Characters)
    {
        Pictures = PackLevels.Where(level => File.Exists(LevelPictures.PathOf(level)))
            .ToDictionary(level => level.LevelId, level => File.ReadAllBytes(LevelPictures.PathOf(level))),
    };

    private IEnumerable<PlumoLevel> PackLevels => Packs.SelectMany(pack => pack.Levels);

    private LevelPictures Pictures => new(PackLevels, StarterLevels);

    /// <summary>
    /// Line endings are made uniform so that the comparison with the file gives the same answer on
    /// every platform.
    /// </summary>
    private string StarterJson => JsonConvert.SerializeObject(StarterLevels, Formatting.Indented).ReplaceLineEndings("\n") + "\n";

    private bool IsStarterFileStale => !File.Exists(StarterFile) || File.ReadAllText(StarterFile) != StarterJson;

    public LevelSource SourceOf(PlumoLevel level) => sources[level];

    /// <summary>What <see cref="WriteAssets"/> would change.</summary>
    public List<string> StaleAssets()
    {
        using var host = new HeadlessHost();
        var stale = Pictures.StaleFiles;
        if (IsStarterFileStale)
            stale.Add("the server's starter levels");
        if (!Packaged.IsIn(Repository.Assets))
            stale.Add("the seed databases or the packs archive");
        return stale;
    }

    public void WriteAssets()
    {
        // Must come before Packaged is read, which loads the JPEGs from disk and skips missing
        // ones; otherwise the archive would get the old pictures.
        Pictures.Rebuild();
        if (IsStarterFileStale)
            File.WriteAllText(StarterFile, StarterJson);

        // Stays open until the method returns, since writing the databases and the archive needs a
        // current run and the constructor's game is gone by now.
        using var host = new HeadlessHost();
        Packaged.WriteTo(Repository.Assets);
    }
}
