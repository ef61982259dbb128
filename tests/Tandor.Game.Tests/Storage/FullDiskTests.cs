/*
 * Checks that a write refused by a full disk is told to the player and leaves memory and file in
 * agreement. Level results are kept and written later, whereas purchases, settings and level edits
 * fail outright. BrimmedTables switches the failure on and off, and DiskTrouble holds the count of
 * kept results and whether the player still has to be told. State puts memory and disk side by
 * side so that a test can compare them before and after a write.
 */
using Tandor.Game.Tests.Story;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Storage;

public sealed class FullDiskTests : IDisposable
{
    private readonly TestGame game = new();

    /// <summary>
    /// Looked up at each use, so it follows the language in force at that moment.
    /// </summary>
    private static string Warning => LocalizationManager.GetText("storage_not_saved");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_win_that_cannot_be_saved_says_so_and_the_game_goes_on_and_saves_again_once_there_is_room()
    {
        game.OpenSmallPack();
        SetDiskFull(true);

        game.Play(HeadlessWins.ShortWay);
        game.TickUntil(() => Scenes.Find<WinLevelPopup>() != null);
        game.TickSeconds(1);
        Assert.Single(game.ShownTexts(), Warning);
        // The win is only kept so far, so a read of the results must not find it.
        Assert.Null(UserDataManager.GetUserLevelData("small-1"));

        SetDiskFull(false);
        game.Click("MessagePopup/CloseBttn");
        game.TickUntil(() => game.Find(nameof(MessagePopup)) == null);
        // The test makes no write of its own here: the game itself has to save the kept result
        // after the message is closed.
        game.TickUntil(() => UserDataManager.GetUserLevelData("small-1") != null);
        Assert.DoesNotContain(Warning, game.ShownTexts());
        Assert.Equal(0, DiskTrouble.KeptCount);
    }

    [Fact]
    public void A_kept_result_is_written_with_the_next_write_and_pays_its_stars_once()
    {
        UserDataManager.Init();
        SetDiskFull(true);
        UserDataManager.SaveMyData("a", null, 10, 5, 5, 1, 1, 1, payNewStars: true);
        UserDataManager.SaveMyData("a", null, 20, 5, 5, 2, 1, 1, payNewStars: true);
        // Both results are kept, and no coins are paid until they are really written.
        Assert.Equal((2, UserData.StartCoins), (DiskTrouble.KeptCount, UserDataManager.MyCoins));

        SetDiskFull(false);
        // Any successful write will do, and a setting is used because it touches neither results
        // nor coins itself.
        UserDataManager.SetSound(true);

        var row = UserDataManager.GetUserLevelData("a");
        Assert.Equal((20, 2), (row?.ScoreInt, row?.ScoreStarsInt));
        // Two stars pay 4 coins in all. Paying each kept result in full would count one star and
        // then two, three in total.
        Assert.Equal((0, UserData.StartCoins + 4), (DiskTrouble.KeptCount, UserDataManager.MyCoins));
    }

    public static TheoryData<string> NamedWrites =>
    [
        "SaveMyLevel", "DeleteMyLevel", "PublishMyLevel", "SetEditorSize", "SetBackgroundAdminSettings", "SetLanguage",
        "SaveLevel", "UpdateLocalLevelScores",
    ];

    /// <summary>None reaches the screen that called it, none is half done, and what the game shows is what the disk holds.</summary>
    [Theory]
    [MemberData(nameof(NamedWrites))]
    public void A_write_on_a_full_disk_changes_nothing_and_is_told(string write)
    {
        UserDataManager.Init();
        var levels = LevelsManager.instance;
        levels.SaveLevel(new PlumoLevel { LevelId = "mine", PlumoPackId = 32, Name = "Mine", BestScore = 5 });
        UserDataManager.SaveMyLevel("mine");
        string before = State();
        // No file is named, because the writes in the list go to the content database as well as
        // to the player's.
        BrimmedTables.SetFull(true);

        // Methods that return a result are asked directly. The setters return nothing, so Do
        // judges them by whether trouble was recorded. The last arm stands for
        // UpdateLocalLevelScores, so a name added to the list needs an arm of its own.
        bool isWritten = write switch
        {
            "SaveMyLevel" => UserDataManager.SaveMyLevel("other"),
            "DeleteMyLevel" => UserDataManager.DeleteMyLevel("mine"),
            "PublishMyLevel" => UserDataManager.PublishMyLevel("mine"),
            "SetEditorSize" => Do(() => UserDataManager.SetEditorSize(25)),
            "SetBackgroundAdminSettings" => Do(() => UserDataManager.SetBackgroundAdminSettings(true)),
            "SetLanguage" => Do(() => UserDataManager.SetLanguage((int)Language.Russian)),
            "SaveLevel" => levels.SaveLevel(new PlumoLevel { LevelId = "mine", PlumoPackId = 32, Name = "New" }),
            _ => levels.UpdateLocalLevelScores("mine", 9, 1, 1, "p", "p"),
        };

        Assert.False(isWritten);
        Assert.True(DiskTrouble.IsUntold);
        Assert.Equal(before, State());
        BrimmedTables.SetFull(false);
        // The first comparison covers what the game holds after the failure. The forced Init loads
        // the player's data again, so a value that differed only until the next load would show
        // here.
        UserDataManager.Init(force: true);
        Assert.Equal(before, State());

        static bool Do(Action write)
        {
            write();
            return !DiskTrouble.IsUntold;
        }
    }

