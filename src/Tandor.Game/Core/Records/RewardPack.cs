namespace Tandor.Game.Core;

/// <summary>What a pack grants, once, when it is passed.</summary>
public sealed class RewardPack
{
    public int Coins { get; set; }

    /// <summary>Cells added to the side of the player's editor field.</summary>
    public int EditorCells { get; set; }

    public List<UserFiguresCell> figures { get; set; } = [];
}
