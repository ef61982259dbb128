using System.Collections.Concurrent;
using System.Data;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tandor.Server;

/// <summary>The server's one file. Reads run side by side, writes one at a time, each in a transaction.</summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "server.db";

    private readonly string connectionString;

    // The provider's own pool can hand one connection to two requests that open at the same moment.
    private readonly ConcurrentStack<SqliteConnection> idle = new();

    // SQLite would make a second writer poll; the lock hands over at once.
    private readonly Lock writing = new();

    static Database()
    {
        // The game, which may share this process, needs this provider for its encrypted files. It makes the same two calls, and
        // whichever comes second changes nothing.
        raw.SetProvider(new SQLite3Provider_sqlite3mc());
        raw.FreezeProvider();
    }

    public Database(string folder, TimeSpan lockWait)
    {
        // The file holds every player's address and password hash.
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        string path = Path.GetFullPath(Path.Combine(folder, FileName));
        connectionString =
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                ForeignKeys = true,
                Pooling = false,
                DefaultTimeout = (int)Math.Ceiling(lockWait.TotalSeconds),
            }.ToString();
    }

    /// <summary>For the start of the server, which has no time for the mapper to warm up.</summary>
    public static long Run(IDbConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() as long? ?? 0;
    }

    public void CreateTables()
    {
        Borrow(db => Run(db, "PRAGMA user_version") == 0
            ? Run(db, $"PRAGMA journal_mode = WAL; BEGIN IMMEDIATE; {Schema.Tables} PRAGMA user_version = 1; COMMIT;")
            : Run(db, Schema.Later + Schema.MissingColumns(db)));
    }

    public T Read<T>(Func<IDbConnection, T> read) => InTransaction("BEGIN", read);

    public T Write<T>(Func<IDbConnection, T> write)
    {
        lock (writing)
            return InTransaction("BEGIN IMMEDIATE", write);
    }

    public void Write(Action<IDbConnection> write) => Write(db =>
    {
        write(db);
        return true;
    });

    /// <summary>
    /// Closes the connections that wait for work, and with them the pages that each has cached: after a burst there are as many
    /// as requests were at once. The next requests open what they need.
    /// </summary>
    public void CloseIdle()
    {
        while (idle.TryPop(out var db))
            db.Dispose();
    }

    public void Dispose() => CloseIdle();

    private T InTransaction<T>(string begin, Func<IDbConnection, T> work) => Borrow(db =>
    {
        Run(db, begin);
        var result = work(db);
        Run(db, "COMMIT");
        return result;
    });

    private T Borrow<T>(Func<IDbConnection, T> work)
    {
        if (!idle.TryPop(out var db))
        {
            db = new SqliteConnection(connectionString);
            db.Open();
        }

        bool isBroken = false;
        try
        {
            return work(db);
        }
        catch (SqliteException e) when (StorageTrouble.EndsConnection(e))
        {
            isBroken = true;
            throw;
        }
        finally
        {
            // A connection that found its file read-only stays so, and so may the others opened alike: the next are opened anew,
            // and write once the operator has mended the file.
            if (isBroken)
            {
                db.Dispose();
                CloseIdle();
            }
            else
            {
                // After some faults, a full disk among them, SQLite has rolled back by itself.
                if (raw.sqlite3_get_autocommit(db.Handle) == 0)
                    Run(db, "ROLLBACK");

                idle.Push(db);
            }
        }
    }
}
