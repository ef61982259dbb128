using System.Text.RegularExpressions;

namespace Tandor.Server.Tests;

/// <summary>Uploads that keep within every limit, sent as fast as the server takes them.</summary>
[Collection(HeavyTraffic.Name)]
public sealed class UploadMemoryTests
{
    private const int Addresses = 16, AtOnce = 4;

    /// <summary>
    /// Sixteen addresses, four uploads of about 3 MB at a time each, until every account is full or 40 s have passed. A bound on the heap stands for
    /// a small host, whose server must refuse what it cannot take rather than fail or die.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Uploads_at_the_limits_keep_the_server_small_and_alive(bool isHeapBounded)
    {
        using var program = new ServerProgram(runtime: isHeapBounded ? new() { ["DOTNET_GCHeapHardLimit"] = "0x20000000" } : null);
        string action = """{"GridX":"4","GridY":"5","Position":"","Action":"1"}""";
        string figures = string.Join(',', Enumerable.Repeat(Figure(actions: string.Join(',', Enumerable.Repeat(action, 4))), 10_000));
        long before = program.PeakMiB;

        var answers = await Task.WhenAll(Enumerable.Range(1, Addresses).Select(async address =>
        {
            using var http = program.From($"127.0.3.{address}");
            string session = await program.Register(http, $"uploader{address}@example.com");
            var sent = await Task.WhenAll(Enumerable.Range(0, AtOnce).Select(worker => Upload(http, session, $"{address}-{worker}")));
            return sent.SelectMany(statuses => statuses).ToList();
        }));

        async Task<List<string>> Upload(HttpClient http, string session, string name)
        {
            var statuses = new List<string>();
            using var time = new CancellationTokenSource(TimeSpan.FromSeconds(40));
            for (int i = 0; !time.IsCancellationRequested; i++)
            {
                HttpStatusCode status;
                try
                {
                    (status, string text) = await ServerProgram.Send(
                        http, Api + "SaveUserLevel", session, LevelBody($"w{name}-{i}", figures: figures));
                    statuses.Add($"{(int)status} {text}");
                }
                catch (HttpRequestException)
                {
                    statuses.Add("no answer");
                    break;
                }

                if (status == HttpStatusCode.Forbidden)
                    break;

                if (status != HttpStatusCode.OK)
                    await Task.Delay(200);
            }

            return statuses;
        }

        var counts = answers.SelectMany(statuses => statuses).CountBy(status => status).ToDictionary();
        string seen = $"{string.Join(", ", counts.Select(count => $"{count.Value} × {count.Key}"))}; {before} MiB to {program.PeakMiB} MiB";
        Assert.False(program.HasExited, program.HasExited ? seen + "\n" + await program.Errors : seen);
        Assert.True(counts.Keys.All(status => Regex.IsMatch(status, "^(200 Success|403 error: no room for more levels|503 error: busy.*)$")), seen);
        Assert.True(counts.GetValueOrDefault("200 Success") > (isHeapBounded ? 20 : 200), seen);
        Assert.True(program.PeakMiB < 1024, seen);
    }
}
