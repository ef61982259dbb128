using System.Data;

namespace Tandor.Server;

internal static class AccountTable
{
    /// <summary>The new player's id; null when the address is taken.</summary>
    /// <param name="isConfirmed">
    /// False where the address is yet to be proven. Such a registration takes the address from an earlier one that has not
    /// proven it either, since that may be a stranger's: the earlier account keeps what it saved, but loses the address, its
    /// password and every token, so that neither a link nor a login reaches it any more.
    /// </param>
    public static long? TryAdd(IDbConnection db, string email, string passwordHash, string nickName, bool isConfirmed)
    {
        var values = new { email, key = Key(email), passwordHash, nickName, isConfirmed };
        if (!isConfirmed)
        {
            db.Execute("""
                DELETE FROM Tokens WHERE PlayerId IN (SELECT Id FROM Players WHERE EmailKey = @key AND NOT IsConfirmed);
                UPDATE Players SET Email = NULL, EmailKey = NULL, PasswordHash = NULL WHERE EmailKey = @key AND NOT IsConfirmed;
                """, values);
        }

        return db.ExecuteScalar<long?>("""
            INSERT INTO Players (Email, EmailKey, PasswordHash, NickName, IsConfirmed)
            VALUES (@email, @key, @passwordHash, @nickName, @isConfirmed)
            ON CONFLICT DO NOTHING RETURNING Id
            """, values);
    }

    public static (long Id, string Email, string PasswordHash)? Find(IDbConnection db, string email) =>
        db.QuerySingleOrDefault<(long, string, string)?>(
            "SELECT Id, Email, PasswordHash FROM Players WHERE EmailKey = @key", new { key = Key(email) });

    /// <summary>Whoever knows a social id can log in with it, so it is stored as a password would be: only as its hash.</summary>
    public static long FindOrAdd(IDbConnection db, SocialIdentity identity)
    {
        var player = new { hash = TokenTable.Hash(identity.UserId), identity.NickName };
        return db.ExecuteScalar<long?>("UPDATE Players SET NickName = @NickName WHERE SocialHash = @hash RETURNING Id", player)
            ?? db.ExecuteScalar<long>(
                "INSERT INTO Players (SocialHash, NickName, IsConfirmed) VALUES (@hash, @NickName, 1) RETURNING Id", player);
    }

    /// <summary>
    /// An account is new until a game has saved something to it. A game whose first login was cut off would otherwise replace
    /// what it has played so far with the empty copy.
    /// </summary>
    public static bool IsNew(IDbConnection db, long id) =>
        db.ExecuteScalar<bool>("SELECT Revision = 0 FROM Players WHERE Id = @id", new { id });

    /// <summary>False unless an account has proven that it owns the address.</summary>
    public static bool GrantAdmin(IDbConnection db, string email) =>
        db.Execute("UPDATE Players SET IsAdmin = 1 WHERE EmailKey = @key AND IsConfirmed", new { key = Key(email) }) > 0;

    public static bool HasAdmin(IDbConnection db) => Database.Run(db, "SELECT count(*) FROM Players WHERE IsAdmin") > 0;

    private static string Key(string email) => email.Trim().ToLowerInvariant();
}
