using System.Text.RegularExpressions;

namespace Tandor.Server.Tests;

/// <summary>Uploads that keep within every limit, sent as fast as the server takes them.</summary>
[Collection(HeavyTraffic.Name)]
public sealed class UploadMemoryTests
{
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
        long before = program.PeakMiB;

        var answers = await UploadBurst.Run(program, TimeSpan.FromSeconds(40));

        var counts = answers.CountBy(status => status).ToDictionary();
        string seen = $"{UploadBurst.Counts(answers)}; {before} MiB to {program.PeakMiB} MiB";
        Assert.False(program.HasExited, program.HasExited ? seen + "\n" + await program.Errors : seen);
        Assert.True(counts.Keys.All(status => Regex.IsMatch(status, "^(200 Success|403 error: no room for more levels|503 error: busy.*)$")), seen);
        Assert.True(counts.GetValueOrDefault("200 Success") > (isHeapBounded ? 20 : 200), seen);
        Assert.True(program.PeakMiB < 1024, seen);
    }
}
