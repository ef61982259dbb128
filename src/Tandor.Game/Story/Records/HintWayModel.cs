namespace Tandor.Game.Story;

/// <summary>One step of a solution path.</summary>
public sealed class HintWayModel
{
    public Direction Direction { get; set; }

    /// <summary>The step begins a move: the player pressed a direction here.</summary>
    public bool Key { get; set; }

    public Vector2 Position { get; set; }
}
