namespace Tandor.Game.Menus;

/// <summary>
/// A level's board under a controller of its own, in a run with no window, drawn on the dark sky of the shipped
/// pictures: the same framing, clouds and stars, at any size.
/// </summary>
internal sealed class BoardSnapshot : HeadlessHost
{
    public const float Aspect = 1.5f;

    /// <summary>The tiles cut the sides of a picture down to 4:3, so the board keeps within that part.</summary>
    private const float TileAspect = 1.33f;
    private const float Margin = 0.9f;
    private const float SkyDepth = 20;
    private const int Stars = 60;

    private BoardSnapshot()
    {
    }

    /// <summary>Null when the game will not build the level.</summary>
    public static Picture? Draw(PlumoLevel level, int width)
    {
        using var host = new BoardSnapshot();
        host.Run.MakeCurrent();
        return host.Paint(level, width);
    }

    private Picture? Paint(PlumoLevel level, int width)
    {
        var camera = Ui.CreateCamera();
        var board = new PlumoLevel { LevelId = "board", FiguresJSON = level.FiguresJSON, LevelGoals = level.LevelGoals };
        LevelsManager.instance.SaveLevels([board]);
        LevelsManager.instance.SetLevel(board);
        var manager = GameManagerTemplate.Create();
        Tick();
        if (manager.Refusal != null)
            return null;

        SoundManager.StopMusic(_ => { });
        SoundManager.SetSoundsMuted(true);
        TickSeconds(1);
        if (manager.boardScript.OccupiedCells() is not { } cells)
            return null;

        float height = Math.Max(cells.Height + 2 * Margin, (cells.Width + 2 * Margin) / TileAspect);
        var view = Rect.FromCenter(cells.Center, new Vector2(Aspect, 1) * height);
        AddSky(view, new Random(level.PlumoPackId), new Random(level.SortNum));
        Tick();

        (camera.Size, camera.Position) = (height / 2, new(view.Center, camera.Position.Z));
        return camera.Capture(width, (int)(width / Aspect));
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
