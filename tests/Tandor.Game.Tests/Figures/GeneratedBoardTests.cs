/*
 * Throws random boards and random keys at one long-lived game and looks for exceptions and
 * standstills. Each seed makes a run of boards: Generate builds a level, the test presses arrows
 * or restarts at uneven intervals, and now and then ComesFree waits for the hero to be playable
 * again. Levels and key presses draw from the same Random, so adding, removing or reordering a
 * draw changes what follows it.
 */
namespace Tandor.Game.Tests.Figures;

/// <summary>Levels come from strangers: no pile of figures, variants and actions may throw or leave the hero stuck.</summary>
public sealed class GeneratedBoardTests
{
    private const int BoardsPerSeed = 25;
    private const int PressesPerBoard = 40;

    /// <summary>Longer than any chain or action list on these boards, and than the wait before a restart.</summary>
    private const int LongestStandstillTicks = 8 * Time.TicksPerSecond;

    private static readonly Key[] Arrows = [Key.Up, Key.Right, Key.Down, Key.Left];
    /// <summary>
    /// Variants outside the usual 0 to 7, with the integer limits to catch overflow when a turn
    /// counts them up or down.
    /// </summary>
    private static readonly int[] OddVariants = [-1, 8, 9, 12, int.MinValue, int.MaxValue];
    private static readonly FigureTypes[] Busy =
        [FigureTypes.Switch, FigureTypes.ActionButton, FigureTypes.Laser, FigureTypes.Teleport, FigureTypes.Arrow];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 8)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_keys_and_restarts_never_break_a_random_board(int seed)
    {
        using var game = new TestGame();
        for (int board = 0; board < BoardsPerSeed; board++)
        {
            // Board numbers stay below 1000, so no two runs share a value: seed 3, board 7 gives
            // 3007.
            var random = new Random(seed * 1000 + board);
            var level = Generate(random);
            game.LoadLevel(level);

            for (int press = 0; press < PressesPerBoard; press++)
            {
                game.Press(random.Next(15) == 0 ? Key.R : Arrows[random.Next(4)]);
                // Zero ticks is a possible draw, so presses can also pile up without time passing
                // between them.
                game.Tick(random.Next(12));
                if (random.Next(4) == 0)
                    Assert.True(ComesFree(game), $"Stuck on board {board} after press {press}: {level.FiguresJSON}");
                if (game.Manager.IsLevelComplete)
                    game.Manager.ReloadLevel();
            }
        }
    }

    /// <summary>Whether he comes to rest with the controls open, or keeps going: arrows can lead him in a circle.</summary>
    private static bool ComesFree(TestGame game)
    {
        // These are the heroes of the present attempt. A restart replaces them, which is why a
        // hero that no longer exists counts as free further down.
        var (manager, first) = (game.Manager, game.FiguresOf<Player>());
        string? passage = manager.PlayerProgressPassage;
        for (int tick = 0; tick < LongestStandstillTicks; tick++)
        {
            game.Tick();
            bool isFree = manager is { IsPlumoPaused: false, ControlsToPlumoPaused: false }
                && first.TrueForAll(hero => !hero.IsInMoving && !hero.HasQueuedDirections);
            if (isFree || manager.IsLevelComplete || !first.TrueForAll(hero => hero.Exists()))
                return true;
            // The mark is renewed halfway, so a hero who moved early and then got stuck does not
            // pass. To count as circling he must lengthen or change his passage in the second
            // half.
            if (tick == LongestStandstillTicks / 2)
                passage = manager.PlayerProgressPassage;
        }

        return passage != manager.PlayerProgressPassage;
    }

    /// <summary>
    /// Returns a square level of 3 to 8 cells a side, at times shifted away from the origin, even
    /// to negative cells. Figures pick their cells independently, so several may share one, the
    /// hero's included.
    /// </summary>
    private static PlumoLevel Generate(Random random)
    {
        int size = random.Next(3, 9);
        int origin = random.Next(3) == 0 ? random.Next(-12, 18) : 0;
        var figures = new List<PlumoFigure> { Figure(FigureTypes.Player) };

        // Adds up to size * size - 1 figures. One in three comes from the busy kinds, as these
        // carry or trigger the most interplay.
        for (int count = random.Next(size * size); count > 0; count--)
            figures.Add(Figure(random.Next(3) == 0 ? Busy[random.Next(Busy.Length)] : (FigureTypes)random.Next(36)));

        // Mostly walled in, or he would seldom live to meet anything.
        for (int i = origin; i < origin + size && size % 4 != 0; i++)
        {
            // Sizes 4 and 8 get no wall, which keeps falling off the board among the cases. The
            // corners are left out, since straight moves do not cross them.
            foreach (var (x, y) in new[] { (i, origin - 1), (i, origin + size), (origin - 1, i), (origin + size, i) })
                figures.Add(new PlumoFigure { Type = FigureTypes.Brick, GridX = x, GridY = y });
        }

        string json = ModelHelpers.FiguresToJSON(figures);
        return new PlumoLevel { LevelId = "generated", FiguresJSON = json, LevelGoals = random.Next(1, 64) };

        // The nested draw favours low variants: the inner one gives a limit of 2 to 8, so 0 and 1
        // are within reach each time but 7 only with a limit of 8. One figure in twelve takes an
        // odd variant instead.
        PlumoFigure Figure(FigureTypes kind) => new()
        {
            Type = kind,
            GridX = Coordinate(),
            GridY = Coordinate(),
            FigureSpecialType = random.Next(12) == 0
                ? OddVariants[random.Next(OddVariants.Length)]
                : random.Next(random.Next(2, 9)),
            FigureActions = [.. Enumerable.Range(0, random.Next(8)).Select(_ => Action())],
        };

        // The target cell lies on the board but may be empty, or be the cell of the acting figure
        // itself. Position is mostly null, which leaves the action without a chosen figure in the
        // cell.
        PlumoFigureAction Action() => new()
        {
            GridX = Coordinate(),
            GridY = Coordinate(),
            Action = (ActionTypes)random.Next(10),
            Position = random.Next(6) == 0 ? random.Next(4) : null,
        };

        int Coordinate() => origin + random.Next(size);
    }
}
