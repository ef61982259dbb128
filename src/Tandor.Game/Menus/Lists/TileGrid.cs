namespace Tandor.Game.Menus;

/// <summary>Tiles in rows. They hang on anchors, so they follow the window's size by themselves.</summary>
public static class TileGrid
{
    private const float TileShare = 0.95f;

    /// <summary>Puts a tile into one cell of a grid that fills its parent.</summary>
    public static SceneObject InCell(this SceneObject tile, int index, int columns, int rows)
    {
        var cell = new Vector2(1f / columns, 1f / rows);
        var centre = new Vector2(index % columns + 0.5f, rows - index / columns - 0.5f) * cell;
        var (min, max) = (centre - cell * TileShare / 2, centre + cell * TileShare / 2);
        return tile.Span(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Puts a tile into rows that hang from its parent's top, for a list that scrolls.</summary>
    public static SceneObject InRows(this SceneObject tile, int index, int columns, float rowHeight, float gap)
    {
        var (row, column) = Math.DivRem(index, columns);
        var rect = tile.TopRow(row * rowHeight + gap / 2, rowHeight - gap, gap / 2).Rect;
        (rect.AnchorMin, rect.AnchorMax) = (new((float)column / columns, 1), new((column + 1f) / columns, 1));
        return tile;
    }

    /// <summary>How many rows, or pages, that many tiles take.</summary>
    public static int RowsFor(int tiles, int tilesInEach) => (tiles + tilesInEach - 1) / tilesInEach;
}
