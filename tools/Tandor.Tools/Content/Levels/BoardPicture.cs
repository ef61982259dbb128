using Tandor.Tools.Headless;

namespace Tandor.Tools.Content;

/// <summary>A level's board filling a picture, on a dark sky.</summary>
/// <param name="View">The part of the world that the picture shows.</param>
public sealed record BoardPicture(Picture Picture, Rect View)
{
    public const float Aspect = 1.5f;

    /// <summary>A level's tile cuts off the sides of the picture.</summary>
    private const float TileAspect = 1.33f;
    private const float Margin = 0.9f;
    private const float SkyDepth = 20;
    private const int Stars = 60;

    public static BoardPicture Draw(PlumoLevel level, int width, bool withHints = false)
    {
        using var board = new BareBoard(level);
        if (withHints)
            board.Manager.GetLevelHint();
        board.TickSeconds(1);

        var cells = board.Manager.boardScript.OccupiedCells()!.Value;
        float height = Math.Max(cells.Height + 2 * Margin, (cells.Width + 2 * Margin) / TileAspect);
        var view = Rect.FromCenter(cells.Center, new Vector2(Aspect, 1) * height);
        AddSky(view, new Random(level.PlumoPackId), new Random(level.SortNum));
        board.Tick();

        (board.Camera.Size, board.Camera.Position) = (height / 2, new(view.Center, board.Camera.Position.Z));
        return new(board.Camera.Capture(width, (int)(width / Aspect)), view);
    }

    /// <summary>The levels of a pack share the colours of their clouds.</summary>
    private static void AddSky(Rect view, Random colors, Random places)
    {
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
