namespace Tandor.Game.Storage;

/// <summary>The packs that come with the game, which nothing from a server may leave poorer.</summary>
public static class ShippedPacks
{
    private static readonly Lazy<List<PlumoPack>> Packs = new(Read);
    private static readonly Lazy<Dictionary<int, int>> Counts =
        new(() => OpenByPack(Levels, Packs.Value.Select(pack => pack.PlumoPackId)));

    /// <summary>How many levels a player can open in each shipped pack, by pack number.</summary>
    public static IReadOnlyDictionary<int, int> LevelCounts => Counts.Value;

    /// <summary>The shipped levels as the packaged archive holds them; reading it the first time takes a moment.</summary>
    public static IEnumerable<PlumoLevel> Levels => Packs.Value.SelectMany(pack => pack.Levels);

    /// <summary>The version of the packaged archive; 0 when its version file is missing or not a number.</summary>
    public static decimal Version => NumberText.ReadDecimal(Assets.ReadText(PacksArchive.VersionFile));

    /// <summary>
    /// Whether the packs give a player as many levels to open in each shipped pack as the game ships: published, of that pack,
    /// and read without fault. The number of levels listed under a pack says nothing.
    /// </summary>
    public static bool AreHeldBy(IEnumerable<PlumoLevel> levels)
    {
        var open = OpenByPack(levels, LevelCounts.Keys);
        return LevelCounts.All(shipped => open[shipped.Key] >= shipped.Value);
    }

    private static Dictionary<int, int> OpenByPack(IEnumerable<PlumoLevel> levels, IEnumerable<int> packs)
    {
        var counts = packs.Distinct().ToDictionary(pack => pack, _ => 0);
        var open = levels.Where(level => level.IsPublished && counts.ContainsKey(level.PlumoPackId) && LevelReader.CanOpen(level));
        foreach (var level in open)
            counts[level.PlumoPackId]++;
        return counts;
    }

    private static List<PlumoPack> Read()
    {
        var archive = Assets.ReadBytes(PacksArchive.FileName(Version)) is { } bytes
            ? ZipHelpers.ExtractZipToStreamsAsync(bytes, PacksArchive.Password) : null;
        return archive?.PacksJson is { } json ? ModelHelpers.GetPacksFromJson(json) ?? [] : [];
    }
}
