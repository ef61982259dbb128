/*
 * Plays small levels to a win in a headless game and checks what the level-complete popup shows,
 * saves, pays and leads to. A test opens a pack, a community level or a test play, wins through
 * Win or Watch, and then reads the popup's texts, the saved row and the coins. Both helpers let
 * three seconds pass after the win, so that stars, sounds and coins have played out before
 * anything is read. User data, levels and scenes are reached through static members, so each test
 * gets a TestGame of its own, disposed at the end.
 */
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Results;

public sealed class WinLevelPopupTests : IDisposable
{
    private readonly TestGame game = new();

    /// <summary>
    /// Looked up again at each use, so after a restart it gives the popup of the current win. Use
    /// it after a win: without a popup in the scene it is null, and the caller fails.
    /// </summary>
    private static WinLevelPopup Popup => Scenes.Find<WinLevelPopup>()!;

    /// <summary>
    /// Rated afresh from the saved row, not taken from the popup, so it shows what would survive
    /// the popup.
    /// </summary>
    private static StarRating SavedStars => StarRating.Of(UserDataManager.GetUserLevelData("small-1"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_new_star_pays_one_coin_and_a_worse_run_takes_nothing_away()
    {
        game.OpenSmallPack();
        int coins = UserDataManager.MyCoins;

        Win(HeadlessWins.LongWay);
        // The long way takes 5 steps and earns 3 + 3 + 1 = 7 stars, hence 7 coins.
        Assert.Equal((new StarRating(3, 3, 1), coins + 7), (SavedStars, UserDataManager.MyCoins));
        Assert.Equal((0, 7), LitStars());
        Assert.Contains("Level 1 completed", game.ShownTexts());

        game.Restart();
        Win(HeadlessWins.ShortWay);
        // One step instead of five lifts the steps from one star to three. Just those two stars
        // are new, so the coins go from 7 to 9.
        Assert.Equal((new StarRating(3, 3, 3), coins + 9), (SavedStars, UserDataManager.MyCoins));
        Assert.Equal((7, 2), LitStars());
        Assert.Equal(("1", "Best: 1", "4 fewer than before"), TextsOf(Popup.padSteps));

        game.Restart();
        Win(HeadlessWins.LongWay);
        // The worse third run keeps the saved stars and the coins. The popup shows its 5 steps
        // beside the best of 1, and the line about a gain stays empty.
        Assert.Equal((new StarRating(3, 3, 3), coins + 9), (SavedStars, UserDataManager.MyCoins));
        Assert.Equal((9, 0), LitStars());
        Assert.Equal(("5", "Best: 1", ""), TextsOf(Popup.padSteps));
        Assert.Equal("Completed3", Path.GetFileName(SoundManager.Instance!.SourceOf(SoundChannel.Third).Clip?.Name));
    }

    [Fact]
    public void Only_the_new_stars_ring_one_after_another_and_each_coin_lands_a_second_later()
    {
        game.OpenSmallPack();
        Win(HeadlessWins.LongWay);
        game.Restart();

        // Play is called directly because Win would let three seconds pass, and the sounds would
        // have started before anyone listened.
        Assert.Equal(Outcome.Won, game.Play(HeadlessWins.ShortWay));
        var heard = SoundsStarted(seconds: 4, SoundChannel.First, SoundChannel.Second);

        // Ticks are counted from the first sound, so the test does not depend on how long the
        // popup takes to appear. The second star rings 9 ticks after the first, and each coin
        // follows its star by 60: 0 + 60 and 9 + 60.
        int first = heard[0].Tick;
        Assert.Equal(
            [("star2", 0), ("star3", 9), ("coin-collect", 60), ("coin-collect", 69)],
            heard.Select(sound => (sound.Name, sound.Tick - first)));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // not among the pack's published levels
    public void A_level_without_stars_is_saved_but_not_paid(bool hasStars, bool isPublished)
    {
        // Each row switches off one of the two conditions, so either one alone must be enough to
        // stop stars and coins.
        game.OpenSmallPack(change: level => (level.IsLevelHasStars, level.IsPublished) = (hasStars, isPublished));
        int coins = UserDataManager.MyCoins;

        Win(HeadlessWins.ShortWay);

        // The result is still stored, with the single step of the short way, although it rates as
        // no stars.
        Assert.Equal(1, UserDataManager.GetUserLevelData("small-1")?.StepsInt);
        Assert.Equal((0, coins), (SavedStars.Total, UserDataManager.MyCoins));
        Assert.Null(game.Find("WinLevelPopup/Star1"));
        Assert.Equal("1 sec", Popup.padTime.scoreText.Text);
    }

    /// <param name="before">The earlier win's time. This win takes a fraction of a second, which shows as 1 sec.</param>
    [Theory]
    [InlineData(1.383f, "")] // shown as 1 sec too
    [InlineData(0.45f, "")]
    [InlineData(2.5f, "1 sec faster than before")] // shown as 2 sec
    [InlineData(3.7f, "3 sec faster than before")]
    public void A_time_is_faster_by_the_difference_of_the_times_shown(float before, string faster)
    {
        var pack = game.OpenSmallPack();
        // Stands in for an earlier win, so that its time can be chosen exactly. The difference is
        // taken between rounded times: 2.5 shows as 2 and gives 2 - 1 = 1, while 3.7 shows as 4
        // and gives 4 - 1 = 3. A difference of zero leaves the line empty, even where this win is
        // faster by a fraction.
        UserDataManager.SaveMyData("small-1", pack.PackId, 50, before, 9, 1, 1, 1);

        Win(HeadlessWins.ShortWay);

        Assert.Equal(("1 sec", "Best: 1 sec", faster), TextsOf(Popup.padTime));
    }

    /// <param name="keys">U and R are arrows, S is Space, E is Enter, and a dot lets 0.3 s pass.</param>
    [Theory]
    [InlineData("S", true)]
    [InlineData("ES", true)]
    [InlineData("U.U", true)]
    [InlineData("URR", true)]
    [InlineData("U..U", false)]
    [InlineData("U.R.R", false)] // the half second runs from the first arrow
    [InlineData("UR", false)]
    public void Keys_lead_to_the_next_level_once(string keys, bool goesOn)
    {
        // Three levels are needed to prove the "once": if the keys counted twice, the game would
        // end up on small-3 and not on small-2.
        game.OpenSmallPack(levels: 3);
        Win(HeadlessWins.ShortWay);

        foreach (char key in keys)
        {
            if (key == '.')
                game.TickSeconds(0.3f);
            else
                game.Press(key switch { 'U' => Key.Up, 'R' => Key.Right, 'S' => Key.Space, _ => Key.Enter });
        }

        // Leaves time for a change of level to finish, and gives the rows that should stay a fair
        // chance to go wrong.
        game.TickSeconds(3);
        Assert.Equal(goesOn ? "small-2" : "small-1", LevelsManager.instance.levelId);
        Assert.Equal(!goesOn, game.GameScreen.IsWinPopupShown);
    }

    [Fact]
    public void Unpaid_rewards_block_the_menu_and_come_before_the_next_level()
    {
        var pack = game.OpenSmallPack();
        // With small-2 already solved, winning small-1 completes the pack while its rewards are
        // still unpaid.
        UserDataManager.SaveMyData("small-2", pack.PackId, 1, 1, 1, 0, 0, 0);
        Win(HeadlessWins.ShortWay);
        Assert.True(game.GameScreen.menuIsBlocked);

        game.Click("NextBttn");
        game.TickSeconds(2);

        Assert.Equal(nameof(WinPackScreen), Scenes.Active.Name);
        // The board must be gone once the ceremony is the active scene.
        Assert.Null(GameManager.instance);

        game.Click("WinPackScreen/OkBttn");
        game.TickUntil(() => Scenes.Active.Name == "LevelsSelect");
    }

    [Theory]
    [InlineData(false, "LevelsSelect")]
    [InlineData(true, nameof(WinPackScreen))] // although its rewards were paid long ago
    public void The_last_level_leads_to_the_ceremony_only_in_a_passed_pack(bool isPassed, string scene)
    {
        var pack = game.OpenSmallPack();
        // In the row that is not passed, nothing is saved beforehand, so the win of the last level
        // leaves earlier ones unsolved.
        foreach (var level in isPassed ? pack.Levels! : [])
            UserDataManager.SaveMyData(level.LevelId, pack.PackId, 1, 1, 1, 0, 0, 0);
        // Marks the rewards as paid in both rows, so the scene that follows depends on whether the
        // pack is passed and not on a pending payment.
        UserDataManager.GetIfPackPassed(pack.PackId, setRewardsPaid: true);
        game.OpenLevel(pack.Levels!.Last());
        Win(HeadlessWins.ShortWay);

        game.Click("NextBttn");
        game.TickSeconds(2);

        Assert.Equal(scene, Scenes.Active.Name);
    }

    [Theory]
    [InlineData("b", "c")]
    [InlineData("unlisted", "a")]
    public void A_community_level_leads_to_the_next_of_its_list(string played, string next)
    {
        List<PlumoLevel> levels = [.. new[] { "unlisted", "a", "b", "c" }.Select(HeadlessWins.SmallLevel)];
        levels.ForEach(level => (level.PlumoPackId, level.Name, level.Author) = (PlumoPack.UserLevelsId, "Comet", "Zuzu"));
        // All four levels are stored, but the first is left out of the user's list below. From "b"
        // the way leads to its neighbour "c"; "unlisted" has no place in the list, so it leads to
        // the first entry, "a".
        LevelsManager.instance.SaveLevels(levels);
        UserLevels.AddUserLevels(levels.Skip(1));
        game.OpenLevel(levels.Single(level => level.LevelId == played));
        Win(HeadlessWins.ShortWay);
        Assert.Equal("Comet\nby Zuzu", Popup.levelCompletedText.Text);

        game.Click("NextBttn");
        game.TickSeconds(2);

        Assert.Equal(next, LevelsManager.instance.levelId);
    }

    [Fact]
    public void A_clicked_star_tells_its_threshold_until_the_pointer_has_been_away_for_a_while()
    {
        // A best time of 10 gives limits of 25, 15 and 11 seconds for one, two and three stars, so
        // the second star tells 15 and the first tells 25.
        game.OpenSmallPack(change: level => level.BestTime = 10);
        Win(HeadlessWins.ShortWay);
        var popover = Popup.padTime.popoverScore;

        game.Click("TimePad/Star2");
        // The pointer still rests on the star, so even five seconds do not close the popover.
        game.TickSeconds(5);
        Assert.Equal(("15", true), (popover.ScoresText.Text, popover.time.IsShown));

        game.MovePointer(Vector2.One);
        // Three seconds away are too short to close it, and the next click starts the wait anew.
        // That is why it is still open after another three, although the pointer has been away for
        // six in total.
        game.TickSeconds(3);
        game.Click("TimePad/Star1");
        game.MovePointer(Vector2.One);
        game.TickSeconds(3);
        Assert.Equal(("25", true), (popover.ScoresText.Text, popover.Owner.IsShown));

        // Now 3 + 1.2 = 4.2 seconds have passed since the pointer last left, which is long enough.
        game.TickSeconds(1.2f);
        Assert.False(popover.Owner.IsShown);
    }

    [Theory]
    [InlineData(Language.English, "4 fewer than before")]
    [InlineData(Language.Russian, "на 4 меньше прежнего")]
    public void A_better_run_puts_its_gain_where_the_language_places_a_number(Language language, string fewer)
    {
        // Set before the pack is opened, so the popup is built in the language under test.
        UserDataManager.SetLanguage((int)language);
        game.OpenSmallPack();
        Win(HeadlessWins.LongWay);
        game.Restart();

        Win(HeadlessWins.ShortWay);

        Assert.Equal(fewer, Popup.padSteps.betterResultText.Text);
    }

    [Fact]
    public void A_players_test_play_keeps_its_best_tries_as_targets_and_saves_no_result()
    {
        game.OpenTestPlay();
        Win(HeadlessWins.ShortWay);
        // Kept from the one-step run, to compare with what the level holds after a longer run has
        // followed.
        string? shortPassage = game.Manager.PlayerProgressPassage;
        game.Press(Key.Space);
        game.Click("MenuPanel/ReplayBttn");
        game.TickSeconds(1);
        Win(HeadlessWins.LongWay);

        // Results of a test play go to the level being edited and not to the test level's own id,
        // which must have no saved row. The steps and the passage come from the first, shorter
        // run; the score is the highest of both.
        var edited = LevelsManager.instance.GetLocalLevel(LevelsManager.instance.editLevelId)!;
        Assert.Equal((1, shortPassage), (edited.BestSteps, edited.LevelPassage));
        Assert.Equal(game.Manager.scoresList.Max(), edited.BestScore);
        Assert.Equal((WinPopupState.UserTestState, 1), (Popup.winPopupState, game.Manager.PopUpStackCount));
        Assert.Null(UserDataManager.GetUserLevelData(PlumoLevel.TestLevelId));
    }

    [Fact]
    public void A_replay_shows_its_win_and_neither_saves_nor_pays()
    {
        game.OpenSmallPack();
        int coins = UserDataManager.MyCoins;

        // Recorded before the level was reworked: it wins the board as it is now, which the player never solved.
        UserDataManager.SaveProgressPassage([new UserReplayStep { LevelId = "small-1", Time = 0.2f, direction = Direction.Right }]);
        Watch(UserDataManager.GetMyReplays("small-1")[0]);
        // Watching a win of an unsolved level leaves it unsolved: no row, no coins and no new
        // star, and the best shown is 0.
        Assert.Null(UserDataManager.GetUserLevelData("small-1"));
        Assert.Equal((coins, 0), (UserDataManager.MyCoins, LitStars().New));
        Assert.Equal(("1", "Best: 0", ""), TextsOf(Popup.padSteps));

        // A replay runs faster than it was recorded, so it would beat the time of the very run that it shows.
        game.Restart();
        Win("U.D.U.D.R");
        var won = Results();
        coins = UserDataManager.MyCoins;
        Watch(UserDataManager.GetMyReplays("small-1")[0]);
        Assert.Equal((won, coins), (Results(), UserDataManager.MyCoins));
        // The two are the replay saved by hand and the one recorded by the real win. Watching them
        // has added none.
        Assert.Equal(2, UserDataManager.GetMyReplays("small-1").Count);
        Assert.Equal("", Popup.padTime.betterResultText.Text);

        // A missing row gives the default tuple, so two calls compare equal if neither finds a
        // result.
        static (int?, float?, int?, int) Results() => UserDataManager.GetUserLevelData("small-1") is { } row
            ? (row.ScoreInt, row.TimeFloat, row.StepsInt, StarRating.Of(row).Total)
            : default;
    }

    [Fact]
    public void A_replay_in_a_test_play_sets_no_targets_of_the_level_being_made()
    {
        game.OpenTestPlay();
        Win(HeadlessWins.LongWay);

        // Test plays keep their replays under one id, so this one may come from another level.
        UserDataManager.SaveProgressPassage(
            [new UserReplayStep { LevelId = PlumoLevel.TestLevelId, Time = 0.2f, direction = Direction.Right }]);
        Watch(UserDataManager.GetMyReplays(PlumoLevel.TestLevelId)[0]);

        var edited = LevelsManager.instance.GetLocalLevel(LevelsManager.instance.editLevelId)!;
        // The long way took 5 steps and the replay takes one. Had the replay counted, the level's
        // target or the session's list of steps would hold 1.
        Assert.Equal((5, 5), (edited.BestSteps, game.Manager.stepsList.Min()));
    }

    /// <summary>
    /// In the order of value, best value and gain over the best; the last is empty when there is no
    /// gain.
    /// </summary>
    private static (string, string, string) TextsOf(WinLevelPad pad) =>
        (pad.scoreText.Text, pad.bestScoreText.Text, pad.betterResultText.Text);

    /// <summary>
    /// Counts over the slots of score, time and steps together, so the two numbers add up to at
    /// most nine. Saved stars were earned before this win, new ones by it.
    /// </summary>
    private static (int Saved, int New) LitStars()
    {
        var slots = Popup.Owner.GetAllBelow<StarSlot>();
        return (slots.Count(slot => slot.savedStar.IsShown), slots.Count(slot => slot.newStar.IsShown));
    }

    /// <summary>The sounds that begin on those channels, with the tick of each.</summary>
    private List<(string? Name, int Tick)> SoundsStarted(float seconds, params SoundChannel[] channels)
    {
        var heard = new List<(string?, int)>();
        // Remembers the clip that each channel already holds, so a sound left over from earlier is
        // not taken for a new one.
        var playing = channels.Select(channel => (Clip: SoundManager.Instance!.SourceOf(channel).Clip, Position: 0f)).ToArray();
        for (int tick = 0; tick < Time.ToTicks(seconds); tick++)
        {
            game.Tick();
            foreach (var (index, channel) in channels.Index())
            {
                var source = SoundManager.Instance!.SourceOf(channel);
                // A start shows as another clip or as a position that has jumped back. The second
                // test is what catches the same clip played twice in a row, such as two coins on
                // one channel.
                if (source.IsPlaying && (source.Clip != playing[index].Clip || source.Position < playing[index].Position))
                    heard.Add((source.Clip?.Name, tick));
                // Updated on every tick, also while the channel is silent, since the next
                // comparison needs the state of the tick just before.
                playing[index] = (source.Clip, source.Position);
            }
        }

        return heard;
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_rays_of_a_win_fade_out_a_margin_under_the_top_of_the_screen(int width, int height)
    {
        game.Resize(width, height);
        game.OpenSmallPack();
        Win(HeadlessWins.LongWay);

        var rays = Popup.Owner.Find("Hero")!.Find("Rays")!.Rect.OnScreen;
        // Height is measured upwards from the bottom of the screen. The rays count as visible up
        // to three quarters of the way from their centre to their upper edge.
        float seen = rays.Center.Y + 0.75f * rays.Height / 2;
        // The margin is in canvas units and must be scaled to pixels before it is taken from the
        // screen's height; one pixel is allowed for rounding.
        Assert.InRange(seen, 0, Screen.Height - Theme.Margin * Canvas.PixelsPerUnit + 1);
        // Keeps the limit above from being met by shrinking: the rays must stay at least twice as
        // high as the hero.
        Assert.InRange(rays.Height, 2 * Popup.Owner.Find("Hero")!.Rect.OnScreen.Height, float.MaxValue);
    }

    /// <summary>Plays a replay as its button in the tips popup does, and waits for the level-complete popup.</summary>
    private void Watch(UserReplay replay)
    {
        game.Manager.Replay(replay);
        game.TickUntil(() => game.GameScreen.IsWinPopupShown);
        game.TickSeconds(3);
    }

    /// <summary>
    /// Fails at once if the moves do not win, so that later checks on the popup do not fail for a
    /// misleading reason.
    /// </summary>
    private void Win(string moves)
    {
        Assert.Equal(Outcome.Won, game.Play(moves));
        game.TickSeconds(3);
    }
}
