/*
 * Registering or logging in with a password yields a login token, which OpenSession trades for a
 * session token; the social login skips that step and gets its session at once. Tokens come from
 * TokenTable inside a database write. A request that fails a check here leaves by an exception
 * instead of a reply.
 */
using System.Data;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Identity;

namespace Tandor.Server;

/// <summary>Registration and the two ways of logging in.</summary>
internal sealed class AuthEndpoints(Database database, ServerOptions options)
{
    /// <summary>
    /// The hasher does not mix the user it is given into the hash, so an address typed in other
    /// capitals still verifies.
    /// </summary>
    private static PasswordHasher<string> Hasher => new();

    /// <summary>Checked in place of a missing account's, so that a login takes as long whether or not the address is known.</summary>
    private static readonly string StandInHash = Hasher.HashPassword("", "stand-in");

    public async Task<Reply> Register(Call call, ConfirmationEndpoints confirmation)
    {
        var body = call.JsonBody();
        string email = ReadEmail(body);
        string nickName = PublicName.Clean(body.Text("NickName"), "NickName");
        // Hashing is slow by design, so it is done before the database write begins.
        string passwordHash = Hasher.HashPassword(email, ReadNewPassword(body));

        // Without a mail server no link can be sent, so the account counts as confirmed from the
        // start.
        long id = database.Write(db => AccountTable.TryAdd(db, email, passwordHash, nickName, isConfirmed: options.Smtp == null))
            ?? throw new RefusalException(StatusCodes.Status409Conflict, "DuplicateUserName");

        // The account stands even if the mail does not go out: the player can ask for another.
        await confirmation.TrySend(id, email);
        return IssueLogin(id, email);
    }

    public Reply LogIn(Call call)
    {
        // Credentials that are not Base64 or hold no colon give no readings, and end in the same
        // refusal as a wrong password.
        foreach (var (email, password) in BasicCredentials.Readings(Authorization(call, "Basic ")))
        {
            var account = database.Read(db => AccountTable.Find(db, email));
            bool isRight = Hasher.VerifyHashedPassword(email, account?.PasswordHash ?? StandInHash, password)
                != PasswordVerificationResult.Failed;
            if (account is { } found && isRight)
                return IssueLogin(found.Id, found.Email);
        }

        throw Refuse.Stranger();
    }

    public Reply OpenSession(Call call)
    {
        string token = Authorization(call, "Bearer ");
        return Reply.Json(database.Write(db =>
        {
            var player = TokenTable.Find(db, TokenKind.Login, token, options.Clock) ?? throw Refuse.Stranger();
            return IssueSession(db, player.Id, player.Email, player.NickName);
        }));
    }

    public async Task<Reply> OpenSocialSession(Call call)
    {
        // An empty secret makes Verify return null, which turns the social login off.
        var identity = await SocialIdentity.Verify(call.Header("kelvanor"), options.SocialSecret) ?? throw Refuse.Stranger();
        identity = identity with { NickName = PublicName.Clean(identity.NickName, "UserName") };
        return Reply.Json(database.Write(
            db => IssueSession(db, AccountTable.FindOrAdd(db, identity), email: null, identity.NickName)));
    }

    /// <summary>
    /// Runs on the caller's connection, so finding the player, issuing the token and reading IsNew
    /// share one write.
    /// </summary>
    private SessionReply IssueSession(IDbConnection db, long id, string? email, string nickName) =>
        new(TokenTable.Issue(db, TokenKind.Session, id, options.Clock), email, id, AccountTable.IsNew(db, id), nickName);

    /// <summary>
    /// The callers' own database work is over by now, so this opens a write of its own.
    /// </summary>
    private Reply IssueLogin(long playerId, string email)
    {
        var now = options.Clock.GetUtcNow();
        var expires = now + TokenTable.Lifetime(TokenKind.Login);
        string token = database.Write(db => TokenTable.Issue(db, TokenKind.Login, playerId, options.Clock));
        return Reply.Json(new LoginReply(token, email, Timestamp.Of(now), Timestamp.Of(expires)));
    }

    private static string Authorization(Call call, string scheme)
    {
        string header = call.Header("Authorization");
        // The scheme includes its trailing space, so "bearer abc" yields "abc".
        return header.StartsWith(scheme, StringComparison.OrdinalIgnoreCase) ? header[scheme.Length..] : throw Refuse.Stranger();
    }

    /// <summary>A colon would end the address early in Basic credentials, and a line break would do so in a mail.</summary>
    private static string ReadEmail(Fields body)
    {
        string email = body.Text("Email", Limits.EmailLength).Trim();
        return email.Contains('@') && !email.Any(letter => letter == ':' || char.IsControl(letter))
            ? email
            : throw Refuse.Malformed("Email");
    }

    private static string ReadNewPassword(Fields body)
    {
        string password = body.Text("Password", Limits.PasswordLength);
        // A password that is too short and one that differs from its repetition get the same
        // refusal.
        return password.Length >= Limits.MinPasswordLength && password == body.Text("ConfirmPassword", Limits.PasswordLength)
            ? password
            : throw Refuse.Malformed("Password");
    }
}
