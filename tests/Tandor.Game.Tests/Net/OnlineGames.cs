using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

/// <summary>Games that reach the real server over a line which the test can watch and break.</summary>
public abstract class OnlineGames : IDisposable
{
    private readonly Dictionary<string, HeadlessGame> running = [];

    protected OnlineGames(bool isEmpty = true)
    {
        Server = new HeadlessServer(isEmpty);
        Line = new StubServer(Server.Address);
    }

    protected HeadlessServer Server { get; }

    protected StubServer Line { get; }

    public void Dispose()
    {
        foreach (var game in running.Values)
            game.Dispose();

        Line.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Changes a little of everything that is synced: results, a paid pack, tips and the whole purse.</summary>
    protected static void Play(HeadlessHost game, int score = 80)
    {
        game.Run.MakeCurrent();
        var pack = LevelsManager.instance.GetLocalPacks(false)[0];
        var levels = LevelsManager.instance.GetLocalLevels(pack.PlumoPackId);
        LevelsManager.instance.SetPack(pack);
        LevelsManager.instance.AddLevelsToPack(levels);
        foreach (var level in levels)
            UserDataManager.SaveMyData(level.LevelId, pack.PackId, score, 12.5f, 7, 1, 2, 3);

        Assert.True(UserDataManager.GetIfPackPassed(pack.PackId, setRewardsPaid: true).IsPassed);
        UserDataManager.AddMyCoins(45);
        UserDataManager.AddMyCrystals(7);
        UserDataManager.AddEditorSize(2);
        UserDataManager.AddMyFigures((int)FigureTypes.Teleport, 3, 10);
        UserDataManager.BuyHint(levels[0].LevelId, Assert.True);
        UserDataManager.BuyReplaysEnabled(Assert.True);
        game.FinishRequests();
    }

    /// <summary>Everything of the player's that the server keeps too, in a form that two games can be compared by.</summary>
    protected static List<string> Progress(HeadlessHost game)
    {
        game.Run.MakeCurrent();
        var db = new UserDataService();
        string[] lines =
        [
            $"purse {UserDataManager.MyCoins} {UserDataManager.MyCrystals} {UserDataManager.EditorSize}",
            $"profile {UserDataManager.IsReplaysEnabled} {UserDataManager.Language}",
            .. UserDataManager.MyFigures.Select(row => $"figure {row.FigureType} {row.FigureSpecialType} {row.Count}"),
            .. UserDataManager.MyTips.Select(row =>
                $"tips {row.LevelId} {row.LevelHints} {row.LevelPassage} {row.LevelPassageScores}"),
            .. db.GetUserAllLevelsData().Select(row =>
                $"result {row.LevelId} {row.ScoreInt} {row.TimeFloat} {row.StepsInt} "
                + $"{row.ScoreStarsInt}{row.TimeStarsInt}{row.StepsStarsInt}"),
            .. LevelsManager.instance.GetLocalPacks(false).Select(pack =>
                $"pack {pack.PackId} {db.GetUserPackData(pack.PackId)?.RewardPaid}"),
        ];
        return [.. lines.Order(StringComparer.Ordinal)];
    }

    /// <summary>Starts the game on a device, closing it first if it runs there.</summary>
    protected HeadlessGame Start(string device = "first", Func<PlatformServices, PlatformServices>? configure = null)
    {
        if (running.Remove(device, out var old))
            old.Dispose();

        var platform = Server.Device(device) with { ServerAddress = Task.FromResult(Line.Address) };
        var game = running[device] = new HeadlessGame(configure?.Invoke(platform) ?? platform);
        UserDataManager.Init();
        return game;
    }

    /// <summary>What a player finds who logs in on a device that has never seen the game.</summary>
    protected List<string> ProgressOnServer()
    {
        var game = Start(Guid.NewGuid().ToString("N"));
        game.LogIn();
        return Progress(game);
    }
}
