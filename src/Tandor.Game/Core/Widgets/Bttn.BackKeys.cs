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
        if (TakesBackKeys && BackKeyWentDown && IsInFront())
            button.Submit();
    }

    /// <summary>Where two such buttons can both be reached, the one made later lies over the other.</summary>
    private bool IsInFront() =>
        IsReachedAt(Owner.Rect.OnScreen.Center)
        && Scenes.FindAll<Bttn>().LastOrDefault(other => other.TakesBackKeys && other.IsReachedAt(other.Owner.Rect.OnScreen.Center)) == this;
}
