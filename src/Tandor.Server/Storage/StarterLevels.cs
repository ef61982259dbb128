using System.Data;
using System.Security.Cryptography;
using System.Text;

namespace Tandor.Server;

/// <summary>
/// The community levels that every server starts with. Each follows the shipped edition until an administrator changes it:
/// what an administrator may change of one (its bests with their solutions, its dialogues, whether it is published) is noted
/// as it was shipped, and a level that no longer matches the note keeps what the administrator made of it. Its views and votes
/// stay either way.
/// </summary>
internal static class StarterLevels
{
    private const string Note =
        "json_array(IsPublished, LevelDialogues, BestScore, BestSteps, BestTime, LevelPassage, LevelPassageScores)";

    private const string ShippedNote =
        "json_array(@IsPublished, @LevelDialogues, @BestScore, @BestSteps, @BestTime, @LevelPassage, @LevelPassageScores)";

    /// <summary>Names the file's content, so that every change to it is taken once.</summary>
    public static string Edition(string json) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(json)))[..16];

    /// <summary>
    /// Replaces the stored level with the shipped one, unless a player's level has the id or an administrator may have changed it.
    /// Without a note, from a server that took its levels before notes were kept, only a server that has never had an administrator
    /// is sure of that, or a level that matches the shipped one anyway.
    /// </summary>
    public static bool TryRenew(IDbConnection db, Level shipped, bool hasAdmin)
    {
        var values = new DynamicParameters(shipped);
        values.Add("hasAdmin", hasAdmin);
        return db.Execute($"""
            UPDATE Levels SET
                SortNum = @SortNum, Name = @Name, Author = @Author, LevelGoals = @LevelGoals, FiguresJSON = @FiguresJSON,
                BestScore = @BestScore, BestTime = @BestTime, BestSteps = @BestSteps,
                IsLevelHasStars = IsLevelHasStars OR @IsLevelHasStars,
                LevelPassage = @LevelPassage, LevelPassageScores = @LevelPassageScores,
                LevelHints = @LevelHints, LevelDialogues = @LevelDialogues
            WHERE LevelId = @LevelId AND OwnerId IS NULL AND PlumoPackId = {Level.CommunityPack}
                AND coalesce(
                    (SELECT Shipped FROM ShippedLevels WHERE ShippedLevels.LevelId = @LevelId) = {Note},
                    NOT @hasAdmin OR {Note} = {ShippedNote})
            """, values) > 0;
    }

    /// <summary>Notes the level as it stands now, as shipped.</summary>
    public static void Remember(IDbConnection db, string levelId) => db.Execute($"""
        INSERT OR REPLACE INTO ShippedLevels (LevelId, Shipped) SELECT LevelId, {Note} FROM Levels WHERE LevelId = @levelId
        """, new { levelId });
}
