namespace Tandor.Engine;

public sealed class Toggle : Control
{
    private bool isOn;

    public event Action<bool>? Changed;

    /// <summary>Setting a new value raises <see cref="Changed"/>, as a click does.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;

            isOn = value;
            Changed?.Invoke(value);
        }
    }

    public void SetWithoutNotice(bool value) => isOn = value;

    internal override void OnClick() => IsOn = !IsOn;
}
