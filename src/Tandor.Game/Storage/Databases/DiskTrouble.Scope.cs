namespace Tandor.Game.Storage;

public static partial class DiskTrouble
{
    /// <summary>
    /// The databases that the running action has written so far, each in a transaction that this thread holds open until the
    /// action ends, so that no other thread's write falls into it. An action on a worker thread touches one database only: the
    /// game's own actions may hold both, and two threads that each held one would wait for each other for good.
    /// </summary>
    /// <remarks>
    /// With a write-ahead log a full disk shows at the commit, and the second file's commit can fail once the first one's has
    /// stood: no action is all or nothing over both files. So two facts that must agree live in one file, or the second is a
    /// consequence of the first, written by an action of its own and made good at the next start when it failed.
    /// </remarks>
    internal sealed class WriteScope
    {
        [ThreadStatic]
        private static WriteScope? current;

        private readonly List<Database> joined = [];
        private bool dropsKept;

        public static WriteScope? Current => current;

        /// <summary>Commits every database that the action wrote, or rolls them all back when it throws.</summary>
        public static void Run(Action write)
        {
            var scope = current = new WriteScope();
            int committed = 0;
            try
            {
                write();
                for (; committed < scope.joined.Count; committed++)
                    scope.joined[committed].Commit();
            }
            catch (SQLite.SQLiteException exception) when (committed > 0)
            {
                Log.Fault("A change to both databases was saved in one of them only.", exception);
                throw;
            }
            finally
            {
                current = null;
                scope.joined.Skip(committed).ToList().ForEach(database => database.RollBack());
                scope.joined.ForEach(database => database.Leave());
            }

            if (scope.dropsKept)
                KeptRows.Value++;
        }

        public void Join(Database database)
        {
            if (joined.Contains(database))
                return;

            database.Enter();
            joined.Add(database);
        }

        /// <summary>The action replaces the rows that the kept actions were made on: they go with those rows once it stands.</summary>
        public void DropKept() => dropsKept = true;
    }
}
