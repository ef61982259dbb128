using Microsoft.Extensions.Logging;

namespace Tandor.Server;

/// <summary>
/// Tells the log of requests refused for the storage's trouble, one line for each reason and minute: a full disk refuses
/// hundreds of writes a second, and a line for each would fill what room the log has left.
/// </summary>
internal sealed class TroubleLog(ILogger log, TimeProvider clock)
{
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, (DateTimeOffset Since, int Unwritten)> byReason = [];
    private readonly Lock counting = new();

    public void Refused(string path, string reason)
    {
        var now = clock.GetUtcNow();
        int before;
        lock (counting)
        {
            if (byReason.TryGetValue(reason, out var seen) && now - seen.Since < Minute)
            {
                byReason[reason] = seen with { Unwritten = seen.Unwritten + 1 };
                return;
            }

            before = seen.Unwritten;
            byReason[reason] = (now, 0);
        }

        if (before == 0)
            log.LogWarning("{Path} was refused: {Reason}", path, reason);
        else
            log.LogWarning("{Path} was refused: {Reason}, as were {Count} more since the line before", path, reason, before);
    }
}
