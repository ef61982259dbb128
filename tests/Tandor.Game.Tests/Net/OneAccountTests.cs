/*
 * Plays one account on two headless machines, cuts or stops their traffic at chosen moments, and
 * checks that purse, tips, results and packs end up the same on both and on the server. Most tests
 * begin with TwoMachines, act through Win, OpenMenu or Restart, and end in AllAgree, which
 * compares the sorted lines of Progress. The managers are static and show the machine that is
 * current, so Coins and Shown call MakeCurrent before they read. Starting a device again disposes
 * the game that ran under its name, so a test must go on with the game that Restart returns.
 */
using Tandor.Game.Tests.Menus;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

/// <summary>One account on a desk and a laptop, both open since before either played, as a player with two machines has.</summary>
public sealed partial class OneAccountTests : CommunityGames
{
    private const string First = "small-1";
    private const string Second = "small-2";

    /// <summary>Packs of one level each, whose rewards add coins and cells.</summary>
    private static readonly (int Number, string Reward)[] OtherPacks = [(1, "c:60|e:1"), (2, "c:100|e:2"), (3, "c:40|e:3")];

    [Fact]
    public void A_purse_that_arrived_but_whose_answer_was_lost_counts_once_when_it_is_sent_again()
    {
        var (desk, laptop) = TwoMachines();

        // The purse reaches the server but the answer does not come back, so the desk cannot know
        // that it was counted.
        Line.Break(Fault.Lost, "SaveMyPurseData");
        int won = Win(desk, First, HeadlessWins.ShortWay);
        Line.Mend();
        desk = Restart("desk");
        OpenMenu(laptop);

        // The same changes of this device went twice: the restart sends everything of the purse.
        var sent = Line.Requests.Where(request => request.Action == "SaveMyPurseData").TakeLast(2).ToList();
        // Equal changes show that the server received the same winnings twice; adding both would
        // give StartCoins + 2 * won below.
        Assert.Equal(Changes(sent[0]), Changes(sent[1]));
        Assert.Equal(UserData.StartCoins + won, Coins(laptop));
        AllAgree(desk, laptop);
    }

    [Fact]
    public void A_purchase_on_one_machine_stays_paid_for_when_the_other_sends_its_winnings()
    {
        var (desk, laptop) = TwoMachines();

        desk.OpenSmallPack(levels: 2);
        // The laptop does not hear of this purchase before its own win, so its purse still lacks
        // the cost when it is sent. Were that balance taken as it stands, the price of the passage
        // would come back.
        Assert.True(desk.Await<bool>(done => UserDataManager.BuyLevelPassage(First, done)));
        desk.FinishRequests();
        int won = Win(laptop, Second, HeadlessWins.ShortWay);
        desk = Restart("desk");
        laptop = Restart("laptop");

        Assert.Equal(UserData.StartCoins - UserDataManager.CostPassage + won, Coins(laptop));
        Assert.True(UserDataManager.UserTipsByLevelId(First)?.LevelPassage);
        AllAgree(desk, laptop);
    }

