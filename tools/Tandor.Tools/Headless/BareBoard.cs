namespace Tandor.Tools.Headless;

/// <summary>One level under the game's own controller, with no screen, sky, sound, story or start animation around it.</summary>
public sealed class BareBoard : HeadlessHost
{
    private readonly HashSet<SceneObject> fixtures;

    /// <exception cref="LevelRefusedException">The game will not play the level.</exception>
    public BareBoard(PlumoLevel level)
    {
        var board = new PlumoLevel
        {
            LevelId = "board",
            FiguresJSON = level.FiguresJSON,
            LevelGoals = level.LevelGoals,
            LevelHints = level.LevelHints,
        };
        Camera = Ui.CreateCamera();
        LevelsManager.instance.SaveLevels([board]);
        LevelsManager.instance.SetLevel(board);
        Manager = GameManagerTemplate.Create();
        fixtures = [.. Scenes.Active.Roots];
        Tick();
        if (Manager.Refusal is { } refusal)
            throw refusal;

        SoundManager.StopMusic(_ => { });
        SoundManager.SetSoundsMuted(true);
        Rebuild();
    }

    public Camera Camera { get; }

    public GameManager Manager { get; }

    public Player Hero => (Player)Manager.GetFiguresByType(FigureTypes.Player)[0];

    /// <summary>Begins a new attempt at once, with nothing left of the earlier ones.</summary>
    public void Rebuild()
    {
        Run.MakeCurrent();
        Manager.StopAllRoutines();
        Manager.tails.Clear();
        foreach (var root in Scenes.Active.Roots.Except(fixtures).ToList())
            root.Destroy();

        Manager.InitGame(isNewLevel: false, needSaveUserReplay: false);
        Tick(2);
    }
}
