using System.Net.Sockets;

namespace Tandor.Server.Tests;

[Collection(HeavyTraffic.Name)]
public sealed class HeldUploadTests
{
    /// <summary>A hundred uploads from one address, each sent up to its last byte and then held.</summary>
    [Fact]
    public async Task Uploads_held_open_pin_a_bounded_amount_of_memory_and_are_let_go()
    {
        const int Held = 100, Body = 4 * 1024 * 1024;
        using var program = new ServerProgram();
        using var stranger = program.From("127.0.0.2");
        using var player = program.From("127.0.0.1");
        string strangersSession = await program.Register(stranger, "stranger@example.com");
        string playersSession = await program.Register(player, "ann@example.com");
        long before = program.PeakMiB;

        var head = Encoding.ASCII.GetBytes($"PUT {Api}SaveUserLevel HTTP/1.1\r\nHost: tandor\r\nKelvanor-X: {strangersSession}\r\n"
            + $"Content-Length: {Body}\r\n\r\n");
        var sockets = Enumerable.Range(0, Held).Select(_ => new Socket(SocketType.Stream, ProtocolType.Tcp)).ToList();
        try
        {
            using var sending = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            await Task.WhenAll(sockets.Select(socket => Hold(socket, program.Port, head, Body - 1, sending.Token)));

            using var upload = new HttpRequestMessage(HttpMethod.Put, Api + "SaveUserLevel")
            {
                Content = new StringContent(LevelBody("mine")),
            };
            upload.Headers.Add("Kelvanor-X", playersSession);
            Assert.Equal("Success", await (await player.SendAsync(upload)).Content.ReadAsStringAsync());

            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            var left = await Task.WhenAll(sockets.Select(socket => IsWaiting(socket, patience.Token)));
            Assert.Equal(0, left.Count(isWaiting => isWaiting));
            Assert.InRange(program.PeakMiB - before, 0, 128);
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// Seventeen addresses with four uploads each that declare 4 MiB and send 500 bytes a second, which together declare more
    /// than every body may hold, while a new player registers.
    /// </summary>
    [Fact]
    public async Task Trickling_bodies_hold_what_they_sent_and_never_keep_a_player_from_registering()
    {
        const int Addresses = 17, Each = 4, Declared = 4 * 1024 * 1024;
        using var program = new ServerProgram();
        var heads = await UploadHeads(program, "127.0.4", Addresses, Declared);

        long before = program.PeakMiB;
        var sockets = heads.SelectMany(head => Enumerable.Range(0, Each).Select(_ => (head.Address, head.Head,
            Socket: new Socket(SocketType.Stream, ProtocolType.Tcp)))).ToList();
        try
        {
            using var sending = new CancellationTokenSource(TimeSpan.FromSeconds(15));
            var trickling = sockets.Select(held => Trickle(held.Socket, held.Address, program.Port, held.Head, sending.Token)).ToList();
            await Task.Delay(TimeSpan.FromSeconds(3));

            using var player = program.From("127.0.0.1");
            var statuses = new List<HttpStatusCode>();
            for (int i = 0; i < 5; i++)
            {
                statuses.Add((await player.PutAsync(Auth + "Register", new StringContent(RegisterBody($"new{i}@example.com")))).StatusCode);
                await Task.Delay(TimeSpan.FromSeconds(2));
            }

            await Task.WhenAll(trickling);
            Assert.All(statuses, status => Assert.Equal(HttpStatusCode.OK, status));
            Assert.InRange(program.PeakMiB - before, 0, 64);
        }
        finally
        {
            sockets.ForEach(held => held.Socket.Dispose());
        }
    }

    /// <summary>
    /// Sixteen uploads that never stop sending and never finish, a few bytes every millisecond, so that some read ends just past
    /// the deadline that the game waits for an upload: each is let go there, without a reply.
    /// </summary>
    [Fact]
    public async Task An_upload_that_is_still_arriving_at_its_deadline_is_let_go_there()
    {
        const int Uploads = 16;
        using var program = new ServerProgram();
        var heads = await UploadHeads(program, "127.0.5", Uploads, 4 * 1024 * 1024);

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var endings = await Task.WhenAll(heads.Select(async head =>
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            using var sending = new CancellationTokenSource(TimeSpan.FromSeconds(100));
            var trickling = Trickle(socket, head.Address, program.Port, head.Head, sending.Token, bytes: 40, every: 1);
            var reply = new byte[1024];
            int received = 0;
            try
            {
                await Task.Delay(100);
                received = await socket.ReceiveAsync(reply, SocketFlags.None, sending.Token);
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException)
            {
                // Reset by the server, or still open when the time was over.
            }

            var ended = clock.Elapsed;
            await sending.CancelAsync();
            await trickling;
            return (Reply: Encoding.ASCII.GetString(reply, 0, received), Ended: ended);
        }));

        Assert.All(endings, ending => Assert.Equal("", ending.Reply));
        Assert.All(endings, ending => Assert.InRange(ending.Ended.TotalSeconds, 85, 98));
        Assert.False(program.HasExited);
    }

    /// <summary>The head of an upload of this length for each of several addresses of a network, each with a player of its own.</summary>
    private static async Task<List<(string Address, byte[] Head)>> UploadHeads(ServerProgram program, string network, int count, int bytes)
    {
        var heads = new List<(string Address, byte[] Head)>();
        for (int i = 1; i <= count; i++)
        {
            using var http = program.From($"{network}.{i}");
            string session = await program.Register(http, $"uploader{i}@example.com");
            heads.Add(($"{network}.{i}", Encoding.ASCII.GetBytes(
                $"PUT {Api}SaveUserLevel HTTP/1.1\r\nHost: tandor\r\nKelvanor-X: {session}\r\nContent-Length: {bytes}\r\n\r\n")));
        }

        return heads;
    }

    private static async Task Trickle(
        Socket socket, string address, int port, byte[] head, CancellationToken cancel, int bytes = 50, int every = 100)
    {
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
            await socket.ConnectAsync(IPAddress.Loopback, port, cancel);
            await socket.SendAsync(head, SocketFlags.None, cancel);
            var piece = new byte[bytes];
            Array.Fill(piece, (byte)' ');
            while (true)
            {
                await Task.Delay(every, cancel);
                await socket.SendAsync(piece, SocketFlags.None, cancel);
            }
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            // Refused, or the time is over.
        }
    }

    private static async Task Hold(Socket socket, int port, byte[] head, int bytes, CancellationToken cancel)
    {
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));
            await socket.ConnectAsync(IPAddress.Loopback, port, cancel);
            await socket.SendAsync(head, SocketFlags.None, cancel);
            var piece = new byte[64 * 1024];
            Array.Fill(piece, (byte)' ');
            for (int sent = 0; sent < bytes; sent += piece.Length)
                await socket.SendAsync(piece.AsMemory(0, Math.Min(piece.Length, bytes - sent)), SocketFlags.None, cancel);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            // Refused or closed before the whole of it went out.
        }
    }

    /// <summary>Whether the server neither answered nor closed the connection in time.</summary>
    private static async Task<bool> IsWaiting(Socket socket, CancellationToken patience)
    {
        try
        {
            await socket.ReceiveAsync(new byte[1024], SocketFlags.None, patience);
            return false;
        }
        catch (SocketException)
        {
            return false;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
    }
}
