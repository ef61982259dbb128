using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

/// <summary>What the account earns on machines that play apart: stars, pack rewards and coins after an overspend.</summary>
public sealed partial class OneAccountTests
{
    /// <summary>
    /// Three steps, with a long rest between the first two: more step stars than the long way, and fewer time stars.
    /// </summary>
    private const string SlowWay = "U........................................DR";

    /// <summary>
    /// The laptop wins before the desk's result has reached it. The account pays a coin for each star that it gains, on
    /// whichever machine first: the same stars once, and stars of other categories on top.
    /// </summary>
    [Theory]
    [InlineData(HeadlessWins.ShortWay, HeadlessWins.ShortWay, 9)]
    [InlineData(HeadlessWins.LongWay, SlowWay, 8)]
    public void Stars_won_on_both_machines_for_the_same_level_are_paid_once(string onDesk, string onLaptop, int stars)
    {
        var (desk, laptop) = TwoMachines();

        Win(desk, First, onDesk);
        var deskStars = StarsOf(First);
        Win(laptop, First, onLaptop);
        var laptopStars = StarsOf(First);
        int held = Math.Max(deskStars.Score, laptopStars.Score) + Math.Max(deskStars.Time, laptopStars.Time)
            + Math.Max(deskStars.Steps, laptopStars.Steps);
        Assert.Equal(stars, held);
        Assert.Equal((UserData.StartCoins + held, held), (UserDataManager.MyCoins, UserDataManager.MyStars));
        desk = Restart("desk");
        laptop = Restart("laptop");

        Assert.Equal(held, UserDataManager.MyStars);
        Assert.Equal(UserData.StartCoins + held, Coins(laptop));
        AllAgree(desk, laptop);
    }

    /// <summary>Two machines, offline, each buy 10 crystals for 220 of the account's 300 coins; then both win.</summary>
    [Fact]
    public void After_an_overspend_no_machine_shows_coins_that_the_account_does_not_hold()
    {
        var (desk, laptop) = TwoMachines();
        var tenCrystals = new ShopOffer(ShopСurrency.PurpleCrystal, 10, 220);

        Server.Stop();
        Assert.True(Bought(desk, tenCrystals));
        Assert.True(Bought(laptop, tenCrystals));
        Server.Start();
        OpenMenu(desk);
        OpenMenu(laptop);
        OpenMenu(desk);
        Assert.All(new[] { desk, laptop }, machine => Assert.Equal((0, 20), Purse(machine)));

        // 300 - 440 + 9 is still below nothing, for the machine that won as for every other.
        Win(desk, First, HeadlessWins.ShortWay);
        Assert.Equal((0, 20), Purse(desk));
        OpenMenu(desk);
        OpenMenu(laptop);
        Assert.All(new[] { desk, laptop }, machine => Assert.Equal((0, 20), Purse(machine)));
        Win(laptop, Second, HeadlessWins.ShortWay);
        desk = Restart("desk");
        laptop = Restart("laptop");

        Assert.All(new[] { desk, laptop }, machine => Assert.Equal((0, 20), Purse(machine)));
        AllAgree(desk, laptop);
    }

    /// <summary>
    /// Offline, the desk finishes a pack that adds a cell and the laptop another that adds two, or buys the large field.
    /// </summary>
    [Theory]
    [InlineData(false, 13)]
    [InlineData(true, 30)]
    public void Cells_added_on_two_machines_add_up_and_the_large_field_stays_the_largest(bool buysLargeField, int field)
    {
        var (desk, laptop) = TwoMachines();
        laptop.Run.MakeCurrent();
        UserDataManager.AddMyCrystals(10);
        laptop.FinishRequests();
        OpenMenu(desk);

        Server.Stop();
        int paid = FinishPack(desk, 1);
        if (buysLargeField)
        {
            Assert.True(BuyInEditor(laptop, null, 0, 10, ShopСurrency.PurpleCrystal));
            laptop.FinishRequests();
        }
        else
            paid += FinishPack(laptop, 2);
        (desk, laptop) = BackOnline(desk, laptop);

        Assert.Equal(field, UserDataManager.EditorSize);
        Assert.Equal(UserData.StartCoins + paid, Coins(laptop));
        AllAgree(desk, laptop);
    }

