namespace Tandor.Game.Core;

/// <summary>Plays levels: it builds the board, keeps the state of the attempt, and ends it by a death or a win.</summary>
public sealed partial class GameManager : Component
{
    /// <summary>Marks the game's and the editor's controllers, so that each scene can clear away the other's.</summary>
    public const string ControllerTag = "GameController";

    private static readonly PerRun<GameManager?> Current = new();

    public SoundChannel winWithowtExitSCh = SoundChannel.First;
    public SoundChannel winSCh = SoundChannel.First;
    public SoundChannel restartLevelSCh = SoundChannel.Third;
    public SoundChannel startLevelSCh = SoundChannel.Third;

    private GameScene? screen;

    public static GameManager? instance => Current.Value.OrNull();

    public required BoardManager boardScript { get; init; }

    public required CameraZoom cameraZoom { get; init; }

    /// <summary>The screen of the current scene; the controller can outlive one.</summary>
    public GameScene? gameScene => screen = screen.OrNull() ?? Camera.MainOrNull?.Owner.Get<GameScene>();

    /// <summary>The board's size in cells, which bounds the lasers' search for a partner.</summary>
    public int rows { get; set; } = BoardManager.SmallestBoard;

    public int cols { get; set; } = BoardManager.SmallestBoard;

    public bool IsPlumoDead { get; set; }

    public bool IsLevelComplete { get; set; }

    /// <summary>The hero has made his first move, so the clock runs and the goals are checked.</summary>
    public bool IsLevelStarted { get; set; }

    /// <summary>The camera has been fitted and <see cref="cameraBounds"/> holds for this attempt.</summary>
    public bool IsLevelInited { get; set; }

    /// <summary>The hero is at rest.</summary>
    public bool IsPlumoStopped { get; set; }

    private static bool IsTestPlay => TestingLevelManager.instance != null;

    public void StartLevel() => IsLevelStarted = true;

    public void LevelEnd(float forceOutTime) => boardScript.LevelEnd(forceOutTime);

    public void LevelEndClear() => boardScript.LevelEndClear();

    public void Unload() => Owner.Destroy();

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Owner.Destroy();
            return;
        }

        Current.Value = this;
        Owner.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        InitGame(isNewLevel: true, needSaveUserReplay: true);
        FPSCounter.ShowCounter(AppSettings.IsAdmin && !IsTestPlay);
    }

    protected override void OnFrame()
    {
        playerProgressStepTime += Time.Delta;

        // A board that went with its scene has no goals left, but that is no win.
        if (IsLevelStarted && boardScript.boardHolder != null)
            CheckGoals();
        if (IsLevelStarted && !IsLevelComplete)
            timeLeft += Time.Delta;

        HoldWhile(BombChainBangingCount > 0, ref startPauseIfBombsChain);
        HoldWhile(PlagueBangingCount > 0, ref startPauseIfPlagueChain);
    }

    protected override void OnDestroy()
    {
        if (Current.Value != this)
            return;

        SoundManager.ClearPlaylist();
        FPSCounter.ShowCounter(false);
    }
}
