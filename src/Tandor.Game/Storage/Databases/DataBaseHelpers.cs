/*
 * Asks SQLite's schema table for a table named exactly like the class; no row gives null, hence
 * false.
 */
using SQLite;

namespace Tandor.Game.Storage;

public static class DataBaseHelpers
{
    public static bool TableExists<T>(SQLiteConnection connection) =>
        connection.ExecuteScalar<string>("SELECT name FROM sqlite_master WHERE type='table' AND name=?", typeof(T).Name) != null;
}
