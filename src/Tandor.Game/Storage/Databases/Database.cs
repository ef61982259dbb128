using System.Diagnostics;
using SQLite;
using SQLitePCL;

namespace Tandor.Game.Storage;

/// <summary>An open SQLCipher file. One thread uses it at a time, and every write is all or nothing.</summary>
public sealed class Database : IDisposable
{
    /// <summary>
    /// How long a write waits for another program to let go of the file. The game's thread writes, and a frame must not stall on
    /// a file that stays held: the action is undone and kept, or told, and tried again later.
    /// </summary>
    private static readonly TimeSpan LockPatience = TimeSpan.FromMilliseconds(100);

    /// <summary>How long a file found held is taken to stay so.</summary>
    private static readonly TimeSpan HeldMoment = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly SQLiteConnection connection;

    /// <summary>When a write last found the file held by another program.</summary>
    private long? heldAt;

    /// <summary>The records whose tables still lack columns, since the disk had no room for them when the file was opened.</summary>
    private IReadOnlyList<Type>? dueLayout;

    /// <summary>Counts the actions committed, so that what shows the file's rows can tell when to read them again.</summary>
    public int Revision { get; private set; }

    static Database()
    {
        // The record mapper's own provider knows no cipher, and would write a plain file in spite of the key.
        raw.SetProvider(new SQLite3Provider_sqlite3mc());
        raw.FreezeProvider();
    }

    /// <summary>Opens the file with the build's key, creating it when there is none.</summary>
    public Database(string path)
    {
        connection = new SQLiteConnection(new SQLiteConnectionString(
            path, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create, storeDateTimeAsTicks: false,
            key: CryptoHelpers.DecryptSetting("DatabaseKey"), preKeyAction: ChooseCipher,
            dateTimeStringFormat: "yyyy-MM-dd HH:mm:ss"));
        try
        {
            // With a write-ahead log a commit survives the end of the process without waiting for the disk.
            connection.BusyTimeout = LockPatience;
            connection.Execute("PRAGMA synchronous=NORMAL");
            connection.EnableWriteAheadLogging();
        }
        catch (SQLiteException)
        {
            connection.Dispose();
            throw;
        }
    }

    public T Read<T>(Func<SQLiteConnection, T> query)
    {
        lock (gate)
            return query(connection);
    }

    /// <summary>
    /// Runs as part of the action that <see cref="DiskTrouble.Survive"/> guards on this thread; outside one, as an action of its
    /// own whose error reaches the caller.
    /// </summary>
    public void Write(Action<SQLiteConnection> change)
    {
        if (DiskTrouble.WriteScope.Current is not { } scope)
        {
            try
            {
                DiskTrouble.WriteScope.Run(() => Write(change));
            }
            catch (SQLiteException exception) when (DiskTrouble.Caused(exception))
            {
                DiskTrouble.IsUntold = true;
                throw;
            }

            return;
        }

        lock (gate)
            TakeDueLayout();
        scope.Join(this);
        lock (gate)
        {
            string savepoint = connection.SaveTransactionPoint();
            try
            {
                change(connection);
                connection.Release(savepoint);
            }
            catch (Exception exception)
            {
                NoteHeld(exception);
                RollBackTo(savepoint);
                throw;
            }
        }
    }

    /// <inheritdoc cref="Write(Action{SQLiteConnection})"/>
    public T Write<T>(Func<SQLiteConnection, T> change)
    {
        T result = default!;
        Write(db => { result = change(db); });
        return result;
    }

    public List<T> All<T>() where T : new() => Read(db => db.Table<T>().ToList());

    public T? Find<T>(object? key) where T : class, new() => key == null ? null : Read(db => db.Find<T>(key));

    /// <summary>The rows of the keys in the order of the keys; a key without a row is skipped.</summary>
    public List<T> FindAll<T>(IEnumerable<string> keys) where T : class, new() => [.. keys.Select(Find<T>).OfType<T>()];

    /// <summary>Changes the row of the key, if there is one.</summary>
    public void Change<T>(object? key, Action<T> change) where T : class, new() => Write(db =>
    {
        if (Find<T>(key) is not { } row)
            return;

        change(row);
        db.Update(row);
    });

