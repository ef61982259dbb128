using Tandor.Game.Tests.Menus;
using Tandor.Game.Tests.Storage;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

/// <summary>
/// Every action that changes both the content database and the player database, on a full disk on which one of the two still
/// commits and the other does not: the player ends wholly in one state, and is still in it after a restart with room.
/// </summary>
public sealed class TwoFileActionTests : CommunityGames, IDisposable
{
    private SmallDisk? disk;
    private HeadlessGame? device;

    void IDisposable.Dispose() => SmallDisk.DisposeAfter(Dispose, disk);

    public static TheoryData<string, string> Cases => new()
    {
        { "log out", UserDataService.databaseName },
        { "log out", DataService.FileName },
        { "log in", UserDataService.databaseName },
        { "log in", DataService.FileName },
        { "clear a level's scores", UserDataService.databaseName },
        { "clear a level's scores", DataService.FileName },
        { "download own levels", UserDataService.databaseName },
        { "download own levels", DataService.FileName },
    };

    [MountedDiskTheory]
    [MemberData(nameof(Cases))]
    public void A_failed_commit_leaves_the_player_wholly_in_one_state(string action, string withRoom)
    {
        var (before, after, act) = Prepare(action);
        var trouble = Cause(action, withRoom);

        bool isDone = act();

        // The targets only follow from the player's values, and may wait for room; the player is told so.
        var expected = isDone ? after : before;
        bool isWaiting = DiskTrouble.KeptCount > 0 && expected.Exists(IsTarget);
        Assert.Equal(expected.Where(line => !isWaiting || !IsTarget(line)), State().Where(line => !isWaiting || !IsTarget(line)));
        Assert.True(!isWaiting || device!.ShownTexts().Contains(LocalizationManager.GetText("storage_not_saved")));
        trouble.Dispose();
        DiskTrouble.RetryKept();
        Assert.Equal(expected, State());
        OnSmallDisk().RestoreSession();
        Assert.Equal(expected, State());
    }

    private static bool IsTarget(string line) => line.StartsWith("target", StringComparison.Ordinal);

    /// <summary>The state before the action, the state that it makes, and the action, which says whether it happened.</summary>
    private (List<string> Before, List<string> After, Func<bool> Act) Prepare(string action)
    {
        switch (action)
        {
            case "log out":
                {
                    var guest = Start("guest");
                    var after = State(guest);
                    var game = OnSmallDisk();
                    game.Register();
                    Play(game);
                    return (State(game), after, () => Done(game, game.LogOut()));
                }

            case "log in":
                {
                    var elsewhere = Start("elsewhere");
                    elsewhere.Register();
                    Play(elsewhere);
                    var after = State(elsewhere);
                    var game = OnSmallDisk();
                    WinALevel(game);
                    var before = State(game);
                    Assert.Equal(UserLoginManager.Ok, game.Await<string>(done =>
                        UserLoginManager.instance.LoginUser(HeadlessAccounts.EmailOf("Pilot"), HeadlessAccounts.Password, done)));
                    return (before, after, () => Done(game, game.Await<bool>(UserLoginManager.instance.EnterAccount)));
                }

            case "download own levels":
                {
                    var elsewhere = Start("elsewhere");
                    elsewhere.Register();
                    Publish(elsewhere, 2);
                    var twin = Start("twin");
                    twin.LogIn();
                    Assert.True(DownloadOwnLevels(twin));
                    var after = State(twin);
                    Assert.Equal(2, after.Count(line => line.StartsWith("own level", StringComparison.Ordinal)));
                    var game = OnSmallDisk();
                    game.LogIn();
                    return (State(game), after, () => Done(game, DownloadOwnLevels(game)));
                }

            default:
                {
                    var twin = Start("twin");
                    string levelId = WinALevel(twin);
                    UserDataManager.DeleteLevelScores(levelId, true, true, true);
                    var after = State(twin);
                    var game = OnSmallDisk();
                    WinALevel(game);
                    return (State(game), after, () => Done(game, UserDataManager.DeleteLevelScores(levelId, true, true, true)));
                }
        }
    }

    /// <summary>A guest's win, and targets that an administrator's test play set. Returns the level.</summary>
    private static string WinALevel(HeadlessGame game)
    {
        game.OpenSmallPack(levels: 2);
        Assert.Equal(Outcome.Won, game.Play(HeadlessWins.ShortWay));
        game.TickSeconds(2);
        game.FinishRequests();
        string levelId = new UserDataService().GetUserAllLevelsData()[0].LevelId;
        LevelsManager.instance.UpdateLocalLevelScores(levelId, 70, 1, 1, "R", "R");
        return levelId;
    }

    /// <summary>Whether the player's levels were downloaded and stored.</summary>
    private static bool DownloadOwnLevels(HeadlessGame game)
    {
        var told = new List<string>();
        game.Complete(EditorWebMethods.GetMyLevels(told.Add));
        return told[^1] == "ok";
    }

    private static bool Done(HeadlessGame game, bool isDone)
    {
        game.FinishRequests();
        return isDone;
    }

    /// <summary>
    /// Fills the disk so that only the named file can commit. A download writes its pictures first, which a full disk would
    /// stop before either file, so there another program holds the other file instead.
    /// </summary>
    /// <returns>Ends the trouble.</returns>
    private IDisposable Cause(string action, string withRoom)
    {
        if (action == "download own levels")
        {
            string held = withRoom == DataService.FileName ? UserDataService.databaseName : DataService.FileName;
            var holder = new Database(Path.Combine(Platform.DataFolder, held));
            holder.Read(db => db.Execute("BEGIN IMMEDIATE"));
            return holder;
        }

        RoomInLog.Leave(withRoom);
        string filler = disk!.Fill();
        return new Ending(() => File.Delete(filler));
    }

    /// <summary>Who is logged in, what the device holds, and the targets of the levels that it holds results of.</summary>
    private List<string> State(HeadlessGame? game = null)
    {
        game ??= device!;
        game.Run.MakeCurrent();
        var content = new DataService();
        string[] targets =
        [
            .. new UserDataService().GetUserAllLevelsData().Select(row => content.GetLocalLevel(row.LevelId)).OfType<PlumoLevel>()
                .Select(level => $"target {level.LevelId} {level.BestScore} {level.BestSteps} {level.BestTime}"),
        ];
        // My Levels shows the listed levels whose rows are stored; a row that is not listed is lost to the player.
        var listed = new UserDataService().GetMyLevels().Select(row => row.LevelId).ToHashSet();
        string[] ownLevels =
        [
            .. content.GetLocalLevels(PlumoPack.UserLevelsId)
                .Select(level => listed.Contains(level.LevelId) ? $"own level {level.LevelId} {level.Name}" : $"unlisted {level.LevelId}"),
        ];
        return [$"account {UserLoginManager.Account}", .. Progress(game), .. targets, .. ownLevels.Order(StringComparer.Ordinal)];
    }

    /// <summary>The device under test, on a small disk of its own, started afresh.</summary>
    private HeadlessGame OnSmallDisk()
    {
        disk ??= SmallDisk.TryMount(24 * 1024)!;
        return device = Start("device", platform => platform with { DataFolder = Path.Combine(disk.Folder, "device") });
    }

    private sealed class Ending(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