    [Fact]
    public void A_level_won_offline_reaches_the_server_before_the_coins_that_it_paid_and_is_not_paid_again()
    {
        var (desk, laptop) = TwoMachines();

        Server.Stop();
        int offline = Win(laptop, First, HeadlessWins.ShortWay);
        Server.Start();
        // Cleared so that the indexes below count only what was sent after the server came back,
        // including the results that had waited.
        Line.Requests.Clear();
        int online = Win(laptop, Second, HeadlessWins.ShortWay);
        var sent = Line.Requests.ToList();
        int purse = sent.FindIndex(request => request.Action == "SaveMyPurseData");
        // FindIndex gives -1 for a request that was not sent. The lower bound of 0 rejects a
        // missing result, and a missing purse makes the upper bound -2, which nothing meets.
        Assert.All([First, Second], levelId => Assert.InRange(
            sent.FindIndex(request => request.Action == "SaveMyData" && request.Body.Contains(levelId)), 0, purse - 1));
        desk = Restart("desk");
        Assert.NotNull(UserDataManager.GetUserLevelData(First));
        // The desk already holds this result from the server, so the same moves gain no star and
        // pay nothing.
        Assert.Equal(0, Win(desk, First, HeadlessWins.ShortWay));

        Assert.Equal(UserData.StartCoins + offline + online, Coins(desk));
        AllAgree(desk, Restart("laptop"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_waited_for_the_server_goes_once_it_answers_and_the_other_machine_sees_it_at_its_main_menu(bool winsAgain)
    {
        var (desk, laptop) = TwoMachines();

        Server.Stop();
        int won = Win(desk, First, HeadlessWins.ShortWay);
        Server.Start();
        // Either event has to send the waiting result: the uploads of another win, or the opening
        // of the main menu.
        if (winsAgain)
            won += Win(desk, Second, HeadlessWins.ShortWay);
        else
            OpenMenu(desk);
        OpenMenu(laptop);

        Assert.Equal(UserData.StartCoins + won, Coins(laptop));
        AllAgree(desk, laptop);
        // AllAgree leaves the fresh device of OnServer current, so this counts the results that
        // came from the server, one row for each level won.
        Assert.Equal(winsAgain ? 2 : 1, new UserDataService().GetUserAllLevelsData().Count);
    }

    [Fact]
    public void A_win_is_kept_by_a_game_that_ends_in_its_tick_and_the_popup_pays_nothing_more()
    {
        var (desk, laptop) = TwoMachines();
        desk.OpenSmallPack(levels: 2);

        desk.Press(Key.Right);
        // Ticking stops in the very tick that wins. Win is not used here, because it ticks two
        // seconds more and would let the popup appear before the restart.
        desk.TickUntil(() => desk.Outcome == Outcome.Won);
        int paid = UserDataManager.MyCoins - UserData.StartCoins;
        desk = Restart("desk");

        Assert.Equal(9, paid);
        Assert.Equal(UserData.StartCoins + paid, Coins(desk));
        Assert.Equal(9, UserDataManager.MyStars);
        // The second level pays for its own stars only; a late payment for the first would raise
        // the purse, not this number, and show as a difference in AllAgree.
        Assert.Equal(9, Win(desk, Second, HeadlessWins.ShortWay));
        OpenMenu(laptop);
        AllAgree(desk, laptop);
    }

    [Theory]
    [InlineData(Language.English, false, "Log in anyway?")]
    [InlineData(Language.Russian, true, "Всё равно войти?")]
    public void A_guest_is_asked_in_their_language_before_a_login_replaces_what_they_played(
        Language language, bool agrees, string question)
    {
        var desk = StartWithPack("desk");
        desk.Register();
        Win(desk, First, HeadlessWins.LongWay);
        // Taken before the guest plays. The account has one win by the long way and the guest two
        // by the short way, so the two lists differ and the assertions can tell which one was
        // kept.
        var account = Shown(desk);

        var guest = StartWithPack("guest");
        UserDataManager.SetLanguage((int)language);
        Win(guest, First, HeadlessWins.ShortWay);
        Win(guest, Second, HeadlessWins.ShortWay);
        var played = Shown(guest);
        LogInThroughThePopup(guest);

        Assert.Contains(guest.ShownTexts(), text => text.EndsWith(question, StringComparison.Ordinal));
        guest.Click(agrees ? "DialoguePopup/OkBttn" : "DialoguePopup/CancelBttn");
        guest.TickSeconds(1);
        guest.FinishRequests();

        Assert.Equal(agrees, UserLoginManager.isLoggedIn);
        Assert.Equal(agrees ? account : played, Shown(guest));
        // A guest who declined has no session to restore, so RestoreSession must return false for
        // them.
        guest = Restart("guest", isOpen: agrees);
        Assert.Equal(agrees ? account : played, Shown(guest));
        // Whatever the answer, the guest's results must not have been merged into the account.
        Assert.Equal(account, OnServer());
    }

    [Fact]
    public void A_level_opened_by_its_code_leads_on_into_the_list_and_takes_no_vote_from_its_author()
    {
        var author = StartAs("Maker");
        var published = Publish(author, 3);
        string code = published[^1].LevelId;

        var player = StartAs("Player");
        OpenMenu(player);
        Click(player, "UserLevelsBttn");
        EnterCode(player, code);
        Assert.Equal(Outcome.Won, player.Play("R"));
        player.TickSeconds(2);
        Click(player, "NextBttn");
        player.AwaitNextAttempt();

        // The code opened the level published last, and the next one is the level published just
        // before it, so the list runs from new to old.
        Assert.Equal(published[^2].LevelId, LevelsManager.instance.levelId);
        Assert.All(Asked("GetUsersLevels"), url => Assert.Contains("from=0", url));
        // Assert.All also passes on an empty list, so this makes sure that the list was asked for
        // at all.
        Assert.NotEmpty(Asked("GetUsersLevels"));

        author = Start("Maker");
        Assert.True(author.RestoreSession());
        var votes = author.Await<LevelVotingsDTO?>(done => UserDataManager.RateLevel(code, up: true, null, done));
        Assert.Null(votes);
        var counted = author.Await<LevelVotingsDTO?>(done => UserDataManager.GetRatesLevel(code, done));
        Assert.Equal((0, 0, null), (counted?.UpRating, counted?.DownRating, counted?.MyVote));
    }

    /// <summary>Registers on the desk, logs in on the laptop, and lets each pass the main menu's gate.</summary>
    private (HeadlessGame Desk, HeadlessGame Laptop) TwoMachines()
    {
        var desk = StartWithPack("desk");
        desk.Register();
        OpenMenu(desk);
        // The account must exist before the laptop can log in to it, so the desk registers first.
        var laptop = StartWithPack("laptop");
        laptop.LogIn();
        OpenMenu(laptop);
        return (desk, laptop);
    }

    /// <summary>
    /// Every machine has the levels of the small pack and of two others, as every machine has the packs that the game ships.
    /// </summary>
    private HeadlessGame StartWithPack(string device)
    {
        var game = Start(device);
        // Progress writes a line for each local pack, so machines with different packs could not
        // compare equal.
        foreach (var (other, reward) in OtherPacks)
            game.OpenSmallPack(levels: 1, reward, other: other);
        game.OpenSmallPack(levels: 2);
        return game;
    }

    /// <summary>
    /// Closes the device's running game, starts it anew on the same device and checks whether a
    /// session was there to restore; isOpen is false for a guest who did not log in.
    /// </summary>
    private HeadlessGame Restart(string device, bool isOpen = true)
    {
        var game = Start(device);
        Assert.Equal(isOpen, game.RestoreSession());
        return game;
    }

    /// <summary>
    /// Logs in as "Pilot", the account that Register creates when it is given no name.
    /// </summary>
    private static void LogInThroughThePopup(HeadlessGame game)
    {
        OpenMenu(game);
        game.Click("EmailLoginBttn");
        game.TickSeconds(1);
        foreach (string text in new[] { HeadlessAccounts.EmailOf("Pilot"), HeadlessAccounts.Password })
        {
            game.Type(text);
            game.Press(Key.Tab);
        }

        game.Press(Key.Enter);
        game.TickSeconds(1);
    }

    /// <summary>
    /// Waits for the menu's requests too, so that what they fetch is stored before the test reads
    /// it.
    /// </summary>
    private static void OpenMenu(HeadlessGame game)
    {
        game.OpenMenu();
        game.FinishRequests();
    }

    /// <summary>
    /// Wins a level of the small pack and lets its uploads run; returns the coins that the win paid here, one for each star
    /// that it gained. What the machine shows may change by more, since the account's copy may come down after the upload.
    /// </summary>
    private static int Win(HeadlessGame game, string levelId, string moves)
    {
        game.OpenSmallPack(levels: 2);
        // Opening the pack already opens its first level, so only another level has to be opened
        // by itself.
        if (levelId != First)
            game.OpenLevel(LevelsManager.instance.GetLocalLevel(levelId)!);
        int before = Stars(levelId);

        Assert.Equal(Outcome.Won, game.Play(moves));
        game.TickSeconds(2);
        // Read before FinishRequests, so that a result coming down from the account is not taken
        // for a gain of this win. A first win with 9 stars gives 9 - 0 = 9, and the same moves
        // again give 9 - 9 = 0.
        int gained = Stars(levelId) - before;
        game.FinishRequests();
        return gained;

        // A level without a stored result counts as 0 stars.
        static int Stars(string levelId) => UserDataManager.GetUserLevelData(levelId) is { } row
            ? row.ScoreStarsInt + row.TimeStarsInt + row.StepsStarsInt
            : 0;
    }

    /// <summary>
    /// Cuts the body from the "PurseDevice" key to its end, so that what stands before it may
    /// differ between two sends. A body without the key throws.
    /// </summary>
    private static string Changes(StubServer.Request purse) =>
        purse.Body[purse.Body.IndexOf("\"PurseDevice\"", StringComparison.Ordinal)..];

    private static int Coins(HeadlessGame game)
    {
        game.Run.MakeCurrent();
        return UserDataManager.MyCoins;
    }

    /// <summary>Both machines and the server hold the same purse, tips, results and packs.</summary>
    private void AllAgree(HeadlessGame desk, HeadlessGame laptop)
    {
        var onDesk = Shown(desk);
        Assert.Equal(onDesk, Shown(laptop));
        Assert.Equal(onDesk, OnServer());
    }

    /// <summary>What a device that has never seen the account finds in it.</summary>
    private List<string> OnServer()
    {
        // A new random name gives a device with no stored data, so what it shows after the login
        // came from the server.
        var fresh = StartWithPack(Guid.NewGuid().ToString("N"));
        fresh.LogIn();
        return Shown(fresh);
    }

    private static List<string> Shown(HeadlessGame game)
    {
        game.Run.MakeCurrent();
        return Progress(game);
    }
}
