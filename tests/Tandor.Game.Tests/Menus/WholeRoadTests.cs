/*
 * Plays the whole first story pack by clicks and keys, collects its reward, returns to the menu,
 * and then starts a second game on the same server to find the progress again. WinAndGoOn wins one
 * level and carries the game to the next, so the levels must be visited in the order in which the
 * pack lists them. The totals noted at the end of the first run are the yardstick for the second.
 */
namespace Tandor.Game.Tests.Menus;

public sealed class WholeRoadTests
{
    [Fact]
    public void A_new_player_finishes_the_first_pack_gets_paid_and_finds_it_all_again_after_a_restart()
    {
        using var server = new HeadlessServer();
        PlumoPack first, second;
        int stars, coins;
        using (var game = server.NewGame())
        {
            game.OpenMenu();
            var story = LevelsManager.instance.GetLocalPacks(admin: false)
                .Where(pack => pack.StoryType == PlumoPack.StoryPackType).OrderBy(pack => pack.SortNum).ToList();
            (first, second) = (story[0], story[1]);
            // Taken before the first win, as the starting balance for the sum of coins below.
            int startCoins = UserDataManager.MyCoins;

            game.Click("PlayBttn");
            game.ArriveAt("PacksSelect");
            // The second pack's lock is checked now so that its absence after the restart means
            // something.
            Assert.True(game.Shows($"Pack_{second.PlumoPackId}/Lock"));
            game.Click($"Pack_{first.PlumoPackId}");
            game.Click("Level_01");
            game.ArriveAt("Game");
            foreach (var level in LevelsManager.instance.GetLocalLevels(first.PlumoPackId))
                WinAndGoOn(game, level);

            game.ArriveAt("WinPackScreen");
            game.Click("OkBttn");
            game.ArriveAt("LevelsSelect");
            game.Press(Key.Escape);
            game.ArriveAt("PacksSelect");
            game.Press(Key.Backspace);
            game.ArriveAt("MainMenu");

            (stars, coins) = (UserDataManager.MyStars, UserDataManager.MyCoins);
            Assert.True(stars >= 3 * LevelsManager.instance.GetLocalLevels(first.PlumoPackId).Count);
            // Each star brings one coin, and the pack's reward is added once.
            Assert.Equal(startCoins + stars + first.Rewards!.Coins, coins);
        }

        using var again = server.NewGame();
        again.OpenMenu();
        again.Click("PlayBttn");
        again.ArriveAt("PacksSelect");
        Assert.Equal($"{stars}", again.TextOf("TotalStars"));
        Assert.False(again.Shows($"Pack_{second.PlumoPackId}/Lock"));

        again.Click($"Pack_{first.PlumoPackId}");
        again.ArriveAt("LevelsSelect");
        var tiles = Scenes.FindAll<LevelButton>().ToList();
        Assert.NotEmpty(tiles);
        Assert.All(tiles, tile => Assert.Equal(LevelButtonState.ActivePassed, tile.bttnState));
        // The balance is read after the passed pack has been opened again, so a reward paid twice
        // would show here.
        Assert.Equal(coins, UserDataManager.MyCoins);
    }

    private static void WinAndGoOn(HeadlessGame game, PlumoLevel level)
    {
        // Fails at once if the game has moved to another level than the loop expects.
        Assert.Equal(level.LevelId, LevelsManager.instance.levelId);
        // The stored solution also holds steps that are not key presses; these are dropped, and
        // each press is passed on as the first letter of its direction.
        var presses = ModelHelpers.HintWayParser(level.LevelPassage).Where(step => step.Key);
        Assert.Equal(Outcome.Won, game.Play(string.Concat(presses.Select(step => step.Direction.ToString()[0]))));

        game.Click("WinLevelPopup/NextBttn");
        game.TickUntil(HasMovedOn, 30, "the next level or the pack's reward");

        bool HasMovedOn()
        {
            // A dialogue may open over the won board and hold up the change of level. It is closed
            // with Escape, but not while scenes are changing, and not once the next level is being
            // played.
            if (Scenes.IsLoaded(GameManager.DialoguesScene) && !Scenes.IsChanging && game.Outcome == Outcome.Won)
                game.Press(Key.Escape);
            // After the last level the scene itself changes; after any other the scene stays Game,
            // and a new level id together with a running game marks the arrival.
            return Scenes.Active.Name != "Game"
                || (LevelsManager.instance.levelId != level.LevelId && game.Outcome == Outcome.Playing);
        }
    }
}
