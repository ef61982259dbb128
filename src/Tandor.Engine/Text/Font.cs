using System.Collections.Concurrent;
using SkiaSharp;

namespace Tandor.Engine;

/// <summary>A packaged typeface, with another to turn to for the characters that it lacks.</summary>
/// <param name="scale">Evens out typefaces that look larger or smaller than others at the same size.</param>
public sealed class Font(string file, float scale = 1, Font? fallback = null)
{
    private const float MeasuringSize = 256;

    private static readonly PerRun<Font?> RunDefault = new();

    private readonly Lazy<SKTypeface> typeface = new(() =>
        SKTypeface.FromFile(Assets.Find(file) ?? throw new FileNotFoundException($"There is no font \"{file}\".")));

    private readonly ConcurrentDictionary<char, Glyph> glyphs = new();

    /// <summary>The font of every label that names none.</summary>
    public static Font? Default
    {
        get => RunDefault.Value;
        set => RunDefault.Value = value;
    }

    internal Glyph GlyphOf(char character) => glyphs.GetOrAdd(character, static (key, font) => font.Measure(key), this);

    internal SKFont AtSize(float size) => new(typeface.Value, size * scale)
    {
        Subpixel = true,
        LinearMetrics = true,
        BaselineSnap = false,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    private Glyph Measure(char character)
    {
        using var font = AtSize(MeasuringSize);
        ushort id = font.GetGlyph(character);
        if (id == 0 && fallback != null)
            return fallback.GlyphOf(character);

        return new(this, id, font.MeasureText([id]) / MeasuringSize);
    }

    /// <param name="Advance">The width at a font size of 1.</param>
    internal readonly record struct Glyph(Font Font, ushort Id, float Advance);
}
