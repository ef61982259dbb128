using SQLite;

namespace Tandor.Game.Storage;

/// <summary>
/// The guard of every write to the databases. A full or failing disk, or a file that another program holds, undoes the whole
/// action on both databases; the player is told once, and the game goes on with what is on the disk.
/// </summary>
public static partial class DiskTrouble
{
    private static readonly PerRun<bool> Untold = new();

    /// <summary>A change could not be written, and the player has not been told yet.</summary>
    public static bool IsUntold { get => Untold.Value; set => Untold.Value = value; }

    public static bool Caused(SQLiteException exception) => exception.Result
        is SQLite3.Result.Busy or SQLite3.Result.Locked or SQLite3.Result.Full or SQLite3.Result.IOError
        or SQLite3.Result.ReadOnly or SQLite3.Result.NoMem;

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
        catch (SQLiteException exception)
        {
            bool isNoRoom = Caused(exception);
            if (isNoRoom)
                Log.Warning("A change could not be saved.", exception);
            else
                Log.Error("A change could not be saved.", exception);
            IsUntold |= tell;
            return isNoRoom ? Outcome.NoRoom : Outcome.Refused;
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
