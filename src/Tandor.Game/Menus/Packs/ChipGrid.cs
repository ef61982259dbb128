namespace Tandor.Game.Menus;

/// <summary>Lays out a pack's level chips in as many columns as keep them the shape of a pill, in an area of any shape.</summary>
internal sealed class ChipGrid : Component
{
    /// <summary>A chip's width over its height.</summary>
    private const float ChipAspect = 2;
    private const int FewestRows = 2;

    private Vector2 laidOutFor;

    protected override void OnCreate() => OnLate();

    protected override void OnLate()
    {
        var room = Owner.Rect.Size;
        if (room == laidOutFor || room.X <= 0 || room.Y <= 0)
            return;

        laidOutFor = room;
        int count = Owner.Children.Count;
        int columns = ColumnsFor(count, room);
        int rows = Math.Max(FewestRows, TileGrid.RowsFor(count, columns));
        foreach (var (index, chip) in Owner.Children.Index())
            chip.InCell(index, columns, rows);
    }

    /// <summary>The number of columns that gives the largest chips.</summary>
    public static int ColumnsFor(int count, Vector2 room) =>
        Enumerable.Range(1, Math.Max(1, count)).MaxBy(columns =>
        {
            var cell = room / new Vector2(columns, Math.Max(FewestRows, TileGrid.RowsFor(count, columns)));
            return Math.Min(cell.X / ChipAspect, cell.Y);
        });
}
