namespace Tandor.Tools.Headless;

/// <summary>Works the level editor of a game with the mouse, as an author would.</summary>
public sealed class EditorDriver(HeadlessGame game)
{
    /// <summary>A button acts a moment after its click.</summary>
    private const int ButtonTicks = 8;

    public EditorManager Manager =>
        InRun(() => EditorManager.instance) ?? throw new InvalidOperationException("The editor is closed.");

    public EditorPanel Panel => InRun(() => EditorPanel.instance)!;

    /// <summary>Opens a level, or a new one of the player's own.</summary>
    public void Open(PlumoLevel? level = null)
    {
        game.Run.MakeCurrent();
        Bootstrap.EnsureManagers();
        LevelsManager.instance.SetEditLevel(level);
        game.OpenScene(LevelEditorTemplate.SceneName);
        game.Tick(2);
    }

    /// <summary>Gives the player every kind and variant. Takes effect when the editor is next opened.</summary>
    public void OwnEverything()
    {
        game.Run.MakeCurrent();
        foreach (var entry in FigureCatalog.All)
        {
            if (entry.Variants == 0)
                UserDataManager.AddMyFigures((int)entry.Kind, null, null);
            else
                UserDataManager.AddMyFiguresList((int)entry.Kind, Enumerable.Range(0, entry.Variants), null);
        }
    }

    /// <summary>Clicks controls of the panel by name, scrolling to each if it is in the list.</summary>
    public void Click(params string[] names)
    {
        foreach (string name in names)
        {
            var control = game.Find("MenuPanel/" + name)
                ?? throw new InvalidOperationException($"The panel shows no \"{name}\".");
            control.GetAbove<ScrollView>()?.Reveal(control);
            game.Click(control);
            if (control.Get<Bttn>() != null)
                game.Tick(ButtonTicks);
        }
    }

    /// <param name="index">The variant's place in the strip.</param>
    public void Choose(FigureTypes kind, int index = 0)
    {
        Click("FiguresTab", $"Slots/{kind}");
        if (FigureCatalog.Of(kind).Variants > 0)
            Click($"Variant{index}");
    }

    public Vector2 PixelOf(float x, float y) => InRun(() => Camera.Main.WorldToScreen(new(x, y)));

    public void Press(float x, float y) => game.ClickAt(PixelOf(x, y));

    /// <summary>Drags through the points, one in each tick, without letting go.</summary>
    public void Stroke(params (float X, float Y)[] points)
    {
        var pixels = Array.ConvertAll(points, point => PixelOf(point.X, point.Y));
        game.Run.Input.PointerDown(pixels[0]);
        foreach (var pixel in pixels.Skip(1))
            game.MovePointer(pixel);

        game.Run.Input.PointerUp(pixels[^1]);
        game.DeliverInput();
    }

    /// <summary>Starts a test play and waits until the hero is ready.</summary>
    public void TestPlay()
    {
        Click("TestBttn");
        game.TickUntil(() => GameManager.instance != null);
        game.TickUntil(() => TestingLevelManager.instance?.screenshotBytes != null);
        game.Settle();
    }

    /// <summary>Leaves a test play by the game screen's back button.</summary>
    public void Return()
    {
        game.Click("MenuPanel/BackBttn");
        game.TickUntil(() => EditorManager.instance != null);
        game.Tick(2);
    }

    private T InRun<T>(Func<T> read)
    {
        game.Run.MakeCurrent();
        return read();
    }
}
