using SkiaSharp;

namespace Tandor.Engine;

/// <summary>A text broken into lines at one size. Its coordinates start at the top left and run downwards.</summary>
internal sealed class TextLayout
{
    private const float LineSpacing = 1.3f;
    internal const float CapitalHeight = 0.73f;
    private const float Tolerance = 0.01f;

    private readonly Font font;
    private readonly float size;

    public TextLayout(string text, Font font, float size, float wrapWidth)
    {
        (Text, this.font, this.size) = (text, font, size);
        for (int start = 0; start <= text.Length;)
            start = AddLine(start, wrapWidth + Tolerance);
    }

    public string Text { get; }

    public float Size => size;

    public List<Line> Lines { get; } = [];

    public float LineHeight => size * LineSpacing;

    public float Width { get; private set; }

    public float Height => Lines.Count * LineHeight;

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>The first line needs only room for its letters, not for the space between lines.</summary>
    public bool Fits(Vector2 room) => Width <= room.X + Tolerance && Height - LineHeight + size <= room.Y + Tolerance;

    public float Measure(int start, int end)
    {
        float width = 0;
        for (int i = start; i < end; i++)
            width += Advance(i);
        return width;
    }

    public int LineOf(int index)
    {
        int line = Lines.Count - 1;
        while (Lines[line].Start > index)
            line--;
        return line;
    }

    /// <summary>The caret position nearest to a distance from a line's start.</summary>
    public int IndexAt(Line line, float x)
    {
        int index = line.Start;
        for (; index < line.End && x > Advance(index) / 2; index++)
            x -= Advance(index);
        return index;
    }

    /// <summary>The glyphs, with each line placed against x = 0 by the share <paramref name="alignment"/> of its width.</summary>
    public SKTextBlob? Build(float alignment)
    {
        using var builder = new SKTextBlobBuilder();
        var placed = new List<(Font.Glyph Glyph, SKPoint At)>();
        for (int row = 0; row < Lines.Count; row++)
        {
            float x = -Lines[row].Width * alignment;
            float baseline = (row + 0.5f) * LineHeight + size * CapitalHeight / 2;
            for (int i = Lines[row].Start; i < Lines[row].End; x += Advance(i++))
            {
                if (!char.IsWhiteSpace(Text[i]) && Advance(i) > 0)
                    placed.Add((font.GlyphOf(Text[i]), new(x, baseline)));
            }
        }

        foreach (var run in placed.GroupBy(item => item.Glyph.Font))
        {
            using var sized = run.Key.AtSize(size);
            builder.AddPositionedRun([.. run.Select(item => item.Glyph.Id)], sized, [.. run.Select(item => item.At)]);
        }

        return builder.Build();
    }

    private float Advance(int index) =>
        char.IsControl(Text[index]) || char.IsLowSurrogate(Text[index]) ? 0 : font.GlyphOf(Text[index]).Advance * size;

    /// <summary>Returns where the next line starts.</summary>
    private int AddLine(int start, float room)
    {
        float width = 0;
        int afterBreak = -1;
        int end = start;
        for (; end < Text.Length && Text[end] != '\n'; end++)
        {
            width += Advance(end);
            if (width > room && end > start && Text[end] != ' ')
            {
                SplitsWord |= afterBreak < 0;
                int next = afterBreak < 0 ? end : afterBreak;
                Add(start, start + Text.AsSpan(start, next - start).TrimEnd(' ').Length);
                return next;
            }

            if (Text[end] == ' ')
                afterBreak = end + 1;
        }

        Add(start, end);
        return end + 1;
    }

    private void Add(int start, int end)
    {
        Lines.Add(new(start, end, Measure(start, end)));
        Width = Math.Max(Width, Lines[^1].Width);
    }

    public readonly record struct Line(int Start, int End, float Width);
}
