using System.Net.Sockets;

namespace Tandor.Server.Tests;

public sealed class ConnectionFloodTests
{
    /// <summary>As many connections as the server has files for, each asking once whether the server is there and then idle.</summary>
    [Fact]
    public async Task Idle_connections_from_one_address_are_shed_and_the_server_goes_on_for_others()
    {
        const int Files = 2048, Flood = 2000;
        using var program = new ServerProgram(openFiles: Files);
        var request = Encoding.ASCII.GetBytes("GET " + UserData + "TestConnection HTTP/1.1\r\nHost: tandor\r\n\r\n");

        var flood = new List<Socket>();
        try
        {
            for (int i = 0; i < Flood && !program.HasExited; i++)
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                flood.Add(socket);
                socket.Bind(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));
                try
                {
                    await socket.ConnectAsync(IPAddress.Loopback, program.Port);
                    await socket.SendAsync(request, SocketFlags.None);
                }
                catch (SocketException)
                {
                    // Shed already.
                }
            }

            using var player = program.From("127.0.0.1");
            player.Timeout = TimeSpan.FromSeconds(20);
            Assert.Equal("Success", await player.GetStringAsync(UserData + "TestConnection"));

            int answered = 0;
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            foreach (var socket in flood)
                answered += await IsAnswered(socket, patience.Token) ? 1 : 0;

            Assert.InRange(answered, 1, 256);
            Assert.False(program.HasExited, await ErrorsOf(program));
        }
        finally
        {
            flood.ForEach(socket => socket.Dispose());
        }
    }

    private static async Task<bool> IsAnswered(Socket socket, CancellationToken patience)
    {
        var reply = new byte[256];
        try
        {
            using var wait = CancellationTokenSource.CreateLinkedTokenSource(patience);
            wait.CancelAfter(TimeSpan.FromMilliseconds(200));
            int count = await socket.ReceiveAsync(reply, SocketFlags.None, wait.Token);
            return Encoding.ASCII.GetString(reply, 0, count).StartsWith("HTTP/1.1 200", StringComparison.Ordinal);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            return false;
        }
    }

    private static async Task<string> ErrorsOf(ServerProgram program) =>
        program.HasExited ? await program.Errors : "";
}
