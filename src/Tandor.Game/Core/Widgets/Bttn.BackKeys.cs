namespace Tandor.Game.Core;

public sealed partial class Bttn
{
    /// <summary>Whether Escape and Backspace press the button when it is in front (see <see cref="BackKeys"/>).</summary>
    public bool TakesBackKeys { get; set; }

    /// <summary>Whether a click at the button's centre would reach it, rather than a popup over it.</summary>
    public bool IsInReach => IsReachedAt(Owner.Rect.OnScreen.Center);

    public Bttn TakingBackKeys()
    {
        TakesBackKeys = true;
        return this;
    }
}
