namespace Tandor.Engine;

/// <summary>Short ways to set an object's <see cref="UiRect"/>. Sizes are canvas units, and y points up.</summary>
public static class Placing
{
    public static SceneObject Fill(this SceneObject item, float inset = 0) => item.Fill(inset, inset, inset, inset);

    public static SceneObject Fill(this SceneObject item, float left, float top, float right, float bottom) =>
        item.Set(Vector2.Zero, Vector2.One, new(left, bottom), new(-right, -top));

    /// <summary>Covers the part of the parent between two corners given as fractions.</summary>
    public static SceneObject Span(this SceneObject item, float minX, float minY, float maxX, float maxY, float inset = 0) =>
        item.Set(new(minX, minY), new(maxX, maxY), new(inset), new(-inset));

    /// <summary>Puts the object's own <paramref name="anchor"/> point at an offset from the same point of the parent.</summary>
    public static SceneObject Place(this SceneObject item, Vector2 anchor, float x, float y, float width, float height)
    {
        var size = new Vector2(width, height);
        var min = new Vector2(x, y) - size * anchor;
        return item.Set(anchor, anchor, min, min + size);
    }

    public static SceneObject Centered(this SceneObject item, float width, float height) =>
        item.Place(Anchor.Center, 0, 0, width, height);

    /// <summary>A full-width strip that begins <paramref name="below"/> units under the parent's top.</summary>
    public static SceneObject TopRow(this SceneObject item, float below, float height, float sides = 0) =>
        item.Set(Anchor.TopLeft, Anchor.TopRight, new(sides, -below - height), new(-sides, -below));

    public static SceneObject BottomRow(this SceneObject item, float above, float height, float sides = 0) =>
        item.Set(Anchor.BottomLeft, Anchor.BottomRight, new(sides, above), new(-sides, above + height));

    public static SceneObject LeftColumn(this SceneObject item, float from, float width, float ends = 0) =>
        item.Set(Anchor.BottomLeft, Anchor.TopLeft, new(from, ends), new(from + width, -ends));

    public static SceneObject RightColumn(this SceneObject item, float from, float width, float ends = 0) =>
        item.Set(Anchor.BottomRight, Anchor.TopRight, new(-from - width, ends), new(-from, -ends));

    /// <summary>
    /// Sets the point that the object scales and grows around, which is otherwise its centre. It does not move.
    /// </summary>
    public static SceneObject Pivoted(this SceneObject item, Vector2 pivot)
    {
        item.Rect.Pivot = pivot;
        return item;
    }

    private static SceneObject Set(this SceneObject item, Vector2 anchorMin, Vector2 anchorMax, Vector2 min, Vector2 max)
    {
        var rect = item.Rect;
        (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax) = (anchorMin, anchorMax, min, max);
        return item;
    }
}
