namespace Tandor.Engine;

public enum PlatformKind
{
    Other,
    Android,
    IOS,
}

public interface IDevice
{
    /// <summary>The same at every start on this device.</summary>
    string Id { get; }

    /// <summary>The system's language as two lower-case letters.</summary>
    string Language { get; }

    PlatformKind Kind { get; }

    bool IsNetworkReachable { get; }

    void OpenWebPage(string address);
}

public sealed class MemoryDevice : IDevice
{
    public string Id { get; init; } = "0123456789abcdef0123456789abcdef";

    public string Language { get; init; } = "en";

    public PlatformKind Kind => PlatformKind.Other;

    public bool IsNetworkReachable { get; set; } = true;

    public List<string> OpenedPages { get; } = [];

    public void OpenWebPage(string address) => OpenedPages.Add(address);
}
