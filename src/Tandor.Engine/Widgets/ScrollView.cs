namespace Tandor.Engine;

/// <summary>Shows a part of a larger child, moved by the wheel and by dragging.</summary>
public sealed class ScrollView : Control
{
    private const float UnitsPerNotch = 48;
    private const float Friction = 0.85f;
    private const float ShortestThumb = 0.08f;

    private float velocity;

    /// <summary>A child that hangs from the top edge, or from the left edge when horizontal, with its pivot there.</summary>
    public required SceneObject Content { get; init; }

    /// <summary>Shown as the visible share of its parent, and hidden while everything fits.</summary>
    public SceneObject? Thumb { get; init; }

    public bool IsHorizontal { get; init; }

    /// <summary>Canvas units from the start of the content.</summary>
    public float Offset
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, MaxOffset);
            Content.LocalPosition = IsHorizontal ? new(-field, 0, 0) : new(0, field, 0);
        }
    }

    public float MaxOffset => Math.Max(0, Along(Content.Rect.Size) - Along(Owner.Rect.Size));

    internal override bool TakesDrag => MaxOffset > 0;

    /// <summary>Scrolls as little as it takes to bring an object of the content into view.</summary>
    public void Reveal(SceneObject item)
    {
        var (view, area) = (Owner.Rect.OnScreen, item.Rect.OnScreen);
        var (beforeStart, pastEnd) = IsHorizontal
            ? (view.Left - area.Left, area.Right - view.Right)
            : (area.Top - view.Top, view.Bottom - area.Bottom);
        velocity = 0;
        Offset += (beforeStart > 0 ? -beforeStart : Math.Max(0, pastEnd)) / Along(Owner.WorldScale);
    }

    internal void TurnWheel(float notches) => velocity -= notches * UnitsPerNotch * (1 - Friction);

    internal override void Drag(Vector2 pixels)
    {
        velocity = (IsHorizontal ? -pixels.X : pixels.Y) / Along(Owner.WorldScale);
        Offset += velocity;
    }

    protected override void OnCreate() => Owner.Add<Clip>();

    protected override void OnLate()
    {
        Offset += IsPressed ? 0 : velocity;
        velocity = Math.Abs(velocity) < 0.05f ? 0 : velocity * Friction;
        if (Thumb?.SetActive(MaxOffset > 0.5f) is not { IsActive: true })
            return;

        float share = Math.Max(ShortestThumb, Along(Owner.Rect.Size) / Along(Content.Rect.Size));
        float start = Offset / MaxOffset * (1 - share);
        if (IsHorizontal)
            Thumb.Span(start, 0, start + share, 1);
        else
            Thumb.Span(0, 1 - start - share, 1, 1 - start);
    }

    private float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;
}
