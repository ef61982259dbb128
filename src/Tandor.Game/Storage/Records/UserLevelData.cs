using SQLite;

namespace Tandor.Game.Storage;

/// <summary>The player's best results on one level. Each of the six texts is a <see cref="StoredNumber"/>.</summary>
public sealed class UserLevelData
{
    [PrimaryKey]
    public string LevelId { get; set; } = "";

    public string? Score { get; set; }

    public string? Time { get; set; }

    public string? Steps { get; set; }

    public string? ScoreStars { get; set; }

    public string? TimeStars { get; set; }

    public string? StepsStars { get; set; }

    public bool IsSynced { get; set; }

    /// <summary>
    /// This device paid a coin for each star that its run gained, which the account pays only for stars that it did not hold;
    /// the server is asked to pay them with the result.
    /// </summary>
    public bool ArePaidHere { get; set; }

    [Ignore]
    public int? ScoreInt => StoredNumber.ReadInt(Score);

    [Ignore]
    public float? TimeFloat => StoredNumber.ReadFloat(Time);

    [Ignore]
    public int? StepsInt => StoredNumber.ReadInt(Steps);

    [Ignore]
    public int ScoreStarsInt => StoredNumber.ReadInt(ScoreStars) ?? 0;

    [Ignore]
    public int TimeStarsInt => StoredNumber.ReadInt(TimeStars) ?? 0;

    [Ignore]
    public int StepsStarsInt => StoredNumber.ReadInt(StepsStars) ?? 0;

    /// <summary>
    /// The six texts. No number enciphers the same way twice, so they are equal only if none was written between.
    /// </summary>
    internal (string?, string?, string?, string?, string?, string?) Values() =>
        (Score, Time, Steps, ScoreStars, TimeStars, StepsStars);
}
