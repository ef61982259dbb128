using Tandor.Game.Results;

namespace Tandor.Game.Storage;

public sealed partial class UserDataService
{
    public List<UserLevel> GetMyLevels() => database.All<UserLevel>();

    /// <summary>A level that is listed already stays as it is.</summary>
    public void SaveMyLevel(string levelId) => database.Write(db => db.Insert(new UserLevel { LevelId = levelId }, "OR IGNORE"));

    public void DeleteMyLevel(string levelId) => database.Write(db => db.Delete<UserLevel>(levelId));

    public void PublishMyLevel(string levelId) => database.Change<UserLevel>(levelId, row => row.IsPublished = true);

    /// <summary>Lists the levels that the server holds for the player, which are published.</summary>
    public void SaveMyLevels(IEnumerable<string> levelIds) => database.Write(db =>
    {
        foreach (string levelId in levelIds.Distinct())
            db.InsertOrReplace(new UserLevel { LevelId = levelId, IsPublished = true });
    });

    public void ChangeLevelId(string oldId, string newId) => InTransaction(() =>
    {
        DeleteMyLevel(oldId);
        SaveMyLevel(newId);
    });

    public bool AreStarsPaidFor(string levelId) => StarsPaid().Contains(levelId);

    /// <summary>Stars that were paid for and that the server has not yet said it enabled.</summary>
    public List<string> GetStarsAwaitingServer() => [.. StarsPaid().Except(Lines(Facts?.StarsEnabled))];

    /// <summary>The server holds the level's stars, so the level may show them.</summary>
    public void StarsEnabledOnServer(string levelId) =>
        ChangeFacts(row => row.StarsEnabled = Joined(Lines(row.StarsEnabled).Append(levelId)));

    /// <summary>
    /// Takes the price of a level's stars and records them as paid, with a new purchase and the stars of the win that they were
    /// bought from, in one transaction.
    /// </summary>
    public void PayForStars(string levelId, int price, StarRating? won = null) => InTransaction(() =>
    {
        RemoveMyCrystals(price);
        ChangeFacts(row =>
        {
            row.StarsPaidFor = Joined(StarsPaid().Append(levelId));
            row.StarsPurchases = StarsPurchase.Put(row.StarsPurchases, StarsPurchase.New(levelId, won));
        });
    });

    /// <summary>Gives back the price of stars that the server would not enable, and drops their "paid for" mark.</summary>
    public void RefundStars(string levelId, int price) => InTransaction(() =>
    {
        AddMyCrystals(price);
        ChangeFacts(row =>
        {
            row.StarsPaidFor = Joined(StarsPaid().Where(paid => paid != levelId));
            row.StarsPurchases = StarsPurchase.Drop(row.StarsPurchases, levelId);
        });
        UserPurseSetUnsynced();
    });

    /// <summary>
    /// The level has the stars that the account paid for in another purchase: this one's price comes back, and the stars are
    /// the level's, in one transaction.
    /// </summary>
    public void StarsHeldAlready(string levelId, int price) => InTransaction(() =>
    {
        AddMyCrystals(price);
        StarsEnabledOnServer(levelId);
        UserPurseSetUnsynced();
    });

    public StarsPurchase? GetStarsPurchase(string levelId) => StarsPurchase.Find(Facts?.StarsPurchases, levelId);

    /// <summary>Keeps a later win's stars with the purchase that still waits, the best of each category.</summary>
    public void KeepWonStars(string levelId, StarRating won) => ChangeFacts(row =>
    {
        if (StarsPurchase.Find(row.StarsPurchases, levelId) is { } purchase)
            row.StarsPurchases = StarsPurchase.Put(row.StarsPurchases, purchase.With(won));
    });

    /// <summary>The win's stars are saved with the level's results.</summary>
    public void ForgetWonStars(string levelId) => ChangeFacts(row =>
    {
        if (StarsPurchase.Find(row.StarsPurchases, levelId) is { } purchase)
            row.StarsPurchases = StarsPurchase.Put(row.StarsPurchases, purchase with { Won = null });
    });

    /// <summary>
    /// Makes good what a change of an own level left halfway between the two files, which write one after the other: a listed
    /// level that the content database no longer holds is dropped from the list.
    /// </summary>
    public void DropLevelsWithoutContent(DataService content) => database.Write(db =>
    {
        var held = content.GetLocalLevelIds().ToHashSet();
        foreach (var claim in GetMyLevels().Where(claim => !held.Contains(claim.LevelId)))
            db.Delete<UserLevel>(claim.LevelId);
    });

    /// <summary>
    /// Gives the stars that the server enabled to the levels that lack them, as the content database holds them. Stars that are
    /// only paid for are not the level's until the server holds them.
    /// </summary>
    public void GrantPaidStars(DataService content) => content.InTransaction(() =>
    {
        foreach (string levelId in StarsPaid().Intersect(Lines(Facts?.StarsEnabled)))
        {
            if (content.GetLocalLevel(levelId) is { IsLevelHasStars: false })
                content.EnableStarsLevel(levelId);
        }
    });

    private string[] StarsPaid() => Lines(Facts?.StarsPaidFor);

    private static string[] Lines(string? text) => text?.Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? [];

    private static string Joined(IEnumerable<string> levelIds) => string.Join('\n', levelIds.Distinct());
}
