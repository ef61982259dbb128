namespace Tandor.Engine;

public sealed class Button : Control
{
    public event Action? Clicked;

    public void RemoveListeners() => Clicked = null;

    /// <summary>Does what a click would, for a key that stands for the button.</summary>
    public void Submit()
    {
        if (IsRunning && IsInteractable)
            OnClick();
    }

    internal override void OnClick() => Clicked?.Invoke();
}
