namespace Tandor.Game.Storage;

/// <summary>One recorded run, read back for playing.</summary>
public sealed class UserReplay
{
    public int Id { get; set; }

    public List<UserReplayStep> UserReplayStep { get; set; } = [];
}
