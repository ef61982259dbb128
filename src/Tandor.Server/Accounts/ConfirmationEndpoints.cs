using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Tandor.Server;

/// <summary>Proves that a player owns the address, by a link in a mail.</summary>
internal sealed class ConfirmationEndpoints(Database database, ServerOptions options)
{
    public const string LinkPath = "/api/Auth/ConfirmEmail";

    private const string ConfirmedPage = """
        Your address is confirmed. You can publish levels now.
        Адрес подтверждён. Теперь можно публиковать уровни.
        """;

    private const string ExpiredPage = """
        This link has expired. Ask for a new one in the game.
        Срок действия ссылки истёк. Запросите новую в игре.
        """;

    public async Task<Reply> Resend(Call call) =>
        call.Player is not { IsConfirmed: false, Email: { } email } || await TrySend(call.Player.Id, email)
            ? Reply.Success
            : Reply.Failure(StatusCodes.Status502BadGateway, "the mail could not be sent");

    /// <summary>The link stays good until it expires, since a mail filter may follow it before the player does.</summary>
    public Reply Confirm(Call call)
    {
        string token = call.Query.Text("token");
        return database.Write(db =>
        {
            if (TokenTable.Find(db, TokenKind.Confirmation, token, options.Clock) is not { } player)
                return Reply.Text(ExpiredPage) with { Status = StatusCodes.Status404NotFound };

            db.Execute("UPDATE Players SET IsConfirmed = 1 WHERE Id = @Id", new { player.Id });
            return Reply.Text(ConfirmedPage);
        });
    }

    /// <summary>False when a mail was due and did not go out.</summary>
    public async Task<bool> TrySend(long playerId, string email)
    {
        if (options.Smtp is not { } smtp)
            return true;

        string token = database.Write(db => TokenTable.Issue(db, TokenKind.Confirmation, playerId, options.Clock));
        try
        {
            await ConfirmationMail.Send(smtp, email, $"{smtp.PublicUrl.TrimEnd('/')}{LinkPath}?token={token}");
            return true;
        }
        catch (Exception e)
        {
            options.Log.LogWarning(e, "The confirmation mail for player {Id} could not be sent", playerId);
            return false;
        }
    }
}