    /// <summary>Makes the table anew with these rows in it. Automatic keys start again at 1.</summary>
    public void Replace<T>(IEnumerable<T> rows) => Write(db =>
    {
        db.DropTable<T>();
        db.CreateTable<T>();
        db.InsertAll(rows);
    });

    /// <summary>Gives a table the columns that its record has now, and keeps its rows.</summary>
    public void Rebuild<T>() where T : new() => Write(db => Replace(DataBaseHelpers.TableExists<T>(db) ? All<T>() : []));

    /// <summary>Gives the tables the columns that their records have, keeping every row, in a transaction of its own.</summary>
    /// <remarks>When the disk has no room for them, the file stays as it was and each write tries again first.</remarks>
    public void BringUpToDate(IReadOnlyList<Type> tables)
    {
        lock (gate)
        {
            dueLayout = tables;
            TakeDueLayout();
        }
    }

    /// <summary>Runs an upgrade of the tables. One that fails is logged and leaves everything as it was.</summary>
    public bool TryUpgrade(Action upgrade)
    {
        try
        {
            Write(_ => upgrade());
            return true;
        }
        catch (Exception exception)
        {
            Log.Error("The tables of a database could not be upgraded.", exception);
            return false;
        }
    }

    /// <summary>Holds the connection for this thread and opens the transaction of an action.</summary>
    internal void Enter()
    {
        gate.Enter();
        try
        {
            WaitForLocksIfDue();
            connection.BeginTransaction();
        }
        catch
        {
            gate.Exit();
            throw;
        }
    }

    internal void Commit()
    {
        try
        {
            connection.Commit();
        }
        catch (Exception exception)
        {
            NoteHeld(exception);
            throw;
        }

        Revision++;
    }

    /// <summary>
    /// Once the file is found held, the writes of the next moment, in the same frame or the ones after it, fail at once rather
    /// than each wait again.
    /// </summary>
    private void NoteHeld(Exception exception)
    {
        if (exception is SQLiteException { Result: var result }
            && (SQLite3.Result)((int)result & 0xFF) is SQLite3.Result.Busy or SQLite3.Result.Locked)
        {
            heldAt = Stopwatch.GetTimestamp();
            connection.BusyTimeout = TimeSpan.Zero;
        }
    }

    private void WaitForLocksIfDue()
    {
        if (heldAt is { } since && Stopwatch.GetElapsedTime(since) > HeldMoment)
        {
            heldAt = null;
            connection.BusyTimeout = LockPatience;
        }
    }

    /// <summary>The disk may have ended the transaction already.</summary>
    internal void RollBack()
    {
        try
        {
            connection.Rollback();
        }
        catch (SQLiteException exception)
        {
            Log.Warning("A change could not be rolled back.", exception);
        }
    }

    internal void Leave() => gate.Exit();

    /// <summary>
    /// A full disk, a lock or a list written in a transaction of its own may have ended the whole transaction already, and the
    /// error that did so is the one that the action reports, not that there is nothing left to roll back.
    /// </summary>
    private void RollBackTo(string savepoint)
    {
        if (!connection.IsInTransaction)
            return;

        try
        {
            connection.RollbackTo(savepoint);
        }
        catch (SQLiteException exception)
        {
            Log.Warning("A part of a change could not be rolled back.", exception);
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    /// <summary>
    /// A write to tables that lack its columns would be refused as if it never could pass, so it waits for them. Outside a
    /// transaction of this thread, since a change of tables made inside one would be undone with it.
    /// </summary>
    private void TakeDueLayout()
    {
        if (dueLayout is not { } tables || connection.IsInTransaction)
            return;

        // Begun and ended by hand: a commit that the disk refuses must not leave the transaction open for the next write.
        connection.Execute("BEGIN");
        try
        {
            foreach (var table in tables)
                connection.CreateTable(table);
            connection.Execute("COMMIT");
        }
        catch (SQLiteException)
        {
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
                connection.Execute("ROLLBACK");
            throw;
        }

        dueLayout = null;
    }

    private static void ChooseCipher(SQLiteConnection db)
    {
        db.ExecuteScalar<string>("PRAGMA cipher='sqlcipher'");
        db.ExecuteScalar<string>("PRAGMA legacy=4");
    }
}
