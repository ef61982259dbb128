namespace Tandor.Engine;

/// <summary>Shows a sprite in the world, centred on its object.</summary>
public sealed class SpriteRenderer : Visual
{
    public Sprite? Sprite { get; set => ChangeLooks(ref field, value); }

    /// <summary>The size in the object's units; the sprite's own when not set.</summary>
    public Vector2? Size { get; set => ChangeLooks(ref field, value); }

    /// <summary>The width of the edge, in the sprite's units, that keeps its shape when <see cref="Size"/> stretches the rest.</summary>
    public float Border { get; set => ChangeLooks(ref field, value); }

    public IdleMotion? Motion { get; set => ChangeLooks(ref field, value); }

    public Rect Bounds => Area.Transform(Owner.WorldMatrix);

    internal override Rect? Extent => Area;

    internal override bool IsLive => Motion != null && !Frost.Covers(Owner);

    internal override int Look => HashCode.Combine(Sprite, Color.R, Color.G, Color.B);

    private Rect Area => Rect.FromCenter(Vector2.Zero, Size ?? Sprite?.Size ?? Vector2.Zero);

    internal override void Draw(Painter painter)
    {
        if (Sprite == null)
            return;

        if (Motion != null)
            DrawMoving(painter, Sprite, Motion);
        else if (Border > 0)
            painter.DrawSliced(Sprite, Area, Border, Border);
        else
            painter.DrawSprite(Sprite, Area, Color.White);
    }

    private void DrawMoving(Painter painter, Sprite sprite, IdleMotion motion)
    {
        var (placement, opacity) = motion.Pose(Owner.Id * 37 % 101 / 101f, Time.TicksOf(Owner));
        painter.Shift(placement);
        painter.DrawSprite(sprite, Area, Color.White.WithAlpha(opacity));
    }
}
