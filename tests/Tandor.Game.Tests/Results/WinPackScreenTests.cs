/*
 * Opens the ceremony screen of a passed pack and checks its rewards, its totals and the keys that
 * leave it. PassedPack prepares the data: a pack of two solved levels with a given reward text,
 * and no board loaded. Opening the scene pays the rewards at once and then reveals them step by
 * step, so tests read the account right away and tick the game to see the figures. Some tests call
 * UserDataManager.PayPackRewards directly, to check the payment without the screen.
 */
using SQLite;
using Tandor.Game.Tests.Menus;
using Tandor.Game.Tests.Storage;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Results;

public sealed class WinPackScreenTests
{
    /// <summary>
    /// Kinds are kept as numbers because both the reward text and the stored figures use them that
    /// way.
    /// </summary>
    private const int Teleport = (int)FigureTypes.Teleport;
    private const int Laser = (int)FigureTypes.Laser;

    private static (int Coins, int Field) Purse => (UserDataManager.MyCoins, UserDataManager.EditorSize);

    [Fact]
    public void Rewards_are_granted_at_once_shown_one_by_one_and_never_paid_again()
    {
        // Reads as 50 coins, 2 cells of field, five lasers of variant 1, and three teleports each
        // of variants 6 and 7.
        using var game = PassedPack($"c:50|e:2|f:{Laser},1_5;{Teleport},6'7_3");
        // Starts the laser at 99, so the five more from the pack show that the count stops there
        // and does not reach 104.
        UserDataManager.AddMyFigures(Laser, 1, 99);
        var (coins, field) = Purse;

        game.OpenScene(nameof(WinPackScreen));
        // Read before any tick: the payment must not wait for the show, or leaving early would
        // lose it.
        Assert.Equal((coins + 50, field + 2), Purse);
        Assert.Equal([99, 3, 3], new[] { Owned(Laser, 1), Owned(Teleport, 6), Owned(Teleport, 7) });

        game.TickUntil(() => game.Find("Cell0/WinFigure") != null);
        // Each round looks half a second after a figure is due, which keeps the check away from
        // the moment of change. The repeated 3 proves that no fourth one follows.
        foreach (int shown in new[] { 1, 2, 3, 3 })
        {
            game.TickSeconds(0.5f);
            Assert.Equal(shown, Scenes.FindAll<WinFigure>().Count());
            game.TickSeconds(0.5f);
        }

        Assert.Superset(new HashSet<string> { "FIRST LIGHT", "+50", "+2" }, game.ShownTexts().ToHashSet());

        game.OpenScene(nameof(WinPackScreen));
        game.TickSeconds(3);
        // The second visit finds the pack paid, so it shows the empty box and leaves coins and
        // field as they were.
        Assert.Equal((coins + 50, field + 2), Purse);
        Assert.NotNull(game.Find("EmptyBox"));
        Assert.Empty(Scenes.FindAll<WinFigure>());
    }

    /// <summary>The account's field is the larger of the bought one and the start field with every cell.</summary>
    [Theory]
    [InlineData(29, false, 34)]
    [InlineData(30, false, 35)] // a field that its cells made grows on
    [InlineData(10, true, 30)] // the bought field stays the larger, and the cells still count
    public void The_cells_of_a_pack_are_paid_whatever_the_field_shows(int earned, bool isBought, int after)
    {
        using var game = PassedPack("e:5");
        UserDataManager.SetEditorSize(earned);
        if (isBought)
        {
            // The crystals must come first, as the purchase is paid with them. Assert.True is
            // passed as the callback, so a refused purchase fails the test there.
            UserDataManager.AddMyCrystals(10);
            UserDataManager.BuyFiguresInEditor(null, 0, 0, 10, ShopСurrency.PurpleCrystal, Assert.True);
        }

        game.OpenScene(nameof(WinPackScreen));
        game.TickSeconds(3);

        Assert.Equal(after, UserDataManager.EditorSize);
        // Reads the stored cells, which grow by 5 in every row. In the last one 10 + 5 = 15 stays
        // below the bought field, so the size shown remains 30 although the cells were paid.
        Assert.Equal(earned + 5, new UserDataService().GetUserLevelData()!.EditorField);
        Assert.NotNull(game.Find("UnlockedInEditorText"));
        Assert.True(UserDataManager.GetIfPackPassed("small-pack").IsRewardsPaid);
    }

    /// <param name="secondsALevel">Each of the two levels' time; the total adds up what their tiles show, and is written as the level list writes it.</param>
    [Theory]
    [InlineData(1862.6f, "62:06")]
    [InlineData(4.6f, "0:10")]
    [InlineData(45030.5f, "1501:00")]
    public void The_totals_cover_the_whole_pack_and_the_whole_time(float secondsALevel, string shown)
    {
        // Times are rounded per level and then added: 1862.6 becomes 1863, twice that is 3726
        // seconds, or 62:06, where the raw sum would give 62:05. 45030.5 goes to the even 45030,
        // which makes 90060 seconds, or 1501:00. Minutes are not carried into hours.
        using var game = PassedPack(reward: null, secondsALevel);

        game.OpenScene(nameof(WinPackScreen));

        var totals = Scenes.Find<WinPackScreen>()!.Totals;
        Assert.Equal(("200", shown, "14"), (totals.scoresText.Text, totals.timeText.Text, totals.stepsText.Text));
    }

