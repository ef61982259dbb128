namespace Tandor.Game.Menus;

/// <summary>Lays out a pack's level chips, in an area of any shape, as pills of a readable size in the middle of it.</summary>
internal sealed class ChipGrid : Component
{
    private const int FewestRows = 2;
    private const float ChipAspect = 2;
    private const float TallestChip = 20;
    private const float SquarestChip = 1.2f;
    private const float SmallestShare = 0.8f;

    private Vector2 laidOutFor;

    protected override void OnCreate() => OnLate();

    protected override void OnLate()
    {
        var room = Owner.Rect.Size;
        if (room == laidOutFor || room.X <= 0 || room.Y <= 0)
            return;

        laidOutFor = room;
        int count = Owner.Children.Count;
        var (columns, rows) = GridFor(count, room);
        var cell = new Vector2(room.X / columns, Math.Min(room.Y / rows, TallestChip));
        float top = (room.Y - rows * cell.Y) / 2;
        foreach (var (index, chip) in Owner.Children.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            chip.Place(Anchor.TopLeft, column * cell.X, -top - row * cell.Y, cell.X, cell.Y);
        }
    }

    /// <summary>
    /// The grid that gives the largest pills; of equal ones, the widest. Where pills would come out much lower than
    /// their height, as in a low face, squarer chips keep their numbers at full size.
    /// </summary>
    public static (int Columns, int Rows) GridFor(int count, Vector2 room)
    {
        var pills = BestGrid(count, room, ChipAspect);
        return HeightOf(pills, room, ChipAspect) >= TallestChip * SmallestShare ? pills : BestGrid(count, room, SquarestChip);
    }

    private static (int Columns, int Rows) BestGrid(int count, Vector2 room, float aspect) =>
        Enumerable.Range(1, Math.Max(1, count)).Reverse()
            .Select(columns => (Columns: columns, Rows: Math.Max(FewestRows, TileGrid.RowsFor(count, columns))))
            .MaxBy(grid => HeightOf(grid, room, aspect));

    private static float HeightOf((int Columns, int Rows) grid, Vector2 room, float aspect) =>
        Math.Min(Math.Min(room.X / grid.Columns / aspect, room.Y / grid.Rows), TallestChip);
}
