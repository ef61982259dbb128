namespace Tandor.Game.Story;

/// <summary>The narrator's full-screen card.</summary>
public sealed class Meanwhile : Component
{
    public required Label text;

    /// <summary>Fades the card at the trigger "Out".</summary>
    public required Animator animator;

    public void SetText(string? words) => text.Text = words;
}
