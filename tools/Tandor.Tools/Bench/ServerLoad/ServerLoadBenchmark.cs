using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tandor.Tools.Bench.ServerLoad;

/// <summary>
/// Many players at once on one server, which is killed and started again halfway through. Everything stays on loopback, and
/// each player makes a fixed number of requests, so the run ends by itself. The figures without a prefix are those of the crowd;
/// one player alone on the same server gives the figures to compare them with.
/// </summary>
public sealed class ServerLoadBenchmark : IBenchmark
{
    public const int Players = 50;

    /// <summary>About a minute of the crowd on this machine; each round is five requests, two more every tenth.</summary>
    private const int Rounds = 400;

    /// <summary>The server's shipped community levels, which every player opens and votes on.</summary>
    private const int CommunityLevels = 11;

    /// <summary>Runs the load alone, without the window's benchmarks and without a display.</summary>
    public static Command Create()
    {
        var command = new Command("server", "Load the server with many players and restart it under them.");
        command.SetAction(_ =>
        {
            var figures = Measure();
            foreach (var (name, value) in figures)
                Console.WriteLine(FormattableString.Invariant($"{name,-36}{value,12:0.###}"));
        });
        return command;
    }

    public void Measure(BenchRun bench)
    {
        foreach (var (name, value) in Measure())
            bench.Add(name, value);
    }

    private static List<(string Name, double Value)> Measure() => Task.Run(async () =>
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Players * 2 });
        using var server = new ServerProcess();
        await server.Start(http);
        var community = await CommunityIds(http, server.Address);

        var alone = await Crowd(http, server, community, 1, restarts: false);
        var crowd = await Crowd(http, server, community, Players, restarts: true);
        var (beset, peakMiB, uploads) = await AmongStrangers(http);
        return new List<(string, double)>
        {
            ("server_requests_per_s", crowd.PerSecond),
            ("server_p99_ms", crowd.P99),
            ("server_5xx", crowd.ServerErrors),
            ("server_lost_writes", crowd.Lost),
            ("server_1_player_requests_per_s", alone.PerSecond),
            ("server_1_player_p99_ms", alone.P99),
            ("server_strangers_requests_per_s", beset.PerSecond),
            ("server_strangers_p99_ms", beset.P99),
            ("server_strangers_5xx", beset.ServerErrors),
            ("server_strangers_lost_writes", beset.Lost),
            ("server_rss_peak_mib", peakMiB),
            ("server_strangers_uploads_taken", uploads),
        };
    }).GetAwaiter().GetResult();

    /// <summary>The crowd again, on a server of its own, while strangers do their worst; the server must never exit.</summary>
    private static async Task<((double PerSecond, double P99, int ServerErrors, int Lost) Figures, double PeakMiB, int Uploads)>
        AmongStrangers(HttpClient http)
    {
        using var server = new ServerProcess();
        await server.Start(http);
        var community = await CommunityIds(http, server.Address);
        var strangers = new Strangers(server.Address);
        await strangers.Prepare();

        var players = new TaskCompletionSource();
        var besetting = strangers.Run(players.Task);
        var figures = await Crowd(http, server, community, Players, restarts: false);
        players.SetResult();
        await besetting;
        return server.HasExited
            ? throw new InvalidOperationException("The server exited under the strangers.")
            : (figures, server.PeakMiB, strangers.UploadsTaken);
    }

    private static async Task<(double PerSecond, double P99, int ServerErrors, int Lost)> Crowd(
        HttpClient http, ServerProcess server, IReadOnlyList<string> community, int count, bool restarts)
    {
        var tally = new LoadTally();
        int offset = count == 1 ? 0 : 1;
        var players = Enumerable.Range(offset, count).Select(n => new LoadPlayer(http, server.Address, n, community, tally)).ToList();
        var clock = Stopwatch.StartNew();
        var playing = Task.WhenAll(players.Select(player => Task.Run(() => player.Play(Rounds))));
        if (restarts)
            await RestartHalfway(http, server, tally, playing, count * Rounds * 5 / 2);

        await playing;
        double seconds = clock.Elapsed.TotalSeconds;

        int lost = 0;
        foreach (var player in players)
            lost += await player.CountLost();

        return (tally.Answered / seconds, BenchRun.Percentile(tally.Milliseconds, 99), tally.ServerErrors, lost);
    }

    private static async Task RestartHalfway(HttpClient http, ServerProcess server, LoadTally tally, Task playing, int halfway)
    {
        while (tally.Answered < halfway && !playing.IsCompleted)
            await Task.Delay(5);

        server.Kill();
        await server.Start(http);
    }

    private static async Task<List<string>> CommunityIds(HttpClient http, Uri server)
    {
        string list = await http.GetStringAsync(
            new Uri(server, $"/api/TandorApi/GetUsersLevels?type=3&from=0&count={CommunityLevels}&ver=1"));
        var ids = JsonNode.Parse(list)!.AsArray().Select(level => (string)level!["LevelId"]!).ToList();
        return ids.Count > 0 ? ids : throw new InvalidOperationException("The server has no community levels to play.");
    }
}
