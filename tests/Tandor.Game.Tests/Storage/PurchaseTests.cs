/*
 * Checks what each purchase costs and grants through UserDataManager, whose Buy methods answer by
 * callback. The player starts with 300 coins. Where a test calls game.Start() after buying, the
 * game starts again on the same folder, so the values read next come from storage.
 */
using SQLite;

namespace Tandor.Game.Tests.Storage;

public sealed class PurchaseTests : IDisposable
{
    private readonly StorageFixture game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(20, true, 0)]
    [InlineData(19, false, 19)]
    public void A_hint_costs_twenty_coins(int coins, bool isBought, int left)
    {
        Ui.CreateCanvas();
        UserDataManager.RemoveMyCoins(UserDataManager.MyCoins - coins);
        bool? answer = null;

        UserDataManager.BuyHint("a", result => answer = result);
        game.Start();

        Assert.Equal((isBought, left), (answer, UserDataManager.MyCoins));
        Assert.Equal(isBought, UserDataManager.UserTipsByLevelId("a") is { LevelHints: true });
    }

    [Theory]
    [InlineData("0:1,1;", true)]
    [InlineData("1:1,1;", false)]
    public void One_price_buys_both_solutions_when_they_are_the_same(string scorePassage, bool getsBoth)
    {
        // The purchase is given only an id, so the two solutions that it compares come from the
        // level set here.
        LevelsManager.instance.SetLevel(
            new PlumoLevel { LevelId = "a", LevelPassage = "0:1,1;", LevelPassageScores = scorePassage });

        UserDataManager.BuyHint("a", Assert.True);
        UserDataManager.BuyLevelPassage("a", Assert.True);

        var tips = Assert.Single(UserDataManager.MyTips);
        // The 300 coins less 20 for the hint and 100 for the passage leave 180, so the second
        // solution was not charged for. Both purchases share one row.
        Assert.Equal(
            (180, true, true, getsBoth), (UserDataManager.MyCoins, tips.LevelHints, tips.LevelPassage, tips.LevelPassageScores));
    }

    /// <summary>
    /// Owned rows read as type, variant and count, with -1 for no variant. Brick and Teleport get
    /// 10 of the chosen variant 2, a Gate gets both of its variants, and a Door gets variants 0 to
    /// 3 first and 4 to 7 with the second purchase.
    /// </summary>
    [Theory]
    [InlineData(FigureTypes.Sensor, 0, 1, "8,-1,10|")]
    [InlineData(FigureTypes.Brick, 3, 1, "3,0,0|3,2,10|")]
    [InlineData(FigureTypes.Gate, 2, 1, "7,0,10|7,1,10|")]
    [InlineData(FigureTypes.Teleport, 6, 1, "6,0,20|6,2,10|")]
    [InlineData(FigureTypes.Door, 8, 1, "21,0,10|21,1,10|21,2,10|21,3,10|")]
    [InlineData(FigureTypes.Door, 8, 2, "21,0,10|21,1,10|21,2,10|21,3,10|21,4,10|21,5,10|21,6,10|21,7,10|")]
    public void An_editor_item_grants_its_variants(FigureTypes kind, int variants, int purchases, string owned)
    {
        for (int i = 0; i < purchases; i++)
            UserDataManager.BuyFiguresInEditor(kind, variants, subFigureIndex: 2, price: 50, ShopСurrency.Coin, Assert.True);

        Assert.Equal(300 - 50 * purchases, UserDataManager.MyCoins);
        Assert.Equal(owned, ModelHelpers.MyFiguresToString(UserDataManager.MyFigures.Where(row => row.FigureType == (int)kind)));
    }

    [Fact]
    public void Crystals_buy_the_replays_and_the_large_field()
    {
        UserDataManager.AddMyCrystals(12);
        UserDataManager.AddEditorSize(15);

        UserDataManager.BuyReplaysEnabled(Assert.True);
        // Without a figure type the purchase is for the editor's field, which ends at 30.
        UserDataManager.BuyFiguresInEditor(null, 0, null, price: 6, ShopСurrency.PurpleCrystal, Assert.True);
        game.Start();

        Assert.Equal((1, true, 30), (UserDataManager.MyCrystals, UserDataManager.IsReplaysEnabled, UserDataManager.EditorSize));
    }

    [Fact]
    public void Goods_that_cannot_be_stored_cost_nothing()
    {
        UserDataManager.Init();
        // The coins are taken for goods that then fail to be stored, so both have to be undone
        // together. The restart below checks the stored purse as well as the one in memory.
        game.Break(UserDataService.databaseName, "INSERT", nameof(UserTips));

        bool? answer = null;
        UserDataManager.BuyHint("a", isBought => answer = isBought);
        Assert.Equal((false, 300, true), (answer, UserDataManager.MyCoins, DiskTrouble.IsUntold));
        game.Start();

        Assert.Equal(300, UserDataManager.MyCoins);
    }

    [Fact]
    public void The_first_advertisement_waits_twice_as_long_as_the_others()
    {
        // The first is due at 1199 + 1 = 1200 seconds, the next at 599 + 1 = 600 after the reset.
        Assert.Equal([false, true, false, true], new[] { 1199, 1, 599, 1 }.Select(PlayFor));

        static bool PlayFor(int seconds)
        {
            UserDataManager.AddGamePlayedSeconds(seconds);
            bool isDue = UserDataManager.NeedShowAds();
            if (isDue)
                UserDataManager.ResetGamePlayedSeconds();
            return isDue;
        }
    }
}
