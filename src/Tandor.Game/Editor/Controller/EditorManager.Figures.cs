namespace Tandor.Game.Editor;

public sealed partial class EditorManager
{
    private const int Sides = 4;

    /// <summary>Cells in which this stroke has replaced a figure. It does not clear them again.</summary>
    private readonly List<Vector2> noNeedDeleteCoords = [];

    /// <summary>A stroke's first change decides what the rest of it may do.</summary>
    private StrokeKind needToInstantBuffer;

    /// <summary>Once a stroke has deleted a figure of the kind that it draws, it only clears.</summary>
    private int countOfDeletedObjects;

    private enum StrokeKind { New, Placing, Deleting }

    private FigureStamp Stamp => player ??= new FigureStamp(FigureTypes.Brick);

    /// <summary>Does to one cell of a stroke what the chosen palette item and the stroke's kind ask for.</summary>
    public void DrawFigure(Vector2 cell)
    {
        var standing = figures.FindAll(figure => figure.Cell == cell);
        bool isWallItem = FigureCatalog.IsWallItem(Stamp.Type);
        isUpdatedFigurePositions = true;

        if (standing.Count == 0)
        {
            if (!isWallItem && needToInstantBuffer != StrokeKind.Deleting)
                PlaceOnEmptyCell(cell);
        }
        else if (needToInstantBuffer != StrokeKind.Placing)
        {
            var mechanism = standing.Find(figure => figure is ActionButton) ?? standing.Find(figure => figure is Switch);
            if (isWallItem)
                MountWallItem(cell, standing);
            else if (mechanism != null)
                EditActions(mechanism);
            else
                ClearOrReplace(cell, standing);
        }
    }

    /// <summary>Places the chosen palette item. A level has one hero and one exit, so placing either moves it.</summary>
    public Figure SetFigure(float x, float y)
    {
        Menu.HideHelp();
        if (Stamp.Type is FigureTypes.Player or FigureTypes.Exit)
            figures.FindAll(figure => figure.Type == Stamp.Type).ForEach(RemoveFigure);

        var placed = boardScript.CreateFigure(Stamp.Type, Stamp.FigureType, (int)x, (int)y);
        figures.Add(placed);
        BeginStrokeAs(StrokeKind.Placing);
        return placed;
    }

    public void DeleteFigure(Figure figure)
    {
        RemoveFigure(figure);
        BeginStrokeAs(StrokeKind.Deleting);
    }

    /// <summary>Takes a figure off the board outside any stroke.</summary>
    public void RemoveFigure(Figure figure)
    {
        figures.Remove(figure);
        figure.Delete();
        isUpdatedFigurePositions = true;
    }

    private static bool IsPlainBrick(Figure? figure) => figure is Brick { FigureType: 0 };

    private void BeginStrokeAs(StrokeKind kind)
    {
        if (needToInstantBuffer == StrokeKind.New)
            needToInstantBuffer = kind;
    }

    private void PlaceOnEmptyCell(Vector2 cell)
    {
        if (Stamp.Type == FigureTypes.Door && !HasDoorPosts(cell))
            Log.Debug("Cant set door");
        else if (SetFigure(cell.X, cell.Y) is Switch placed)
            EditActions(placed);
    }

    private bool HasDoorPosts(Vector2 cell)
    {
        bool HasPost(Vector2 post) => figures.Exists(figure => IsPlainBrick(figure) && figure.Holds(post));

        var across = Stamp.FigureType % 2 == 0 ? Vector2.UnitY : Vector2.UnitX;
        return HasPost(cell - across) && HasPost(cell + across);
    }

    private void ClearOrReplace(Vector2 cell, List<Figure> standing)
    {
        if (noNeedDeleteCoords.Contains(cell))
            return;

        countOfDeletedObjects += standing.Count(figure => figure.Type == Stamp.Type);
        standing.ForEach(DeleteFigure);
        if (countOfDeletedObjects == 0 && Stamp.Type != FigureTypes.Door)
        {
            SetFigure(cell.X, cell.Y);
            noNeedDeleteCoords.Add(cell);
        }
    }

    /// <summary>
    /// On a side that is taken, the same kind is removed and another replaced. Drawing a button only opens the one there.
    /// </summary>
    private void MountWallItem(Vector2 cell, List<Figure> standing)
    {
        if (!IsPlainBrick(standing.Find(figure => figure is Brick)))
            return;

        var mounted = standing.Find(figure => figure is not Brick && figure.FigureType % Sides == Stamp.FigureType % Sides);
        if (Stamp.Type == FigureTypes.ActionButton)
        {
            if ((mounted ?? SetFigure(cell.X, cell.Y)) is ActionButton button)
                EditActions(button);
            return;
        }

        if (mounted != null)
            DeleteFigure(mounted);
        if (mounted?.Type != Stamp.Type)
            SetFigure(cell.X, cell.Y);
    }

    /// <summary>Opens the action editor on the first action's target, or else on the topmost figure.</summary>
    private void EditActions(Figure mechanism)
    {
        Menu.ShowActions(mechanism.Owner);
        SetActionToFrame(mechanism.FigureActions.FirstOrDefault() is { } first
            ? new Vector2(first.GridX, first.GridY)
            : figures.MinBy(figure => (-figure.GridY, figure.GridX))!.Cell);
    }
}
