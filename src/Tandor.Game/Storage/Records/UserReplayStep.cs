namespace Tandor.Game.Storage;

public sealed class UserReplayStep
{
    public string? LevelId { get; set; }

    /// <summary>Seconds since the previous move.</summary>
    public float Time { get; set; }

    public Direction direction { get; set; }
}
