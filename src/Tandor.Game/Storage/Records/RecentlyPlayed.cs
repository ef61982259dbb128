using SQLite;

namespace Tandor.Game.Storage;

/// <summary>An entry of the recently played list. A higher <see cref="Id"/> is more recent.</summary>
public sealed class RecentlyPlayed
{
    [PrimaryKey, AutoIncrement]
    public int Id { get; set; }

    public string LevelId { get; set; } = "";
}
