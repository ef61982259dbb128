using System.Data;

namespace Tandor.Server;

/// <summary>How many rows of a table one player may own, so that no account fills the disk.</summary>
internal static class RowCaps
{
    /// <summary>For a table with a PlayerId column and an index that begins with it. The name goes into SQL as it is.</summary>
    public static void Require(IDbConnection db, string table, long playerId, int bound = Limits.RowsPerPlayer)
    {
        if (db.ExecuteScalar<int>($"SELECT count(*) FROM {table} WHERE PlayerId = @playerId", new { playerId }) >= bound)
        {
            throw Refuse.NotTaken("too many rows");
        }
    }
}
