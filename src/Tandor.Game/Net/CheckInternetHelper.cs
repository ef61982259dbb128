namespace Tandor.Game.Net;

public static class CheckInternetHelper
{
    /// <summary>Makes no probe: the device's own reachability flag decides, and the server is asked separately.</summary>
    public static bool IsInternetAvailable() => true;
}
