namespace Tandor.Game.Menus;

/// <summary>
/// How a level's picture frames its board, and the dark sky behind it. The shipped pictures and those drawn afresh at
/// the size shown both come from here, so that they match.
/// </summary>
public static class BoardBackdrop
{
    public const float Aspect = 1.5f;

    /// <summary>The tiles cut the sides of a picture down to 4:3, so the board keeps within that part.</summary>
    private const float TileAspect = 1.33f;
    private const float Margin = 0.9f;
    private const float SkyDepth = 20;
    private const int Stars = 60;

    /// <summary>The part of the world that a picture of these cells shows.</summary>
    public static Rect ViewOf(Rect cells)
    {
        float height = Math.Max(cells.Height + 2 * Margin, (cells.Width + 2 * Margin) / TileAspect);
        return Rect.FromCenter(cells.Center, new Vector2(Aspect, 1) * height);
    }

    /// <summary>The levels of a pack share the colours of their clouds.</summary>
    public static void AddSky(Rect view, PlumoLevel level)
    {
        Random colors = new(level.PlumoPackId), places = new(level.SortNum);
        AddLight(2.2f, Color.Hex(0x2A3A9A).WithAlpha(0.3f));
        AddLight(1.8f, Color.FromHsv(colors.NextSingle(), 0.75f, 0.8f).WithAlpha(0.22f));
        for (int i = 0; i < Stars; i++)
            AddLight(0.012f + 0.014f * places.NextSingle(), Color.White.WithAlpha(0.55f));

        void AddLight(float size, Color color)
        {
            var place = view.Min + view.Size * new Vector2(places.NextSingle(), places.NextSingle());
            new SceneObject("Sky").At(place.X, place.Y, SkyDepth).Scaled(size * view.Height)
                .Add(new SpriteRenderer { Sprite = FigureParts.SoftDisc, Size = Vector2.One, Color = color, IsAdditive = true });
        }
    }
}
