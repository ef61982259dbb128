namespace Tandor.Game.Editor;

public sealed partial class EditorManager
{
    private static readonly Key[] ArrowKeys = [Key.Up, Key.Right, Key.Down, Key.Left];

    /// <summary>Where everything stood when the drag began.</summary>
    private BoardSnapshot? snapshot;

    /// <summary>Nothing limits the move. What ends up off the grid is left out of the export.</summary>
    private void MoveEverything()
    {
        int side = Array.FindIndex(ArrowKeys, Input.WentDown);
        if (side >= 0 && !denySetFigures)
            new BoardSnapshot(this).MoveBy(Directions.OfSide(side).Step);

        if (mousePressed && IsOnVisibleGrid(mousePosition))
            (snapshot ??= new BoardSnapshot(this)).MoveBy(Vector2.Round(PointerInWorld - mousePosition));
    }
}
