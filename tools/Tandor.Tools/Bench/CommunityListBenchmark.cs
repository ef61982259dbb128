using Microsoft.Data.Sqlite;
using Tandor.Server;

namespace Tandor.Tools.Bench;

/// <summary>What a page of each community list costs over HTTP, on a server with few levels and on one with many.</summary>
public sealed class CommunityListBenchmark : IBenchmark
{
    private const int FewLevels = 1_000;
    private const int ManyLevels = 100_000;
    private const int Requests = 400;

    /// <summary>The game reaches a page only through all before it, so players stay near the top of a list.</summary>
    private const int PagesVisited = 20;

    private static readonly (string Name, int Type)[] Lists = [("top_rated", 1), ("popular", 2), ("newest", 3)];

    public void Measure(BenchRun bench)
    {
        var folder = Directory.CreateTempSubdirectory("tandor-bench-");
        try
        {
            using var small = StartServer(folder, FewLevels);
            using var large = StartServer(folder, ManyLevels);
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            foreach (var (name, type) in Lists)
            {
                // In turns, so that warming up and a busy machine weigh on both alike.
                var times = Enumerable.Range(0, Requests).Select(i => i % PagesVisited)
                    .Select(page => (Small: TimePage(http, small, type, page), Large: TimePage(http, large, type, page)))
                    .ToList();
                bench.Add($"list_{name}_1k_ms", BenchRun.Median(times.Select(time => time.Small)));
                bench.Add($"list_{name}_100k_ms", BenchRun.Median(times.Select(time => time.Large)));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static double TimePage(HttpClient http, LocalServer server, int type, int page) => BenchRun.Milliseconds(() =>
    {
        string address = $"{server.Address}/api/TandorApi/GetUsersLevels?type={type}&from={page * 10}&count=11&ver=1";
        if (http.GetStringAsync(address).Result == "[]")
            throw new InvalidOperationException("The server lists no levels.");
    });

    /// <summary>Writes the levels straight into the server's database: uploading so many would take minutes.</summary>
    private static LocalServer StartServer(DirectoryInfo parent, int levels)
    {
        string folder = parent.CreateSubdirectory($"{levels}").FullName;
        var server = LocalServer.Start(new ServerOptions { DataFolder = folder, AssetsFolder = folder });

        var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "server.db"), Pooling = false };
        using var db = new SqliteConnection(file.ToString());
        db.Open();
        using var fill = db.CreateCommand();
        fill.CommandText = """
            WITH RECURSIVE Numbers (N) AS (SELECT 1 UNION ALL SELECT N + 1 FROM Numbers WHERE N < @levels)
            INSERT INTO Levels (
                LevelId, Name, Author, PlumoPackId, SortNum, LevelGoals, IsLevelHasStars, IsPublished,
                Views, UpRating, DownRating, LevelPassage, FiguresJSON)
            SELECT 'level-' || N, 'Level ' || N, 'Tandor', 32, 0, 1, 0, 1,
                N * 7919 % 5003, N * 104729 % 211, N % 37, hex(zeroblob(100)), hex(zeroblob(750))
            FROM Numbers;
            PRAGMA wal_checkpoint(TRUNCATE);
            """;
        fill.Parameters.AddWithValue("@levels", levels);
        fill.ExecuteNonQuery();
        return server;
    }
}
