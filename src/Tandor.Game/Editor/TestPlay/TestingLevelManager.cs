namespace Tandor.Game.Editor;

/// <summary>Carries a level from the editor into the game and back. While it exists, the level being played is a test.</summary>
public sealed partial class TestingLevelManager : Component
{
    /// <summary>Lets the figures start and the sky appear.</summary>
    private const float ShotDelay = 0.2f;

    private static readonly PerRun<TestingLevelManager?> Current = new();

    private readonly DataService db = new();
    private Routine? shot;

    public static TestingLevelManager? instance => Current.Value.OrNull();

    /// <summary>The exported level. It is given its name, best results and solutions before it is uploaded.</summary>
    public PlumoLevel plumoLevel { get; set; } = new();

    /// <summary>All of the editor's dialogues, also those that the export left out.</summary>
    public List<Dialogue>? dialogues { get; set; }

    public bool isAdmin { get; set; }

    public float? ZoomCamInEditor { get; set; }

    public Vector3? PositionCamInEditor { get; set; }

    public int? GridSizeInEditor { get; set; }

    /// <summary>The name of the chosen palette slot.</summary>
    public string? currentSelectedGO { get; set; }

    public int? currentSelectedSubFigureIndex { get; set; }

    /// <summary>The level's picture; none until the first has been taken.</summary>
    public byte[]? screenshotBytes { get; private set; }

    private static LevelsManager Levels => LevelsManager.instance;

    private static bool IsGameShown => Camera.MainOrNull?.Owner.Get<GameScene>() != null;

    public void TakeScreenshot()
    {
        shot?.Stop();
        shot = StartRoutine(Shoot());
    }

    /// <summary>Uploads the picture and then the level.</summary>
    /// <param name="callback">Gets true and "", or false and "Dublicate", "EmailNotConfirmed" or "Error".</param>
    public void SaveUserLevel(Action<bool, string> callback)
    {
        plumoLevel.LevelId = Levels.editLevelId ?? "";
        StartRoutine(LevelPublishing.Upload(plumoLevel, screenshotBytes, callback));
    }

    public void UnLoad() => Owner.Destroy();

    protected override void OnCreate()
    {
        if (instance != null)
            Owner.Destroy();
        else
            Current.Value = this;
    }

    private IEnumerator<Wait> Shoot()
    {
        yield return Wait.Until(() => IsGameShown);
        yield return Wait.Seconds(ShotDelay);
        yield return Wait.EndOfFrame;
        if (!IsGameShown)
            yield break;

        screenshotBytes = LevelImage.Capture();

        // An administrator's picture replaces the level's own only once the server has it.
        if (!isAdmin)
            yield return Wait.For(LevelImage.Save(screenshotBytes, Levels.editLevelId));
    }
}
