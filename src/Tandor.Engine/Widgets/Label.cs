using SkiaSharp;

namespace Tandor.Engine;

/// <summary>A text in its object's rectangle.</summary>
public sealed class Label : Visual
{
    private const float ShrinkStep = 0.95f;
    private const int LongestCutText = 2000;

    private (string Text, Font? Font, float Size, Vector2 Room, float Align, bool Wraps, bool BestFit) laidOutFor;
    private TextLayout? layout;
    private SKTextBlob? glyphs;

    /// <summary>Never null; setting null empties it.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set
        {
            if (field == (value ?? ""))
                return;

            field = value ?? "";
            NoteLooks();
        }
    } = "";

    /// <summary><see cref="Font.Default"/> when not set.</summary>
    public Font? Font { get; set => ChangeLooks(ref field, value); }

    public float FontSize { get; set => ChangeLooks(ref field, value); } = 14;

    /// <summary>One of the points of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => ChangeLooks(ref field, value); } = Anchor.Center;

    public bool Wraps { get; set => ChangeLooks(ref field, value); } = true;

    /// <summary>Shrinks the text until it fits, and cuts it short with an ellipsis where even that is not enough.</summary>
    public bool BestFit { get; set => ChangeLooks(ref field, value); } = true;

    public float MinFontSize { get; set => ChangeLooks(ref field, value); } = 7;

    /// <summary>The height that the whole text needs at its full size and the rectangle's width.</summary>
    public float PreferredHeight => LayOut(Text, FontSize).Height;

    /// <summary>The width that the text needs at its full size without wrapping.</summary>
    public float PreferredWidth => new TextLayout(Text, ShownFont, FontSize, float.MaxValue).Width;

    /// <summary>The size that the text is drawn at, which <see cref="BestFit"/> may have made smaller.</summary>
    public float ShownSize => Layout.Size;

    /// <summary>What the shown text covers from its first capitals to its last baseline, in the rectangle's units.</summary>
    public Rect TextArea
    {
        get
        {
            var (layout, origin) = (Layout, Origin);
            float capitals = layout.Size * TextLayout.CapitalHeight / 2;
            float top = origin.Y - layout.LineHeight / 2 + capitals;
            float bottom = origin.Y - (layout.Lines.Count - 0.5f) * layout.LineHeight - capitals;
            return new(origin.X - layout.Width * Alignment.X, bottom, layout.Width, top - bottom);
        }
    }

    /// <summary>Whether the text is cut short or spills out of its rectangle.</summary>
    public bool Overflows => Text != "" && (Layout.Text != Text || !Layout.Fits(Owner.Rect.Size));

    internal TextLayout Layout
    {
        get
        {
            var wanted = (Text, ShownFont, FontSize, Owner.Rect.Size, Alignment.X, Wraps, BestFit);
            if (layout == null || wanted != laidOutFor)
            {
                (laidOutFor, layout) = (wanted, BestFit ? Fitted() : LayOut(Text, FontSize));
                ForgetGlyphs();
            }

            return layout;
        }
    }

    /// <summary>The point that the top of the first line is aligned to, in the rectangle's units.</summary>
    internal Vector2 Origin
    {
        get
        {
            var area = Owner.Rect.Local;
            return new(area.Left + area.Width * Alignment.X, area.Top - (area.Height - Layout.Height) * (1 - Alignment.Y));
        }
    }

    private Font ShownFont => Font ?? Font.Default ?? throw new InvalidOperationException("No default font is set.");

    internal override void Draw(Painter painter)
    {
        if (Text == "")
            return;

        var origin = Origin;
        if ((glyphs ??= Layout.Build(Alignment.X)) is { } blob)
            painter.Canvas.DrawText(blob, origin.X, -origin.Y, painter.Solid(Color));
    }

    protected override void OnDestroy() => ForgetGlyphs();

    private TextLayout LayOut(string text, float size) => new(text, ShownFont, size, Wraps ? Owner.Rect.Width : float.MaxValue);

    private TextLayout Fitted()
    {
        var room = Owner.Rect.Size;
        float smallest = Math.Min(FontSize, MinFontSize);
        for (float size = FontSize; size > smallest; size *= ShrinkStep)
        {
            if (LayOut(Text, size) is { SplitsWord: false } attempt && attempt.Fits(room))
                return attempt;
        }

        var cut = LayOut(Text, smallest);
        for (int length = Math.Min(Text.Length, LongestCutText); length > 1 && !cut.Fits(room); length -= 1 + length / 50)
            cut = LayOut(Text[..(length - 1)].TrimEnd() + "…", smallest);
        return cut;
    }

    private void ForgetGlyphs()
    {
        glyphs?.Dispose();
        glyphs = null;
    }
}
