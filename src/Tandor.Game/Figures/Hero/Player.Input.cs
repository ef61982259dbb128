namespace Tandor.Game.Figures;

public sealed partial class Player
{
    /// <summary>A swipe must be longer than this share of the screen's width.</summary>
    private const float SwipeShare = 0.0125f;

    /// <summary>A replay runs this much faster than it was recorded.</summary>
    private const float ReplaySlack = 1.1f;

    /// <summary>Presses of one tick are queued in this order.</summary>
    internal static readonly (Direction Direction, Key Arrow, Key Letter)[] Keys =
    [
        (Direction.Left, Key.Left, Key.A),
        (Direction.Right, Key.Right, Key.D),
        (Direction.Up, Key.Up, Key.W),
        (Direction.Down, Key.Down, Key.S),
    ];

    private readonly Queue<Direction> bufferDirections = new();

    /// <summary>By side. The physics step and the frame step both read input, and a press must count once.</summary>
    private readonly long[] tickOfLastPress = [-1, -1, -1, -1];

    private float touchStep;
    private Vector2? touchOrigin;
    private bool isInTouch;
    private UserReplay? userReplay;
    private UserReplayStep? userReplayStep;
    private float replayTime;

    public bool isReplayNow { get; private set; }

    public bool HasQueuedDirections => bufferDirections.Count > 0;

    /// <summary>Plays the replay's steps in place of the player's input, and uses them up.</summary>
    public void Replay(UserReplay replay) => (isReplayNow, userReplay, userReplayStep) = (true, replay, null);

    public void ReplayStop() => (isReplayNow, userReplay, userReplayStep) = (false, null, null);

    protected override void OnFrame()
    {
        if (Run.Current.TimeScale != 0 && !isReplayNow && Game is { IsLevelComplete: false, ControlsToPlumoPaused: false } game)
            ReadInput(game, withPad: true);

        if (isInTouch && Input.Touches is [{ IsOver: true }, ..])
            isInTouch = false;
    }

    protected override void OnResize() => MeasureSwipe();

    private void MeasureSwipe() => touchStep = Screen.Width * SwipeShare;

    private void ReadInput(GameManager game, bool withPad)
    {
        foreach (var (pressed, arrow, letter) in Keys)
        {
            if (Input.WentDown(arrow) || Input.WentDown(letter) || (withPad && ScreenPad.GetKeyDown(pressed)))
                QueuePress(game, pressed);
        }

        if (ReadSwipe(game) is not Direction.Stopped and var swiped)
        {
            isInTouch = true;
            QueuePress(game, swiped);
        }
    }

    private void QueuePress(GameManager game, Direction pressed)
    {
        if (tickOfLastPress[pressed.Side] == Time.Ticks || game.IsReplayFull)
            return;

        tickOfLastPress[pressed.Side] = Time.Ticks;
        bufferDirections.Enqueue(pressed);
        game.AddStepToPlayerProgress(pressed);
    }

    /// <summary>The first finger makes at most one swipe, and only over the playfield.</summary>
    private Direction ReadSwipe(GameManager game)
    {
        if (Input.Touches is not [var touch, ..] || Camera.MainOrNull is not { } camera)
            return Direction.Stopped;
        if (!game.cameraBounds.ContainsStrictly(camera.ScreenToWorld(touch.Position)))
            return Direction.Stopped;

        if (touch.Phase == TouchPhase.Began)
            touchOrigin = touch.Position;
        if (touch.Phase != TouchPhase.Moved || isInTouch || touchOrigin is not { } origin)
            return Direction.Stopped;

        return Directions.OfSwipe(touch.Position - origin, touchStep);
    }

    /// <summary>The first step is queued at once, and each later one after its recorded gap.</summary>
    private void FeedReplay()
    {
        replayTime += Time.Delta;
        if (userReplay?.UserReplayStep is not { Count: > 0 } steps)
        {
            isReplayNow = false;
            return;
        }

        if (userReplayStep?.Time > replayTime * ReplaySlack)
            return;

        var step = steps[0];
        bufferDirections.Enqueue(step.direction);
        steps.RemoveAt(0);
        userReplayStep = steps.FirstOrDefault();
        replayTime = 0;
    }
}
