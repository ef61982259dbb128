namespace Tandor.Game.Editor;

public sealed partial class EditorManager
{
    private const float WallItemInset = 0.15f;
    private const float WallItemReach = 0.95f;

    /// <summary>Places the chosen hint in place of any other, or takes it away where it stands already.</summary>
    public void DrawHint(Vector2 cell)
    {
        var old = hints.Find(hint => new Vector2(hint.GridX, hint.GridY) == cell);
        if (Menu.DrawHint(cell, old) is { } placed)
            hints.Add(placed);
        if (old != null)
            DeleteHint(old);
    }

    public void DeleteHint(BaseHint hint)
    {
        hints.Remove(hint);
        hint.Delete();
    }

    /// <summary>A dialogue has one marker, so placing it elsewhere moves it.</summary>
    public void DrawDialogue(Vector2 cell)
    {
        var old = dialogueTriggers.Find(trigger => new Vector2(trigger.GridX, trigger.GridY) == cell);
        if (old != null)
            DeleteDialogue(old);
        if (Menu.DrawDialogue(cell, old) is not { } placed)
            return;

        if (dialogueTriggers.Find(trigger => trigger.FigureType == placed.FigureType) is { } former)
            DeleteDialogue(former);
        dialogueTriggers.Add(placed);
    }

    public void DeleteDialogue(DialogueTrigger trigger)
    {
        dialogueTriggers.Remove(trigger);
        trigger.Delete();
    }

    /// <summary>Aims the action editor at a cell, or at the cell under the pointer, and at the wall item pressed there.</summary>
    public void SetActionToFrame(Vector2? selectedCoords = null)
    {
        var cell = selectedCoords ?? GetObjectInWorldByCoords(PointerInWorld);
        var pressed = WallItemUnderPointer(cell);

        // A wall item sticks out of its brick, and a press on that part over an empty cell is meant for the item.
        if (selectedCoords == null && !figures.Exists(figure => figure.Cell == cell))
            (pressed, cell) = WallItemUnderPointer(null) is { } item ? (item, item.Cell) : (null, cell);

        if (CoordsPossible(cell.X, cell.Y))
            Menu.SetInteractive(cell, figures.FindAll(figure => figure.Cell == cell || figure.Holds(cell)), pressed?.FigureType);
    }

    /// <summary>Each item that can be switched answers in a wedge from near the middle of its brick out over its side.</summary>
    private Figure? WallItemUnderPointer(Vector2? cell)
    {
        var pointer = PointerInWorld;
        return figures.Find(figure =>
            figure is Laser or Spike or SpikeGrow && figure.Cell == (cell ?? figure.Cell) && IsHit(figure));

        bool IsHit(Figure item)
        {
            var (offset, way) = (pointer - item.Cell, Directions.OfVariant(item.FigureType).Step);
            float outwards = Vector2.Dot(offset, way);
            return outwards is >= WallItemInset and < WallItemReach
                && (offset - way * outwards).Length() <= Math.Min(outwards, 0.5f);
        }
    }
}
