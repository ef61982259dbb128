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
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL } => "the server's disk is full",
        _ => null,
    };

    public static RefusalException Refusal(string reason) => new(StatusCodes.Status503ServiceUnavailable, reason);
}
