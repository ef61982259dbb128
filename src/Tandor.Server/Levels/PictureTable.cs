using System.Data;

namespace Tandor.Server;

/// <summary>A picture is uploaded before its level and reserves the id. Those of the packs have no owner.</summary>
internal static class PictureTable
{
    public const string Extension = ".jpg";

    public static byte[]? Find(IDbConnection db, string levelId) =>
        db.ExecuteScalar<byte[]>("SELECT Bytes FROM Pictures WHERE LevelId = @levelId", new { levelId });

    public static bool IsReservedByAnother(IDbConnection db, string levelId, long? ownerId) => db.ExecuteScalar<bool>(
        "SELECT count(*) FROM Pictures WHERE LevelId = @levelId AND OwnerId IS NOT @ownerId", new { levelId, ownerId });

    public static void Save(IDbConnection db, string levelId, long? ownerId, byte[] bytes) => db.Execute(
        "INSERT OR REPLACE INTO Pictures (LevelId, OwnerId, Bytes) VALUES (@levelId, @ownerId, @bytes)",
        new { levelId, ownerId, bytes });

    /// <summary>Every failed upload leaves a picture without a level behind.</summary>
    public static void DropOldUnused(IDbConnection db, long? ownerId) => db.Execute("""
        DELETE FROM Pictures WHERE Id IN (
            SELECT Id FROM Pictures
            WHERE OwnerId IS @ownerId AND NOT EXISTS (SELECT 1 FROM Levels WHERE Levels.LevelId = Pictures.LevelId)
            ORDER BY Id DESC LIMIT -1 OFFSET @kept)
        """, new { ownerId, kept = Limits.UnusedPicturesPerPlayer });
}
