namespace Tandor.Game.Storage;

/// <summary>
/// One purchase of a level's stars, with the name by which the server knows it, so that it is paid once however often it is
/// asked for. Written as one line of <see cref="UserSpecialData.StarsPurchases"/>, its parts apart by a tab.
/// </summary>
public sealed record StarsPurchase(string LevelId, string Name)
{
    public static StarsPurchase New(string levelId) => new(levelId, Guid.NewGuid().ToString("N"));

    public static StarsPurchase? Find(string? lines, string levelId) =>
        Read(lines).FirstOrDefault(purchase => purchase.LevelId == levelId);

    /// <summary>Replaces the level's purchase.</summary>
    public static string Put(string? lines, StarsPurchase purchase) =>
        Write(Read(lines).Where(other => other.LevelId != purchase.LevelId).Append(purchase));

    public static string Drop(string? lines, string levelId) => Write(Read(lines).Where(other => other.LevelId != levelId));

    /// <summary>A line that does not read is no purchase: its stars are asked for as an older build's are.</summary>
    private static IEnumerable<StarsPurchase> Read(string? lines)
    {
        foreach (string line in lines?.Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? [])
        {
            if (line.Split('\t') is [var levelId, var name])
                yield return new StarsPurchase(levelId, name);
        }
    }

    private static string Write(IEnumerable<StarsPurchase> purchases) =>
        string.Join('\n', purchases.Select(purchase => purchase.LevelId + "\t" + purchase.Name));
}
