using Tandor.Tools.Headless;

namespace Tandor.Tools.Solving;

/// <summary>
/// Tries moves on a board of its own, pressing each as soon as the hero rests, so that fuses burn as they do for the
/// quickest player. A press made while a fuse burns counts only if it does the same for a player who has waited until
/// every armed bomb has gone off: what a drawn solution shows must not depend on the player's pace.
/// </summary>
internal sealed class Explorer : IDisposable
{
    private const int LongestMoveTicks = 15 * Time.TicksPerSecond;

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

        // Beams answer a blast or a turnstile some ticks late; a player's next press comes a few ticks after the rest.
        quietTicks = Game.GetFiguresByType(FigureTypes.Laser).Count > 0 ? 10
            : Game.GetFiguresByType(FigureTypes.Bomb).Count > 0 ? 6 : 2;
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

    /// <summary>
    /// Null for a press that counts no step (it does nothing, or nothing that a drawn solution could show), for one
    /// whose effect depends on the player's pace, and for a wait that does not end in a win.
    /// </summary>
    /// <param name="identify">Gives the known position that equals a new one, or else the new one.</param>
    public Position.Move? Try(Position from, char letter, Func<Position, Position> identify)
    {
        bool isWait = letter == Position.AwaitBombs;
        Trial? unhurried = null;
        if (!isWait && from.IsTicking)
        {
            GoTo(from);
            int before = FigurePoints;
            unhurried = Play(Position.AwaitBombs) == Ending.Rest ? Attempt(letter, before) : null;
            standing = null;
            if (unhurried == null)
                return null;
        }

        GoTo(from);
        var trial = Attempt(letter, FigurePoints);
        standing = trial.Ending is Ending.Rest or Ending.Fall ? Key : null;
        if (!trial.CountsAStep || (isWait && trial.Ending != Ending.Win) || (unhurried != null && !trial.IsAlike(unhurried)))
            return null;

        var to = trial.Ending == Ending.Rest && standing is { } key
            ? identify(new(key, board.Hero.Cell, IsTicking, key == from.Board ? from.LastChange : (from, letter)))
            : null;
        var outcome = trial.Ending switch
        {
            Ending.Win => Outcome.Won,
            Ending.Death or Ending.Fall => Outcome.Dead,
            _ => Outcome.Playing,
        };
        return new(letter, outcome, to, trial.Points, trial.Cells);
    }

    public void Dispose() => board.Dispose();

    private Trial Attempt(char letter, int pointsBefore)
    {
        int steps = Game.GetSteps;
        var ending = Play(letter);
        bool countsAStep = ending != Ending.Rest || letter == Position.AwaitBombs || Game.GetSteps != steps;
        return new(ending, board.Hero.Cell, [.. cells], FigurePoints - pointsBefore, countsAStep);
    }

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
        bool awaitsBombs = letter == Position.AwaitBombs;
        var hero = board.Hero;
        if (awaitsBombs)
        {
            foreach (var bomb in ArmedBombs)
                bomb.TimerCounter = 0;
        }
        else
        {
            var pressed = Directions.OfSide(Position.Moves.IndexOf(letter));
            hero.Replay(new UserReplay { UserReplayStep = [new() { direction = pressed }] });
        }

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

    /// <param name="Points">What the figures gave; a fuse that burns on pays later, but a win must pay alike.</param>
    private sealed record Trial(Ending Ending, Vector2 Cell, (int X, int Y)[] Cells, int Points, bool CountsAStep)
    {
        public bool IsAlike(Trial other) => (Ending, Cell, CountsAStep) == (other.Ending, other.Cell, other.CountsAStep)
            && Cells.SequenceEqual(other.Cells) && (Ending != Ending.Win || Points == other.Points);
    }
}
