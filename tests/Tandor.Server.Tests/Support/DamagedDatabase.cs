/*
 * Asks SQLite where the table's root page lies, then overwrites that one page with 0xFF bytes
 * directly in the file.
 */
using Microsoft.Data.Sqlite;

namespace Tandor.Server.Tests;

/// <summary>Spoils one table of a server's closed file and leaves the rest readable, as a failing disk may.</summary>
internal static class DamagedDatabase
{
    public static void Spoil(string dataFolder, string table)
    {
        string path = Path.Combine(dataFolder, "server.db");
        long page, size;
        // Without pooling, disposing the connection really closes the file before the raw write
        // below.
        using (var db = new SqliteConnection($"Data Source={path};Pooling=false"))
        {
            db.Open();
            page = Scalar(db, $"SELECT rootpage FROM sqlite_master WHERE name = '{table}'");
            size = Scalar(db, "PRAGMA page_size");
        }

        using var file = File.OpenWrite(path);
        // SQLite numbers pages from 1, so page 3 of 4096 bytes starts at byte 8192.
        file.Position = (page - 1) * size;
        file.Write(Enumerable.Repeat((byte)0xFF, (int)size).ToArray());
    }

    private static long Scalar(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }
}
