using System.Collections.Concurrent;
using System.Globalization;
using SQLite;

namespace Tandor.Game.Storage;

/// <summary>
/// Opens the databases of the data folder. A missing one starts from its packaged seed; a damaged one is set aside.
/// </summary>
public static class DatabaseFiles
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];
    private static readonly PerRun<ConcurrentQueue<string>> SetAsideNames = new(() => new());

    private static readonly PerRun<ConcurrentDictionary<string, IReadOnlyList<string>>> UnreadTables = new(() => new());

    /// <summary>The new names of the files that were set aside in this run, until the player has been told.</summary>
    public static ConcurrentQueue<string> SetAside => SetAsideNames.Value;

    /// <summary>
    /// For a file that was set aside and whose readable rows went into the new one, the tables that lost rows; none for a file
    /// that started afresh.
    /// </summary>
    public static IReadOnlyList<string>? UnreadOf(string setAside) => UnreadTables.Value.GetValueOrDefault(setAside);

    /// <summary>
    /// The database stays open to the end of the run. Before anything reads it, its tables are given the columns that the
    /// records of this build have; a file that cannot take them is set aside as a damaged one is.
    /// </summary>
    /// <param name="tables">The records whose tables the file holds.</param>
    /// <param name="keepsReadableRows">A damaged file's rows that can still be read go into the new one.</param>
    public static Database Open(string name, IReadOnlyList<Type> tables, bool keepsReadableRows = false)
    {
        string path = Path.Combine(Platform.DataFolder, name);
        ReadableRows? readable = null;
        if (Path.Exists(path) && OpenExisting(path, out bool isSound) is { } existing)
        {
            if (isSound && TryBringUpToDate(existing, tables))
                return Run.Current.Own(existing);

            if (!isSound && keepsReadableRows)
                readable = ReadableRows.From(existing, tables);
            existing.Dispose();
        }

        string? setAside = StartFromSeed(name, path);
        var seeded = new Database(path);
        if (!TryBringUpToDate(seeded, tables))
        {
            seeded.Dispose();
            throw new InvalidDataException($"The game's own {name} does not take the layout of this build.");
        }

        if (setAside != null && readable is { IsNothing: false } && readable.WriteTo(seeded))
            UnreadTables.Value[setAside] = readable.Unread;
        return Run.Current.Own(seeded);
    }

    public static string SetAsideName(string path) =>
        path + ".damaged-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    /// <summary>Null for a file that cannot be opened at all; otherwise the open file, and whether it checks out.</summary>
    private static Database? OpenExisting(string path, out bool isSound)
    {
        isSound = false;

        // SQLite would take an empty file for a new database.
        if (new FileInfo(path) is not { Exists: true, Length: > 0 })
            return null;

        Database? database = null;
        try
        {
            database = new Database(path);
            isSound = database.Read(db => db.ExecuteScalar<string>("PRAGMA quick_check(1)")) == "ok";
            if (!isSound)
                Log.Error($"{Path.GetFileName(path)} is damaged.");
            return database;
        }
        catch (SQLiteException exception) when (!DiskTrouble.Caused(exception))
        {
            Log.Error($"{Path.GetFileName(path)} cannot be opened.", exception);
            return database;
        }
        catch
        {
            database?.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Adds the missing tables and columns in one transaction, keeping every row. A disk with no room for them leaves the file
    /// as it is, and the database tries again before each write until they are made.
    /// </summary>
    private static bool TryBringUpToDate(Database database, IReadOnlyList<Type> tables)
    {
        try
        {
            database.BringUpToDate(tables);
            return true;
        }
        catch (SQLiteException exception) when (DiskTrouble.Caused(exception))
        {
            Log.Warning("The tables of a database could not be brought up to date.", exception);
            return true;
        }
        catch (SQLiteException exception)
        {
            Log.Error("The tables of a database cannot be brought up to date.", exception);
            return false;
        }
    }

    /// <summary>The log files go along, since a new database of the same name would take them for its own.</summary>
    /// <returns>The new name, or null when there was no file.</returns>
    private static string? MoveAside(string path)
    {
        string stem = SetAsideName(path);
        string target = stem;
        for (int i = 2; Path.Exists(target) || CompanionSuffixes.Any(suffix => Path.Exists(target + suffix)); i++)
            target = $"{stem}-{i}";

        foreach (string suffix in CompanionSuffixes.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, target + suffix);
        if (!Path.Exists(path))
            return null;

        Directory.Move(path, target);
        Log.Warning($"{Path.GetFileName(path)} was set aside as {Path.GetFileName(target)}.");
        SetAside.Enqueue(Path.GetFileName(target));
        return Path.GetFileName(target);
    }

    /// <summary>The seed is written first, so that on a disk with no room for it the old file stays where it is.</summary>
    /// <returns>The name that the old file was set aside as, if there was one.</returns>
    private static string? StartFromSeed(string name, string path)
    {
        byte[] seed = Assets.ReadBytes(name) ?? throw new FileNotFoundException($"The game's assets lack {name}.");
        IOHelpers.FileFromBytesVoid(seed, path + ".new");
        string? setAside = MoveAside(path);
        File.Move(path + ".new", path);
        return setAside;
    }
}
