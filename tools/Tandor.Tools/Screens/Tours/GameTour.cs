/*
 * Plays two levels, each in a game of its own, and saves the screen at set moments. Both walks
 * build a level from board text and wait until its background exists before they count seconds, so
 * that the curtain pictures don't depend on how long the background takes. The pack level then
 * goes on without a reset, so the pad and the popup are each added to the screen as it stands.
 */
using Tandor.Tools.Boards;

namespace Tandor.Tools.Screens;

/// <summary>The game screen: titles, a level in play with every goal, the pad, the loading popup, a player's level won.</summary>
public sealed class GameTour : IScreenTour
{
    private const string Board = """
        goals: exit bombs sensors crystals plagues ice
        origin: 1,1
        #  #  #  #  #  #  #  #  #  #  #  #  #
        #  P  .  *  .  .  7  .  .  S  .  T1 #
        #  .  .  .  .  .  .  .  .  .  .  .  #
        #  .  B  .  .  .  *  .  l> .  .  l< #
        #  .  .  .  I  .  L  .  .  .  #  .  #
        #  .  @  .  .  .  .  .  H  .  .  .  E
        #  .  .  .  .  V  .  .  .  .  .  .  #
        #  T1 .  .  x^ .  .  .  C  C  .  *  #
        #  #  #  #  #  #  #  #  #  #  #  #  #
        """;

    public void Walk(Shots shots)
    {
        WalkPackLevel(shots);
        WalkPlayersLevel(shots);
    }

    private static void WalkPlayersLevel(Shots shots)
    {
        using var game = shots.NewGame();
        // The slash stands for a line break, so this is an origin line and one row of board.
        var level = new BoardText("origin: 1,1 / # P . * . E").ToLevel();
        (level.Name, level.Author, level.PlumoPackId) = ("Long way round the nebula", "Zuzu", PlumoPack.UserLevelsId);

        game.LoadLevel(level);
        game.TickUntil(() => game.Manager.boardScript.isBackCreated);
        shots.Save(game, "GameCurtainsUserLevel", afterSeconds: 0.2f);

        game.Play("R");
        shots.Save(game, "GameWonUserLevel", afterSeconds: 3);
    }

    private static void WalkPackLevel(Shots shots)
    {
        using var game = shots.NewGame();
        var level = new BoardText(Board).ToLevel();
        level.SortNum = 7;

        game.LoadLevel(level);
        game.TickUntil(() => game.Manager.boardScript.isBackCreated);
        shots.Save(game, "GameCurtains", afterSeconds: 0.45f);

        // Restart ends the first run, so the picture called Game shows the board one move, R, into
        // the second.
        game.Play("DU");
        game.Restart();
        game.Play("R");
        shots.Save(game, "Game");

        game.GameScreen.ShowJoystick();
        shots.Save(game, nameof(VirtualJoystick));

        LoadPopupTemplate.Create();
        shots.Save(game, nameof(LoadPopup));
    }
}
