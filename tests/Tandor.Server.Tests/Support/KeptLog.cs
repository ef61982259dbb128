/*
 * Gathers log entries in memory under a lock, so that server threads can write while a test reads.
 */
using Microsoft.Extensions.Logging;

namespace Tandor.Server.Tests;

/// <summary>A log that keeps the level and the text of what the server writes to it.</summary>
internal sealed class KeptLog : ILogger
{
    private readonly List<(LogLevel Level, string Text)> entries = [];

    public IReadOnlyList<(LogLevel Level, string Text)> Entries
    {
        // Hands out a copy, which a test can walk through while further entries arrive.
        get
        {
            lock (entries)
                return [.. entries];
        }
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // The exception's full text follows the message after a line break, so a search of Text
        // finds it too.
        lock (entries)
            entries.Add((logLevel, formatter(state, exception) + (exception == null ? "" : "\n" + exception)));
    }
}
