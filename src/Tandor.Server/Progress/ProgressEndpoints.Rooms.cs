using System.Data;

namespace Tandor.Server;

/// <summary>
/// What a player may add to their copy. The game sends rows for levels and packs that the server cannot know, such as its own
/// levels that were never shared, so those are taken too, but fewer of them. A refusal here is for good: the game stops
/// sending the row.
/// </summary>
internal sealed partial class ProgressEndpoints
{
    /// <summary>A table of a player's rows, the column that names the level or pack, and where such names are known.</summary>
    private sealed record Rows(string Table, string Key, string Known);

    private static readonly Rows Results = new("Results", "LevelId", "SELECT LevelId FROM Levels");

    private static readonly Rows Tips = new("Tips", "LevelId", "SELECT LevelId FROM Levels");

    private static readonly Rows PassedPacks =
        new("PassedPacks", "PackId", "SELECT PackId FROM DraftPacks UNION ALL SELECT PackId FROM PlayerPacks");

    /// <summary>A row that the player has already is only ever improved, and so always has room.</summary>
    private static void MakeRoom(IDbConnection db, Call call, Rows rows, string id) => MakeRoom(db, call.Player.Id, rows, id);

    private static void MakeRoom(IDbConnection db, long playerId, Rows rows, string id)
    {
        var values = new { Id = playerId, id };
        if (db.ExecuteScalar<bool>($"SELECT count(*) FROM {rows.Table} WHERE PlayerId = @Id AND {rows.Key} = @id", values))
            return;

        RowCaps.Require(db, rows.Table, playerId);
        if (db.ExecuteScalar<bool>($"SELECT @id IN ({rows.Known})", values))
            return;

        int unknown = db.ExecuteScalar<int>(
            $"SELECT count(*) FROM {rows.Table} WHERE PlayerId = @Id AND {rows.Key} NOT IN ({rows.Known})", values);
        if (unknown >= Limits.UnknownRowsPerPlayer)
            throw Refuse.NotTaken($"no such {(rows == PassedPacks ? "pack" : "level")}");
    }

    /// <summary>A value that the game never sends; the row will not be taken however often it comes.</summary>
    private static int Within(int value, int min, int max, string name) =>
        value >= min && value <= max ? value : throw Refuse.NotTaken($"bad {name}");

    private static int? Within(int? value, int min, int max, string name) =>
        value is { } given ? Within(given, min, max, name) : null;
}
