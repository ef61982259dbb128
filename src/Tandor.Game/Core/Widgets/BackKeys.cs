namespace Tandor.Game.Core;

/// <summary>
/// Escape and Backspace press the back or close button in front, and Space and Enter the button that reads on: the one that a
/// click could reach, so that a key closes a popup before it leaves the screen behind. One object for the run listens for
/// them, and looks for the button only then.
/// </summary>
public sealed class BackKeys : Component
{
    private static readonly PerRun<BackKeys?> Listening = new();

    public static void Ensure()
    {
        if (Listening.Value.OrNull() == null)
            Listening.Value = new SceneObject(nameof(BackKeys)).KeepAcrossScenes().Add<BackKeys>();
    }

    protected override void OnFrame()
    {
        if ((Input.WentDown(Key.Escape) || Input.WentDown(Key.Backspace)) && !IsTypingOnTheScreen() &&
            Front(bttn => bttn.TakesBackKeys) is { } back)
        {
            back.button.Submit();
        }
        else if ((Input.WentDown(Key.Space) || Input.WentDown(Key.Enter)) && Front(bttn => bttn.TakesReadOnKeys) is { } readOn)
        {
            readOn.button.Submit();
        }
    }

    /// <summary>Escape in a popup's field gives the popup up, as in any dialog; in a field of the screen it leaves nothing.</summary>
    private static bool IsTypingOnTheScreen() =>
        Pointer.Selected?.Get<InputField>() is { IsFocused: true } field && field.Owner.GetAbove<PopupFrame>() == null;

    /// <summary>Where two such buttons can both be reached, the one made later lies over the other.</summary>
    private static Bttn? Front(Func<Bttn, bool> takesKey) =>
        Scenes.FindAll<Bttn>().LastOrDefault(bttn => takesKey(bttn) && bttn.IsInReach);
}
