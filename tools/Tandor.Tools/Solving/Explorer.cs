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

    private readonly BareBoard board;
    private readonly int placedCount;
    private readonly int quietTicks;
    private readonly List<(int X, int Y)> cells = [];

    /// <summary>The key of the board as it stands; null when the attempt cannot go on.</summary>
    private ulong? standing;

    public Explorer(PlumoLevel level)
    {
        board = new BareBoard(level);
        placedCount = Game.figures.Count;

        // Beams answer a blast or a turnstile some ticks late.
        quietTicks = Game.GetFiguresByType(FigureTypes.Laser).Count > 0 ? 10 : 2;
        Start = new(Key, board.Hero.Cell, isTicking: false, lastChange: null);
    }

    private enum Ending
    {
        Rest,
        Win,
        Death,
        Fall,
        EndlessSlide,
    }

    /// <summary>Where every attempt begins.</summary>
    public Position Start { get; }

    private ulong Key => BoardKey.Of(Game.figures, placedCount);

    private bool IsTicking => ArmedBombs.Any();

    private bool IsPlaying => Game is { IsLevelComplete: false, IsPlumoDead: false };

    private GameManager Game => board.Manager;

    private IEnumerable<Bomb> ArmedBombs =>
        Game.GetFiguresByType<Bomb>(FigureTypes.Bomb).Where(bomb => bomb is { IsTouched: true, IsDeleted: false });

    private int FigurePoints =>
        Game.GetScore - Game.tails.Sum(tail => Tail.NewCellScore - (tail.IsSecond ? Tail.SecondPassCost : 0));

    /// <summary>Null for a press that counts no step: it does nothing, or nothing that a drawn solution could show.</summary>
    /// <param name="identify">Gives the known position that equals a new one, or else the new one.</param>
    public Position.Move? Try(Position from, char letter, Func<Position, Position> identify)
    {
        GoTo(from);
        var (steps, points) = (Game.GetSteps, FigurePoints);
        var ending = Play(letter);
        standing = ending is Ending.Rest or Ending.Fall ? Key : null;
        if (ending == Ending.Rest && letter != HeadlessGame.AwaitBombs && Game.GetSteps == steps)
            return null;

        var to = ending == Ending.Rest && standing is { } key
            ? identify(new(key, board.Hero.Cell, IsTicking, key == from.Board ? from.LastChange : (from, letter)))
            : null;
        var outcome = ending switch
        {
            Ending.Win => Outcome.Won,
            Ending.Death or Ending.Fall => Outcome.Dead,
            _ => Outcome.Playing,
        };
        return new(letter, outcome, to, FigurePoints - points, [.. cells]);
    }

    public void Dispose() => board.Dispose();

    /// <summary>Replays only the moves that changed the board, and carries the hero from one to the next.</summary>
    private void GoTo(Position position)
    {
        if (standing != position.Board && position.LastChange is var (from, letter))
        {
            GoTo(from);
            Play(letter);
        }
        else if (standing != position.Board)
        {
            board.Rebuild();
        }

        standing = position.Board;
        board.Hero.PlaceOn(position.Cell);
    }

    private Ending Play(char letter)
    {
        bool awaitsBombs = letter == HeadlessGame.AwaitBombs;
        foreach (var bomb in Game.GetFiguresByType<Bomb>(FigureTypes.Bomb))
            bomb.TimerCounter = awaitsBombs && bomb.IsTouched ? 0 : EndlessFuse;

        var hero = board.Hero;
        var pressed = Directions.OfSide(Position.Moves.IndexOf(letter));
        if (!awaitsBombs)
            hero.Replay(new UserReplay { UserReplayStep = [new() { direction = pressed }] });

        cells.Clear();
        for (int tick = 0, quiet = 0; tick < LongestMoveTicks && IsPlaying; tick++)
        {
            var (cell, wasHeld) = (hero.Cell, Game.IsPlumoPaused);
            board.Tick();

            if (IsPlaying && !Game.cameraBounds.ContainsStrictly(hero.Cell))
                return CatchFall(hero, cell);

            // A jump between teleports leaves no trail.
            if (hero.Cell != cell && !(wasHeld && Game.IsPlumoPaused))
                cells.Add((hero.GridX, hero.GridY));

            bool isBusy = hero.IsInMoving || hero.HasQueuedDirections || Game.IsPlumoPaused || (awaitsBombs && IsTicking);
            quiet = isBusy ? 0 : quiet + 1;
            if (quiet >= quietTicks && IsPlaying)
                return Ending.Rest;
        }

        return IsPlaying ? Ending.EndlessSlide : Game.IsLevelComplete ? Ending.Win : Ending.Death;
    }

    /// <summary>He is about to leave the playfield. Catching him spares the board from being built again.</summary>
    private Ending CatchFall(Player hero, Vector2 lastCell)
    {
        hero.StopPlumo();
        hero.PlaceOn(lastCell);
        board.Tick(quietTicks);
        return IsPlaying && !Game.IsPlumoPaused ? Ending.Fall : Ending.Death;
    }
}
