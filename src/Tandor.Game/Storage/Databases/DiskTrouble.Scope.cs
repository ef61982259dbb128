namespace Tandor.Game.Storage;

public static partial class DiskTrouble
{
    /// <summary>
    /// The databases that the running action has written so far, each in a transaction that this thread holds open until the
    /// action ends, so that no other thread's write falls into it. An action on a worker thread touches one database only: the
    /// game's own actions may hold both, and two threads that each held one would wait for each other for good.
    /// </summary>
    internal sealed class WriteScope
    {
        [ThreadStatic]
        private static WriteScope? current;

        private readonly List<Database> joined = [];

        public static WriteScope? Current => current;

        /// <summary>Commits every database that the action wrote, or rolls them all back when it throws.</summary>
        public static void Run(Action write)
        {
            var scope = current = new WriteScope();
            bool isCommitted = false;
            try
            {
                write();
                scope.joined.ForEach(database => database.Commit());
                isCommitted = true;
            }
            finally
            {
                current = null;
                if (!isCommitted)
                    scope.joined.ForEach(database => database.RollBack());
                scope.joined.ForEach(database => database.Leave());
            }
        }

        public void Join(Database database)
        {
            if (joined.Contains(database))
                return;

            database.Enter();
            joined.Add(database);
        }
    }
}
