using System.Data;

namespace Tandor.Server;

/// <summary>
/// Counts of the changes to the levels, kept by the database itself, so that a reply built from them can be kept for as long
/// as they stand, whoever changed them: a request, or an operator command in another process.
/// </summary>
internal static class LevelChanges
{
    /// <summary>
    /// Contents counts what a level's own reply shows; Rows also counts the views and votes, by which the lists are ordered.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS LevelChanges (Contents INTEGER NOT NULL, Rows INTEGER NOT NULL);
        INSERT INTO LevelChanges SELECT 0, 0 WHERE NOT EXISTS (SELECT 1 FROM LevelChanges);
        CREATE TRIGGER IF NOT EXISTS LevelAdded AFTER INSERT ON Levels
            BEGIN UPDATE LevelChanges SET Contents = Contents + 1, Rows = Rows + 1; END;
        CREATE TRIGGER IF NOT EXISTS LevelRemoved AFTER DELETE ON Levels
            BEGIN UPDATE LevelChanges SET Contents = Contents + 1, Rows = Rows + 1; END;
        CREATE TRIGGER IF NOT EXISTS LevelCounted AFTER UPDATE ON Levels
            BEGIN UPDATE LevelChanges SET Rows = Rows + 1; END;
        CREATE TRIGGER IF NOT EXISTS LevelChanged AFTER UPDATE OF
                LevelId, OwnerId, PlumoPackId, SortNum, Name, Author, LevelGoals, BestScore, BestTime, BestSteps,
                IsLevelHasStars, IsPublished, LevelPassage, LevelPassageScores, LevelHints, LevelDialogues, FiguresJSON
            ON Levels
            BEGIN UPDATE LevelChanges SET Contents = Contents + 1; END;
        """;

    public static long Contents(IDbConnection db) => db.ExecuteScalar<long>("SELECT Contents FROM LevelChanges");

    public static long Rows(IDbConnection db) => db.ExecuteScalar<long>("SELECT Rows FROM LevelChanges");
}
