namespace Tandor.Server;

/// <summary>
/// Ends a request with a failure. The game judges a reply by the words in it, so the reason never repeats what the caller sent.
/// </summary>
internal sealed class RefusalException(int status, string reason) : Exception(reason)
{
    public int Status => status;
}
