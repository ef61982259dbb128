using SQLite;

namespace Tandor.Game.Storage;

/// <summary>A full or failing disk, or a file that another program holds: nothing is wrong with the database.</summary>
public static class DiskTrouble
{
    private static readonly PerRun<bool> Untold = new();

    /// <summary>A change could not be written, and the player has not been told yet.</summary>
    public static bool IsUntold { get => Untold.Value; set => Untold.Value = value; }

    public static bool Caused(SQLiteException exception) => exception.Result
        is SQLite3.Result.Busy or SQLite3.Result.Locked or SQLite3.Result.Full or SQLite3.Result.IOError
        or SQLite3.Result.ReadOnly or SQLite3.Result.NoMem;

    /// <summary>Runs a write that the game can go on without. Never call it inside a transaction.</summary>
    /// <returns>Whether it was written.</returns>
    public static bool Survive(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (SQLiteException exception) when (Caused(exception))
        {
            Log.Warning("A change could not be saved.", exception);
            return false;
        }
    }
}
