/*
 * Drives the game screen through a simulated TestGame: each test opens a small text board, plays
 * moves, clicks or lets simulated seconds pass, then reads the screen, the manager or the stored
 * user data. Much of the state checked here sits behind statics such as LevelsManager.instance,
 * UserDataManager and Scenes, so a game has to be created before a test touches them. The order of
 * calls matters too: a pack is chosen before its board is opened, and permissions and ad results
 * are set before the action that uses them.
 */
namespace Tandor.Game.Tests.Core;

public sealed class GameSceneTests
{
    /// <summary>
    /// The hero starts at x 1 and the wall at 4 stops a slide right at 3. The exit at 5 lies behind
    /// that wall, so a single "R" makes a step without winning.
    /// </summary>
    private const string Board = "# P . . # E";

    /// <summary>
    /// The title depends on three fields: a sort number of 4 gives "LEVEL 4", 0 gives "TEST LEVEL",
    /// and in the user levels pack the level's name and author replace the number.
    /// </summary>
    [Theory]
    [InlineData(4, null, 0, "LEVEL 4")]
    [InlineData(0, null, 0, "TEST LEVEL")]
    [InlineData(4, "Zuzu", PlumoPack.UserLevelsId, "board\nby Zuzu")]
    public void The_curtains_name_the_level_and_then_open(int sortNum, string? author, int packId, string title)
    {
        using var game = new TestGame();
        var level = TestGame.LevelOf(Board);
        (level.SortNum, level.Author, level.PlumoPackId) = (sortNum, author, packId);

        game.LoadLevel(level);
        Assert.Contains(title, game.ShownTexts());

        // The dot steers nobody; it only lets the scene run on until the curtains have opened and
        // taken the title with them.
        game.Play(".");
        Assert.DoesNotContain(title, game.ShownTexts());
    }

    [Fact]
    public void The_replay_button_after_a_win_uncovers_the_board_again()
    {
        using var game = TestGame.OnBoard("P . E");
        game.Play("R");
        game.TickSeconds(3);
        Assert.True(game.GameScreen.curtainsA.IsIn("Closing"));

        game.Click("MenuPanel/ReplayBttn");
        game.TickSeconds(1);

        // An open curtain alone is not enough: the black layer of the level end must be gone as
        // well, and a second win proves that the board takes input again.
        Assert.True(game.GameScreen.curtainsA.IsIn("Open"));
        Assert.Null(Scenes.Find("LevelEndBlack"));
        Assert.Equal(Outcome.Won, game.Play("R"));
    }

    /// <summary>
    /// A blocked menu stops both the restart and the way out, while a blocked back button stops
    /// only the way out. The first row shows that both work when nothing is blocked.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, false)]
    public void Blocks_switch_the_shortcuts_off(bool blocksMenu, bool blocksBack, bool restarts, bool leaves)
    {
        using var game = TestGame.OnBoard(Board);
        game.Play("R");
        if (blocksMenu)
            game.GameScreen.BlockMenu();

        game.Restart();
        // The "R" before made one step, so a count of zero can only come from a restart that
        // really ran.
        Assert.Equal(restarts, game.Manager.GetSteps == 0);

        // Not before the restart, which lifts the block.
        if (blocksBack)
            game.GameScreen.BlockBackBttn();
        game.Press(Key.Backspace);
        game.TickSeconds(2);
        Assert.Equal(leaves, Scenes.Active.Name != "Game");
    }

    /// <summary>
    /// A flash needs an early pack, a move in each attempt and a non-zero seconds part of the time.
    /// Waiting 60 seconds leaves 0 within the minute, so that row ends like the one with no wait.
    /// </summary>
    [Theory]
    [InlineData(GameScene.FreeHintsPack, "R", 7, true)]
    [InlineData(GameScene.SecondNudgedPack, "R", 7, true)]
    [InlineData(GameScene.FreeHintsPack, "", 7, false)] // an attempt without a move is no failure
    [InlineData(GameScene.FreeHintsPack, "R", 0, false)]
    [InlineData(GameScene.FreeHintsPack, "R", 60, false)] // only the seconds within the minute count
    [InlineData("another pack", "R", 7, false)]
    public void Four_failures_in_an_early_pack_make_the_tips_button_flash(string pack, string moves, int wait, bool flashes)
    {
        using var game = new TestGame();
        LevelsManager.instance.SetPack(1, pack);
        game.OpenBoard(Board);
        game.TickSeconds(wait);

        for (int failure = 0; failure < 4; failure++)
        {
            // Checked before each of the four failures, so a flash that came after one, two or
            // three of them would fail here.
            Assert.False(game.GameScreen.IsTipsBttnFlashing);
            game.Play(moves);
            game.Restart();
        }

        Assert.Equal(flashes, game.Find("TipsBttn/Flash") != null);
    }

