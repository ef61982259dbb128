using SQLite;

namespace Tandor.Game.Storage;

/// <summary>
/// What a damaged file still holds that can be read, table by table. A table that cannot be read whole is read one row at a
/// time, so that a damaged page costs only its own rows.
/// </summary>
internal sealed class ReadableRows
{
    /// <summary>Bounds the row-by-row reading of a table whose row numbers a damaged page may have made up.</summary>
    private const long MostRowsProbed = 100_000;

    private readonly List<(TableMapping Table, List<object> Rows)> found = [];

    /// <summary>The tables that lost rows, by name.</summary>
    public List<string> Unread { get; } = [];

    /// <summary>Nothing could be read at all, as when the file's first page is gone.</summary>
    public bool IsNothing => found.All(table => table.Rows.Count == 0) && Unread.Count > 0;

    public static ReadableRows From(Database damaged, IReadOnlyList<Type> tables) => damaged.Read(db =>
    {
        var readable = new ReadableRows();
        foreach (var table in tables)
            readable.Read(db, db.GetMapping(table));
        return readable;
    });

    /// <summary>Writes the rows into a fresh file in one transaction, keeping their keys.</summary>
    /// <returns>Whether they were written; a full disk leaves them only in the file that was set aside.</returns>
    public bool WriteTo(Database fresh)
    {
        try
        {
            fresh.Read(db =>
            {
                db.RunInTransaction(() => found.ForEach(table => table.Rows.ForEach(row => db.InsertOrReplace(row, table.Table.MappedType))));
                return true;
            });
            return true;
        }
        catch (SQLiteException exception) when (DiskTrouble.Caused(exception))
        {
            Log.Warning("What could be read of a damaged file could not be written to the new one.", exception);
            return false;
        }
    }

    /// <remarks>
    /// A query of the record mapper ends quietly at a damaged page, so each read is counted first: a count stops there with an
    /// error.
    /// </remarks>
    private void Read(SQLiteConnection db, TableMapping table)
    {
        string name = $"\"{table.TableName}\"";
        try
        {
            if (db.ExecuteScalar<int>("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = ?", table.TableName) == 0)
                return;

            int count = db.ExecuteScalar<int>($"SELECT count(*) FROM {name}");
            var all = db.Query(table, $"SELECT * FROM {name}");
            if (all.Count == count)
            {
                found.Add((table, all));
                return;
            }
        }
        catch (SQLiteException)
        {
            // Read one row at a time below.
        }

        Unread.Add(table.TableName);
        var rows = new List<object>();
        found.Add((table, rows));
        try
        {
            long last = Math.Min(db.ExecuteScalar<long>($"SELECT max(rowid) FROM {name}"), MostRowsProbed);
            for (long row = 1; row <= last; row++)
            {
                TryRead(() =>
                {
                    if (db.ExecuteScalar<int>($"SELECT count(*) FROM {name} WHERE rowid = ?", row) > 0)
                        rows.AddRange(db.Query(table, $"SELECT * FROM {name} WHERE rowid = ?", row));
                });
            }
        }
        catch (SQLiteException exception)
        {
            Log.Warning($"No row of {table.TableName} could be read.", exception);
        }
    }

    private static void TryRead(Action read)
    {
        try
        {
            read();
        }
        catch (SQLiteException)
        {
            // The row lies on the damaged page.
        }
    }
}