    /// <param name="after">When the first key comes: the rewards are all out about 4.3 seconds after the screen opens.</param>
    /// <param name="presses">How many presses it takes to leave: one that brings everything out, and one that leaves.</param>
    [Theory]
    [InlineData(Key.Space, 0.1f, 2)]
    [InlineData(Key.Enter, 1.8f, 2)]
    [InlineData(Key.Escape, 0.6f, 2)]
    [InlineData(Key.Backspace, 3f, 2)]
    [InlineData(Key.Space, 5f, 1)]
    public void No_key_leaves_before_the_totals_and_every_reward_are_shown(Key key, float after, int presses)
    {
        using var game = PassedPack($"c:50|e:2|f:{Laser},1_5;{Teleport},6'7_3");
        game.OpenScene(nameof(WinPackScreen));
        game.TickSeconds(after);

        // Runs for every press but the last. With presses at 1 it does nothing, as the rewards are
        // out by then and the first key may leave.
        for (int press = 1; press < presses; press++)
        {
            game.Press(key);
            game.TickSeconds(0.2f);
            Assert.Equal(nameof(WinPackScreen), Scenes.Active.Name);
        }

        Assert.Equal(1, game.Find("Stage/Panel")!.Opacity);
        // Four figures, one more than in the test where the laser was already at its limit.
        Assert.Equal(4, Scenes.FindAll<WinFigure>().Count());
        Assert.Superset(new HashSet<string> { "200", "14", "+50", "+2" }, game.ShownTexts().ToHashSet());
        Assert.NotNull(game.Find("RewardsText"));
        Assert.NotNull(game.Find("UnlockedInEditorText"));

        game.Press(key);
        game.ArriveAt("LevelsSelect");
    }

    [Fact]
    public void A_paid_pack_shows_its_empty_box_before_a_key_leaves_and_the_check_button_leaves_at_once()
    {
        using var game = PassedPack("c:50");
        // Pays before the screen opens, so the screen has nothing left to grant.
        UserDataManager.PayPackRewards("small-pack", LevelsManager.instance.pack!.Rewards!);

        game.OpenScene(nameof(WinPackScreen));
        game.Press(Key.Enter);
        game.TickSeconds(0.2f);
        Assert.NotNull(game.Find("EmptyBox"));

        // Opened afresh, so the button is tried before the box has been brought out by a key.
        game.OpenScene(nameof(WinPackScreen));
        game.Click("OkBttn");
        game.ArriveAt("LevelsSelect");
    }

    [Fact]
    public void A_payment_that_breaks_off_leaves_the_pack_unpaid()
    {
        using var game = PassedPack($"c:50|f:{Laser},1_5");
        var purse = Purse;
        // Just updates of the UserData table fail; the figures have a table of their own that can
        // still be written. Finding no laser afterwards therefore shows that the payment is taken
        // back as a whole.
        BrimmedTables.Break(Path.Combine(Platform.DataFolder, UserDataService.databaseName), "UPDATE", nameof(UserData));

        var rewards = LevelsManager.instance.pack!.Rewards!;
        Assert.False(UserDataManager.PayPackRewards("small-pack", rewards));

        Assert.True(DiskTrouble.IsUntold);
        Assert.Equal(new(IsPassed: true, IsRewardsPaid: false), UserDataManager.GetIfPackPassed("small-pack"));
        Assert.Equal(purse, Purse);
        Assert.Empty(new UserDataService().GetMyFigures(Laser));
    }

    [Fact]
    public void Rewards_asked_for_twice_are_paid_once()
    {
        using var game = PassedPack($"c:50|f:{Laser},1_5");
        var rewards = LevelsManager.instance.pack!.Rewards!;
        int coins = UserDataManager.MyCoins;

        UserDataManager.PayPackRewards("small-pack", rewards);
        // The second call must find the pack paid and do nothing, or there would be 10 lasers and
        // 100 more coins.
        UserDataManager.PayPackRewards("small-pack", rewards);

        Assert.Equal((coins + 50, 5), (UserDataManager.MyCoins, Owned(Laser, 1)));
        Assert.True(UserDataManager.GetIfPackPassed("small-pack").IsRewardsPaid);
    }

    /// <summary>
    /// Expects exactly one row for the figure and throws otherwise; a row without a count gives 0.
    /// </summary>
    private static int Owned(int kind, int variant) =>
        UserDataManager.MyFigures.Single(figure => (figure.FigureType, figure.FigureSpecialType) == (kind, variant)).Count ?? 0;

    /// <summary>
    /// The caller must dispose the game it gets. A null reward makes a pack without rewards.
    /// </summary>
    private static TestGame PassedPack(string? reward, float secondsALevel = 5)
    {
        var game = new TestGame();
        var pack = game.OpenSmallPack(levels: 2, reward);
        // Both levels need a saved result, or the pack would not count as passed. The totals
        // follow from these values: a score of 200 and 14 steps.
        UserDataManager.SaveMyData("small-1", pack.PackId, 100, secondsALevel, 7, 0, 0, 0);
        UserDataManager.SaveMyData("small-2", pack.PackId, 100, secondsALevel, 7, 0, 0, 0);
        game.Manager.Unload();
        return game;
    }
}
