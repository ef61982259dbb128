using SQLite;

namespace Tandor.Game.Storage;

/// <summary>
/// The guard of every write to the databases. A full or failing disk, or a file that another program holds, undoes the whole
/// action; the player is told once, and the game goes on with what is on the disk. Any other error of the database is a fault
/// of the game's own: it undoes the action too, and is reported as a fault rather than told as the player's trouble.
/// </summary>
public static partial class DiskTrouble
{
    private static readonly PerRun<bool> Untold = new();

    /// <summary>A change could not be written, and the player has not been told yet.</summary>
    public static bool IsUntold { get => Untold.Value; set => Untold.Value = value; }

    /// <summary>Whether the error comes from the disk's room, a lock of another program or the disk itself.</summary>
    public static bool Caused(SQLiteException exception) => (SQLite3.Result)((int)exception.Result & 0xFF)
        is SQLite3.Result.Busy or SQLite3.Result.Locked or SQLite3.Result.Full or SQLite3.Result.IOError
        or SQLite3.Result.ReadOnly;

    /// <summary>
    /// Runs an action whose writes stand or fall together. Inside another one it is part of that one, and its error undoes both.
    /// </summary>
    /// <returns>
    /// Whether it was written; false when it was undone, which the player will be told. Inside another action, true says only
    /// that it is part of that one, so a cache is best changed after the outermost action.
    /// </returns>
    public static bool Survive(Action write)
    {
        if (WriteScope.Current != null)
        {
            write();
            return true;
        }

        if (TryWrite(write, tell: true) != Outcome.Written)
            return false;

        RetryKept();
        return true;
    }

    private static Outcome TryWrite(Action write, bool tell)
    {
        try
        {
            WriteScope.Run(write);
            return Outcome.Written;
        }
        catch (SQLiteException exception) when (Caused(exception))
        {
            Log.Warning("A change could not be saved.", exception);
            IsUntold |= tell;
            return Outcome.NoRoom;
        }
        catch (SQLiteException exception)
        {
            Log.Fault("The database refused a change.", exception);
            return Outcome.Refused;
        }
    }

    private enum Outcome
    {
        Written,

        /// <summary>The disk or another program stood in the way; the same action may pass later.</summary>
        NoRoom,

        /// <summary>The database refused the change itself, and always will.</summary>
        Refused,
    }
}
