/*
 * Plays sessions until the wanted number of ticks is spent, with one server, one set of dice and
 * one report for the whole run. Each session opens a new game in a random scene and lets a monkey
 * act in rounds, while the server goes up and down and favours are granted between rounds. An
 * exception ends only its session: it is recorded as a fault and the next session starts.
 */
using Tandor.Server;
using Tandor.Tools.Headless;

namespace Tandor.Tools.Soak;

/// <summary>Starts the game again and again on two devices, and changes the world around a <see cref="Monkey"/>.</summary>
public sealed class SoakRun
{
    private const int DeadEndTicks = 500;

    private static readonly int[] Lags = [0, 0, 2, 5, 12, 40];

    /// <summary>No button leads to these.</summary>
    private static readonly string[] HiddenScenes = ["MyPacks", "RecentlyPlayed", "TestScene", "TestObjectScene"];

    /// <summary>Opened alone, these have nothing to go back to.</summary>
    private static readonly string[] DeadEnds =
        ["TestScene", "TestObjectScene", "Dialogues", "AdminLevelData", "AdminPackRewards", "AdminUserData"];

    /// <summary>No mail gets through, so those who register meanwhile stay unconfirmed.</summary>
    private static readonly SmtpOptions DeadMail =
        new() { Host = "127.0.0.1", Port = 1, From = "game@example.test", PublicUrl = "http://127.0.0.1" };

    private readonly SoakReport report;
    private readonly Dice dice;
    private readonly HeadlessServer server;
    /// <summary>
    /// Belongs to the run, not the session, so a session may begin with the server down.
    /// </summary>
    private bool isServerUp = true;

    private SoakRun(Dice dice, HeadlessServer server, SoakReport report) =>
        (this.dice, this.server, this.report) = (dice, server, report);

    /// <param name="pictures">A folder for a picture of the screen at each fault.</param>
    public static SoakReport Play(int seed, long ticks, string? pictures = null)
    {
        var report = new SoakReport();
        using var server = new HeadlessServer(configure: options => options with { Log = report });
        var run = new SoakRun(new Dice(seed), server, report);
        // A session is given 1,000 to 15,999 ticks, or what is left if that is less. The end is
        // checked only between rounds, so the total can go beyond the limit.
        while (report.Ticks < ticks)
            run.PlaySession(Math.Min(ticks - report.Ticks, run.dice.Next(1_000, 16_000)), pictures);
        return report;
    }

    /// <summary>
    /// The main menu is 20 times as likely a start as an ordinary scene, and a hidden one 3 times.
    /// </summary>
    private static double WeightAsStart(SceneDefinition scene) =>
        scene.Name == "MainMenu" ? 20 : HiddenScenes.Contains(scene.Name) ? 3 : 1;

    private void PlaySession(long ticks, string? pictures)
    {
        var device = dice.Chance(0.7) ? server.Device("first") : server.Device("second", "ru");
        string scene = dice.Pick(GameScenes.All, WeightAsStart).Name;
        bool isDeadEnd = DeadEnds.Contains(scene);
        long end = isDeadEnd ? Math.Min(ticks, DeadEndTicks) : ticks;

        // The game's own seed comes from the dice too, so it follows from the seed of the run.
        using var game = new HeadlessGame(device with { Logger = report }, dice.Next());
        var monkey = new Monkey(game, dice, report);
        // Faults holds each text once, so a higher count later means that this session found
        // something new. Only then is a picture worth saving.
        int known = report.Faults.Count;
        try
        {
            report.Step($"start in {scene}");
            report.Reach("(start)");
            game.OpenScene(scene);
            // Rounds 0, 4, 8 and so on must find the way home, except from a dead end, where
            // GoHome would fail for want of a way back.
            for (int round = 0; game.Run.TickCount < end; round++)
                PlayRound(game, monkey, endsAtHome: !isDeadEnd && round % 4 == 0);

            // The window closes in the middle of whatever this begins.
            monkey.Act();
        }
        catch (Exception exception)
        {
            // The message is enough for a SoakException, and the same message from a later session
            // is not entered again. Others keep their type and stack trace.
            report.Fault(exception is SoakException ? exception.Message : exception.ToString());
            if (pictures != null && report.Faults.Count > known)
                game.SavePicture(Path.Combine(Directory.CreateDirectory(pictures).FullName, $"{report.Faults.Count}.png"));
        }

        // Stands after the catch so that a session cut short counts as well. Step adds the running
        // game's ticks to this total.
        report.Ticks += game.Run.TickCount;
    }

    private void PlayRound(HeadlessGame game, Monkey monkey, bool endsAtHome)
    {
        game.WorkLag = dice.Pick(Lags);
        for (int left = dice.Next(20, 200); left > 0; left--)
        {
            // The server goes down about once in 333 acts but comes back after about 50, so it is
            // up most of the time.
            if (dice.Chance(isServerUp ? 0.003 : 0.02))
                SwitchServer();
            monkey.Act();
        }

        // Control must be back before the favours and the way home.
        monkey.AwaitControl();
        GrantFavours(game);
        if (endsAtHome)
            monkey.GoHome();
    }

    private void SwitchServer()
    {
        isServerUp = !isServerUp;
        report.Step(isServerUp ? "server up" : "server down");
        report.Reach(isServerUp ? "(server up)" : "(server down)");
        // Mail settings are drawn anew at each restart: dead mail in 30% of cases, otherwise none.
        if (isServerUp)
            server.Start(options => options with { Smtp = dice.Chance(0.3) ? DeadMail : null });
        else
            server.Stop();
    }

    /// <summary>What no amount of clicking would earn soon: the administrator's right, and now and then riches.</summary>
    private void GrantFavours(HeadlessGame game)
    {
        // Applies only while the account with the administrator's name is logged in and does not
        // yet have the right.
        if (UserLoginManager.userName == Monkey.AdminName && !AppSettings.IsAdmin)
            server.Operate(server => server.GrantAdmin(HeadlessAccounts.EmailOf(Monkey.AdminName)));
        // Nine times in ten it ends here, without coins, crystals or ownership.
        if (!dice.Chance(0.1))
            return;

        UserDataManager.AddMyCoins(dice.Next(300));
        UserDataManager.AddMyCrystals(dice.Next(30));
        if (dice.Chance(0.4) && UserLoginManager.isLoggedIn && EditorManager.instance == null)
            new EditorDriver(game).OwnEverything();
    }
}
