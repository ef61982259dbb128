/*
 * Runs a small mail server inside the test process. The constructor starts listening and leaves
 * Serve running in the background, which answers one client at a time and passes each mail through
 * a channel to Next. Options points the server under test at it.
 */
using System.Net.Sockets;
using System.Threading.Channels;
using MimeKit;

namespace Tandor.Server.Tests;

/// <summary>Speaks enough SMTP on a loopback port to take mails.</summary>
internal sealed class MailCatcher : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Options reads back once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Channel<MimeMessage> mails = Channel.CreateUnbounded<MimeMessage>();

    public MailCatcher()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public bool IsRefusing { get; set; }

    public SmtpOptions Options => new()
    {
        Host = "127.0.0.1",
        Port = ((IPEndPoint)listener.LocalEndpoint).Port,
        From = "game@example.com",
        PublicUrl = "https://game.example.com/",
    };

    /// <summary>
    /// Mails wait in the channel, so one may arrive before this call; if none comes within a
    /// minute, it throws a TimeoutException.
    /// </summary>
    public Task<MimeMessage> Next() => mails.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromMinutes(1));

    public void Dispose() => listener.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            using var writer = new StreamWriter(client.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
            // IsRefusing is read once per connection, so it has to be set before the client
            // connects.
            await writer.WriteLineAsync(IsRefusing ? "554 closed" : "220 ready");
            while (await reader.ReadLineAsync() is { } command)
            {
                if (command == "DATA")
                {
                    await writer.WriteLineAsync("354 go on");
                    await Receive(reader);
                }

                await writer.WriteLineAsync(command == "QUIT" ? "221 bye" : "250 ok");
            }
        }
    }

    private async Task Receive(StreamReader reader)
    {
        var text = new StringBuilder();
        while (await reader.ReadLineAsync() is { } line and not ".")
            text.Append(line).Append("\r\n");

        // The mail is queued before Serve answers "250 ok", so a sender that has heard the answer
        // can count on Next finding it.
        mails.Writer.TryWrite(await MimeMessage.LoadAsync(new MemoryStream(Encoding.UTF8.GetBytes(text.ToString()))));
    }
}
