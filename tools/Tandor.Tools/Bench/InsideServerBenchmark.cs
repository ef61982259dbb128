using Tandor.Server;
using Tandor.Tools.Bench.ServerLoad;
using Tandor.Tools.Headless;

namespace Tandor.Tools.Bench;

/// <summary>
/// The game's frames while it holds the server inside itself and players upload levels of about 3 MB to it, four at a time: the
/// server's collections of what those leave stall the game's window too.
/// </summary>
public sealed class InsideServerBenchmark : IBenchmark
{
    private const int Frames = 1_200;
    private const int Uploaders = 4;

    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(8);

    private const string Board = """
        goals: exit
        #  #  #  #  #  #
        #  P  .  .  .  E
        #  #  #  #  #  #
        """;

    public void Measure(BenchRun bench)
    {
        var folder = Directory.CreateTempSubdirectory("tandor-bench-");
        try
        {
            using var game = new HeadlessGame();
            game.OpenBoard(Board);
            using var server = LocalServer.Start(new ServerOptions { DataFolder = folder.FullName, AssetsFolder = folder.FullName });
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(server.Address) };
            string figures = Strangers.WideFigures();
            using var stop = new CancellationTokenSource();
            int taken = 0;
            var uploads = Enumerable.Range(0, Uploaders).Select(n => Task.Run(async () =>
            {
                string session = await Strangers.Register(http, $"inside{n}@bench.example");
                while (!stop.IsCancellationRequested)
                {
                    var (status, _) = await Strangers.Upload(http, session, Strangers.LevelBody($"inside-{n}", figures));
                    if (status == System.Net.HttpStatusCode.OK)
                        Interlocked.Increment(ref taken);
                }
            })).ToList();

            while (Volatile.Read(ref taken) < Uploaders)
                Thread.Sleep(10);

            int before = GC.CollectionCount(2);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var times = bench.MeasureFrames(game.Run, Frames);
            double seconds = clock.Elapsed.TotalSeconds;
            int collections = GC.CollectionCount(2) - before;
            stop.Cancel();
            Task.WaitAll([.. uploads]);

            // The server gives memory back a few seconds after the last large request, in a collection of the game's own heap.
            var after = new List<double>();
            var idle = System.Diagnostics.Stopwatch.StartNew();
            while (idle.Elapsed < IdleTime)
                after.AddRange(bench.MeasureFrames(game.Run, 100));

            bench.Add("inside_server_upload_frame_ms", BenchRun.Median(times));
            bench.Add("inside_server_upload_frame_max_ms", times.Max());
            bench.Add("inside_server_upload_gen2_per_s", collections / seconds);
            bench.Add("inside_server_uploads_per_s", Volatile.Read(ref taken) / seconds);
            bench.Add("inside_server_idle_frame_max_ms", after.Max());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
