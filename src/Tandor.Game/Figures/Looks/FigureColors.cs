/*
 * Holds one shared tint for each role, and derives a lighter companion from any of them.
 */
namespace Tandor.Game.Figures;

/// <summary>The colours of the figures' roles, for their glows and sparks.</summary>
public static class FigureColors
{
    public static readonly Color Plumo = Color.Hex(0xFFD9A8);
    public static readonly Color Wall = Color.Hex(0x8E9DD6);
    public static readonly Color Turn = Color.Hex(0x35D6ED);
    public static readonly Color SingleUse = Color.Hex(0xFFB648);
    public static readonly Color Danger = Color.Hex(0xFF3B5C);
    public static readonly Color Growth = Color.Hex(0x9BE22D);
    public static readonly Color Sickness = Color.Hex(0xB45CFF);
    public static readonly Color Mechanism = Color.Hex(0xFF8A3D);
    public static readonly Color Lamp = Color.Hex(0xFFD43B);
    public static readonly Color Exit = Color.Hex(0x4DF0B0);
    public static readonly Color Crystal = Color.Hex(0xC77DFF);
    public static readonly Color Ice = Color.Hex(0xBFEAFF);

    /// <summary>
    /// White first takes the colour's own alpha, so the blend changes only the hue's lightness and
    /// not its opacity. A channel of 0.5 goes six tenths of the way to 1 and becomes 0.8.
    /// </summary>
    public static Color Pale(Color color) => Color.Lerp(color, Color.White.WithAlpha(color.A), 0.6f);
}
