using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Tandor.Tools.Bench.ServerLoad;

/// <summary>The game's server as a program of its own on a loopback port, which can be killed as a power cut would.</summary>
internal sealed class ServerProcess : IDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);

    private readonly string dataFolder = Directory.CreateTempSubdirectory("tandor-load-").FullName;
    private Process? process;

    public ServerProcess() => Port = FreePort();

    public int Port { get; }

    public Uri Address => new($"http://127.0.0.1:{Port}");

    public bool HasExited => process?.HasExited ?? true;

    /// <summary>The most memory that the running process has held at once.</summary>
    public double PeakMiB => double.Parse(
        File.ReadLines($"/proc/{process!.Id}/status").First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;

    /// <summary>Returns once the server answers.</summary>
    public async Task Start(HttpClient http)
    {
        var start = new ProcessStartInfo("dotnet", [
            Path.Combine(AppContext.BaseDirectory, "Tandor.Server.dll"), "--urls", Address.ToString(), "--data", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        // The simulated players all come from this machine and go flat out, so the limits are raised: the run measures how
        // much the server does, not how soon it refuses.
        start.Environment["TANDOR_LOGINSPERMINUTE"] = "1000000";
        start.Environment["TANDOR_WRITESPERMINUTE"] = "100000000";
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var clock = Stopwatch.StartNew();
        while (!await Answers(http))
        {
            if (process.HasExited || clock.Elapsed > StartPatience)
                throw new InvalidOperationException("The server did not start.");

            await Task.Delay(20);
        }
    }

    /// <summary>Ends the process at once, with no chance to finish a request or to close its database.</summary>
    public void Kill()
    {
        process?.Kill(entireProcessTree: true);
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    public void Dispose()
    {
        Kill();
        Directory.Delete(dataFolder, recursive: true);
    }

    private async Task<bool> Answers(HttpClient http)
    {
        try
        {
            using var answer = await http.GetAsync(new Uri(Address, "/api/TandorUserData/TestConnection"));
            return answer.StatusCode == HttpStatusCode.OK;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
