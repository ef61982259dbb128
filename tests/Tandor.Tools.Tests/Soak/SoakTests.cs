using Tandor.Tools.Soak;

namespace Tandor.Tools.Tests.Soak;

public sealed class SoakTests
{
    [Fact]
    public void Random_input_breaks_nothing_and_always_leaves_a_way_home()
    {
        var report = SoakRun.Play(seed: 1, ticks: 15_000);

        // The report is printed before the checks so that its text can serve as their failure
        // message; the fixed seed is there to repeat a failing run.
        var printed = new StringWriter();
        report.Print(printed);
        Assert.True(report.Faults.Count == 0, printed.ToString());
        Assert.Contains("(way home)", report.Reached.Keys);
        Assert.True(report.Clicks.Count > 40, printed.ToString());
    }
}
