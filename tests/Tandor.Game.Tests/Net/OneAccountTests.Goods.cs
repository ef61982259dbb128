/*
 * Buys goods and changes the purse on several headless machines of one account, then checks that
 * they end up showing the same holdings. UserDataManager is static and speaks for one machine at a
 * time, so a machine is made current before it acts, and an assertion that names no machine reads
 * the one handled last. A test makes a change, lets FinishRequests settle what it sent, and calls
 * OpenMenu or Restart so that a machine exchanges data with the server. Line.Break disturbs the
 * connection while the server keeps running, and Server.Stop takes the server itself away.
 */
using Microsoft.AspNetCore.Http;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

/// <summary>What is bought and what the purse holds, on machines that come back to the server in any order.</summary>
public sealed partial class OneAccountTests
{
    /// <summary>
    /// Public because a public theory takes it as a parameter. A new member needs its own arm in
    /// Buy and in the check of the theory, since both treat whatever they do not name as Replays.
    /// </summary>
    public enum Goods
    {
        /// <summary>
        /// Four variants of TriangleDisposable, bought together for 20 coins, so the account must
        /// show four such figures.
        /// </summary>
        OneTimeMirror,
        /// <summary>
        /// Costs 10 crystals and brings EditorSize to 30.
        /// </summary>
        LargeField,
        Replays,
    }

    /// <summary>The laptop buys Ice for 20 coins and uploads what it knows, which lacks what the desk bought.</summary>
    [Theory]
    [InlineData(Goods.OneTimeMirror, false)] // the laptop sits in the editor while the desk buys
    [InlineData(Goods.LargeField, true)] // the laptop bought offline and was closed, and sends its whole purse at its restart
    [InlineData(Goods.Replays, true)]
    public void Goods_bought_on_one_machine_outlast_an_upload_from_a_machine_that_never_saw_them(Goods goods, bool isOffline)
    {
        var (desk, laptop) = TwoMachines();
        desk.Run.MakeCurrent();
        // The crystals have to be on the server before the laptop opens its menu, so that both
        // machines start from the same 20.
        UserDataManager.AddMyCrystals(20);
        desk.FinishRequests();
        OpenMenu(laptop);
        (int Coins, int Crystals) price;

        if (isOffline)
        {
            // The laptop's purchase of Ice stays unknown to the server while the desk buys over
            // the mended line.
            Line.Break(Fault.Killed);
            BuyIce(laptop);
            Line.Mend();
            price = Buy(desk, goods);
            laptop = Restart("laptop");
        }
        else
        {
            // The desk buys first and the laptop does not open its menu in between, so the
            // laptop's upload cannot include the desk's purchase.
            price = Buy(desk, goods);
            BuyIce(laptop);
            laptop.FinishRequests();
        }

        // The desk meets the laptop's purchase here, before both restart from their data folders.
        // The laptop restarts last, so the assertions below read its data.
        OpenMenu(desk);
        desk = Restart("desk");
        laptop = Restart("laptop");

        // With the mirror this is 300 - 20 - 20 = 260 coins and 20 crystals; with the large field,
        // 280 coins and 10 crystals.
        Assert.Equal([UserData.StartCoins - 20 - price.Coins, 20 - price.Crystals], new[] { UserDataManager.MyCoins, UserDataManager.MyCrystals });
        Assert.Contains(UserDataManager.MyFigures, figure => figure.FigureType == (int)FigureTypes.IceBrick);
        Assert.True(goods switch
        {
            Goods.OneTimeMirror => UserDataManager.MyFigures.Count(IsMirror) == 4,
            Goods.LargeField => UserDataManager.EditorSize == 30,
            _ => UserDataManager.IsReplaysEnabled,
        });
        AllAgree(desk, laptop);

        static bool IsMirror(UserFigures figure) => figure.FigureType == (int)FigureTypes.TriangleDisposable;
    }

