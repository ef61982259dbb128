/*
 * Holds the solution as a queue whose head is the move on show. Init fills the queue, shows the
 * first move and starts the routine that reports completion. Each frame a swipe or key press is
 * compared with the shown direction, and an accepted one is played on the hero as a replay of one
 * step. After MoveSeconds the head is dropped, the next move is shown and the replay is stopped;
 * isInMove shuts out input meanwhile.
 */
namespace Tandor.Game.Story;

/// <summary>Leads the player through a solution: only the move that it shows reaches the hero.</summary>
public sealed class InteractiveInstruction : Component
{
    private const float MoveSeconds = 0.1f;
    private const float ShortestSwipe = 10;

    /// <summary>Each direction's animator trigger and text key.</summary>
    private static readonly Dictionary<Direction, (string Trigger, string Key)> Prompts = new()
    {
        [Direction.Left] = ("left", "instructionL"),
        [Direction.Right] = ("right", "instructionR"),
        [Direction.Up] = ("up", "instructionU"),
        [Direction.Down] = ("down", "instructionD"),
    };

    public required Animator animator;
    public required LocalizedText textInstruction;
    public required LocalizedText textInstruction2;

    /// <summary>Points right until it is turned.</summary>
    public required SceneObject textArrow;

    private Queue<HintWayModel> currentKeys = [];
    private bool allowControls;
    private bool isInMove;
    private Player? player;
    private Vector2? touchOrigin;

    public Direction currentDirection { get; private set; }

    /// <param name="callback">Called in every frame once all the moves are made, until the overlay is destroyed.</param>
    public void Init(List<HintWayModel> keySteps, Action<bool> callback)
    {
        // The steps are copied into a queue of its own, so using them up leaves the caller's list
        // whole.
        currentKeys = new(keySteps);
        ShowNextDirection();
        StartRoutine(ReportCompletion(callback));
    }

    /// <summary>Lets any direction through, not only the one shown.</summary>
    public void AllowControls(bool allow) => allowControls = allow;

    protected override void OnStart() => GameManager.instance?.SetControlsToPlumoPaused(true);

    protected override void OnFrame()
    {
        if (isInMove || GameManager.instance is not { PopUpStackCount: 0 } game)
            return;

        var pressed = Player.Keys.LastOrDefault(key => Input.WentDown(key.Arrow) || Input.WentDown(key.Letter)).Direction;
        var swiped = GetTouch(game);
        if (Accepts(swiped))
            MovePlumo(game, swiped);
        else if (Accepts(pressed))
            MovePlumo(game, pressed);
    }

    /// <summary>
    /// Stopped is refused even when any direction is allowed, since it stands for no input. With
    /// Left on show, Up is refused; after AllowControls(true) it passes, and still uses up the Left
    /// step.
    /// </summary>
    private bool Accepts(Direction direction) =>
        direction != Direction.Stopped && (allowControls || direction == currentDirection);

    /// <summary>A finger that keeps moving keeps giving its direction.</summary>
    private Direction GetTouch(GameManager game)
    {
        if (Input.Touches is not [var touch, ..])
            return Direction.Stopped;
        if (!game.cameraBounds.ContainsStrictly(Camera.Main.ScreenToWorld(touch.Position)))
            return Direction.Stopped;

        // The origin stays where the finger went down, so slow drags add up: at 4 units a frame,
        // the distances handed over are 4, 8 and 12, not 4 each time.
        if (touch.Phase == TouchPhase.Began)
            touchOrigin = touch.Position;
        return touch.Phase == TouchPhase.Moved && touchOrigin is { } origin
            ? Directions.OfSwipe(touch.Position - origin, ShortestSwipe)
            : Direction.Stopped;
    }

    private void MovePlumo(GameManager game, Direction direction)
    {
        isInMove = true;
        player = player.OrNull() ?? game.GetFiguresByType<Player>(FigureTypes.Player).FirstOrDefault();
        if (player is not { } hero)
        {
            ShowDirection(Direction.Stopped);
            return;
        }

        hero.Replay(new UserReplay { UserReplayStep = [new UserReplayStep { direction = direction }] });
        After(Wait.Seconds(MoveSeconds), () =>
        {
            // The step must go before ShowNextDirection, which peeks at the head and would
            // otherwise show the same move again. TryDequeue also bears an empty queue, which
            // occurs when AllowControls lets moves through after the last step.
            currentKeys.TryDequeue(out _);
            ShowNextDirection();
            isInMove = false;
            hero.ReplayStop();
        });
    }

    private void ShowNextDirection() => ShowDirection(currentKeys.TryPeek(out var step) ? step.Direction : Direction.Stopped);

    private void ShowDirection(Direction direction)
    {
        currentDirection = direction;
        if (!Prompts.TryGetValue(direction, out var prompt))
        {
            animator.SetTrigger("hide");
            HideText();
            return;
        }

        animator.SetTrigger(prompt.Trigger);
        ShowText(textInstruction, prompt.Key);
        ShowText(textInstruction2, "instruction");
        ShowArrow(direction);
    }

    private static void ShowText(LocalizedText text, string key)
    {
        text.Owner.SetActive(true);
        text.SetLocalizedKey(key);
    }

    /// <summary>
    /// A Side of 1 gives 0, the arrow's own rightward pose, and each further step of Side turns it
    /// by 90 less: 0 gives 90, 2 gives -90.
    /// </summary>
    private void ShowArrow(Direction direction) => textArrow.SetActive(true).LocalRotation = 90 - 90 * direction.Side;

    private void HideText()
    {
        textInstruction.Owner.SetActive(false);
        textInstruction2.Owner.SetActive(false);
        textArrow.SetActive(false);
    }

    /// <summary>
    /// A step leaves the queue only after its move has played, so an empty queue means that the
    /// last move is over. An empty list given to Init counts as complete at once.
    /// </summary>
    private IEnumerator<Wait> ReportCompletion(Action<bool> callback)
    {
        while (true)
        {
            if (currentKeys.Count == 0)
                callback(true);
            yield return Wait.Frame;
        }
    }
}
