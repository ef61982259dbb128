using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Tandor.Server;

/// <summary>
/// Faults of the database file that no request causes and none can mend: the server is told of them as unavailable, with the
/// reason, rather than as its own failure, so that a player's game tries again later and an operator sees what to do.
/// </summary>
internal static class StorageTrouble
{
    /// <summary>Whether a failure means that the database file is no sound database.</summary>
    public static bool IsDamage(Exception failure) =>
        failure is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB };

    /// <summary>What went wrong, in the words of a reply; null for a failure that is none of these.</summary>
    public static string? Reason(Exception failure) => failure switch
    {
        _ when IsDamage(failure) => "the server's database is damaged",
        SqliteException { SqliteErrorCode: var code } => (code & 0xFF) switch
        {
            SQLitePCL.raw.SQLITE_FULL => "the server's disk is full",

            // Another process, such as a backup, held a write on the file for longer than a request waits.
            SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED => "the server's database is busy",
            SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_CANTOPEN or SQLitePCL.raw.SQLITE_PERM or SQLitePCL.raw.SQLITE_AUTH
                => "the server may not write its database",

            // A write-ahead log whose index file cannot be read or written gives the locking protocol's error.
            SQLitePCL.raw.SQLITE_IOERR or SQLitePCL.raw.SQLITE_PROTOCOL => "the server could not read or write its disk",
            _ => null,
        },
        _ => null,
    };

    /// <summary>Whether the connection that met the failure is no use for the next request.</summary>
    public static bool EndsConnection(SqliteException failure) =>
        (failure.SqliteErrorCode & 0xFF) is SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_CANTOPEN or SQLitePCL.raw.SQLITE_IOERR
            or SQLitePCL.raw.SQLITE_PROTOCOL;

    public static RefusalException Refusal(string reason) => new(StatusCodes.Status503ServiceUnavailable, reason);
}
