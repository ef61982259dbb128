namespace Tandor.Game.Core;

/// <summary>The colours, type and measures of every screen. Measures are canvas units.</summary>
public static class Theme
{
    public const float TitleSize = 20;
    public const float HeadingSize = 15;
    public const float BodySize = 12;
    public const float SmallSize = 9.5f;

    public const float Gap = 8;
    public const float Margin = 16;
    public const float PanelRadius = 10;
    public const float ControlRadius = 8;
    public const float ControlHeight = 32;

    private const string OrbitronFile = "Fonts/Orbitron-Bold.ttf";
    private const string PtSansFile = "Fonts/PTSans-Bold.ttf";

    /// <summary>PT Sans is much smaller on its body than Orbitron.</summary>
    private const float PtSansScale = 1.12f;

    public static readonly Font EnglishFont = new(OrbitronFile, 1, new Font(PtSansFile, PtSansScale));
    public static readonly Font RussianFont = new(PtSansFile, PtSansScale, new Font(OrbitronFile));

    public static readonly Color Space = Color.Hex(0x05071A);
    public static readonly Color Glass = Color.Hex(0x141A33, 0.85f);
    public static readonly Color Rim = Color.Hex(0x7585BE, 0.4f);

    /// <summary>A card or row that lies on a panel.</summary>
    public static readonly Color Raised = Color.Hex(0x27305A, 0.7f);

    /// <summary>A field or slot that is sunk into a panel.</summary>
    public static readonly Color Well = Color.Hex(0x080B1E, 0.7f);
    public static readonly Color Dim = Color.Hex(0x03040F, 0.76f);

    public static readonly Color Text = Color.Hex(0xEEF2FF);
    public static readonly Color SecondText = Color.Hex(0x9AA6D6);
    public static readonly Color TextOnAccent = Color.Hex(0x06202E);

    public static readonly Color Accent = Color.Hex(0x35D6ED);
    public static readonly Color Gold = Color.Hex(0xFFD43B);
    public static readonly Color Mint = Color.Hex(0x4DF0B0);
    public static readonly Color Violet = Color.Hex(0xC77DFF);
    public static readonly Color Amber = Color.Hex(0xFFB648);
    public static readonly Color Danger = Color.Hex(0xFF3B5C);
    public static readonly Color Peach = Color.Hex(0xFFD9A8);
}
