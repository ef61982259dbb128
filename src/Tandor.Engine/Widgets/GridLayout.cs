namespace Tandor.Engine;

/// <summary>Sets its object's active children in rows of equal cells, from the top left.</summary>
public sealed class GridLayout : Component
{
    /// <summary>A width of 0 shares the object's width among the columns.</summary>
    public Vector2 CellSize { get; set; }

    public Vector2 Spacing { get; set; }

    public float Padding { get; set; }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>Keeps every child in one row.</summary>
    public bool IsSingleRow { get; set; }

    /// <summary>
    /// Sizes the object to its cells, as the content of a scroll view needs: in height, or in width for a single row.
    /// </summary>
    public bool Grows { get; set; }

    /// <summary>Runs by itself at the end of every tick; call it to use the places sooner.</summary>
    public void Arrange()
    {
        float room = Owner.Rect.Width - 2 * Padding + Spacing.X;
        int columns = IsSingleRow ? Math.Max(1, Owner.Children.Count)
            : Columns > 0 ? Columns
            : CellSize.X > 0 ? Math.Max(1, (int)(room / (CellSize.X + Spacing.X) + 0.001f))
            : 1;
        var cell = new Vector2(CellSize.X > 0 ? CellSize.X : room / columns - Spacing.X, CellSize.Y);
        var step = cell + Spacing;

        int count = 0;
        foreach (var child in Owner.ChildList)
        {
            if (!child.IsActive)
                continue;

            child.Place(Anchor.TopLeft, Padding + count % columns * step.X, -Padding - count / columns * step.Y, cell.X, cell.Y);
            count++;
        }

        if (Grows && IsSingleRow)
            Owner.Rect.Width = Math.Max(0, count * step.X - Spacing.X) + 2 * Padding;
        else if (Grows)
            Owner.Rect.Height = Math.Max(0, (count + columns - 1) / columns * step.Y - Spacing.Y) + 2 * Padding;
    }

    protected override void OnStart() => Arrange();

    protected override void OnLate() => Arrange();
}
