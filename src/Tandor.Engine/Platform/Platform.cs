/*
 * Gives static access to the services of whichever run is current. Each service is looked up
 * through Run.Current at every read, so the answer changes with the run; AppVersion alone belongs
 * to the process.
 */
namespace Tandor.Engine;

/// <summary>The current run's <see cref="PlatformServices"/>.</summary>
public static class Platform
{
    public static string DataFolder => Services.DataFolder;

    public static BuildSettings Settings => Services.Settings;

    public static Task<string> ServerAddress => Services.ServerAddress;

    public static IDevice Device => Services.Device;

    public static IStoredSettings StoredSettings => Services.StoredSettings;

    public static IClipboard Clipboard => Services.Clipboard;

    public static IGallery Gallery => Services.Gallery;

    public static IVideoAds VideoAds => Services.VideoAds;

    public static ISocialLogin SocialLogin => Services.SocialLogin;

    public static string AppVersion { get; } = typeof(Platform).Assembly.GetName().Version!.ToString(3);

    private static PlatformServices Services => Run.Current.Platform;
}
