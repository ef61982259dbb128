using SQLite;

namespace Tandor.Game.Storage;

/// <summary>One recorded run as it is stored. A higher <see cref="Id"/> is a newer run.</summary>
public sealed class UserReplays
{
    [PrimaryKey, AutoIncrement]
    public int Id { get; set; }

    public string? Passage { get; set; }

    public string LevelId { get; set; } = "";
}
