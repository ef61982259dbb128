using System.Data;

namespace Tandor.Server;

internal static class LevelTable
{
    /// <summary>Everything but the figures, which the game fetches when a listed level is opened.</summary>
    public const string PreviewColumns = """
        LevelId, Name, SortNum, LevelGoals, PlumoPackId, BestScore, BestTime, BestSteps, IsLevelHasStars, IsPublished,
        LevelPassage, LevelPassageScores, LevelHints, LevelDialogues, Author
        """;

    public const string Columns = PreviewColumns + ", FiguresJSON";

    /// <summary>The bytes of a preview's texts, summed over the rows, read from their headers without the texts.</summary>
    public const string PreviewBytes = """
        total(octet_length(Name)) + total(octet_length(Author)) + total(octet_length(LevelPassage))
        + total(octet_length(LevelPassageScores)) + total(octet_length(LevelHints)) + total(octet_length(LevelDialogues))
        """;

    /// <summary>The condition for a level that the community can see.</summary>
    public const string IsListed = "PlumoPackId = 32 AND IsPublished = 1";

    /// <summary>
    /// Every game must be able to fetch and show what the server takes, measured on the bytes that the replies carry; and a
    /// level stored is no larger than what was sent for it. The author's name, and the spaces between the figures' members, which
    /// are the game's own layout that it compares with what its editor writes, are all that the server adds.
    /// </summary>
    public static void RequireFetchable(Level level, long sentBytes)
    {
        long layout = level.FiguresJSON?.AsSpan().Count(", ") ?? 0;
        if (Reply.Json(level).Body.Length > Limits.LevelReplyBytes
            || Reply.Json(level with { FiguresJSON = null }).Body.Length > Limits.PreviewReplyBytes
            || StoredBytes.Of(level with { Author = null }) - layout > sentBytes)
        {
            throw Refuse.TooLarge();
        }
    }

    /// <summary>False when the id is taken.</summary>
    public static bool TryAdd(IDbConnection db, Level level, long? ownerId)
    {
        var values = new DynamicParameters(level);
        values.Add("ownerId", ownerId);
        return db.Execute($"""
            INSERT INTO Levels ({Columns}, OwnerId) VALUES (
                @LevelId, @Name, @SortNum, @LevelGoals, @PlumoPackId, @BestScore, @BestTime, @BestSteps, @IsLevelHasStars,
                @IsPublished, @LevelPassage, @LevelPassageScores, @LevelHints, @LevelDialogues, @Author, @FiguresJSON, @ownerId)
            ON CONFLICT DO NOTHING
            """, values) > 0;
    }

    /// <summary>Null when there is no such level.</summary>
    public static int? PackOf(IDbConnection db, string levelId) =>
        db.ExecuteScalar<int?>("SELECT PlumoPackId FROM Levels WHERE LevelId = @levelId", new { levelId });

    /// <summary>Runs an update of one level, and refuses the request when it finds none.</summary>
    public static Reply Update(Database database, string sql, object values) =>
        database.Write(db => db.Execute(sql, values)) > 0 ? Reply.Success : throw Refuse.MissingLevel();
}
