/*
 * Stores one SQLite row of three independent flags for the tips of the level in LevelId, plus its
 * sync state.
 */
using SQLite;

namespace Tandor.Game.Storage;

/// <summary>The tips bought for one level.</summary>
public sealed class UserTips
{
    [PrimaryKey, AutoIncrement]
    public int Id { get; set; }

    public bool LevelHints { get; set; }

    public bool LevelPassage { get; set; }

    public bool LevelPassageScores { get; set; }

    public string LevelId { get; set; } = "";

    public bool IsSynced { get; set; }
}
