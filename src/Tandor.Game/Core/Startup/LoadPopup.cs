namespace Tandor.Game.Core;

/// <summary>Covers the screen while something loads, and can say what.</summary>
public sealed class LoadPopup : Component
{
    public required SceneObject loadTextBox { get; init; }

    public required Label loadText { get; init; }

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
}
