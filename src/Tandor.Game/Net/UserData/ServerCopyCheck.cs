using System.Text.RegularExpressions;

namespace Tandor.Game.Net;

/// <summary>
/// Keeps of the server's copy of the player's data only what the game itself could have written. A row that names no level
/// or pack of this game, or holds a number that no play gives, is dropped; a profile value out of reach keeps the local one.
/// A level counts as known when it is stored here or has the id of one that players make, which may have been played on
/// another device.
/// </summary>
public static partial class ServerCopyCheck
{
    /// <summary>
    /// Of each list; the levels stored here come first. A player who played every shipped level and a community level every
    /// day for five years has fewer, and storing this many takes a fifth of a second.
    /// </summary>
    public const int MostRows = 2_000;

    /// <summary>
    /// A coin for each star and the packs' rewards come to some thousands; this leaves room for every purchase, adding to it
    /// cannot overflow, and the server takes no larger balance.
    /// </summary>
    public const int MostBalance = 100_000_000;

    /// <summary>No level reaches further out than its farthest cell on either side, so no larger editor field is of use.</summary>
    public const int MostEditorField = 2 * LevelReader.FarthestCell;

    public const int MostStars = 3;

    /// <summary>The server takes no longer text of owned figures from the game.</summary>
    public const int MostFiguresLength = 64 * 1024;

    /// <summary>The server issues markers of a few digits and takes none longer than this back.</summary>
    public const int MostMarkerLength = 200;

    /// <summary>The copy as far as this game can take it.</summary>
    public static UserDataDTO Clean(UserDataDTO copy) => Clean(
        copy,
        LevelsManager.instance.GetLocalLevelIds().ToHashSet(),
        LevelsManager.instance.GetLocalPacks(admin: true).Select(pack => pack.PackId).OfType<string>().ToHashSet(),
        new UserDataDTO
        {
            MyCoins = UserDataManager.MyCoins,
            MyCrystals = UserDataManager.MyCrystals,
            MyEditorField = UserDataManager.EditorSize,
            LanguageId = (int)UserDataManager.Language,
        });

    /// <summary>The copy as far as it can be taken, with the local profile standing in for values out of reach.</summary>
    /// <param name="levels">The ids of the levels that the content database holds.</param>
    /// <param name="packs">The ids of the packs that it holds.</param>
    public static UserDataDTO Clean(UserDataDTO copy, IReadOnlySet<string> levels, IReadOnlySet<string> packs, UserDataDTO local) =>
        new()
        {
            MyCoins = IsBalance(copy.MyCoins) ? copy.MyCoins : local.MyCoins,
            MyCrystals = IsBalance(copy.MyCrystals) ? copy.MyCrystals : local.MyCrystals,
            MyCoinsSum = IsSum(copy.MyCoinsSum, copy.MyCoins) ? copy.MyCoinsSum : null,
            MyCrystalsSum = IsSum(copy.MyCrystalsSum, copy.MyCrystals) ? copy.MyCrystalsSum : null,
            MyEditorField = copy.MyEditorField is >= 0 and <= MostEditorField ? copy.MyEditorField : local.MyEditorField,
            MyEditorFieldEarned = AreFieldsOfReach(copy) ? copy.MyEditorFieldEarned : null,
            MyEditorFieldBought = AreFieldsOfReach(copy) ? copy.MyEditorFieldBought : null,
            MyFigures = copy.MyFigures is { Length: > MostFiguresLength } ? null : copy.MyFigures,
            UserReplaysEnabled = copy.UserReplaysEnabled,
            LanguageId = Enum.IsDefined((Language)copy.LanguageId) ? copy.LanguageId : local.LanguageId,
            LevelDatas = Bounded(copy.LevelDatas.Where(IsPlayable), result => result.LevelId, levels),
            Tips = Bounded(copy.Tips, tips => tips.LevelId, levels),
            PackData = [.. copy.PackData.Where(pack => packs.Contains(pack.PackId)).Take(MostRows)],
            TimeSpanLastSync = copy.TimeSpanLastSync is { Length: > MostMarkerLength } ? "" : copy.TimeSpanLastSync,
        };

    private static List<T> Bounded<T>(IEnumerable<T> rows, Func<T, string> levelId, IReadOnlySet<string> levels) =>
        [.. rows.Where(row => IsKnown(levelId(row), levels)).OrderBy(row => !levels.Contains(levelId(row))).Take(MostRows)];

    private static bool IsKnown(string levelId, IReadOnlySet<string> levels) =>
        levels.Contains(levelId) || ShareCode().IsMatch(levelId) || Guid.TryParseExact(levelId, "D", out _);

    [GeneratedRegex("^[A-Za-z0-9]{4}-[A-Za-z0-9]{4}-[A-Za-z0-9]{4}$")]
    private static partial Regex ShareCode();

    /// <summary>The two parts of the field go together or not at all, since either alone would set the other.</summary>
    private static bool AreFieldsOfReach(UserDataDTO copy) =>
        copy is { MyEditorFieldEarned: >= 0 and <= MostEditorField, MyEditorFieldBought: >= 0 and <= MostEditorField };

    private static bool IsBalance(int value) => value is >= 0 and <= MostBalance;

    /// <summary>A sum that would not show as the copy's own balance is not taken: the balance then stands alone.</summary>
    private static bool IsSum(int? sum, int shown) =>
        sum is >= -MostBalance and <= MostBalance && IsBalance(shown) && Math.Clamp(sum.Value, 0, MostBalance) == shown;

    private static bool IsPlayable(UserLevelDataDTO result) =>
        result is { Score: >= 0, Steps: >= 0, Time: >= 0 }
        && IsStars(result.ScoreStars) && IsStars(result.TimeStars) && IsStars(result.StepsStars);

    private static bool IsStars(int stars) => stars is >= 0 and <= MostStars;
}
