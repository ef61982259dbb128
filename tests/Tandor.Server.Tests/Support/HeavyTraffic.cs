namespace Tandor.Server.Tests;

/// <summary>
/// Tests that load the machine with traffic of their own and measure the server's time or memory under it: they run alone, one
/// after another, so that none measures the load of another.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeavyTraffic
{
    public const string Name = "heavy traffic";
}
