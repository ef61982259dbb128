namespace Tandor.Game.Storage;

public static partial class DiskTrouble
{
    /// <summary>
    /// The database that the running action writes, in a transaction that this thread holds open until the action ends, so that
    /// no other thread's write falls into it.
    /// </summary>
    /// <remarks>
    /// With a write-ahead log a full disk shows at the commit, and the second file's commit can fail once the first one's has
    /// stood: no action is all or nothing over both files, so an action writes one of them. Two facts that must agree live in
    /// one file, or the second is a consequence of the first, written by an action of its own and made good at the next start
    /// when it failed.
    /// </remarks>
    internal sealed class WriteScope
    {
        [ThreadStatic]
        private static WriteScope? current;

        private Database? joined;
        private bool dropsKept;

        public static WriteScope? Current => current;

        /// <summary>Commits what the action wrote, or rolls it back when it throws.</summary>
        public static void Run(Action write)
        {
            var scope = current = new WriteScope();
            bool isCommitted = false;
            try
            {
                write();
                scope.joined?.Commit();
                isCommitted = true;
            }
            finally
            {
                current = null;
                if (!isCommitted)
                    scope.joined?.RollBack();
                scope.joined?.Leave();
            }

            if (scope.dropsKept)
                KeptRows.Value++;
        }

        public void Join(Database database)
        {
            if (joined == database)
                return;
            if (joined != null)
                throw new InvalidOperationException("An action writes one database; the other's part is an action of its own.");

            database.Enter();
            joined = database;
        }

        /// <summary>The action replaces the rows that the kept actions were made on: they go with those rows once it stands.</summary>
        public void DropKept() => dropsKept = true;
    }
}
