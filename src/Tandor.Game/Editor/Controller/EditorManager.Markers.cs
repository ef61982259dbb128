namespace Tandor.Game.Editor;

public sealed partial class EditorManager
{
    /// <summary>A wall item is picked by a press this far from the middle of its brick, towards its side.</summary>
    private const float WallItemInset = 0.15f;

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
        if (!CoordsPossible(cell.X, cell.Y))
            return;

        var holding = figures.FindAll(figure => figure.Cell == cell || figure.Holds(cell));
        var pressed = holding.Find(figure => figure is Laser or Spike or SpikeGrow && figure.Cell == cell && IsUnderPointer(figure));
        Menu.SetInteractive(cell, holding, pressed?.FigureType);
    }

    /// <summary>Each wall item answers in the wedge of its cell that lies along its side.</summary>
    private static bool IsUnderPointer(Figure wallItem)
    {
        var offset = PointerInWorld - wallItem.Cell;
        float outwards = Vector2.Dot(offset, Directions.OfVariant(wallItem.FigureType).Step);
        return outwards is >= WallItemInset and <= 0.5f && outwards >= Math.Max(Math.Abs(offset.X), Math.Abs(offset.Y));
    }
}
