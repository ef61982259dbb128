using Microsoft.Extensions.Logging;

namespace Tandor.Engine;

public static class Log
{
    private static ILogger Logger => Run.Current.Platform.Logger;

    public static void Debug(string? message) => Logger.LogDebug("{Message}", message);

    public static void Info(string? message) => Logger.LogInformation("{Message}", message);

    public static void Warning(string? message, Exception? cause = null) => Logger.LogWarning(cause, "{Message}", message);

    public static void Error(string? message, Exception? cause = null) => Logger.LogError(cause, "{Message}", message);

    /// <summary>A fault of the game's own that it steps over: logged as an error, and a failure in a test.</summary>
    public static void Fault(string message, Exception cause) => Run.Current.Report(cause, message);
}
