namespace Tandor.Tools.Headless;

public partial class HeadlessGame
{
    /// <summary>Opens a level and plays a solution, resting that many seconds before each press.</summary>
    public PlayResult PlaySolution(PlumoLevel level, string moves, float pause)
    {
        OpenLevel(level);
        return PlaySolution(moves, pause);
    }

    /// <summary>Plays a solution of the level that is open, then watches until the last armed bomb has gone off.</summary>
    public PlayResult PlaySolution(string moves, float pause)
    {
        foreach (char move in moves.TakeWhile(_ => Settle()))
        {
            TickWhilePlaying(pause, () => false);
            if (Outcome == Outcome.Playing && Settle(quietTicks: 0))
                Press(MoveKeys[move]);
        }

        if (Settle())
            TickWhilePlaying(LongestMove, () => FiguresOf<Bomb>().TrueForAll(bomb => !bomb.IsTouched || bomb.IsDeleted));
        Play("");
        return PlayResult.Of(this);
    }
}
