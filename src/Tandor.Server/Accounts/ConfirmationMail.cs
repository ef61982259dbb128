/*
 * Sends the confirmation link as a plain text mail in two languages. Security picks the encryption
 * from the port and host, then the client connects, logs in if a user is set, and sends. Failures
 * and timeouts are thrown, so the caller has to catch them.
 */
using System.Net;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Tandor.Server;

internal static class ConfirmationMail
{
    private const int ImplicitTlsPort = 465;

    // Registration waits for the mail, and the game gives up after 30 seconds.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    public static async Task Send(SmtpOptions smtp, string email, string link)
    {
        using var message = new MimeMessage();
        message.From.Add(MailboxAddress.Parse(smtp.From));
        message.To.Add(new MailboxAddress("", email));
        message.Subject = "Tandor: confirm your address / подтвердите адрес";
        message.Body = new TextPart("plain")
        {
            Text = $"""
                To publish your levels in Tandor, confirm your address by opening this link.
                Чтобы публиковать свои уровни в Tandor, подтвердите адрес: откройте эту ссылку.

                {link}

                If you did not register, ignore this mail.
                Если вы не регистрировались, просто не обращайте внимания на это письмо.
                """,
        };

        // One timer covers connecting, login, sending and quitting together, so the steps share
        // the 15 seconds.
        using var patience = new CancellationTokenSource(Patience);
        using var client = new SmtpClient();
        await client.ConnectAsync(smtp.Host, smtp.Port, Security(smtp), patience.Token);
        // An empty user means a server that takes mail without a login.
        if (smtp.User != "")
            await client.AuthenticateAsync(smtp.User, smtp.Password, patience.Token);

        await client.SendAsync(message, patience.Token);
        await client.DisconnectAsync(quit: true, patience.Token);
    }

    /// <summary>Neither the link nor the password leaves this machine unencrypted.</summary>
    private static SecureSocketOptions Security(SmtpOptions smtp)
    {
        if (smtp.Port == ImplicitTlsPort)
            return SecureSocketOptions.SslOnConnect;

        bool isLocal = smtp.Host == "localhost"
            || (IPAddress.TryParse(smtp.Host, out var address) && IPAddress.IsLoopback(address));
        // StartTls fails when the server offers no encryption, instead of going on without it.
        return isLocal ? SecureSocketOptions.None : SecureSocketOptions.StartTls;
    }
}
