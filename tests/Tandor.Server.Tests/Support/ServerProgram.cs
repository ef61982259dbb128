using System.Diagnostics;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Tandor.Server.Tests;

/// <summary>The server as an operator runs it: a program of its own, on a loopback port, with settings from its environment.</summary>
internal sealed class ServerProgram : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tandor-server-");
    private readonly Process process;

    /// <param name="openFiles">The open-file limit that the program starts under, as an operator's shell would set it.</param>
    /// <param name="runtime">Variables of the runtime's own, such as a bound on its heap that a small host would set.</param>
    public ServerProgram(
        Dictionary<string, string>? settings = null, int? openFiles = null, Dictionary<string, string>? runtime = null)
    {
        string program = $"exec dotnet '{typeof(LocalServer).Assembly.Location}' --urls http://127.0.0.1:0 --data '{data.FullName}'";
        var start = new ProcessStartInfo("/bin/sh", ["-c", (openFiles is { } files ? $"ulimit -n {files} && " : "") + program])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in settings ?? [])
            start.Environment["TANDOR_" + name.ToUpperInvariant()] = value;

        foreach (var (name, value) in runtime ?? [])
            start.Environment[name] = value;

        process = Process.Start(start)!;
        var address = Match.Empty;
        while (!address.Success && process.StandardOutput.ReadLine() is { } line)
            address = Regex.Match(line, @"http://127\.0\.0\.1:(\d+)");

        Port = address.Success
            ? int.Parse(address.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)
            : throw new InvalidOperationException("The server did not start: " + process.StandardError.ReadToEnd());

        // What the program says from now on must not fill its pipes.
        _ = process.StandardOutput.ReadToEndAsync();
        Errors = process.StandardError.ReadToEndAsync();
    }

    public int Port { get; }

    public string Address => $"http://127.0.0.1:{Port}";

    public bool HasExited => process.HasExited;

    /// <summary>The most memory that the program has held at once, in MiB.</summary>
    public long PeakMiB => Status("VmHWM:");

    /// <summary>The memory that the program holds now, in MiB.</summary>
    public long MemoryMiB => Status("VmRSS:");

    /// <summary>Registers a player from this address and opens a session, as the game does.</summary>
    public async Task<string> Register(HttpClient http, string email)
    {
        var login = await http.PutAsync(Auth + "Register", new StringContent(RegisterBody(email)));
        string token = (string)JsonNode.Parse(await login.Content.ReadAsStringAsync())!["Token"]!;
        using var info = new HttpRequestMessage(HttpMethod.Get, Auth + "KelvanorUserInfo");
        info.Headers.Authorization = new("Bearer", token);
        var session = await http.SendAsync(info);
        return (string)JsonNode.Parse(await session.Content.ReadAsStringAsync())!["Token"]!;
    }

    /// <summary>A request as the game makes it, with the session header and a body for a PUT.</summary>
    public static async Task<(HttpStatusCode Status, string Text)> Send(
        HttpClient http, string path, string session, string? body = null)
    {
        using var request = new HttpRequestMessage(body == null ? HttpMethod.Get : HttpMethod.Put, path)
        {
            Content = body == null ? null : new StringContent(body),
        };
        request.Headers.Add("Kelvanor-X", session);
        using var response = await http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>All that the program wrote to its standard error, once it has ended.</summary>
    public Task<string> Errors { get; }

    /// <summary>A client whose connections come from another address of the loopback network, as a stranger's would.</summary>
    public HttpClient From(string address) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
            await socket.ConnectAsync(IPAddress.Loopback, Port, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    })
    { BaseAddress = new Uri(Address) };

    private long Status(string field) => long.Parse(
        File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith(field, StringComparison.Ordinal)).Split(
            ' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024;

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();

        process.WaitForExit();
        process.Dispose();
        data.Delete(recursive: true);
    }
}
