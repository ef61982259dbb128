namespace Tandor.Game.Editor;

/// <summary>The places of all that moves with the level, from which any offset can be applied without adding up.</summary>
public sealed class BoardSnapshot(EditorManager editor)
{
    private readonly List<TempFigure> tempFiguresToMove = editor.figures.ConvertAll(figure =>
        new TempFigure(figure, figure.Cell, [.. figure.FigureActions.Select(action => new Vector2(action.GridX, action.GridY))]));

    private readonly List<TempBaseHint> tempBaseHints =
        editor.hints.ConvertAll(hint => new TempBaseHint(hint, hint.Owner.Position.XY));

    /// <summary>Only a cell dialogue's marker means something by its place.</summary>
    private readonly List<TempDialogueTrigger> tempDialogueTriggers = editor.dialogueTriggers
        .FindAll(trigger => trigger.FigureType is >= Dialogue.FirstCell and <= Dialogue.LastCell)
        .ConvertAll(trigger => new TempDialogueTrigger(trigger, trigger.Owner.Position.XY));

    public void MoveBy(Vector2 offset)
    {
        foreach (var (figure, position, targets) in tempFiguresToMove)
        {
            MoveFigure(figure, position + offset);
            foreach (var (action, target) in figure.FigureActions.Zip(targets))
                (action.GridX, action.GridY) = Whole(target + offset);
        }

        foreach (var (hint, position) in tempBaseHints)
            (hint.GridX, hint.GridY) = Put(hint, position + offset);

        foreach (var (trigger, position) in tempDialogueTriggers)
            (trigger.GridX, trigger.GridY) = Put(trigger, position + offset);
    }

    /// <summary>
    /// The hero, the plague and the beams do not work their cells out from their position, so the cells are carried.
    /// </summary>
    private static void MoveFigure(Figure figure, Vector2 cell)
    {
        var shift = cell - figure.Cell;
        if (shift == Vector2.Zero)
            return;

        Vector2[] cells = [.. figure.Coords.Select(held => held + shift)];
        (figure.GridX, figure.GridY) = Put(figure, cell);
        figure.ReIndexes();
        figure.Coords = cells;
    }

    private static (int X, int Y) Put(Component piece, Vector2 cell)
    {
        piece.Owner.Position = new(cell, piece.Owner.Position.Z);
        return Whole(cell);
    }

    private static (int X, int Y) Whole(Vector2 cell) => ((int)cell.X, (int)cell.Y);

    /// <param name="Targets">The cell of each of the figure's actions, in their order.</param>
    private sealed record TempFigure(Figure Figure, Vector2 position, Vector2[] Targets);

    private readonly record struct TempBaseHint(BaseHint Hint, Vector2 position);

    private readonly record struct TempDialogueTrigger(DialogueTrigger Trigger, Vector2 position);
}