    /// <summary>A copy from a server that takes each upload as it stands, which another machine's upload has set back.</summary>
    [Fact]
    public void A_copy_that_lacks_what_was_bought_here_takes_none_of_it_back()
    {
        var (desk, _) = TwoMachines();
        desk.Run.MakeCurrent();
        UserDataManager.AddMyCrystals(20);
        Buy(desk, Goods.OneTimeMirror);
        Buy(desk, Goods.LargeField);
        Buy(desk, Goods.Replays);
        // The copy contradicts the desk on each good: field 11 against 30, replays off against on,
        // and no mirrors in its figures.
        string copy = """
            {"MyCoins":250,"MyCrystals":4,"MyEditorField":11,"UserReplaysEnabled":false,"MyFigures":"34,-1,0|",
            "LevelDatas":[],"Tips":[],"PackData":[],"TimeSpanLastSync":"9999"}
            """;
        // NotSynced makes the visit to the menu go on to ask for GetMyData, which then brings the
        // copy above.
        Line.Answer(new Dictionary<string, RequestDelegate>
        {
            ["GetMyData"] = context => context.Response.WriteAsync(copy),
            ["CheckMarker"] = context => context.Response.WriteAsync("NotSynced"),
        });

        OpenMenu(desk);

        // The purse follows the copy, 250 coins where the desk had 300 - 20 = 280, while the field
        // and the replays keep what was bought.
        Assert.Equal((250, 4, 30, true), (UserDataManager.MyCoins, UserDataManager.MyCrystals, UserDataManager.EditorSize,
            UserDataManager.IsReplaysEnabled));
        Assert.Equal(4, UserDataManager.MyFigures.Count(figure => figure.FigureType == (int)FigureTypes.TriangleDisposable));
        // The desk bought no ice, so this figure comes from the copy: its figures join those held
        // here.
        Assert.Contains(UserDataManager.MyFigures, figure => figure is { FigureType: (int)FigureTypes.IceBrick, Count: null });
    }

    /// <summary>From 316 coins three machines, offline, spend 300 and 100 and win 120: the purse holds 36 in the end.</summary>
    [Theory]
    [InlineData("ABC")]
    [InlineData("ACB")]
    [InlineData("BAC")]
    [InlineData("BCA")]
    [InlineData("CAB")]
    [InlineData("CBA")]
    public void The_purse_is_the_same_whatever_the_order_in_which_machines_come_back(string order)
    {
        var (desk, laptop) = TwoMachines();
        var tablet = StartWithPack("tablet");
        tablet.LogIn();
        desk.Run.MakeCurrent();
        UserDataManager.AddMyCoins(16);
        desk.FinishRequests();
        var machines = new Dictionary<char, HeadlessGame> { ['A'] = desk, ['B'] = laptop, ['C'] = tablet };
        // Each machine must know the 316 coins before the server stops, because the changes below
        // start from that sum.
        Assert.All(machines.Values, machine =>
        {
            OpenMenu(machine);
            Assert.Equal(316, UserDataManager.MyCoins);
        });

        Server.Stop();
        Change(desk, () => UserDataManager.RemoveMyCoins(300));
        Change(laptop, () => UserDataManager.RemoveMyCoins(100));
        Change(tablet, () => UserDataManager.AddMyCoins(120));
        Server.Start();
        // The first round brings in each machine's own change, and the second shows the early ones
        // what came after them. In the order ABC the sum passes 316 - 300 - 100 = -84 before 120
        // is added; cutting it to 0 on the way would end at 120 and not 36.
        foreach (char machine in order + order)
            OpenMenu(machines[machine]);

        Assert.All(machines.Values, machine => Assert.Equal(36, Coins(machine)));
        Assert.Contains("purse 36 0 10", OnServer());
    }

    /// <summary>
    /// Both folders start from the same stored state, then one adds 5 and the other 7. The purse
    /// must reach 300 + 5 + 7 = 312; if one change replaced the other, it would show 305 or 307.
    /// </summary>
    [Fact]
    public void Two_copies_of_one_data_folder_count_their_purses_apart()
    {
        var (desk, laptop) = TwoMachines();
        desk.Dispose();
        CopyFolder("desk", "copy");

        desk = Restart("desk");
        UserDataManager.AddMyCoins(5);
        desk.FinishRequests();
        var copy = Restart("copy");
        UserDataManager.AddMyCoins(7);
        copy.FinishRequests();
        OpenMenu(desk);
        OpenMenu(laptop);

        Assert.All(new[] { desk, copy, laptop }, machine =>
        {
            OpenMenu(machine);
            Assert.Equal(UserData.StartCoins + 5 + 7, Coins(machine));
        });
        AllAgree(desk, laptop);
    }

    [Fact]
    public void A_machine_that_took_the_server_copy_and_then_uploads_does_not_download_it_again()
    {
        var (desk, laptop) = TwoMachines();
        Win(laptop, First, HeadlessWins.ShortWay);
        OpenMenu(desk);
        Assert.NotNull(UserDataManager.GetUserLevelData(First));

        Win(desk, Second, HeadlessWins.ShortWay);
        // Drops the requests made so far, including those of the desk's first visit, so the checks
        // see the last visit alone.
        Line.Requests.Clear();
        OpenMenu(desk);

        // Proves that the visit did ask the server, without which the missing download would mean
        // nothing.
        Assert.Contains(Line.Requests, request => request.Action == "CheckMarker");
        Assert.DoesNotContain(Line.Requests, request => request.Action == "GetMyData");
    }

