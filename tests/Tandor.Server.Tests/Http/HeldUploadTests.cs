using System.Net.Sockets;

namespace Tandor.Server.Tests;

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
