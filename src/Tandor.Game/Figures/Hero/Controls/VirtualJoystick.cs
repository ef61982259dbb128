/*
 * Turns a press on the action area into a direction for ScreenPad, and lights the matching arrow
 * for a moment. OnFrame writes to ScreenPad whether or not there is a press, so a direction lasts
 * until the next frame overwrites it.
 */
namespace Tandor.Game.Figures;

/// <summary>The four arrows of the game screen. The whole area answers, divided by its diagonals.</summary>
public sealed class VirtualJoystick : Component
{
    private const float HighlightSeconds = 0.1f;

    public required SceneObject actionAreaRT;
    public required Image upBttn;
    public required Image rightBttn;
    public required Image downBttn;
    public required Image leftBttn;

    /// <summary>
    /// The pending return to white for each arrow, indexed by Direction.Side: 0 up, 1 right, 2
    /// down, 3 left.
    /// </summary>
    private readonly Routine?[] resets = new Routine?[4];

    /// <summary>In screen pixels.</summary>
    private Rect actionArea => actionAreaRT.Rect.OnScreen;

    protected override void OnFrame()
    {
        // A null instance fails the pattern too, so without a game manager the arrows are dead.
        bool isLive = GameManager.instance is { PopUpStackCount: 0, IsLevelComplete: false };
        upBttn.BlocksPointer = rightBttn.BlocksPointer = downBttn.BlocksPointer = leftBttn.BlocksPointer = isLive;

        bool isPressed = isLive && Input.PointerWentDown && actionArea.Contains(Input.PointerPosition);
        var direction = isPressed ? DirectionOf(Input.PointerPosition - actionArea.Center) : Direction.Stopped;
        ScreenPad.SetDirection(direction);
        if (direction != Direction.Stopped)
            Highlight(direction.Side);
    }

    /// <summary>
    /// No frame follows to clear the last press, so it is cleared here.
    /// </summary>
    protected override void OnHide() => ScreenPad.SetDirection(Direction.Stopped);

    protected override void OnDestroy() => ScreenPad.SetDirection(Direction.Stopped);

    /// <summary>The centre and the exact diagonals belong to no arrow.</summary>
    private static Direction DirectionOf(Vector2 offset)
    {
        // The larger offset wins: (30, -50) gives Down, while (40, 40) passes both tests and gives
        // Stopped.
        if (Math.Abs(offset.Y) > Math.Abs(offset.X))
            return offset.Y > 0 ? Direction.Up : Direction.Down;
        if (Math.Abs(offset.X) > Math.Abs(offset.Y))
            return offset.X > 0 ? Direction.Right : Direction.Left;
        return Direction.Stopped;
    }

    private void Highlight(int side)
    {
        // The order must match the numbering of Direction.Side.
        Image[] buttons = [upBttn, rightBttn, downBttn, leftBttn];
        // Without this, a second press 0.06 s after the first would turn white after only 0.04 s,
        // when the first reset fires.
        resets[side]?.Stop();
        buttons[side].Color = new Color(1, 0, 0, 1);
        resets[side] = After(Wait.Seconds(HighlightSeconds), () => buttons[side].Color = Color.White);
    }
}
