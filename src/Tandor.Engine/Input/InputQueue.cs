/*
 * Turns queued host events into the key, wheel and touch state that Input reads. The public
 * methods append events; BeginTick clears what belonged to the last tick, then applies events from
 * the front until one does not fit. That one holds back everything behind it, which keeps the
 * order. KeysHeld, Touches, Pointer and pointerFinger carry over between ticks, while KeysDown,
 * KeysUp and Wheel start afresh. A TextTarget is offered each pressed key before the game can see
 * it.
 */
namespace Tandor.Engine;

/// <summary>
/// Takes a host's events and deals them out to ticks. A press, a drag and a release that arrive together
/// are spread over successive ticks, so that each of them is seen.
/// </summary>
public sealed class InputQueue
{
    /// <summary>The finger that the left mouse button stands for.</summary>
    public const long Mouse = -1;

    private readonly Queue<Event> events = new();
    /// <summary>
    /// While this is set, its touch is Touches[0]: it is chosen only when the list is empty, and
    /// later fingers are appended. When it lifts, no remaining finger takes its place; the next is
    /// chosen once all have gone.
    /// </summary>
    private long? pointerFinger;

    private enum Kind { KeyDown, KeyRepeat, KeyUp, Text, Wheel, Down, Move, Up, Cancel }

    public bool IsEmpty => events.Count == 0;

    /// <summary>Whether an input field has the keyboard, so that the host should deliver text.</summary>
    public bool WantsText => TextTarget != null;

    internal ITextTarget? TextTarget { get; set; }

    internal HashSet<Key> KeysDown { get; } = [];

    internal HashSet<Key> KeysUp { get; } = [];

    /// <summary>
    /// Includes keys that a text target took. A key pressed and released within one tick has
    /// already left this set, even if KeysDown still has it.
    /// </summary>
    internal HashSet<Key> KeysHeld { get; } = [];

    internal List<Touch> Touches { get; } = [];

    /// <summary>
    /// Stays at (-1, -1), outside the screen, until the first pointer event.
    /// </summary>
    internal Vector2 Pointer { get; private set; } = new(-1);

    internal float Wheel { get; private set; }

    internal TouchPhase? FirstPhase => pointerFinger == null ? null : Touches[0].Phase;

    public void KeyDown(Key key, bool isRepeat = false) => events.Enqueue(new(isRepeat ? Kind.KeyRepeat : Kind.KeyDown, key));

    public void KeyUp(Key key) => events.Enqueue(new(Kind.KeyUp, key));

    public void Text(string text) => events.Enqueue(new(Kind.Text, Text: text));

    public void TurnWheel(float notches) => events.Enqueue(new(Kind.Wheel, Point: new(0, notches)));

    public void PointerDown(Vector2 pixel, long finger = Mouse) => events.Enqueue(new(Kind.Down, Point: pixel, Finger: finger));

    public void PointerMove(Vector2 pixel, long finger = Mouse) => events.Enqueue(new(Kind.Move, Point: pixel, Finger: finger));

    public void PointerUp(Vector2 pixel, long finger = Mouse) => events.Enqueue(new(Kind.Up, Point: pixel, Finger: finger));

    public void PointerCancel(long finger = Mouse) => events.Enqueue(new(Kind.Cancel, Finger: finger));

    internal void BeginTick()
    {
        ForgetLastTick();
        while (events.TryPeek(out var next) && FitsThisTick(next))
        {
            // Removed before it is applied, so that an event whose handler throws is reported once
            // and not tried again, and those behind it still get their turn.
            events.Dequeue();
            try
            {
                Apply(next);
            }
            catch (Exception exception)
            {
                Run.Current.Report(exception);
            }
        }
    }

    private void ForgetLastTick()
    {
        KeysDown.Clear();
        KeysUp.Clear();
        Wheel = 0;
        // Must precede the removal below, while Touches[0] is still the pointer finger's touch.
        if (pointerFinger != null && Touches[0].IsOver)
            pointerFinger = null;

        Touches.RemoveAll(static touch => touch.IsOver);
        for (int i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Phase = TouchPhase.Still, Delta = Vector2.Zero };
    }

    /// <summary>
    /// For one finger, Down, Move, Move, Up take three ticks: the press, both moves together, then
    /// the release. Right after ForgetLastTick nothing stands in the way of the first event, so
    /// each tick takes at least one and a queue that gets no more events runs empty.
    /// </summary>
    private bool FitsThisTick(Event next)
    {
        // A release may give an input field the keyboard, so whatever follows it waits a tick.
        if (FirstPhase is TouchPhase.Ended)
            return false;

        TouchPhase? phase = IndexOf(next.Finger) is >= 0 and var index ? Touches[index].Phase : null;
        return next.Kind switch
        {
            Kind.KeyDown => !KeysDown.Contains(next.Key),
            Kind.Move => phase is null or TouchPhase.Still or TouchPhase.Moved,
            Kind.Down or Kind.Up or Kind.Cancel => phase is null or TouchPhase.Still,
            _ => true,
        };
    }

    private void Apply(Event next)
    {
        switch (next.Kind)
        {
            case Kind.KeyDown:
                KeysHeld.Add(next.Key);
                if (TextTarget?.TakeKey(next.Key) != true)
                    KeysDown.Add(next.Key);
                break;
            case Kind.KeyRepeat:
                TextTarget?.TakeKey(next.Key);
                break;
            case Kind.KeyUp:
                // A release counts only if the key was held. While a text target is set, the game
                // sees no release but that of Escape.
                if (KeysHeld.Remove(next.Key) && (TextTarget == null || next.Key == Key.Escape))
                    KeysUp.Add(next.Key);
                break;
            case Kind.Text:
                TextTarget?.TakeText(next.Text!);
                break;
            case Kind.Wheel:
                Wheel += next.Point.Y;
                break;
            default:
                ApplyPointer(next);
                break;
        }
    }

    private void ApplyPointer(Event next)
    {
        int index = IndexOf(next.Finger);
        if (index >= 0)
        {
            var touch = Touches[index];
            // A cancel brings no position, so the touch ends where it last was.
            var point = next.Kind == Kind.Cancel ? touch.Position : next.Point;
            var phase = next.Kind switch
            {
                Kind.Up => TouchPhase.Ended,
                Kind.Cancel => TouchPhase.Cancelled,
                _ => TouchPhase.Moved,
            };
            // Moves within one tick add up: going from x = 10 to 14 and then to 15 gives a delta
            // of 4, then 4 + 15 - 14 = 5.
            Touches[index] = new(touch.Id, phase, point, touch.Delta + point - touch.Position);
        }
        else if (next.Kind == Kind.Down)
        {
            if (Touches.Count == 0)
                pointerFinger = next.Finger;
            Touches.Add(new(next.Finger, TouchPhase.Began, next.Point, Vector2.Zero));
        }

        // With no pointer finger the mouse still steers Pointer, so hovering works without a
        // touch.
        if (next.Kind != Kind.Cancel && next.Finger == (pointerFinger ?? Mouse))
            Pointer = next.Point;
    }

    private int IndexOf(long finger)
    {
        for (int i = 0; i < Touches.Count; i++)
        {
            if (Touches[i].Id == finger)
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Wheel notches travel in Point.Y. Events that concern no finger leave Finger at Mouse, and
    /// FitsThisTick ignores the phase it looks up for them.
    /// </summary>
    private readonly record struct Event(
        Kind Kind, Key Key = Key.None, Vector2 Point = default, long Finger = Mouse, string? Text = null);
}
