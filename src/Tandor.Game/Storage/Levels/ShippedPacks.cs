using System.Security.Cryptography;

namespace Tandor.Game.Storage;

/// <summary>The packs that come with the game, which nothing from a server may leave poorer.</summary>
public static class ShippedPacks
{
    private static readonly Lazy<Shipped> Content = new(Read);
    private static readonly Lazy<Dictionary<int, int>> Counts =
        new(() => OpenByPack(Levels, All.Select(pack => pack.PlumoPackId)));

    /// <summary>How many levels a player can open in each shipped pack, by pack number.</summary>
    public static IReadOnlyDictionary<int, int> LevelCounts => Counts.Value;

    /// <summary>
    /// The shipped packs with their levels as the packaged archive holds them; reading it the first time takes a moment.
    /// </summary>
    public static IReadOnlyList<PlumoPack> All => Content.Value.Packs;

    public static IEnumerable<PlumoLevel> Levels => All.SelectMany(pack => pack.Levels);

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

    /// <summary>
    /// The file names in the folder, under a shipped level's name, that hold another picture than the one shipped with that
    /// level, or a picture where none was shipped. A missing file is no stray: the level then shows its packaged picture.
    /// </summary>
    public static List<string> StrayPictures(string folder) =>
    [
        .. Levels.Select(LevelPictures.FileName).Where(name => LevelPictures.Read(folder, name) is { } bytes && !IsShipped(name, bytes)),
    ];

    /// <summary>
    /// Puts the shipped picture in the place of each stray one, and removes a stray that has no shipped picture.
    /// </summary>
    /// <param name="pictures">The pictures of the packaged archive.</param>
    public static void RestorePictures(string folder, IEnumerable<(byte[] Bytes, string Name)> pictures)
    {
        var shipped = pictures.ToDictionary(picture => picture.Name, picture => picture.Bytes);
        foreach (string name in StrayPictures(folder))
        {
            string path = Path.Combine(folder, name);
            if (shipped.TryGetValue(name, out var bytes))
                IOHelpers.FileFromBytesVoid(bytes, path);
            else
                File.Delete(path);
        }
    }

    private static bool IsShipped(string name, byte[] picture) =>
        Content.Value.Pictures.TryGetValue(name, out var shipped) && SHA256.HashData(picture).AsSpan().SequenceEqual(shipped);

    private static Dictionary<int, int> OpenByPack(IEnumerable<PlumoLevel> levels, IEnumerable<int> packs)
    {
        var counts = packs.Distinct().ToDictionary(pack => pack, _ => 0);
        var open = levels.Where(level => level.IsPublished && counts.ContainsKey(level.PlumoPackId) && LevelReader.CanOpen(level));
        foreach (var level in open)
            counts[level.PlumoPackId]++;
        return counts;
    }

    /// <summary>Keeps a digest of each picture and not the picture: some 2 MB that only a check of the installed ones needs.</summary>
    private static Shipped Read()
    {
        var archive = Assets.ReadBytes(PacksArchive.FileName(Version)) is { } bytes
            ? ZipHelpers.ExtractZipToStreamsAsync(bytes, PacksArchive.Password) : null;
        var packs = archive?.PacksJson is { } json ? ModelHelpers.GetPacksFromJson(json) ?? [] : [];
        var pictures = new Dictionary<string, byte[]>();
        foreach (var (picture, name) in archive?.Images ?? [])
            pictures[name] = SHA256.HashData(picture);
        return new(packs, pictures);
    }

    private sealed record Shipped(List<PlumoPack> Packs, Dictionary<string, byte[]> Pictures);
}
