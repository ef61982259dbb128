/*
 * Follows a single level from its maker's editor to another player and back to the maker on a new
 * device, through menus, editor, store and game. The one test calls the helpers as consecutive
 * stages, which build on what earlier stages left on the server and on the screen. The code
 * returned by MakeAndPublish ties them together, as later stages identify the level by it. Start
 * moves on to another device, so anything needed from the earlier one has to be read first.
 */
using SkiaSharp;

namespace Tandor.Game.Tests.Menus;

public sealed class SharingALevelTests : CommunityGames
{
    private const string Name = "Comet";

    [Fact]
    public void A_level_goes_from_its_makers_editor_to_another_player_and_back_to_its_maker()
    {
        // Twenty-two older levels by somebody else give the lists several pages and something for
        // the new level to stand ahead of.
        Publish(StartAs("Crowd"), 22);

        var maker = Start("maker");
        SignIn(maker, "Maker", isNew: true);
        string code = MakeAndPublish(maker);
        // Kept in memory, since the same folder expression is read again below after other devices
        // have been started.
        byte[] picture = File.ReadAllBytes(Path.Combine(IOHelpers.LevelImagesFolder, code + ".jpg"));
        PlayFromOwnLevels(maker, code);

        var player = Start("player");
        SignIn(player, "Player", isNew: true);
        Click(player, "UserLevelsBttn");
        WinByCodeAndVote(player, code);
        OpenFromEachList(player, code);
        PageThroughAndGoOn(player);

        var makerElsewhere = Start("new device");
        SignIn(makerElsewhere, "Maker", isNew: false);
        Click(makerElsewhere, "EditorBttn");
        var tile = makerElsewhere.Find("Level_02")!.Require<LevelButtonMy>();
        Assert.Equal((code, Name, MyLevelButtonState.Uploaded), (tile.LevelId, tile.levelNumTxt.Text, tile.State));
        Assert.NotNull(tile.thumbImg.Sprite);
        // Only the bounds are compared: the picture must come back in the same size, not byte for
        // byte.
        var fetched = SKBitmap.DecodeBounds(File.ReadAllBytes(Path.Combine(IOHelpers.LevelImagesFolder, code + ".jpg")));
        Assert.Equal(SKBitmap.DecodeBounds(picture).Size, fetched.Size);
        PlayFromOwnLevels(makerElsewhere, code);
    }

    private static void SignIn(HeadlessGame game, string nickName, bool isNew)
    {
        const string password = HeadlessAccounts.Password;
        string email = HeadlessAccounts.EmailOf(nickName);
        Open(game, "MainMenu");
        Click(game, "EmailLoginBttn", isNew ? "RegisterTab" : "LoginTab");
        // Registering asks for the email, the password twice and the nickname, logging in for the
        // first two alone. Tab moves on in the form's own order, so the order of the array
        // matters.
        foreach (string text in isNew ? [email, password, password, nickName] : new[] { email, password })
        {
            game.Type(text);
            game.Press(Key.Tab);
        }

        game.Press(Key.Enter);
        game.TickSeconds(1);
        Assert.Equal(nickName, UserLoginManager.userName);
    }

    private static string MakeAndPublish(HeadlessGame game)
    {
        Click(game, "EditorBttn", "Level_01");
        var editor = new EditorDriver(game);
        foreach (var (kind, x) in new[] { (FigureTypes.Player, 1), (FigureTypes.Exit, 4) })
        {
            editor.Choose(kind);
            editor.Press(x, 1);
        }

        editor.Click("MissionsTab", "MissionExit");
        editor.TestPlay();
        Assert.Equal(Outcome.Won, game.Play("R"));
        Click(game, "UserSaveBttn");
        game.Type(Name);
        game.Press(Key.Enter);

        // A new player has no crystals, so the first try leads to the store.
        Click(game, "BuyLevelStarsPopup/BuyBttn");
        game.Click(Scenes.FindAll<ShopItem>().Last().Owner.Find("BuyBttn")!);
        game.TickSeconds(1);
        // The item bought adds 10 crystals, exactly the price of the stars, so the purchase below
        // brings the balance back to 0.
        Assert.Equal(10, UserDataManager.MyCrystals);
        Click(game, "ShopPopup/CloseBttn", "BuyLevelStarsPopup/BuyBttn", "BuyLevelStarsPopup/OkBttn");
        Assert.Equal(("MyLevels", 0), (SceneName, UserDataManager.MyCrystals));

        Click(game, "Level_02/CodeBttn", "CodePopup/ActionBttn");
        return Platform.Clipboard.Text;
    }

    private static void PlayFromOwnLevels(HeadlessGame game, string code)
    {
        Click(game, "Level_02");
        Assert.Equal(code, LevelsManager.instance.levelId);
        game.Settle();
        game.Press(Key.Escape);
        game.TickSeconds(1);
        Assert.Equal("MyLevels", SceneName);
    }

    private static void WinByCodeAndVote(HeadlessGame game, string code)
    {
        EnterCode(game, code);
        Assert.Equal(Outcome.Won, game.Play("R"));
        Click(game, "RateUpBttn");

        // The votes arrive through a callback; Await hands it in and returns the value it was
        // called with.
        var votes = game.Await<LevelVotingsDTO?>(done => UserDataManager.GetRatesLevel(code, done));
        Assert.Equal((1, 0, 1), (votes?.UpRating, votes?.DownRating, votes?.MyVote));
        Assert.Equal(9, UserDataManager.MyStars);

        Click(game, "NextBttn");
        game.TickUntil(() => SceneName == "UserPacks");
    }

    /// <summary>The level is the newest, and the only one with a vote and a view.</summary>
    private static void OpenFromEachList(HeadlessGame game, string code)
    {
        foreach (string category in new[] { "TopRatedBttn", "PopularBttn", "NewestBttn" })
        {
            Click(game, category);
            Assert.Equal(Name, Titles[0]);
            // The level was won by its code before, so its tile counts as passed in these lists
            // too.
            Assert.Equal(LevelButtonState.ActivePassed, TileOf(Name).Require<LevelButton>().bttnState);

            OpenTile(game, Name);
            Assert.Equal(("Game", code), (SceneName, LevelsManager.instance.levelId));
            game.Settle();
            game.Press(Key.Escape);
            game.TickSeconds(1);
            Assert.Equal("UserLevels", SceneName);
            Click(game, "BackBttn");
        }
    }

    private static void PageThroughAndGoOn(HeadlessGame game)
    {
        Click(game, "NewestBttn");
        var seen = Titles;
        while (game.Find("RightBttn") != null)
        {
            Click(game, "RightBttn");
            seen.AddRange(Titles);
        }

        // Comet was published last and leads, followed by Level 22 down to Level 1. The exact
        // sequence of 23 titles shows that none is lost or repeated between pages.
        Assert.Equal([Name, .. Enumerable.Range(1, 22).Reverse().Select(number => $"Level {number}")], seen);

        Click(game, "LeftBttn");
        OpenTile(game, "Level 4");
        Assert.Equal(Outcome.Won, game.Play("R"));
        Click(game, "NextBttn");
        game.AwaitNextAttempt();
        // The list runs newest first, so the level after Level 4 is Level 3, not Level 5.
        Assert.Equal("Level 3", LevelsManager.instance.level?.Name);
        Assert.Equal(Outcome.Won, game.Play("R"));
    }
}
