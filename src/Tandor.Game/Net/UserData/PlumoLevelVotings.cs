namespace Tandor.Game.Net;

/// <summary>One vote on a community level.</summary>
public sealed class PlumoLevelVotings
{
    public string? LevelId { get; set; }

    /// <summary>1 up, 0 down.</summary>
    public int? Rating { get; set; }

    public int? Emoji { get; set; }
}