    /// <summary>Two files cannot commit as one, so an action that would write both is refused before it writes either.</summary>
    [Fact]
    public void An_action_that_would_write_both_files_is_refused_before_it_writes()
    {
        UserDataManager.Init();
        string before = State();

        // The level is saved first and the player's row second, so the refusal must also leave no
        // trace of the level. It is a mistake of the caller, not a disk failure, so it passes
        // through Survive as an exception and the player is told nothing.
        Assert.Throws<InvalidOperationException>(() => DiskTrouble.Survive(() =>
        {
            LevelsManager.instance.SaveLevel(new PlumoLevel { LevelId = "half", PlumoPackId = 32, Name = "Half" });
            UserDataManager.SaveMyLevel("half");
        }));

        Assert.Equal(before, State());
        Assert.Null(LevelsManager.instance.GetLocalLevel("half"));
        Assert.False(DiskTrouble.IsUntold);
    }

    [Fact]
    public void A_hint_bought_in_the_tips_popup_on_a_full_disk_is_not_given_and_the_popup_stays()
    {
        var level = TestGame.LevelOf("P . . E");
        level.LevelHints = "1,1,0,2;";
        // The steps below run on this game, not on the one in the field.
        using var tips = TestGame.OnLevel(level);
        SetDiskFull(true);

        tips.Tap("TipsBttn", "ButtonHint");
        tips.TickSeconds(0.5f);

        Assert.NotNull(tips.Find(nameof(TipsPopup)));
        Assert.Empty(Scenes.FindAll<BaseHint>());
        Assert.Equal(UserData.StartCoins, UserDataManager.MyCoins);
        Assert.Single(tips.ShownTexts(), Warning);
    }

    [Fact]
    public void A_purchase_in_the_store_on_a_full_disk_shows_nothing_bought()
    {
        UserDataManager.AddMyCrystals(5);
        LevelsManager.instance.ShowShopPopup();
        Tick();
        SetDiskFull(true);

        var item = Scenes.FindAll<ShopItem>().First(item => item.Offer.IsAffordable);
        game.Click(item.BuyBttn.Owner);
        // The state is sampled right after the click and then in each of 30 frames, half a second
        // in all, because a short animation could begin and end between two single checks. One
        // sighting is enough to keep the flag set.
        bool hasJumped = item.PileAnimator.IsIn("Bought");
        for (int frame = 0; frame < 30; frame++)
        {
            game.TickSeconds(1 / 60f);
            hasJumped |= item.PileAnimator.IsIn("Bought");
        }

        Assert.False(hasJumped);
        Assert.Equal((UserData.StartCoins, 5), (UserDataManager.MyCoins, UserDataManager.MyCrystals));
        Assert.Single(game.ShownTexts(), Warning);
    }

    private void Tick() => game.TickSeconds(0.5f);

    /// <summary>Both what the game holds in memory and what the disk holds.</summary>
    private static string State()
    {
        // A new service reads the stored rows, while UserDataManager answers from memory. In the
        // pairs below memory comes first and disk second.
        var disk = new UserDataService();
        var profile = disk.GetUserLevelData();
        var level = LevelsManager.instance.GetLocalLevel("mine");
        return string.Join(
            "; ",
            string.Join(",", disk.GetMyLevels().Select(row => $"{row.LevelId}{(row.IsPublished ? "+" : "")}")),
            $"{UserDataManager.EditorSize}/{profile?.EditorField}",
            $"{UserDataManager.RemoveBackground}/{profile?.RemoveBackground}",
            $"{UserDataManager.Language}/{profile?.LanguageId}/{LocalizationManager.GetText("storage_not_saved")[..8]}",
            $"{level?.Name}/{level?.BestScore}/{level?.LevelPassageScores}");
    }



    [Fact]
    public void A_purchase_that_cannot_be_saved_fails_and_costs_nothing()
    {
        game.OpenSmallPack();
        SetDiskFull(true);

        // The purchase reports through its callback, and Await returns the value that it was
        // given.
        Assert.False(game.Await<bool>(done => UserDataManager.BuyHint("small-1", done)));

        Assert.Equal(UserData.StartCoins, UserDataManager.MyCoins);
        Assert.Empty(UserDataManager.MyTips);
    }

    /// <summary>
    /// Only the player file is named, so the content database can still be written.
    /// </summary>
    private static void SetDiskFull(bool isFull) => BrimmedTables.SetFull(isFull, UserDataService.databaseName);
}
