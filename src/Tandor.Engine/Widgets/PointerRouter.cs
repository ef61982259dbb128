/*
 * Compares the pointer with its place at the last call of Route and tells controls what changed.
 * Route settles the hovered control first, then the wheel, then one of press, release or drag;
 * Press and Release both read the hovered control, so that order matters. A pressed control keeps
 * getting the drags until the release, or until a scroll view takes its place.
 */
namespace Tandor.Engine;

/// <summary>Turns the pointer's state into the hovers, presses, drags and clicks of controls.</summary>
internal sealed class PointerRouter
{
    /// <summary>Canvas units that a held pointer travels before a scroll view takes it from a button.</summary>
    private const float DragThreshold = 6;

    /// <summary>Widgets also move under a pointer at rest, so hovering is checked this often.</summary>
    private const int HoverTicks = 6;

    private Control? hovered;
    private Control? pressed;
    private Vector2 pressedAt;
    private Vector2 last = new(-1);

    public Control? Selected { get; private set; }

    public void Select(Control? control)
    {
        if (control == Selected)
            return;

        var previous = Selected;
        Selected = control;
        previous?.SetSelected(false);
        control?.SetSelected(true);
    }

    public void Route()
    {
        var position = Input.PointerPosition;
        var moved = position - last;
        last = position;

        if (moved != Vector2.Zero || Input.PointerWentDown || Input.PointerWentUp
            || (position.X >= 0 && Time.Ticks % HoverTicks == 0))
            Hover(Pointer.ControlAt(position));
        // The object hit need not be a control, so the wheel also works over a plain blocking
        // panel inside a scroll view.
        if (Input.Wheel != 0)
            Pointer.HitTest(position)?.GetAbove<ScrollView>()?.TurnWheel(Input.Wheel);

        if (Input.PointerWentDown)
            Press(position);
        else if (Input.PointerWentUp)
            Release();
        else if (moved != Vector2.Zero && pressed is { IsRunning: true })
            Drag(pressed, position, moved);
    }

    private void Hover(Control? control)
    {
        if (control == hovered)
            return;

        hovered?.SetHovered(false);
        hovered = control;
        control?.SetHovered(true);
    }

    private void Press(Vector2 position)
    {
        (pressed, pressedAt) = (hovered is { IsInteractable: true } ? hovered : null, position);
        // A press on empty space, or on a control that is not interactable, passes null and so
        // clears the selection.
        Select(pressed);
        pressed?.SetPressed(true);
    }

    private void Drag(Control control, Vector2 position, Vector2 moved)
    {
        if (control.TakesDrag)
        {
            control.Drag(moved);
        }
        else if (Vector2.Distance(position, pressedAt) > DragThreshold * Canvas.PixelsPerUnit
            && control.Owner.GetAbove<ScrollView>() is { TakesDrag: true } scroll)
        {
            // The first control loses its press and with it the click. The scroll view is moved by
            // the whole way since the press, so the travel spent on reaching the threshold is not
            // lost.
            control.SetPressed(false);
            pressed = scroll;
            scroll.SetPressed(true);
            scroll.Drag(position - pressedAt);
        }
    }

    private void Release()
    {
        if (pressed is not { } control)
            return;

        pressed = null;
        control.SetPressed(false);
        // A click needs the pointer over the same control as at the press, and a touch that ended
        // rather than finished in another phase.
        if (control == hovered && control is { IsRunning: true, IsInteractable: true }
            && Input.Touches[0].Phase == TouchPhase.Ended)
            control.OnClick();
    }
}
