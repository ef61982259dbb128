namespace Tandor.Game.Visuals;

/// <summary>Tones a sky's pure hues into the colours of glowing gas and of starlight as they are drawn.</summary>
public static class SkyPalette
{
    /// <summary>Keeps the brightest sky dark enough for a board to stand out.</summary>
    private const float GasBrightness = 0.58f;
    private const float StarWhiteness = 0.6f;

    // What red, yellow, green, cyan, blue and magenta turn into.
    private static readonly Color Rose = Color.Hex(0xE0356B);
    private static readonly Color Amber = Color.Hex(0xFF8A4A);
    private static readonly Color Jade = Color.Hex(0x1C9EA8);
    private static readonly Color Azure = Color.Hex(0x2492FF);
    private static readonly Color Indigo = Color.Hex(0x4442F0);
    private static readonly Color Orchid = Color.Hex(0xAE3CE8);

    public static Color Gas(Color pure) => Tone(pure).WithAlpha(pure.A * GasBrightness);

    public static Color Starlight(Color pure) => Color.Lerp(Tone(pure), Color.White, StarWhiteness).WithAlpha(pure.A);

    /// <summary>Blends between the corners of the colour cube.</summary>
    private static Color Tone(Color pure) => Color.Lerp(
        Color.Lerp(Color.Lerp(Color.Black, Rose, pure.R), Color.Lerp(Jade, Amber, pure.R), pure.G),
        Color.Lerp(Color.Lerp(Indigo, Orchid, pure.R), Color.Lerp(Azure, Color.White, pure.R), pure.G),
        pure.B);
}
