using Microsoft.Extensions.Logging;

namespace Tandor.Tools.Soak;

/// <summary>What a run reached and what broke. It is also the log of game and server, where some faults show.</summary>
public sealed class SoakReport : ILogger
{
    private const int TrailLength = 24;

    private static readonly string[] FaultyWarnings = ["No text has the key", "A popup closed that had not opened"];

    private readonly Queue<string> trail = new();

    public long Ticks { get; set; }

    /// <summary>How often each scene, popup and situation was met.</summary>
    public SortedDictionary<string, int> Reached { get; } = new(StringComparer.Ordinal);

    /// <summary>Each different fault, with the steps that led to it the first time.</summary>
    public Dictionary<string, string> Faults { get; } = [];

    /// <summary>How often each control was aimed at.</summary>
    public Dictionary<string, int> Clicks { get; } = [];

    public void Reach(string name) => Reached[name] = Reached.GetValueOrDefault(name) + 1;

    public void Step(string text)
    {
        lock (trail)
        {
            trail.Enqueue($"{Ticks + Time.Ticks} {text}");
            if (trail.Count > TrailLength)
                trail.Dequeue();
        }
    }

    public void Fault(string text)
    {
        lock (trail)
            Faults.TryAdd(text, string.Join("\n    ", trail));
    }

    public void Print(TextWriter output)
    {
        foreach (var (fault, steps) in Faults)
            output.WriteLine($"FAULT {fault}\n  after:\n    {steps}\n");

        output.WriteLine("Reached: " + string.Join(", ", Reached.Select(each => $"{each.Key} {each.Value}")));
        output.WriteLine("Scenes missed: " + string.Join(", ", GameScenes.All.Select(scene => scene.Name).Except(Reached.Keys)));
        output.WriteLine($"{Ticks} ticks, {Clicks.Count} different controls, {Faults.Count} faults.");
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => level >= LogLevel.Warning;

    void ILogger.Log<TState>(
        LogLevel level, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        string message = formatter(state, exception);
        if (level >= LogLevel.Error || FaultyWarnings.Any(message.StartsWith))
            Fault(exception?.ToString() ?? message);
    }
}
