namespace Tandor.Game.Net;

/// <summary>A community level's ratings as the server reports them to this player.</summary>
public sealed class LevelVotingsDTO
{
    public string? LevelId { get; set; }

    public int UpRating { get; set; }

    public int DownRating { get; set; }

    /// <summary>1 up, 0 down, null when the player has not voted.</summary>
    public int? MyVote { get; set; }

    public int? MyEmoji { get; set; }

    /// <summary>The server counts no vote of this player on it, since she made it.</summary>
    public bool IsMyLevel { get; set; }
}
