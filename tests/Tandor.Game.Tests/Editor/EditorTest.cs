namespace Tandor.Game.Tests.Editor;

/// <summary>A game of its own whose editor is worked with the mouse.</summary>
public abstract class EditorTest : IDisposable
{
    protected EditorTest()
    {
        Editor = new EditorDriver(Game);
        Bootstrap.EnsureManagers();
    }

    protected TestGame Game { get; } = new();

    protected EditorDriver Editor { get; }

    protected List<Figure> Figures => Editor.Manager.figures;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A level's figures with their variants and actions, in an order that does not depend on how they were drawn.
    /// </summary>
    protected static List<string> FiguresOf(PlumoLevel level) => [.. level.Figures.Select(Describe).Order()];

    protected static (string? Figures, int Goals, string? Hints, string? Dialogues) ContentsOf(PlumoLevel level) =>
        (level.FiguresJSON, level.LevelGoals, level.LevelHints, level.LevelDialogues);

    protected static Dialogue DialogueOf(int type, int x = 0, int y = 0) => new()
    {
        Type = type,
        GridX = x,
        GridY = y,
        Items =
        [
            new() { DialogueItemId = 1, DialogueСharacterId = 1, Inners = [new() { DialogueInnerId = 1, Text = $"No. {type}" }] },
        ],
    };

    /// <summary>Opens a drawn board as a player who owns every figure.</summary>
    protected void Open(params string[] lines) => Open(TestGame.LevelOf(lines));

    protected void Open(PlumoLevel? level)
    {
        Editor.OwnEverything();
        Editor.Open(level);
    }

    protected PlumoLevel Export() => Editor.Manager.ExportLevel();

    protected void AssertBoardIs(params string[] lines) => Assert.Equal(FiguresOf(TestGame.LevelOf(lines)), FiguresOf(Export()));

    protected void ClickAndWait(string button)
    {
        Game.Click(button);
        Game.TickSeconds(0.5f);
    }

    private static string Describe(PlumoFigure figure) =>
        $"{figure.GridX},{figure.GridY} {figure.Type} {figure.FigureSpecialType ?? 0}"
        + string.Concat(figure.FigureActions.Select(each => $" {each.Action}>{each.GridX},{each.GridY}@{each.Position}"));
}
