namespace Tandor.Game.Core;

public sealed partial class Bttn
{
    /// <summary>
    /// Whether Escape and Backspace press the button, as they press every back and close button: the one in front, that a
    /// click could reach, so that a key closes a popup before it leaves the screen behind.
    /// </summary>
    public bool TakesBackKeys { get; set; }

    public Bttn TakingBackKeys()
    {
        TakesBackKeys = true;
        return this;
    }

    public static bool BackKeyWentDown => Input.WentDown(Key.Escape) || Input.WentDown(Key.Backspace);

    protected override void OnFrame()
    {
        if (TakesBackKeys && BackKeyWentDown && !IsTypingOnTheScreen() && IsInFront())
            button.Submit();
    }

    /// <summary>Escape in a popup's field gives the popup up, as in any dialog; in a field of the screen it leaves nothing.</summary>
    private static bool IsTypingOnTheScreen() =>
        Pointer.Selected?.Get<InputField>() is { IsFocused: true } field && field.Owner.GetAbove<PopupFrame>() == null;

    /// <summary>Where two such buttons can both be reached, the one made later lies over the other.</summary>
    private bool IsInFront() =>
        IsReachedAt(Owner.Rect.OnScreen.Center)
        && Scenes.FindAll<Bttn>().LastOrDefault(other => other.TakesBackKeys && other.IsReachedAt(other.Owner.Rect.OnScreen.Center)) == this;
}
