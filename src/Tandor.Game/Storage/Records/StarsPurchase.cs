using System.Globalization;
using Tandor.Game.Results;

namespace Tandor.Game.Storage;

/// <summary>
/// One purchase of a level's stars: the name by which the server knows it, so that it is paid once however often it is asked
/// for, and the stars of the win that it was bought from, which are the player's once the server says yes. Written as one line
/// of <see cref="UserSpecialData.StarsPurchases"/>, its parts apart by tabs.
/// </summary>
public sealed record StarsPurchase(string LevelId, string Name, StarRating? Won)
{
    public static StarsPurchase New(string levelId, StarRating? won) => new(levelId, Guid.NewGuid().ToString("N"), won);

    public StarsPurchase With(StarRating won) => this with
    {
        Won = Won is not { } kept
            ? won
            : new StarRating(
                Math.Max(kept.scoreStars, won.scoreStars),
                Math.Max(kept.timeStars, won.timeStars),
                Math.Max(kept.stepsStars, won.stepsStars)),
    };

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
            switch (line.Split('\t'))
            {
                case [var levelId, var name]:
                    yield return new StarsPurchase(levelId, name, null);
                    break;
                case [var levelId, var name, var score, var time, var steps]
                    when Stars(score) is { } scoreStars && Stars(time) is { } timeStars && Stars(steps) is { } stepsStars:
                    yield return new StarsPurchase(levelId, name, new StarRating(scoreStars, timeStars, stepsStars));
                    break;
            }
        }

        static int? Stars(string text) =>
            int.TryParse(text, CultureInfo.InvariantCulture, out int stars) && stars is >= 0 and <= 3 ? stars : null;
    }

    private static string Write(IEnumerable<StarsPurchase> purchases) => string.Join('\n', purchases.Select(purchase =>
        purchase.Won is { } won
            ? string.Join('\t', purchase.LevelId, purchase.Name, won.scoreStars, won.timeStars, won.stepsStars)
            : purchase.LevelId + "\t" + purchase.Name));
}
