namespace Tandor.Game.Results;

/// <summary>A field that hands a text over: a tap selects all of it and is remembered.</summary>
public sealed class CustomInputField : Component
{
    public required InputField Field { get; init; }

    /// <summary>The field has just been activated, and its text is yet to be selected.</summary>
    public bool Focused { get; private set; }

    public bool Deactivated { get; private set; }

    public bool IsCopied { get; private set; }

    public void ActivateInputField()
    {
        Focused = true;
        Field.Focus();
    }

    protected override void OnCreate()
    {
        Field.EditEnded += _ => Deactivated = true;
        Field.PointerUp += () =>
        {
            (IsCopied, Deactivated) = (true, false);
            ActivateInputField();
        };
    }

    protected override void OnLate()
    {
        if (Focused)
            Field.SelectAll();
        Focused = false;
    }
}
