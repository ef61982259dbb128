namespace Tandor.Game.Tests.Storage;

/// <summary>
/// Leads every change of a database's tables into a table that is out of row numbers, which SQLite reports as a full disk.
/// Needs no rights that a test may lack.
/// </summary>
public static class BrimmedTables
{
    private static readonly string[] Changes = ["INSERT", "UPDATE", "DELETE"];

    public static void SetFull(bool isFull, params string[] files)
    {
        foreach (string file in files)
        {
            using var database = new Database(Path.Combine(Platform.DataFolder, file));
            database.Write(db =>
            {
                db.Execute("CREATE TABLE IF NOT EXISTS Brim (Id INTEGER PRIMARY KEY AUTOINCREMENT)");
                db.Execute("INSERT OR IGNORE INTO Brim VALUES (?)", long.MaxValue);
                var tables = db.QueryScalars<string>(
                    "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite%' AND name <> 'Brim'");
                foreach (string table in tables)
                {
                    foreach (string change in Changes)
                    {
                        db.Execute(isFull
                            ? $"CREATE TRIGGER \"Brim{change}{table}\" BEFORE {change} ON \"{table}\" BEGIN INSERT INTO Brim VALUES (NULL); END"
                            : $"DROP TRIGGER IF EXISTS \"Brim{change}{table}\"");
                    }
                }
            });
        }
    }

    public static void SetFull(bool isFull) => SetFull(isFull, UserDataService.databaseName, DataService.FileName);

    /// <summary>Makes a kind of change to one table fail from now on, as a full disk would.</summary>
    public static void Break(string path, string change, string table)
    {
        using var database = new Database(path);
        database.Write(db =>
        {
            db.Execute("CREATE TABLE IF NOT EXISTS Brim (Id INTEGER PRIMARY KEY AUTOINCREMENT)");
            db.Execute("INSERT OR IGNORE INTO Brim VALUES (?)", long.MaxValue);
            db.Execute($"CREATE TRIGGER broken BEFORE {change} ON {table} BEGIN INSERT INTO Brim VALUES (NULL); END");
        });
    }
}
