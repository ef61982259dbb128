/*
 * Places figures on the holder of a small open board, in rows that run down from Top, and captures
 * them with a camera of its own. Walk drives the order: Exhibit places each figure and queues its
 * state change, the queue runs once they all stand, and the death scenes come last so that they
 * are caught early in their play. NextCell hands out the room through left, rowTop and rowHeight,
 * and Capture reads two of these to find the height of the sheet, so it must follow the last
 * placement.
 */
namespace Tandor.Tools.Screens;

/// <summary>Every figure in every variant and state, made by its own template on a real board, and the death scenes.</summary>
public sealed class FiguresTour : IScreenTour
{
    private const int Width = 36;
    private const int PixelsPerCell = 64;

    /// <summary>Far from the hero, and from the figures of the board that holds him.</summary>
    private const int Top = -10;

    /// <summary>What brings a kind to each of the states that no variant starts in.</summary>
    private static readonly Dictionary<FigureTypes, Action<Figure>[]> LaterStates = new()
    {
        [FigureTypes.Exit] = [exit => ((Exit)exit).SetInactive(true)],
        [FigureTypes.Bomb] = [Knock],
        [FigureTypes.Gate] = [gate => ((Gate)gate).Collapse(gate.Cell)],
        [FigureTypes.Sensor] = [Knock, LightAllSides],
        [FigureTypes.ActionButton] = [Knock],
        [FigureTypes.MorningStar] = [Knock],
        [FigureTypes.GateInverted] = [Knock],
        [FigureTypes.GrowBrick] = [Knock],
        [FigureTypes.Switch] = [plate => plate.Animator.SetTrigger("Push")],
        [FigureTypes.SpikeSickBrick] = [Knock],
        [FigureTypes.SpikeSick] = [spike => ((SpikeSick)spike).InOutSpikes()],
        [FigureTypes.BrickPlagueVaccine] = [vaccine => ((BrickPlagueVaccine)vaccine).Detect(), used => used.Animator.SetTrigger("Used")],
    };

    private readonly List<Action> changes = [];
    private SceneObject board = null!;
    private int left;
    private int rowTop = Top;
    /// <summary>
    /// Zero makes the first call of NextCell open a row, as a span is greater than that.
    /// </summary>
    private int rowHeight;

    public bool IsLocalized => false;

    public void Walk(Shots shots)
    {
        using var game = shots.NewGame();
        game.OpenBoard("P . E");
        board = game.Manager.boardScript.boardHolder!;

        // Sorted by span because NextCell opens a row whenever a taller figure comes; unsorted
        // kinds would leave rows part empty.
        foreach (var (kind, variant, change) in Exhibits().OrderBy(exhibit => Span(exhibit.Kind, exhibit.Variant)))
            Exhibit(kind, variant, change);
        ExhibitBeam();
        game.Tick(2);
        changes.ForEach(change => change());
        game.TickSeconds(1.1f);

        ExhibitDeaths();
        game.TickSeconds(0.22f);
        using var sheet = Capture();
        shots.Save(sheet, "Figures");
    }

    /// <summary>
    /// Gives each kind its variants unchanged, then one more figure of variant 0 for each later
    /// state: Sensor adds two, for Knock and LightAllSides.
    /// </summary>
    private static IEnumerable<(FigureTypes Kind, int Variant, Action<Figure>? Change)> Exhibits() =>
        FigureVariants.All.GroupBy(figure => figure.Kind, figure => figure.Variant).SelectMany(kind => kind
            .Select(variant => (kind.Key, variant, (Action<Figure>?)null))
            .Concat(LaterStates.GetValueOrDefault(kind.Key, []).Select(change => (kind.Key, 0, (Action<Figure>?)change))));

    /// <summary>The side of the square of cells that a figure is given.</summary>
    private static int Span(FigureTypes kind, int variant) => kind switch
    {
        FigureTypes.MorningStar when variant > 3 => 5,
        FigureTypes.MorningStar or FigureTypes.BrickPlague => 4,
        FigureTypes.Gate or FigureTypes.GateInverted or FigureTypes.Turnstile => 4,
        _ => 2,
    };

    private static void Knock(Figure figure) => figure.Hit(Direction.Down, figure.Cell);

    private static void LightAllSides(Figure sensor)
    {
        foreach (var direction in Directions.Clockwise)
            sensor.Hit(direction, sensor.Cell);
    }

    private void Exhibit(FigureTypes kind, int variant, Action<Figure>? change)
    {
        var figure = Place(kind, variant, NextCell(Span(kind, variant)));

        // A second hero in play would die for being off the screen, and restart the level.
        figure.IsEnabled = figure is not Player;
        if (figure is BrickPlague plague)
            plague.Initialize(setIdle: true);
        if (figure is SensorBrick hidden)
            changes.Add(() => hidden.Activate());
        if (change != null)
            changes.Add(() => change(figure));
    }

    private void ExhibitBeam()
    {
        var middle = NextCell(5);
        Place(FigureTypes.Laser, 1, middle - 2 * Vector2.UnitX);
        Place(FigureTypes.Laser, 3, middle + 2 * Vector2.UnitX);
    }

    private void ExhibitDeaths()
    {
        // Marks the row as full, so that the first death opens a new row even though the beam's
        // row is just as high.
        left = Width;
        foreach (var cause in DeathCause.All)
        {
            var cell = NextCell(5);
            PlumoDeathTemplate.Create(board).Owner.At(cell.X, cell.Y).Require<Animator>().SetTrigger(cause.Trigger);
        }
    }

    /// <summary>
    /// A figure of WallItem depth gets a brick in its cell first, except the vaccine. The inner
    /// call ends there only while Brick itself has another depth.
    /// </summary>
    private Figure Place(FigureTypes kind, int variant, Vector2 cell)
    {
        if (FigureTemplates.DepthOf(kind) == FigureDepths.WallItem && kind != FigureTypes.BrickPlagueVaccine)
            Place(FigureTypes.Brick, 0, cell);

        var figure = FigureTemplates.Create(kind, board)!;
        figure.Owner.At(cell.X, cell.Y, FigureTemplates.DepthOf(kind));
        figure.Initialize(variant);
        return figure;
    }

    /// <summary>
    /// Returns the middle cell of a square and moves the cursor past it. Span 2 on a fresh sheet
    /// opens a row at -10 and gives (1, -11), the next gives (3, -11), and the nineteenth no longer
    /// fits in 36 columns and opens a row at -12.
    /// </summary>
    private Vector2 NextCell(int span)
    {
        if (left + span > Width || span > rowHeight)
            (left, rowTop, rowHeight) = (0, rowTop - rowHeight, span);

        left += span;
        return new(left - span + span / 2, rowTop - span / 2);
    }

    private Picture Capture()
    {
        // Runs from Top to the foot of the last row: with rowTop at -30 and a row height of 5, -10
        // + 30 + 5 = 25 cells.
        int height = Top - rowTop + rowHeight;
        var camera = new SceneObject("SheetCamera").At(Width / 2f - 0.25f, Top - height / 2f).Add(new Camera
        {
            IsMain = false,
            Size = height / 2f,
            LayerMask = 1 << BoardManager.BoardLayer,
            Background = Theme.Glass.WithAlpha(1),
        });
        return camera.Capture((Width + 1) * PixelsPerCell, height * PixelsPerCell);
    }
}
