using Tandor.Tools.Headless;

namespace Tandor.Tools.Bench;

/// <summary>Screens with nothing moving on the board: the level-complete popup once it has settled, and the editor.</summary>
public sealed class StillScreenBenchmark : IBenchmark
{
    private const int Frames = 300;
    private const int Side = 30;

    /// <summary>Until the popup's entrance and its confetti are over.</summary>
    private const float PopupSettles = 4;

    /// <summary>Only walls, which do not move, around a way to the exit.</summary>
    private const string Board = """
        goals: exit
        #  #  #  #  #  #  #
        #  P  .  .  .  .  E
        #  #  #  #  #  #  #
        """;

    public void Measure(BenchRun bench)
    {
        using (var game = new HeadlessGame())
        {
            game.OpenBoard(Board);
            if (game.Play("R") != Outcome.Won)
                throw new InvalidOperationException("The still board is not won by one move.");

            game.TickSeconds(PopupSettles);
            bench.Add("popup_idle_frame_ms", BenchRun.Median(bench.MeasureFrames(game.Run, Frames)));
        }

        using (var game = new HeadlessGame())
        {
            var editor = new EditorDriver(game);
            UserDataManager.SetEditorSize(Side);
            editor.OwnEverything();
            editor.Open(new PlumoLevel { LevelId = "walls", LevelGoals = 1, FiguresJSON = ModelHelpers.FiguresToJSON(Walls()) });
            bench.Add("editor_idle_frame_ms", BenchRun.Median(bench.MeasureFrames(game.Run, Frames)));
        }
    }

    private static IEnumerable<PlumoFigure> Walls()
    {
        for (int cell = 0; cell < Side * Side; cell++)
        {
            var (y, x) = Math.DivRem(cell, Side);
            if ((x + y) % 2 == 0)
                yield return new PlumoFigure { GridX = x, GridY = y, Type = FigureTypes.Brick };
        }
    }
}
