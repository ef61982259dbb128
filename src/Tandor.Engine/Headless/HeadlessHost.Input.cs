/*
 * Feeds simulated input to the run and ticks until it has been taken. The input methods queue
 * events in order, then call DeliverInput, which may need several ticks because InputQueue holds
 * back an event that does not fit the current one. If a tick throws, the events still queued wait
 * for the next tick.
 */
namespace Tandor.Engine;

public partial class HeadlessHost
{
    private const int DragSteps = 8;

    /// <summary>Presses and releases a key within one tick.</summary>
    public void Press(Key key)
    {
        Run.Input.KeyDown(key);
        Run.Input.KeyUp(key);
        DeliverInput();
    }

    public void Press(Key modifier, Key key)
    {
        Run.Input.KeyDown(modifier);
        // The modifier goes first, so it is already in KeysHeld when a text target is given this
        // key.
        Run.Input.KeyDown(key);
        Run.Input.KeyUp(key);
        Run.Input.KeyUp(modifier);
        DeliverInput();
    }

    public void Type(string text)
    {
        Run.Input.Text(text);
        DeliverInput();
    }

    public void MovePointer(Vector2 pixel)
    {
        Run.Input.PointerMove(pixel);
        DeliverInput();
    }

    /// <summary>
    /// Takes two ticks when nothing is queued or held, as the release cannot share the tick in
    /// which the touch began.
    /// </summary>
    public void ClickAt(Vector2 pixel)
    {
        Run.Input.PointerDown(pixel);
        Run.Input.PointerUp(pixel);
        DeliverInput();
    }

    /// <summary>
    /// Delivers each move by itself: 8 steps take 10 ticks, one for the press, eight for the moves
    /// and one for the release.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int steps = DragSteps)
    {
        Run.Input.PointerDown(from);
        for (int step = 1; step <= steps; step++)
            MovePointer(Vector2.Lerp(from, to, (float)step / steps));
        Run.Input.PointerUp(to);
        DeliverInput();
    }

    public void TurnWheel(Vector2 pixel, float notches)
    {
        Run.Input.PointerMove(pixel);
        Run.Input.TurnWheel(notches);
        DeliverInput();
    }

    public void Resize(int width, int height)
    {
        Run.Resize(width, height);
        // A resize queues no event, so DeliverInput might not tick at all here.
        Tick();
    }

    /// <summary>Ticks until every queued event has been seen.</summary>
    public void DeliverInput()
    {
        while (!Run.Input.IsEmpty)
            Tick();
    }
}
