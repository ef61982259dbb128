namespace Tandor.Tools.Bench;

/// <summary>Measures a few figures. The bench command finds every benchmark by itself.</summary>
public interface IBenchmark
{
    void Measure(BenchRun bench);
}