    [Fact]
    public void The_nudge_leads_first_to_the_hint_and_then_to_the_solution()
    {
        using var game = new TestGame();
        LevelsManager.instance.SetPack(1, GameScene.FreeHintsPack);
        game.OpenBoard("# P . # E");
        // The seconds part of the time must not be zero when the failures are counted, or the
        // button would not flash.
        game.TickSeconds(10);

        FailFourTimesAndOpenTips(hintPulses: true);
        game.Click("ButtonHint");
        game.TickSeconds(1);
        // Opening the hint answers the nudge, so the flash must be off before the second round
        // begins.
        Assert.False(game.GameScreen.IsTipsBttnFlashing);

        game.Manager.RemoveTips();
        FailFourTimesAndOpenTips(hintPulses: false);

        // Exactly one of the two buttons in the popup may pulse: the hint in the first round, the
        // steps in the second.
        void FailFourTimesAndOpenTips(bool hintPulses)
        {
            for (int failure = 0; failure < 4; failure++)
            {
                game.Play("R");
                game.Restart();
            }

            game.Click("TipsBttn");
            game.TickSeconds(1);
            var popup = Scenes.Find<TipsPopup>()!;
            Assert.Equal(hintPulses, popup.buttonHintPulseAnimator.Owner.IsShown);
            Assert.Equal(!hintPulses, popup.buttonStepsPulseAnimator.Owner.IsShown);
        }
    }

    [Fact]
    public void Only_time_in_focus_counts_as_played()
    {
        using var game = TestGame.OnBoard(Board);

        game.Run.HasFocus = false;
        game.TickSeconds(70);
        game.Run.HasFocus = true;
        game.TickSeconds(70);
        // Adding zero reads the total without changing it. The 70 seconds without focus count for
        // nothing, and of the 70 with focus only the full minute has been booked so far.
        Assert.Equal(60, UserDataManager.AddGamePlayedSeconds(0));

        game.Press(Key.Escape);
        game.TickUntil(() => Scenes.Active.Name != "Game");
        // Leaving the scene books the remaining 10 seconds as well, and the second or two that the
        // way out takes comes on top.
        Assert.InRange(UserDataManager.AddGamePlayedSeconds(0), 71, 72);
    }

    [Theory]
    [InlineData(AdResult.Failed)]
    [InlineData(AdResult.Skipped)]
    [InlineData(AdResult.Finished)]
    public void An_advertisement_at_a_restart_clears_the_account_and_frees_the_hero_however_it_ends(AdResult result)
    {
        using var game = TestGame.OnBoard(Board);
        var ads = (MemoryVideoAds)game.Run.Platform.VideoAds;
        ads.Result = result;
        // This much played time makes the advertisement due at the next restart.
        UserDataManager.AddGamePlayedSeconds(1200);

        game.Restart();
        game.Play("R");

        Assert.Equal(["video"], ads.Shown);
        // The account is back at zero, and the hero has slid from 1 to 3, so no hold from the
        // advertisement is left on him.
        Assert.Equal((0, 3), (UserDataManager.AddGamePlayedSeconds(0), game.Hero.GridX));
    }

    /// <summary>
    /// Only a granted permission with room in the gallery stores a picture. A full gallery and a
    /// missing permission each get their own message and store nothing.
    /// </summary>
    [Theory]
    [InlineData(GalleryPermission.Granted, false, "pu_imageSaved", 1)]
    [InlineData(GalleryPermission.Granted, true, "pu_imageNotSaved", 0)]
    [InlineData(GalleryPermission.ShouldAsk, false, "pu_nopermissions", 0)]
    [InlineData(GalleryPermission.Denied, false, "pu_nopermissions", 0)]
    public void A_capture_says_truly_whether_it_was_saved(GalleryPermission permission, bool isFull, string message, int saved)
    {
        using var game = TestGame.OnBoard(Board);
        game.Resize(160, 90);
        var gallery = (MemoryGallery)Platform.Gallery;
        (gallery.Permission, gallery.IsFull) = (permission, isFull);

        game.GameScreen.Capture();
        game.TickSeconds(0.5f);

        Assert.Contains(LocalizationManager.GetText(message), game.ShownTexts());
        Assert.Equal(saved, gallery.Saved.Count);
        // The board must be fully visible again after the capture, whether or not the picture was
        // saved.
        Assert.Equal(1, game.Manager.boardScript.boardHolder!.Opacity);
    }

    [Fact]
    public void The_pad_moves_the_hero_until_it_is_put_away()
    {
        using var game = TestGame.OnBoard(Board);
        // ShowJoystick is a toggle: this call brings the pad up and the second one below removes
        // it from the scene.
        game.GameScreen.ShowJoystick();
        game.Tick();

        game.ClickAt(game.Find("VirtualJoystick/right")!.Rect.OnScreen.Center);
        game.Settle();
        game.GameScreen.ShowJoystick();

        Assert.Equal(3, game.Hero.GridX);
        Assert.Null(game.Find("VirtualJoystick"));
    }

    [Fact]
    public void The_first_purse_panel_is_the_registered_one_and_follows_the_purse()
    {
        using var game = TestGame.OnBoard(Board);
        var first = CoinsPanelTemplate.Create(game.GameScreen.Canvas);
        // The second panel must not take over CoinsPanel.instance; otherwise the reload below
        // would refresh that one and leave the first with the old sum.
        CoinsPanelTemplate.Create(game.GameScreen.Canvas);
        int coins = UserDataManager.MyCoins;

        UserDataManager.AddMyCoins(7);
        CoinsPanel.instance!.ReLoadData();

        Assert.Equal($"{coins + 7}", first.coinsText.Text);
    }
}
