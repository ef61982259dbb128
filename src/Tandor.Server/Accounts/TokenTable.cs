/*
 * Issues and looks up the random tokens that stand for a player. Issue returns the plain token,
 * which cannot be read back later, and Find hashes what a request brings to match the stored row.
 */
using System.Data;
using System.Security.Cryptography;
using System.Text;

namespace Tandor.Server;

/// <summary>Only a token's hash is stored, so a copy of the database logs nobody in.</summary>
internal static class TokenTable
{
    /// <summary>
    /// A confirmation token gets 7 days, as a session does.
    /// </summary>
    public static TimeSpan Lifetime(TokenKind kind) => TimeSpan.FromDays(kind == TokenKind.Login ? 90 : 7);

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public static string Issue(IDbConnection db, TokenKind kind, long playerId, TimeProvider clock)
    {
        string token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        long expires = (clock.GetUtcNow() + Lifetime(kind)).ToUnixTimeSeconds();
        // Inserting first counts the new row among those kept: if TokensPerPlayer were 5, a sixth
        // token of one kind would delete that player's oldest.
        db.Execute("""
            INSERT INTO Tokens (Hash, Kind, PlayerId, Expires) VALUES (@hash, @kind, @playerId, @expires);
            DELETE FROM Tokens WHERE Id IN (
                SELECT Id FROM Tokens WHERE PlayerId = @playerId AND Kind = @kind ORDER BY Id DESC LIMIT -1 OFFSET @kept);
            """, new { hash = Hash(token), kind, playerId, expires, kept = Limits.TokensPerPlayer });
        return token;
    }

    /// <summary>
    /// Null for an unknown or expired token, or one of another kind.
    /// </summary>
    public static Caller? Find(IDbConnection db, TokenKind kind, string token, TimeProvider clock) =>
        db.QuerySingleOrDefault<Caller>("""
            SELECT Players.Id, Tokens.Id AS TokenId, Email, NickName, IsAdmin, IsConfirmed
            FROM Tokens JOIN Players ON Players.Id = PlayerId
            WHERE Hash = @hash AND Kind = @kind AND Expires > @now
            """, new { hash = Hash(token), kind, now = clock.GetUtcNow().ToUnixTimeSeconds() });
}
