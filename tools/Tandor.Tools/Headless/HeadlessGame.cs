using Tandor.Tools.Boards;

namespace Tandor.Tools.Headless;

/// <summary>The real game with no window, over a data folder of its own unless the platform names one.</summary>
public partial class HeadlessGame : HeadlessHost
{
    public HeadlessGame(PlatformServices? platform = null, int seed = 1) : base(GameScenes.All, platform, seed)
    {
    }

    public HeadlessGame(Run run) : base(run)
    {
    }

    public GameManager Manager => InRun(() => GameManager.instance) ?? throw new InvalidOperationException("No level is open.");

    public GameScene GameScreen => Manager.gameScene!;

    /// <summary>The hero of the current attempt; a restart makes a new one.</summary>
    public Player Hero => FiguresOf<Player>()[0];

    public List<T> FiguresOf<T>() where T : Figure => [.. Manager.figures.OfType<T>().Where(figure => figure.Exists())];

    /// <summary>The first figure of that class whose own cell this is.</summary>
    public T FigureAt<T>(int x, int y) where T : Figure => FiguresOf<T>().First(figure => (figure.GridX, figure.GridY) == (x, y));

    /// <summary>Loads a scene and runs its first tick.</summary>
    public void OpenScene(string name)
    {
        Run.MakeCurrent();
        Scenes.Load(name);
        Tick();
    }

    /// <summary>Stores a level, makes it the current one and runs the first tick of the game scene.</summary>
    public void LoadLevel(PlumoLevel level)
    {
        Run.MakeCurrent();
        Bootstrap.EnsureManagers();
        GameManager.instance?.Unload();
        LevelsManager.instance.SaveLevels([level]);
        LevelsManager.instance.SetLevel(level);
        OpenScene("Game");
    }

    /// <summary>Loads a level and waits until the hero is ready for the first move.</summary>
    /// <exception cref="LevelRefusedException">The game will not play the level.</exception>
    public void OpenLevel(PlumoLevel level)
    {
        LoadLevel(level);
        if (Manager.Refusal is { } refusal)
            throw refusal;

        Settle();
    }

    /// <summary>Opens a level drawn in the notation of <see cref="BoardText"/>.</summary>
    public void OpenBoard(string board) => OpenLevel(new BoardText(board).ToLevel());

    private T InRun<T>(Func<T> read)
    {
        Run.MakeCurrent();
        return read();
    }
}
