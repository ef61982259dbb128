namespace Tandor.Tools.Headless;

public partial class HeadlessGame
{
    /// <summary>In a solution: wait until every armed bomb has gone off.</summary>
    public const char AwaitBombs = 'W';

    /// <summary>Opens a level and plays a solution, resting that many seconds before each press.</summary>
    public PlayResult PlaySolution(PlumoLevel level, string moves, float pause)
    {
        OpenLevel(level);
        return PlaySolution(moves, pause);
    }

    /// <summary>Plays a solution of the level that is open.</summary>
    public PlayResult PlaySolution(string moves, float pause)
    {
        foreach (char move in moves.TakeWhile(_ => Settle()))
        {
            if (move == AwaitBombs)
            {
                TickWhilePlaying(LongestMove, () => FiguresOf<Bomb>().TrueForAll(bomb => !bomb.IsTouched || bomb.IsDeleted));
                continue;
            }

            TickWhilePlaying(pause, () => false);
            if (Outcome == Outcome.Playing && Settle(quietTicks: 0))
                Press(MoveKeys[move]);
        }

        Play("");
        return PlayResult.Of(this);
    }
}
