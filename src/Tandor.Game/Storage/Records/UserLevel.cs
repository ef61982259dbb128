using SQLite;

namespace Tandor.Game.Storage;

/// <summary>A level that the player made.</summary>
public sealed class UserLevel
{
    [PrimaryKey]
    public string LevelId { get; set; } = "";

    public bool IsPublished { get; set; }
}
