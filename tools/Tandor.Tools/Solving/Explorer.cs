using Tandor.Tools.Headless;

namespace Tandor.Tools.Solving;

/// <summary>
/// Tries moves on a board of its own. Fuses stand still here until the move that waits for them,
/// which makes a position independent of the player's pace.
/// </summary>
internal sealed class Explorer : IDisposable
{
    private const int LongestMoveTicks = 15 * Time.TicksPerSecond;
    private const int EndlessFuse = 1000;
    private const int LongestDetour = 5;

    private readonly BareBoard board;
    private readonly int placedCount;
    private readonly int quietTicks;
    private readonly List<(int X, int Y)> cells = [];
    private Position? current;

    public Explorer(PlumoLevel level)
    {
        board = new BareBoard(level);
        placedCount = Game.figures.Count;

        // Beams answer a blast or a turnstile some ticks late.
        quietTicks = Game.GetFiguresByType(FigureTypes.Laser).Count > 0 ? 10 : 2;
    }

    public ulong Key => BoardKey.Of(Game.figures, placedCount);

    public bool IsTicking => ArmedBombs.Any();

    private GameManager Game => board.Manager;

    private IEnumerable<Bomb> ArmedBombs =>
        Game.GetFiguresByType<Bomb>(FigureTypes.Bomb).Where(bomb => bomb is { IsTouched: true, IsDeleted: false });

    private int FigurePoints =>
        Game.GetScore - Game.tails.Sum(tail => Tail.NewCellScore - (tail.IsSecond ? Tail.SecondPassCost : 0));

    /// <summary>Null for a press that counts no step: it does nothing, or nothing that a drawn solution could show.</summary>
    /// <param name="identify">Gives the position that this explorer's board is in.</param>
    public Position.Move? Try(Position from, char letter, Func<Position> identify)
    {
        GoTo(from);
        var (steps, points) = (Game.GetSteps, FigurePoints);
        bool rests = Play(letter);
        if (letter != HeadlessGame.AwaitBombs && Game.GetSteps == steps && rests)
        {
            current = from.IsTicking ? null : from;
            return null;
        }

        current = rests ? identify() : null;
        var outcome = Game.IsLevelComplete ? Outcome.Won : Game.IsPlumoDead ? Outcome.Dead : Outcome.Playing;
        return new(letter, outcome, current, FigurePoints - points, [.. cells]);
    }

    public void Dispose() => board.Dispose();

    /// <summary>A few known moves are much cheaper than building the board again.</summary>
    private static string? Detour(Position? from, Position to, int mostMoves)
    {
        if (from == to)
            return "";

        for (int i = 0; mostMoves > 0 && i < from?.Exits.Length; i++)
        {
            if (from.Exits[i] is { } move && Detour(move.To, to, mostMoves - 1) is { } rest)
                return move.Letter + rest;
        }

        return null;
    }

    private void GoTo(Position position)
    {
        string? moves = null;
        for (int length = 0; moves == null && length <= LongestDetour; length++)
            moves = Detour(current, position, length);
        if (moves == null)
            board.Rebuild();

        foreach (char letter in moves ?? position.Path)
            Play(letter);
    }

    /// <summary>Whether the hero came to rest with the attempt still going.</summary>
    private bool Play(char letter)
    {
        bool awaitsBombs = letter == HeadlessGame.AwaitBombs;
        foreach (var bomb in Game.GetFiguresByType<Bomb>(FigureTypes.Bomb))
            bomb.TimerCounter = awaitsBombs && bomb.IsTouched ? 0 : EndlessFuse;

        var hero = board.Hero;
        if (!awaitsBombs)
            hero.Replay(new UserReplay { UserReplayStep = [new() { direction = Directions.OfSide(Position.Moves.IndexOf(letter)) }] });

        cells.Clear();
        for (int tick = 0, quiet = 0; tick < LongestMoveTicks && Game is { IsLevelComplete: false, IsPlumoDead: false }; tick++)
        {
            var (cell, wasHeld) = (hero.Cell, Game.IsPlumoPaused);
            board.Tick();

            // A jump between teleports leaves no trail.
            if (hero.Cell != cell && !(wasHeld && Game.IsPlumoPaused))
                cells.Add((hero.GridX, hero.GridY));

            bool isBusy = hero.IsInMoving || hero.HasQueuedDirections || Game.IsPlumoPaused || (awaitsBombs && IsTicking);
            quiet = isBusy ? 0 : quiet + 1;
            if (quiet >= quietTicks && Game is { IsLevelComplete: false, IsPlumoDead: false })
                return true;
        }

        return false;
    }
}
