namespace Tandor.Server;

/// <summary>A level's votes as one player sees them.</summary>
internal sealed class Ratings
{
    public string LevelId { get; init; } = "";

    public int UpRating { get; init; }

    public int DownRating { get; init; }

    /// <summary>1 up, 0 down.</summary>
    public int? MyVote { get; init; }

    public int? MyEmoji { get; init; }

    /// <summary>The player made the level, and so has no vote on it. Her other machines learn it only from here.</summary>
    public bool IsMyLevel { get; init; }
}
