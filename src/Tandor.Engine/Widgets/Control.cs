namespace Tandor.Engine;

/// <summary>Answers the pointer within its object's rectangle. A disabled control lets the pointer through.</summary>
public class Control : Component
{
    public event Action? PointerEntered;

    public event Action? PointerExited;

    public event Action? PointerDown;

    public event Action? PointerUp;

    /// <summary>
    /// The pointer moved while held, by that many screen pixels. A control with a listener keeps drags from scroll views.
    /// </summary>
    public event Action<Vector2>? Dragged;

    /// <summary>False: the control still takes the pointer, and does nothing with it.</summary>
    public bool IsInteractable { get; set; } = true;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    internal virtual bool TakesDrag => Dragged != null;

    internal void SetHovered(bool hovered)
    {
        IsHovered = hovered;
        if (IsInteractable && !IsDestroyed)
            (hovered ? PointerEntered : PointerExited)?.Invoke();
    }

    internal virtual void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        if (!IsDestroyed)
            (pressed ? PointerDown : PointerUp)?.Invoke();
    }

    internal virtual void Drag(Vector2 pixels) => Dragged?.Invoke(pixels);

    internal virtual void OnClick() { }

    internal virtual void SetSelected(bool selected) { }
}
