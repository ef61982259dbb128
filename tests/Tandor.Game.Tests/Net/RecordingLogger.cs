/*
 * Stores each log entry as one string, in a queue that several threads may add to, for tests to
 * read in order.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tandor.Game.Tests.Net;

/// <summary>Keeps every line that a game logs, with its exception.</summary>
public sealed class RecordingLogger : ILogger
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// A null exception adds nothing to the formatted text.
    /// </summary>
    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Lines.Enqueue(formatter(state, exception) + exception);
}
