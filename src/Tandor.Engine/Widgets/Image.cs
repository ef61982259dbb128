namespace Tandor.Engine;

/// <summary>A sprite in its object's rectangle. Without a sprite it shows nothing.</summary>
public sealed class Image : Visual
{
    public Sprite? Sprite { get; set => ChangeLooks(ref field, value); }

    /// <summary>Fits the sprite into the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set => ChangeLooks(ref field, value); } = true;

    /// <summary>Fills the rectangle without stretching, cutting off what does not fit.</summary>
    public bool Covers { get; set => ChangeLooks(ref field, value); }

    /// <summary>Nine-slice: the edge that is not stretched, in the sprite's own pixels, each shown as one canvas unit.</summary>
    public float Border { get; set => ChangeLooks(ref field, value); }

    /// <summary>Rounds the corners.</summary>
    public float Radius { get; set => ChangeLooks(ref field, value); }

    /// <summary>How much is shown, from the left edge.</summary>
    public float FillAmount { get; set => ChangeLooks(ref field, value); } = 1;

    internal override Rect? Extent => Owner.Rect.Local;

    internal override void Draw(Painter painter)
    {
        if (Sprite == null || Alpha <= 0)
            return;

        var area = Owner.Rect.Local;
        var ratios = area.Size / Sprite.Size;
        var shown = Covers ? Rect.FromCenter(area.Center, Sprite.Size * Math.Max(ratios.X, ratios.Y))
            : KeepsAspect && Border == 0 ? Rect.FromCenter(area.Center, Sprite.Size * Math.Min(ratios.X, ratios.Y))
            : area;

        int saved = painter.Canvas.Save();
        ClipTo(painter, Covers ? area : shown);
        if (Border > 0)
            painter.DrawSliced(Sprite, area, Border / Sprite.PixelsPerUnit, Border);
        else
            painter.DrawSprite(Sprite, shown, Color.White);
        painter.Canvas.RestoreToCount(saved);
    }

    private void ClipTo(Painter painter, Rect area)
    {
        if (Radius > 0)
            painter.ClipRounded(area, Radius);
        if (Covers || FillAmount < 1)
            painter.Canvas.ClipRect(Painter.Flip(area with { Width = area.Width * Maths.Clamp01(FillAmount) }));
    }
}
