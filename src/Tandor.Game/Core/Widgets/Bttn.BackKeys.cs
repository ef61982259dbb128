namespace Tandor.Game.Core;

public sealed partial class Bttn
{
    /// <summary>Whether Escape and Backspace press the button when it is in front (see <see cref="BackKeys"/>).</summary>
    public bool TakesBackKeys { get; set; }

    /// <summary>Whether Space and Enter press the button when it is in front (see <see cref="BackKeys"/>).</summary>
    public bool TakesReadOnKeys { get; set; }

    /// <summary>Whether a click at the button's centre would reach it, rather than a popup over it.</summary>
    public bool IsInReach => IsReachedAt(Owner.Rect.OnScreen.Center);

    public Bttn TakingBackKeys()
    {
        TakesBackKeys = true;
        return this;
    }

    /// <summary>For the one way on of a message: the keys that read on take it.</summary>
    public Bttn TakingReadOnKeys()
    {
        TakesReadOnKeys = true;
        return this;
    }
}