    /// <summary>
    /// Both machines buy the same good that the account holds once: both offline, or the desk online with every answer lost and
    /// closed before it learns of them, and then the laptop offline.
    /// </summary>
    [Theory]
    [InlineData("hint", UserDataManager.CostHint, 0, false)]
    [InlineData("hint", UserDataManager.CostHint, 0, true)]
    [InlineData("solution", UserDataManager.CostPassage, 0, false)]
    [InlineData("ice", 20, 0, false)]
    [InlineData("ice", 20, 0, true)]
    [InlineData("large field", 0, 10, false)]
    [InlineData("large field", 0, 10, true)]
    [InlineData("replays", 0, UserDataManager.CostReplays, false)]
    public void A_good_bought_on_two_machines_apart_is_paid_once(string good, int coins, int crystals, bool areAnswersLost)
    {
        var (desk, laptop) = TwoMachines();
        Change(desk, () => UserDataManager.AddMyCrystals(20));
        OpenMenu(laptop);

        if (areAnswersLost)
        {
            // The desk's purchase reaches the server but the desk gets no answer, so after its
            // restart the server may know more than the desk was told.
            Line.Break(Fault.Lost);
            BuyHeldOnce(desk, good);
            Line.Mend();
            desk = Restart("desk");
            Server.Stop();
        }
        else
        {
            Server.Stop();
            BuyHeldOnce(desk, good);
        }

        BuyHeldOnce(laptop, good);
        (desk, laptop) = BackOnline(desk, laptop);

        // For ice this is 300 - 20 = 280 coins and 20 crystals, although each machine took 20
        // coins when it bought.
        Assert.Equal((UserData.StartCoins - coins, 20 - crystals), Purse(laptop));
        Assert.Equal((UserData.StartCoins - coins, 20 - crystals), Purse(desk));
        AllAgree(desk, laptop);
    }

    /// <summary>
    /// Any name without an arm falls through to replays, so a new good needs an arm of its own.
    /// </summary>
    private static void BuyHeldOnce(HeadlessGame machine, string good)
    {
        machine.OpenSmallPack(levels: 2);
        Assert.True(good switch
        {
            "hint" => machine.Await<bool>(done => UserDataManager.BuyHint(First, done)),
            "solution" => machine.Await<bool>(done => UserDataManager.BuyLevelPassage(First, done)),
            "ice" => BuyInEditor(machine, FigureTypes.IceBrick, 0, 20, ShopСurrency.Coin),
            "large field" => BuyInEditor(machine, null, 0, 10, ShopСurrency.PurpleCrystal),
            _ => machine.Await<bool>(UserDataManager.BuyReplaysEnabled),
        });
        machine.FinishRequests();
    }

    /// <summary>
    /// Returns what was paid, from which the caller works out the expected purse. A refused
    /// purchase gives the default (0, 0), which the assertion below turns into a failure.
    /// </summary>
    private static (int Coins, int Crystals) Buy(HeadlessGame game, Goods goods)
    {
        game.Run.MakeCurrent();
        var price = goods switch
        {
            Goods.OneTimeMirror => BuyInEditor(game, FigureTypes.TriangleDisposable, 4, 20, ShopСurrency.Coin) ? (20, 0) : default,
            Goods.LargeField => BuyInEditor(game, null, 0, 10, ShopСurrency.PurpleCrystal) ? (0, 10) : default,
            _ => game.Await<bool>(UserDataManager.BuyReplaysEnabled) ? (0, UserDataManager.CostReplays) : default,
        };
        game.FinishRequests();
        Assert.NotEqual(default, price);
        return price;
    }

    private static void BuyIce(HeadlessGame game) =>
        Assert.True(BuyInEditor(game, FigureTypes.IceBrick, 0, price: 20, ShopСurrency.Coin));

    /// <summary>
    /// A null kind with no variants buys the large field. Await returns the result of the purchase,
    /// but requests may still be under way, so a caller that needs them settled calls
    /// FinishRequests.
    /// </summary>
    private static bool BuyInEditor(HeadlessGame game, FigureTypes? kind, int variants, int price, ShopСurrency currency)
    {
        game.Run.MakeCurrent();
        return game.Await<bool>(done => UserDataManager.BuyFiguresInEditor(kind, variants, 0, price, currency, done));
    }

    /// <summary>A change of the purse while the server cannot be reached.</summary>
    private static void Change(HeadlessGame game, Action change)
    {
        // The action works on the static UserDataManager, so without this it would change another
        // machine's purse.
        game.Run.MakeCurrent();
        change();
        game.FinishRequests();
    }

    /// <summary>Copies a closed machine's data folder, as a backup restored on another machine does.</summary>
    private void CopyFolder(string from, string to)
    {
        string source = Server.Device(from).DataFolder;
        string target = Server.Device(to).DataFolder;
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string copied = Path.Combine(target, Path.GetRelativePath(source, file));
            // File.Copy does not create folders, so the subfolder of each file is made first; one
            // that exists is left as it is.
            Directory.CreateDirectory(Path.GetDirectoryName(copied)!);
            File.Copy(file, copied, overwrite: true);
        }
    }
}
