using System.Data;
using System.Globalization;

namespace Tandor.Server;

/// <summary>
/// A player's data has a revision, raised by every write, and a session's marker is the last revision that its game is known to
/// hold in full. An upload moves the marker only if the game was up to date before it. Otherwise a game that sends its offline
/// progress would count as synced and never fetch what another device did meanwhile.
/// </summary>
internal static class SyncMarker
{
    /// <summary>Records a write and returns the writer's marker.</summary>
    public static string Advance(IDbConnection db, Caller player) => Format(db.ExecuteScalar<long>("""
        UPDATE Tokens SET SeenRevision = SeenRevision + 1
        WHERE Id = @TokenId AND SeenRevision = (SELECT Revision FROM Players WHERE Id = @Id);
        UPDATE Players SET Revision = Revision + 1 WHERE Id = @Id;
        SELECT SeenRevision FROM Tokens WHERE Id = @TokenId;
        """, new { player.Id, player.TokenId }));

    public static string Current(IDbConnection db, Caller player) =>
        Format(db.ExecuteScalar<long>("SELECT Revision FROM Players WHERE Id = @Id", new { player.Id }));

    /// <summary>Records that the caller's game holds everything.</summary>
    public static void CatchUp(IDbConnection db, Caller player) => db.Execute(
        "UPDATE Tokens SET SeenRevision = (SELECT Revision FROM Players WHERE Id = @Id) WHERE Id = @TokenId",
        new { player.Id, player.TokenId });

    private static string Format(long revision) => revision.ToString(CultureInfo.InvariantCulture);
}
