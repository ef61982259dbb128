/*
 * Shows the pack's state, a row for each local level and the number of stored profiles, once the
 * server's data have arrived; if they don't, only the failure line appears. Deletions go to the
 * server first and reach the device from the reply. DeleteLevelData chains two requests, the level
 * and then its pack, and hands the local deletion of the level to DeletePackData. A successful
 * deletion ends in ReloadScene, which builds the tables anew.
 */
namespace Tandor.Game.Net;

/// <summary>Compares what the device and the server know of the player's progress in the current pack, and deletes it.</summary>
public sealed class AdminPackRewards : AdminTool
{
    private readonly UserDataService userDb = new();

    public required Bttn deleteWinningsBttn { get; init; }

    public required Label IsPackPassedText { get; init; }

    public required Label IsWinPassedText { get; init; }

    public required Label IsPackServerPassedText { get; init; }

    public required Label IsWinServerPassedText { get; init; }

    public required Label UserDataTextCount { get; init; }

    public required SceneObject levelsTable { get; init; }

    /// <summary>
    /// The unique id, by which progress is stored; the list of local levels is fetched by the other
    /// id, packId.
    /// </summary>
    private static string PackId => LevelsManager.instance.packUniqueId ?? "";

    public static bool SameData(UserLevelData? local, UserLevelDataDTO? server)
    {
        // Two missing results count as the same, and one missing result as different.
        if (local == null || server == null)
            return local == null && server == null;

        // The comparison is exact, with no tolerance for the time: 12.5 against 12.51 is a
        // difference. Both the bests and the stars must agree.
        return (local.ScoreInt, local.StepsInt, local.TimeFloat) == (server.Score, server.Steps, server.Time)
            && (local.ScoreStarsInt, local.StepsStarsInt, local.TimeStarsInt)
            == (server.ScoreStars, server.StepsStars, server.TimeStars);
    }

    /// <summary>A pack with a level unplayed is not passed, so the pack's own data go too.</summary>
    public void DeleteLevelData(string levelId)
    {
        BeginRequest();
        StartRoutine(EditorWebMethods.DeleteServerLevelData(levelId, isDeleted =>
        {
            // On success the overlay is left up, since DeletePackData starts the next request and
            // takes the overlay down at its end. Only a refusal has to end the request here.
            if (isDeleted)
                DeletePackData(onlyWinnings: false, () => userDb.DeleteLocalLevelData(levelId));
            else
                EndRequest(hasFailed: true);
        }));
    }

    protected override void OnStart()
    {
        base.OnStart();
        deleteWinningsBttn.SetAction(() => DeletePackData(onlyWinnings: true));
        FetchMyData(data =>
        {
            ShowPack(data.PackData.Find(pack => pack.PackId == PackId));
            ShowLevels(data.LevelDatas);
            ShowProfileCount();
        });
    }

    private void ShowPack(UserPackDataDTO? onServer)
    {
        var local = UserDataManager.GetIfPackPassed(PackId);
        IsPackServerPassedText.Text = AdminDataRow.YesOrNo(onServer != null);
        // The pattern also covers a missing record, so a pack unknown to the server reads NO in
        // both places.
        IsWinServerPassedText.Text = AdminDataRow.YesOrNo(onServer is { RewardPaid: true });
        IsPackPassedText.Text = AdminDataRow.YesOrNo(local.IsPassed);
        IsWinPassedText.Text = AdminDataRow.YesOrNo(local.IsRewardsPaid);
    }

    private void ShowLevels(List<UserLevelDataDTO> serverResults)
    {
        var results = UserDataManager.GetUserAllLevelsDataInPack(PackId);
        // Rows follow the device's levels, so a result for a level that the device doesn't hold
        // gets no row.
        foreach (var level in LevelsManager.instance.GetLocalLevels(LevelsManager.instance.packId))
        {
            var local = results.Find(result => result.LevelId == level.LevelId);
            var server = serverResults.Find(result => result.LevelId == level.LevelId);
            var row = AdminPackRewardsTemplate.CreateRow(levelsTable);
            row.Init($"{level.SortNum}, {level.Name}", local != null, server != null, () => DeleteLevelData(level.LevelId));
            row.ShowSameDataText(SameData(local, server));
        }
    }

    private void ShowProfileCount()
    {
        int profiles = userDb.GetMyDataProfiles().Count;
        UserDataTextCount.Text = NumberText.Write(profiles);
        // More than one profile is marked in red.
        if (profiles > 1)
            UserDataTextCount.Color = AdminDataRow.Red;
    }

    /// <summary>Nothing is deleted on the device unless the server has agreed.</summary>
    private void DeletePackData(bool onlyWinnings, Action? deleteWithIt = null)
    {
        BeginRequest();
        StartRoutine(EditorWebMethods.DeleteServerPackData(PackId, onlyWinnings, isDeleted =>
        {
            EndRequest(hasFailed: !isDeleted);
            if (!isDeleted)
                return;

            // The level's result, if there is one to delete, goes before the pack's data within
            // one guarded step. The reload doesn't depend on what Survive returns, so the fresh
            // tables show what the device really holds.
            DiskTrouble.Survive(() =>
            {
                deleteWithIt?.Invoke();
                userDb.DeleteUserPackData(PackId, onlyWinnings);
            });
            ReloadScene();
        }));
    }
}
