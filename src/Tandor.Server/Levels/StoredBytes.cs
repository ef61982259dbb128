using System.Data;
using System.Text;

namespace Tandor.Server;

/// <summary>What a player's levels and pictures take in the database, so that no account fills the disk.</summary>
internal static class StoredBytes
{
    public static long Of(Level level) =>
        new[] { level.Name, level.Author, level.FiguresJSON, level.LevelPassage, level.LevelPassageScores, level.LevelHints,
            level.LevelDialogues }.Sum(text => (long)Encoding.UTF8.GetByteCount(text ?? ""));

    /// <summary>Refuses a level or a picture of this many bytes that would take the player past the bound.</summary>
    public static void Require(IDbConnection db, long playerId, long adding)
    {
        // The lengths come from the rows' headers, without reading the texts themselves.
        double stored = db.ExecuteScalar<double>("""
            SELECT (SELECT total(octet_length(Name)) + total(octet_length(Author)) + total(octet_length(FiguresJSON))
                    + total(octet_length(LevelPassage)) + total(octet_length(LevelPassageScores))
                    + total(octet_length(LevelHints)) + total(octet_length(LevelDialogues))
                FROM Levels WHERE OwnerId = @playerId)
                + (SELECT total(octet_length(Bytes)) FROM Pictures WHERE OwnerId = @playerId)
            """, new { playerId });
        if (stored + adding > Limits.BytesPerPlayer)
            throw Refuse.Forbidden("no room for more levels");
    }
}
