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

    /// <summary>Takes the price of a level's stars and records them as paid, in one transaction.</summary>
    public void PayForStars(string levelId, int price) => InTransaction(() =>
    {
        RemoveMyCrystals(price);
        ChangeFacts(row => row.StarsPaidFor = string.Join('\n', StarsPaid().Append(levelId).Distinct()));
    });

    /// <summary>Gives back the price of stars that the server would not enable, and drops their "paid for" mark.</summary>
    public void RefundStars(string levelId, int price) => InTransaction(() =>
    {
        AddMyCrystals(price);
        ChangeFacts(row => row.StarsPaidFor = string.Join('\n', StarsPaid().Where(paid => paid != levelId)));
        UserPurseSetUnsynced();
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

    /// <summary>Gives the stars that were paid for to the levels that lack them, as the content database holds them.</summary>
    public void GrantPaidStars(DataService content) => content.InTransaction(() =>
    {
        foreach (string levelId in StarsPaid())
        {
            if (content.GetLocalLevel(levelId) is { IsLevelHasStars: false })
                content.EnableStarsLevel(levelId);
        }
    });

    private string[] StarsPaid() => Facts?.StarsPaidFor?.Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? [];
}
