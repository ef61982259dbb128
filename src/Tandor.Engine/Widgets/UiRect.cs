namespace Tandor.Engine;

/// <summary>
/// An object's rectangle on a canvas, with y pointing up. The anchors are fractions of the parent's rectangle,
/// and the offsets lead from them to the corners.
/// </summary>
public sealed class UiRect
{
    private readonly SceneObject owner;

    internal UiRect(SceneObject owner) => this.owner = owner;

    public Vector2 AnchorMin
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            owner.Touch();
        }
    }

    public Vector2 AnchorMax
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            owner.Touch();
        }
    } = Vector2.One;

    /// <summary>The point, as fractions of the rectangle, that it turns, scales and grows around.</summary>
    public Vector2 Pivot
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            owner.Touch();
        }
    } = new(0.5f);

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            owner.Touch();
        }
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            owner.Touch();
        }
    }

    /// <summary>The pivot's offset from the anchors. Setting it moves the rectangle.</summary>
    public Vector2 AnchoredPosition
    {
        get => OffsetMin + (OffsetMax - OffsetMin) * Pivot;
        set
        {
            var shift = value - AnchoredPosition;
            OffsetMin += shift;
            OffsetMax += shift;
        }
    }

    /// <summary>The size in canvas units. Setting it keeps the pivot in place.</summary>
    public Vector2 Size
    {
        get => AnchorMin == AnchorMax ? OffsetMax - OffsetMin : (AnchorMax - AnchorMin) * ParentSize + OffsetMax - OffsetMin;
        set
        {
            var growth = value - Size;
            OffsetMin -= growth * Pivot;
            OffsetMax += growth * (Vector2.One - Pivot);
        }
    }

    public float Width
    {
        get => Size.X;
        set => Size = new(value, Height);
    }

    public float Height
    {
        get => Size.Y;
        set => Size = new(Width, value);
    }

    /// <summary>The rectangle around its own pivot.</summary>
    public Rect Local
    {
        get
        {
            var size = Size;
            return new(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle in screen pixels.</summary>
    public Rect OnScreen => Local.Transform(owner.WorldMatrix);

    internal Vector2 PivotInParent
    {
        get
        {
            var parent = owner.Parent?.Rect.Local ?? default;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot) + AnchoredPosition;
        }
    }

    private Vector2 ParentSize => owner.Parent?.Rect.Size ?? Vector2.Zero;

    /// <summary>A screen pixel in the units of <see cref="Local"/>; not a number while the object has no extent.</summary>
    public Vector2 FromScreen(Vector2 pixel)
    {
        Matrix3x2.Invert(owner.WorldMatrix, out var inverse);
        return Vector2.Transform(pixel, inverse);
    }

    public bool ContainsScreenPoint(Vector2 pixel) => Local.Contains(FromScreen(pixel));
}
