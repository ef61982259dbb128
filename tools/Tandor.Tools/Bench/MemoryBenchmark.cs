namespace Tandor.Tools.Bench;

/// <summary>The memory of the whole desktop game, its server and its graphics driver after a visit to every screen.</summary>
public sealed class MemoryBenchmark : IBenchmark
{
    public void Measure(BenchRun bench) => bench.Add("memory_mib", Probe.MeasureMemory() / (1024.0 * 1024));
}
