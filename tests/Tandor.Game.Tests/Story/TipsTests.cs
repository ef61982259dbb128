/*
 * Checks the help that a player can buy: hint markers, a solution laid out on the board, and
 * replays. The constructor plays Solution once to record its passage, stores that as the level's
 * answer for both steps and score, and only then opens the level. Coins and crystals are added so
 * that the purchases can be paid.
 */
namespace Tandor.Game.Tests.Story;

public sealed class TipsTests : IDisposable
{
    private const string Solution = "RDR";

    /// <summary>
    /// Right stops at (1, 2) before the wall and Down at (1, 1). The last Right is turned up at (4,
    /// 1) and right at (4, 4), enters the teleport at (6, 4), leaves it at (5, 0), and is turned up
    /// at (8, 0) to the exit at (8, 2).
    /// </summary>
    private static readonly string[] Board =
    [
        ". . . . F . T1 . .",
        ". . . . . . .  . .",
        "P . # . . . .  . E",
        ". . . . J . .  . .",
        ". # . . . T1 . . J",
    ];

    private readonly TestGame game;

    public TipsTests()
    {
        var level = TestGame.LevelOf(Board);
        level.LevelPassage = level.LevelPassageScores = PlayCommand.Play(level, Solution).Passage;
        // An entry holds kind, value, X and Y: "1,1,1,2" is an arrow to the right on (1, 2). The
        // value 12 has no picture, so its marker is expected with a null name.
        level.LevelHints = "1,1,1,2;2,3,3,2;5,7,4,3;5,12,5,3;4,0,6,2;";
        game = TestGame.OnLevel(level);
        UserDataManager.AddMyCoins(100);
        UserDataManager.AddMyCrystals(5);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_bought_hint_puts_its_markers_on_the_board()
    {
        int coins = UserDataManager.MyCoins;

        game.Tap("TipsBttn", "ButtonHint");

        Assert.Equal(coins - 20, UserDataManager.MyCoins);
        Assert.Equal(
            [(1, 2, "arrow", 270f), (3, 2, "red-arrow", 90f), (4, 3, "number-7", 0f), (5, 3, null, 0f), (6, 2, "cross", 0f)],
            Scenes.FindAll<BaseHint>().Select(hint => (hint, Picture: hint.Owner.GetBelow<SpriteRenderer>()!))
                .Select(marker => (marker.hint.GridX, marker.hint.GridY, NameOf(marker.Picture), marker.Picture.Owner.Rotation)));
    }

    [Theory]
    [InlineData("ButtonSteps")]
    [InlineData("ButtonScore")]
    public void A_bought_solution_can_be_followed_through_deflectors_and_a_teleport_to_the_win(string button)
    {
        int coins = UserDataManager.MyCoins;
        // A move made beforehand shows that buying the solution begins a new attempt from the
        // start.
        game.Play("R");
        game.Tap("TipsBttn", button);
        game.AwaitNextAttempt();
        Assert.Equal(coins - 100, UserDataManager.MyCoins);
        Assert.Equal(
            [
                "way-key", "way-key", "way-key", "way-corner", "way-corner",
                "way-portal-in", "way-portal-out", "way-corner", "way-finish",
            ],
            game.Manager.hintWay.Select(piece => NameOf(piece.picture)).Where(name => name != "way-step"));

        for (int move = 0; move < Solution.Length; move++)
        {
            // Just one key piece may lie on the hero's cell. Its side, counted clockwise from up,
            // picks the letter to play.
            var prompt = Assert.Single(Scenes.FindAll<HintWay>(), piece => piece.IsKey && piece.Position == game.Hero.Cell);
            game.Play("URDL"[prompt.Direction.Side].ToString());
        }

        Assert.Equal(Outcome.Won, game.Outcome);
        Assert.Empty(Scenes.FindAll<HintWay>());
    }

    [Fact]
    public void A_stored_replay_reaches_the_same_score_and_steps()
    {
        game.Play("RD.R");
        var won = (game.Manager.GetScore, game.Manager.GetSteps);
        game.Tap("MenuPanel/ReplayBttn");
        game.AwaitNextAttempt();

        // The path names the popup, since the menu has a ReplayBttn of its own that only restarts.
        game.Tap("TipsBttn", "BuyReplaysBttn", "TipsPopup/ReplayBttn");
        game.TickUntil(() => game.Outcome == Outcome.Won);
        game.TickSeconds(1);

        Assert.Equal(won, (game.Manager.GetScore, game.Manager.GetSteps));
    }

    [Fact]
    public void A_replay_taken_away_before_its_first_step_never_starts()
    {
        game.Play("RD");
        game.Restart();

        // The unfinished attempt has left a replay to start from. Opening the popup at once must
        // cancel it, so after two seconds no step has been made.
        game.Manager.Replay(UserDataManager.GetMyReplays(LevelsManager.instance.levelId!)[0]);
        game.Tap("TipsBttn");
        game.TickSeconds(2);

        Assert.Equal(0, game.Manager.GetSteps);
    }

    /// <summary>
    /// Cuts the folder from the sprite's name and gives null for a marker without a sprite.
    /// </summary>
    private static string? NameOf(SpriteRenderer picture) => picture.Sprite?.Name["Hints/".Length..];
}
