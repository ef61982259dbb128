namespace Tandor.Game.Storage;

/// <summary>The packs that come with the game, which nothing from a server may leave poorer.</summary>
public static class ShippedPacks
{
    private static readonly Lazy<Dictionary<int, int>> Counts = new(Read);

    /// <summary>How many levels each shipped pack holds, by pack number.</summary>
    public static IReadOnlyDictionary<int, int> LevelCounts => Counts.Value;

    /// <summary>The version of the packaged archive; 0 when its version file is missing or not a number.</summary>
    public static decimal Version => NumberText.ReadDecimal(Assets.ReadText(PacksArchive.VersionFile));

    private static Dictionary<int, int> Read()
    {
        var archive = Assets.ReadBytes(PacksArchive.FileName(Version)) is { } bytes
            ? ZipHelpers.ExtractZipToStreamsAsync(bytes, PacksArchive.Password) : null;
        var packs = archive?.PacksJson is { } json ? ModelHelpers.GetPacksFromJson(json) ?? [] : [];
        return packs.GroupBy(pack => pack.PlumoPackId).ToDictionary(group => group.Key, group => group.Sum(pack => pack.Levels.Count));
    }
}
