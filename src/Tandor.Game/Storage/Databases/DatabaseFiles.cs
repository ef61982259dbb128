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

    /// <summary>The new names of the files that were set aside in this run, until the player has been told.</summary>
    public static ConcurrentQueue<string> SetAside => SetAsideNames.Value;

    /// <summary>
    /// The database stays open to the end of the run. Before anything reads it, its tables are given the columns that the
    /// records of this build have; a file that cannot take them is set aside as a damaged one is.
    /// </summary>
    /// <param name="tables">The records whose tables the file holds.</param>
    public static Database Open(string name, IReadOnlyList<Type> tables)
    {
        string path = Path.Combine(Platform.DataFolder, name);
        if (Path.Exists(path) && OpenIfSound(path) is { } existing)
        {
            if (TryBringUpToDate(existing, tables))
                return Run.Current.Own(existing);

            existing.Dispose();
        }

        StartFromSeed(name, path);
        var seeded = new Database(path);
        if (!TryBringUpToDate(seeded, tables))
        {
            seeded.Dispose();
            throw new InvalidDataException($"The game's own {name} does not take the layout of this build.");
        }

        return Run.Current.Own(seeded);
    }

    public static string SetAsideName(string path) =>
        path + ".damaged-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    private static Database? OpenIfSound(string path)
    {
        // SQLite would take an empty file for a new database.
        if (new FileInfo(path) is not { Exists: true, Length: > 0 })
            return null;

        Database? database = null;
        try
        {
            database = new Database(path);
            if (database.Read(db => db.ExecuteScalar<string>("PRAGMA quick_check(1)")) == "ok")
                return database;
        }
        catch (SQLiteException exception) when (!DiskTrouble.Caused(exception))
        {
            Log.Error($"{Path.GetFileName(path)} cannot be opened.", exception);
        }

        database?.Dispose();
        return null;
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
    private static void MoveAside(string path)
    {
        string stem = SetAsideName(path);
        string target = stem;
        for (int i = 2; Path.Exists(target) || CompanionSuffixes.Any(suffix => Path.Exists(target + suffix)); i++)
            target = $"{stem}-{i}";

        foreach (string suffix in CompanionSuffixes.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, target + suffix);
        if (!Path.Exists(path))
            return;

        Directory.Move(path, target);
        Log.Warning($"{Path.GetFileName(path)} was set aside as {Path.GetFileName(target)}.");
        SetAside.Enqueue(Path.GetFileName(target));
    }

    /// <summary>The seed is written first, so that on a disk with no room for it the old file stays where it is.</summary>
    private static void StartFromSeed(string name, string path)
    {
        byte[] seed = Assets.ReadBytes(name) ?? throw new FileNotFoundException($"The game's assets lack {name}.");
        IOHelpers.FileFromBytesVoid(seed, path + ".new");
        MoveAside(path);
        File.Move(path + ".new", path);
    }
}
