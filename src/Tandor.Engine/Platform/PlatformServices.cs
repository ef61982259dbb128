using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Tandor.Engine;

/// <summary>What a host lends to a run. Each service defaults to its in-memory form.</summary>
public sealed record PlatformServices(string DataFolder)
{
    public BuildSettings Settings { get; init; } = BuildSettings.Packaged;

    /// <summary>
    /// The game server's base address, with no trailing slash. A server that is still starting completes it later.
    /// </summary>
    public Task<string> ServerAddress { get; init; } = Task.FromResult("http://127.0.0.1:1");

    public ILogger Logger { get; init; } = NullLogger.Instance;

    public IDevice Device { get; init; } = new MemoryDevice();

    public IStoredSettings StoredSettings { get; init; } = new MemoryStoredSettings();

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    public IGallery Gallery { get; init; } = new MemoryGallery();

    public IVideoAds VideoAds { get; init; } = new MemoryVideoAds();

    public ISocialLogin SocialLogin { get; init; } = new MemorySocialLogin();
}