    /// <summary>
    /// The desk buys the large field, of which the laptop has not heard; one of them then finishes a pack that adds two cells. The field
    /// is the larger of the bought one and the start field with every cell, whichever machine finished the pack and whatever it
    /// showed then.
    /// </summary>
    [Theory]
    [InlineData(0, "desk", 30)]
    [InlineData(0, "laptop", 30)]
    [InlineData(19, "desk", 31)] // the desk shows the large field, and the cells still count
    [InlineData(19, "laptop", 31)]
    public void The_cells_of_a_pack_count_on_whichever_machine_and_the_field_is_the_same(int earlier, string finisher, int field)
    {
        var (desk, laptop) = TwoMachines();
        Change(desk, () => UserDataManager.AddMyCrystals(10));
        Change(desk, () => UserDataManager.AddEditorSize(earlier));
        OpenMenu(laptop);

        Assert.True(BuyInEditor(desk, null, 0, 10, ShopСurrency.PurpleCrystal));
        OpenMenu(desk);
        Assert.Equal(LargeField, UserDataManager.EditorSize);

        Server.Stop();
        FinishPack(finisher == "desk" ? desk : laptop, 2);
        (desk, laptop) = BackOnline(desk, laptop);

        Assert.Equal(field, UserDataManager.EditorSize);
        AllAgree(desk, laptop);
    }

    /// <summary>Both machines, offline, finish the same pack, whose reward adds 60 coins and a cell.</summary>
    [Fact]
    public void A_pack_finished_on_two_machines_pays_its_reward_once()
    {
        var (desk, laptop) = TwoMachines();

        Server.Stop();
        int paid = FinishPack(desk, 1);
        FinishPack(laptop, 1);
        (desk, laptop) = BackOnline(desk, laptop);

        Assert.Equal((UserData.StartCoins + paid, UserData.StartEditorField + 1), (Coins(laptop), UserDataManager.EditorSize));
        AllAgree(desk, laptop);
    }

    /// <summary>
    /// The line takes the win's upload and answers nothing, so the game gives it up, and the player logs out; long after, the
    /// request reaches the server.
    /// </summary>
    [Fact]
    public void A_win_that_reaches_the_server_after_a_logout_brings_its_coins()
    {
        var (desk, _) = TwoMachines();

        Line.Break(Fault.Killed, "SaveMyData");
        int won = Win(desk, First, HeadlessWins.ShortWay);
        Assert.True(desk.LogOut());
        Line.Mend();
        Line.Deliver(Line.Requests.First(request => request.Action == "SaveMyData"));
        var fresh = StartWithPack("fresh");
        fresh.LogIn();

        Assert.Equal(9, StarsOf(First).Sum);
        Assert.Equal(UserData.StartCoins + won, UserDataManager.MyCoins);
        Assert.Equal(0, Win(fresh, First, HeadlessWins.ShortWay));
    }

    /// <summary>The server comes back, each machine visits the main menu in turn and the desk once more, then both restart.</summary>
    private (HeadlessGame Desk, HeadlessGame Laptop) BackOnline(HeadlessGame desk, HeadlessGame laptop)
    {
        Server.Start();
        foreach (var machine in new[] { desk, laptop, desk })
            OpenMenu(machine);
        return (Restart("desk"), Restart("laptop"));
    }

    private static (int Score, int Time, int Steps, int Sum) StarsOf(string levelId)
    {
        var row = UserDataManager.GetUserLevelData(levelId)!;
        return (row.ScoreStarsInt, row.TimeStarsInt, row.StepsStarsInt, row.ScoreStarsInt + row.TimeStarsInt + row.StepsStarsInt);
    }

    private static bool Bought(HeadlessGame game, ShopOffer offer)
    {
        game.Run.MakeCurrent();
        bool isBought = UserDataManager.Trade(offer);
        game.FinishRequests();
        return isBought;
    }

    private static (int Coins, int Crystals) Purse(HeadlessGame game)
    {
        game.Run.MakeCurrent();
        return (UserDataManager.MyCoins, UserDataManager.MyCrystals);
    }

    /// <summary>
    /// Wins the only level of one of the other packs and takes the pack's rewards; returns the coins that all of it paid here.
    /// </summary>
    private static int FinishPack(HeadlessGame game, int pack)
    {
        game.OpenSmallPack(levels: 1, OtherPacks[pack - 1].Reward, other: pack);
        int before = UserDataManager.MyCoins;
        Assert.Equal(Outcome.Won, game.Play(HeadlessWins.ShortWay));
        game.TickSeconds(2);
        game.OpenScene("WinPackScreen");
        game.TickSeconds(2);
        game.FinishRequests();
        return UserDataManager.MyCoins - before;
    }
}
