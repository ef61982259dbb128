using System.Diagnostics;

namespace Tandor.Server.Tests;

/// <summary>The server idle after a burst of uploads, as players find it when the strangers have gone.</summary>
[Collection(HeavyTraffic.Name)]
public sealed class AfterBurstTests
{
    private static readonly TimeSpan Burst = TimeSpan.FromSeconds(30), After = TimeSpan.FromSeconds(60), Step = TimeSpan.FromSeconds(2);

    /// <summary>
    /// After the burst, two players register every two seconds from addresses of their own, and the server's memory is read
    /// beside them. A bound on the heap stands for a small host, where the burst leaves the heap full of what only a collection
    /// frees; without one, the collector keeps what the burst made it take unless the server gives it back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_idle_server_takes_every_request_again_and_gives_its_memory_back(bool isHeapBounded)
    {
        using var program = new ServerProgram(runtime: isHeapBounded ? new() { ["DOTNET_GCHeapHardLimit"] = "0x20000000" } : null);
        string burst = UploadBurst.Counts(await UploadBurst.Run(program, Burst));
        long peak = program.PeakMiB;

        var seen = new List<(TimeSpan At, string Statuses, long MiB)>();
        var clock = Stopwatch.StartNew();
        for (int i = 0; clock.Elapsed < After; i++)
        {
            var statuses = await Task.WhenAll(Enumerable.Range(0, 2).Select(async n =>
            {
                using var http = program.From($"127.0.4.{(2 * i) + n + 1}");
                var answer = await http.PutAsync(Auth + "Register", new StringContent(RegisterBody($"late{i}-{n}@example.com")));
                return (int)answer.StatusCode;
            }));
            seen.Add((clock.Elapsed, string.Join(' ', statuses), program.MemoryMiB));
            await Task.Delay(Step - (clock.Elapsed - (Step * i)) is { Ticks: > 0 } rest ? rest : TimeSpan.Zero);
        }

        string told = $"Burst: {burst}; peak {peak} MiB. After it: "
            + string.Join(", ", seen.Select(at => $"{at.At.TotalSeconds:0} s {at.Statuses} {at.MiB} MiB"));
        Assert.False(program.HasExited, told);
        Assert.True(seen.Where(at => at.At >= TimeSpan.FromSeconds(10)).All(at => at.Statuses == "200 200"), told);
        Assert.True(seen[^1].MiB < 256, told);
    }
}
