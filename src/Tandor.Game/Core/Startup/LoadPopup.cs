namespace Tandor.Game.Core;

/// <summary>Covers the screen while something loads, and can say what.</summary>
public sealed class LoadPopup : Component
{
    private Action? leave;

    public required SceneObject loadTextBox { get; init; }

    public required Label loadText { get; init; }

    /// <summary>Shown while the wait can be left.</summary>
    public required SceneObject backBttn { get; init; }

    public void ShowText(string? text)
    {
        loadTextBox.SetActive(true);
        loadText.Text = text ?? "";
    }

    public void HideText()
    {
        loadText.Text = "";
        loadTextBox.SetActive(false);
    }

    /// <summary>
    /// Lets the player stop waiting, with the back button, Escape or Backspace: the popup closes, which ends the routines that
    /// run on it, and then <paramref name="left"/> is called.
    /// </summary>
    public void LeaveWith(Action left)
    {
        leave = left;
        backBttn.SetActive(true);
    }

    public void Leave()
    {
        if (leave is not { } left || IsDestroyed)
            return;

        leave = null;
        Owner.Destroy();
        left();
    }

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.Escape) || Input.WentDown(Key.Backspace))
            Leave();
    }
}
