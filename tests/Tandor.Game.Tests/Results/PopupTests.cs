/*
 * Opens the game's popups over a level of a small pack and checks what their buttons and keys do
 * to the purse, the settings, the clipboard and the stack of open popups. The constructor gives
 * the pack's levels a hint and a passage, which the tips are drawn from. Popups report through
 * callbacks, and passing answers.Add as the callback lets a test see both the answer and how often
 * it came. Tests that depend on money call SetPurse first.
 */
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Results;

public sealed class PopupTests : IDisposable
{
    /// <summary>
    /// Has the form that the entry popup takes from the clipboard, three groups joined by hyphens.
    /// It must be a constant because InlineData uses it.
    /// </summary>
    private const string Code = "Wq7M-x0Ra-9KdW";

    private readonly TestGame game = new();
    private readonly List<bool> answers = [];

    public PopupTests() =>
        game.OpenSmallPack(change: level => (level.LevelHints, level.LevelPassage) = ("1,1,3,2;", "1:2,2;1:3,2;"));

    private static LevelsManager Levels => LevelsManager.instance;

    private static (int Coins, int Crystals) Purse => (UserDataManager.MyCoins, UserDataManager.MyCrystals);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("OkBttn", true)]
    [InlineData("CancelBttn", false)]
    [InlineData("CloseBttn", false)]
    public void A_question_holds_the_hero_and_is_answered_once(string button, bool answer)
    {
        Levels.ShowDialoguePopup(("Sure?", null), answers.Add);
        Assert.True(game.Manager.IsPlumoPaused);

        // No time passes after this press, so the next one comes while the popup may still be
        // closing. It must not add a second answer.
        game.Click("DialoguePopup/" + button);
        Click("DialoguePopup/" + button);

        Assert.Equal([answer], answers);
        // An empty stack and a released hero belong together: a popup left on the stack would keep
        // the level paused.
        Assert.Equal((0, false), (game.Manager.PopUpStackCount, game.Manager.IsPlumoPaused));
    }

    /// <summary>Each key closes only the message in front; a question, which has two answers, waits for a button.</summary>
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void A_message_is_read_on_by_Space_and_Enter_but_a_question_is_not_answered_by_them(Key key)
    {
        // The popup shown last lies in front, so the keys meet these four in reverse order, with
        // the question at the bottom.
        Levels.ShowDialoguePopup(("Sure?", null), answers.Add);
        Levels.ShowErrorPopup(answers.Add);
        Levels.ShowMessagePopup(("Level not found", null), answers.Add);
        Levels.ShowInProgressPopup();

        int[] left = [.. Enumerable.Range(0, 4).Select(_ =>
        {
            game.Press(key);
            game.TickSeconds(0.3f);
            return game.Manager.PopUpStackCount;
        })];

        // The first three presses close the progress, message and error popups, leaving 3, 2 and
        // 1. The fourth meets the question and changes nothing. The two answers come from the
        // message and the error, as the progress popup was given no callback.
        Assert.Equal([3, 2, 1, 1], left);
        Assert.Equal([true, true], answers);
        Assert.Null(Scenes.Find<MessagePopup>());
        Assert.NotNull(Scenes.Find<DialoguePopup>());
    }

    [Fact]
    public void A_long_message_grows_its_panel_and_closes_without_a_level()
    {
        // Without a level there is no board behind the popups, and they must still open, grow and
        // close.
        game.Manager.Unload();
        var brief = Levels.ShowMessagePopup(("Hello", null));
        string text = string.Join(' ', Enumerable.Repeat("A rather long message.", 20));
        var lengthy = Levels.ShowMessagePopup((text, null), answers.Add);

        Assert.True(lengthy.panelRT.Rect.Height > brief.panelRT.Rect.Height + 40);
        // A taller panel is not enough; the whole text must also fit into its own field.
        Assert.True(lengthy.messageText.PreferredHeight <= lengthy.messageText.Owner.Rect.Height);

        // Both messages answer to this path. The click reaches the later one, as its callback and
        // its disappearance show.
        Click("MessagePopup/CloseBttn");
        Assert.Equal([true], answers);
        Assert.False(lengthy.Exists());
    }

    [Fact]
    public void A_tip_that_the_purse_cannot_pay_leads_through_the_store()
    {
        SetPurse(coins: 0, crystals: 1);
        Click("TipsBttn");
        Click("ButtonHint");
        // The purse is too small for the hint, so the store opens on top of the tips popup, which
        // stays beneath it.
        Assert.Equal(2, game.Manager.PopUpStackCount);

        Click("CoinsTab");
        // One crystal does not buy this offer, and the purse must stay as it was. The next offer
        // gives 20 coins for that crystal, which is just what the hint costs.
        Click("Offer100/BuyBttn");
        Assert.Equal((0, 1), Purse);
        Click("Offer20/BuyBttn");
        Click("ShopPopup/CloseBttn");
        // The tips popup beneath must show the new sum once the store is closed, without being
        // opened again.
        Assert.Equal("20", Scenes.Find<TipsPopup>()!.coinsPanel.coinsText.Text);

        Click("ButtonHint");
        Assert.Equal((0, 0), Purse);
        Assert.Equal((true, 0), (game.Manager.isTipsShowed, game.Manager.PopUpStackCount));
        Assert.Null(game.Find(nameof(TipsPopup)));
    }

    [Theory]
    [InlineData("ButtonScore", "none")]
    [InlineData("ButtonSteps", "far off the board")]
    [InlineData("ButtonSteps", "no step at all")]
    [InlineData("ButtonHint", "1,1,40,40;3,0,-7,50;")] // every marker off the board
    [InlineData("ButtonHint", "3,0,1,0;1,1,40,40;")] // one of them
    public void A_tip_that_the_level_lacks_or_cannot_draw_is_not_sold(string button, string passage)
    {
        // The last argument is the level's hint text for ButtonHint and names a kind of passage
        // for the other buttons. With "none" the passage from the constructor stays.
        if (button == "ButtonHint")
            Levels.level!.LevelHints = passage;
        else if (passage != "none")
        {
            // One case has entries without any coordinates, the other 50,000 steps far outside the
            // board. Both must end in the same message.
            Levels.level!.LevelPassage = passage == "no step at all"
                ? "*;*;*"
                : string.Concat(Enumerable.Repeat("*9:99999,99999;", 50_000));
        }

        // With 100 coins the purse cannot be the reason why the tip is not sold.
        SetPurse(coins: 100, crystals: 0);
        Click("TipsBttn");

        Click(button);

        Assert.Equal(LocalizationManager.GetText("pu_tips_missing"), Scenes.Find<MessagePopup>()!.messageText.Text);
        Assert.Equal((100, 0), Purse);
        Assert.Empty(UserDataManager.MyTips);
    }

    [Fact]
    public void No_round_of_trades_makes_a_profit()
    {
        var offers = ShopOffer.All.ToLookup(offer => offer.Goods == ShopСurrency.Coin);
        // The most coins that one crystal can bring. The cast keeps the fraction, which a division
        // of whole numbers would drop.
        float bestSale = offers[true].Max(offer => (float)offer.Amount / offer.Price);

        // Crystals turned back into coins at the best rate may not bring more than they cost. At a
        // rate of 20, an offer of 5 crystals would have to cost at least 100 coins.
        Assert.All(offers[false], offer => Assert.True(offer.Amount * bestSale <= offer.Price));
    }

    [Fact]
    public void The_hint_is_free_in_the_first_pack_and_leaves_no_record()
    {
        // Pack and level stay the same and only the middle argument changes, so the free hint can
        // come from nothing else.
        Levels.SetPack(Levels.packId, GameScene.FreeHintsPack, Levels.pack);
        var purse = Purse;

        Click("TipsBttn");
        Assert.NotNull(game.Find("ButtonHint/Active"));
        Assert.NotNull(game.Find("ButtonSteps/UnActive"));
        Click("ButtonHint");

        Assert.True(game.Manager.isTipsShowed);
        Assert.Equal(purse, Purse);
        Assert.Empty(UserDataManager.MyTips);
    }

    [Fact]
    public void A_replay_starts_only_once_replays_are_bought()
    {
        SetPurse(coins: 0, crystals: 5);
        // A win has to be on record before there is anything to replay.
        game.Play(HeadlessWins.LongWay);
        game.Restart();
        // The win itself pays coins, so they are read here and must be unchanged after replays are
        // bought with the 5 crystals.
        int paidForTheWin = UserDataManager.MyCoins;

        Click("TipsBttn");
        Click("TipsPopup/ReplayBttn");
        Assert.False(game.Manager.isTipsShowed);

        Click("BuyReplaysBttn");
        Assert.Equal((paidForTheWin, 0), Purse);
        Assert.Null(game.Find("BuyReplaysPanel"));

        Click("TipsPopup/ReplayBttn");
        // The replay runs by itself until it brings up the win popup, by which time five steps
        // have been counted.
        game.TickUntil(() => game.GameScreen.IsWinPopupShown);
        Assert.Equal(5, game.Manager.GetSteps);
    }

    [Fact]
    public void Settings_are_stored_as_they_are_switched_and_the_pad_is_for_administrators()
    {
        // Kept so that the test asks only for a flip, whatever the setting was at the start.
        bool wasSkyPlain = UserDataManager.IsLowBackground;
        Click("SettingsBttn");
        Click("SoundBttn");
        Click("MusicBttn");
        Click("MusicBttn");
        Click("BackgroundBttn");

        // Read from the stored profile and not from UserDataManager, to show that the switches
        // were saved while the popup was still open. Sound was pressed once and music twice, so
        // only sound is off.
        var profile = new UserDataService().GetUserLevelData()!;
        Assert.Equal((true, false, !wasSkyPlain), (profile.SoundOff, profile.MusicOff, profile.LowBackground));
        Assert.Null(game.Find("ShareBttn"));

        Click("ControlsBttn");
        // For other players the controls button opens a progress message in place of the joystick.
        Click("InProgressPopup/OkBttn");
        Assert.Null(Scenes.Find<VirtualJoystick>());
        AppSettings.SetAdmin(true);
        Click("ControlsBttn");
        Assert.NotNull(Scenes.Find<VirtualJoystick>());

        Click("SettingsPopup/CloseBttn");
        Assert.Equal(0, game.Manager.PopUpStackCount);
    }

    [Fact]
    public void A_crystal_offer_fills_the_purse_and_closes()
    {
        SetPurse(coins: 0, crystals: 3);
        var popup = ShowcasePopupTemplate.Create();

        Click("Offer15/BuyBttn");

        Assert.Equal(((0, 18), false), (Purse, popup.Exists()));
    }

    [Fact]
    public void The_name_popup_stays_until_it_has_a_name()
    {
        List<string> names = [];
        var popup = LevelNamePopupTemplate.Create();
        popup.Init(names.Add);

        Click("SubmitBttn");
        game.TypeInto("NameInput", "Comet ");
        game.Press(Key.Enter);
        game.TickSeconds(0.2f);

        // The first submit calls back with an empty name and leaves the popup open. The second
        // passes on the typed name without its trailing space and closes it.
        Assert.Equal(["", "Comet"], names);
        Assert.False(popup.Exists());
    }

    /// <summary>
    /// Exactly three groups without a space are filled in, whatever their length; two groups, four
    /// groups or a space are not.
    /// </summary>
    [Theory]
    [InlineData(Code, Code)]
    [InlineData("a-b-c", "a-b-c")]
    [InlineData("a-b", "")]
    [InlineData("a-b-c-d", "")]
    [InlineData("a-b b-c", "")]
    public void A_code_on_the_clipboard_is_filled_in(string clipboard, string filled)
    {
        Platform.Clipboard.Text = clipboard;
        var popup = CodePopupTemplate.Create();
        popup.InitShareCode("", share: false, answers.Add);
        Assert.Equal(filled, popup.codeStringIF.Text);
        game.Press(Key.Control, Key.V);
        // Pasting by hand takes the clipboard as it is, even where it was not filled in, and
        // replaces a code already there instead of doubling it.
        Assert.Equal(clipboard, popup.codeStringIF.Text);

        Click("ActionBttn");
        Assert.Equal([true], answers);
        Assert.Equal(clipboard, Platform.Clipboard.Text);
    }

    /// <summary>Both faces draw a small l and a capital I as nearly the same bar, and a player types what they read.</summary>
    [Fact]
    public void A_code_draws_a_small_l_apart_from_a_capital_I_and_is_copied_and_sent_as_it_is()
    {
        const string lookalikes = "lIl1-O0o-xIlx";
        var shared = CodePopupTemplate.Create();
        shared.InitShareCode(lookalikes, share: true, answers.Add);
        AssertDrawnApart(shared.shareCodeStringIF.Field);
        Click("ActionBttn");
        Assert.Equal(lookalikes, Platform.Clipboard.Text);

        Platform.Clipboard.Text = "";
        var entry = CodePopupTemplate.Create();
        entry.InitShareCode("", share: false, answers.Add);
        game.Type(lookalikes);
        AssertDrawnApart(entry.codeStringIF);

        static void AssertDrawnApart(InputField field)
        {
            string drawn = field.TextLabel.Text!;
            Assert.Equal((lookalikes, lookalikes.Length), (field.Text, drawn.Length));
            Assert.NotEqual(drawn[0], drawn[1]);
            Assert.Equal(drawn[0], drawn[2]);
        }
    }

    [Fact]
    public void A_shared_code_is_copied_by_the_first_tap_and_by_the_button_and_cannot_be_edited()
    {
        var popup = CodePopupTemplate.Create();
        popup.InitShareCode(Code, share: true, answers.Add);
        Click("ShareCodeInput");
        Assert.Equal(Code, Platform.Clipboard.Text);

        game.Type("x");
        game.Press(Key.Backspace);
        Assert.Equal(Code, popup.shareCodeStringIF.Field.Text);

        Platform.Clipboard.Text = "other";
        // A second tap leaves the clipboard alone, so what the player has copied since is kept;
        // the button still copies the code.
        Click("ShareCodeInput");
        Assert.Equal("other", Platform.Clipboard.Text);
        Click("ActionBttn");
        Assert.Equal(Code, Platform.Clipboard.Text);
    }

    private static void SetPurse(int coins, int crystals)
    {
        // Emptying the purse first makes the sums exact, whatever the player held before.
        UserDataManager.RemoveMyCoins(UserDataManager.MyCoins);
        UserDataManager.RemoveMyCrystals(UserDataManager.MyCrystals);
        UserDataManager.AddMyCoins(coins);
        UserDataManager.AddMyCrystals(crystals);
    }

    /// <summary>
    /// Lets 0.3 seconds pass after the press, so that a popup can open or close before the next
    /// step.
    /// </summary>
    private void Click(string path)
    {
        game.Click(path);
        game.TickSeconds(0.3f);
    }
}
