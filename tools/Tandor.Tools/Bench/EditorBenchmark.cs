using Tandor.Tools.Headless;

namespace Tandor.Tools.Bench;

/// <summary>
/// The editor on a 30×30 board with a figure in every cell: at rest, and while a stroke redraws it cell by cell.
/// </summary>
public sealed class EditorBenchmark : IBenchmark
{
    private const int Side = 30;
    private const int RestingFrames = 300;

    /// <summary>
    /// Half of the board is walls, as in a dense level. No cracked brick, so that the stroke replaces all the way.
    /// </summary>
    private static readonly FigureTypes[] Mixture =
    [
        FigureTypes.Arrow, FigureTypes.Triangle, FigureTypes.Bomb, FigureTypes.Crystal, FigureTypes.IceBrick,
        FigureTypes.SpikeBrick, FigureTypes.Teleport,
    ];

    public void Measure(BenchRun bench)
    {
        using var game = new HeadlessGame();
        var editor = new EditorDriver(game);
        UserDataManager.SetEditorSize(Side);
        editor.OwnEverything();
        editor.Open(new PlumoLevel { LevelId = "full", LevelGoals = 1, FiguresJSON = ModelHelpers.FiguresToJSON(FullBoard()) });
        editor.Choose(FigureTypes.WeakBrick);
        bench.AddFrames("editor", bench.MeasureFrames(game.Run, RestingFrames));

        var drawing = bench.MeasureFrames(game.Run, Side * Side, frame =>
        {
            var (y, along) = Math.DivRem(Math.Max(0, frame), Side);
            var pixel = editor.PixelOf(y % 2 == 0 ? along : Side - 1 - along, y);
            if (frame == 0)
                game.Run.Input.PointerDown(pixel);
            else
                game.Run.Input.PointerMove(pixel);
        });
        if (editor.Manager.figures.Count(figure => figure is WeakBrick) != Side * Side)
            throw new InvalidOperationException("The stroke did not cover the board.");

        bench.Add("editor_draw_median_ms", BenchRun.Median(drawing));
        bench.Add("editor_draw_p99_ms", BenchRun.Percentile(drawing, 99));
    }

    private static IEnumerable<PlumoFigure> FullBoard()
    {
        for (int cell = 0; cell < Side * Side; cell++)
        {
            var (y, x) = Math.DivRem(cell, Side);
            bool isWall = (x + y) % 2 == 0;
            var kind = isWall ? FigureTypes.Brick : Mixture[cell % Mixture.Length];
            yield return new PlumoFigure { GridX = x, GridY = y, Type = kind };
            if (isWall && x % 6 == 0)
                yield return new PlumoFigure { GridX = x, GridY = y, Type = FigureTypes.Laser, FigureSpecialType = y / 2 % 4 };
        }
    }
}
