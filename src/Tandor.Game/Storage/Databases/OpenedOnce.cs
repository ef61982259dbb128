namespace Tandor.Game.Storage;

/// <summary>
/// The run's one connection to a database, opened on first use. An open that fails is tried again at the next use, since a
/// disk that was full or a file that another program held may be free by then.
/// </summary>
internal sealed class OpenedOnce(Func<Database> open)
{
    private readonly Lock gate = new();
    private Database? database;

    public Database Value
    {
        get
        {
            lock (gate)
                return database ??= open();
        }
    }
}
