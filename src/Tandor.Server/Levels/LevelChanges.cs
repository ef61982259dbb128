using System.Data;

namespace Tandor.Server;

/// <summary>
/// A stamp on each level, kept by the database itself, that changes whenever what the level's own reply or its preview shows
/// changes, whoever changed it: a request, or an operator command in another process. A reply built from levels is kept for as
/// long as their stamps stand, so a change to one level leaves the replies of the others kept. A write that leaves a level as
/// it was, such as stars enabled once more, changes nothing; nor do the views and votes, which only order the lists.
/// </summary>
internal static class LevelChanges
{
    /// <summary>What the replies show of a level.</summary>
    private static readonly string[] Shown =
    [
        "LevelId", "OwnerId", "PlumoPackId", "SortNum", "Name", "Author", "LevelGoals", "BestScore", "BestTime", "BestSteps",
        "IsLevelHasStars", "IsPublished", "LevelPassage", "LevelPassageScores", "LevelHints", "LevelDialogues", "FiguresJSON",
    ];

    /// <summary>
    /// The row of id 0 holds the last stamp given; each change takes the next, so a level removed and added again under its id
    /// never gets back a stamp that a kept reply was built under.
    /// </summary>
    public static readonly string Schema = $"""
        DROP TRIGGER IF EXISTS LevelAdded;
        DROP TRIGGER IF EXISTS LevelRemoved;
        DROP TRIGGER IF EXISTS LevelCounted;
        DROP TRIGGER IF EXISTS LevelChanged;
        DROP TABLE IF EXISTS LevelChanges;
        CREATE TABLE IF NOT EXISTS LevelStamps (Id INTEGER PRIMARY KEY, Stamp INTEGER NOT NULL);
        INSERT OR IGNORE INTO LevelStamps VALUES (0, 0);
        CREATE TRIGGER IF NOT EXISTS LevelStampedAdded AFTER INSERT ON Levels BEGIN {Stamp("NEW")} END;
        CREATE TRIGGER IF NOT EXISTS LevelStampedRemoved AFTER DELETE ON Levels BEGIN {Stamp("OLD")} END;
        CREATE TRIGGER IF NOT EXISTS LevelStampedChanged AFTER UPDATE OF {string.Join(", ", Shown)} ON Levels
            WHEN {string.Join(" OR ", Shown.Select(column => $"OLD.{column} IS NOT NEW.{column}"))}
            BEGIN {Stamp("NEW")} END;
        """;

    /// <summary>The stamp of the level with this share code and pack; -1 while there is none.</summary>
    public static string OfLevel(IDbConnection db, string levelId, int packId) => db.ExecuteScalar<long?>("""
        SELECT coalesce((SELECT Stamp FROM LevelStamps WHERE Id = Levels.Id), 0) FROM Levels
        WHERE LevelId = @levelId AND PlumoPackId = @packId
        """, new { levelId, packId })?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-1";

    /// <summary>The levels of a page in their order, each with its stamp, read from the index that orders them.</summary>
    public static string OfPage(IDbConnection db, string ids, object page) => string.Join(',', db.Query<(long Id, long Stamp)>(
        $"SELECT Id, coalesce((SELECT Stamp FROM LevelStamps WHERE Id = Page.Id), 0) FROM ({ids}) AS Page", page)
        .Select(level => $"{level.Id}:{level.Stamp}"));

    private static string Stamp(string row) => $"""
        UPDATE LevelStamps SET Stamp = Stamp + 1 WHERE Id = 0;
        INSERT OR REPLACE INTO LevelStamps SELECT {row}.Id, Stamp FROM LevelStamps WHERE Id = 0;
        """;
}
