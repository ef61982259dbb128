using System.Globalization;
using SDL;

namespace Tandor.Desktop;

public sealed class DesktopDevice(string dataFolder) : IDevice
{
    public string Id { get; } = DataFile.ReadOrMakeId(Path.Combine(dataFolder, "device.id"));

    public string Language => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public PlatformKind Kind => PlatformKind.Other;

    /// <summary>The server can be on this machine, so only a request can tell.</summary>
    public bool IsNetworkReachable => true;

    public void OpenWebPage(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            SDL3.SDL_OpenURL(uri.AbsoluteUri);
    }
}
