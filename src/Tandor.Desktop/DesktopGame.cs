/*
 * Ties one Run to its window, sound, clock and platform services, and drives it in real time. The
 * constructor opens the platform first, then makes the run from its services, then opens the
 * window while a pool thread opens the sound device. Play repeats PlayFrame until the run is asked
 * to quit, and Dispose takes the parts down again, sound first and platform last.
 */
using System.Diagnostics;
using SDL;
using Tandor.Game.Core;
using Tandor.Game.Storage;

namespace Tandor.Desktop;

/// <summary>A run of the game in a window, in real time.</summary>
public sealed class DesktopGame : IDisposable
{
    private readonly DesktopPlatform platform;
    private readonly GameWindow window;
    private readonly AudioDevice audio;
    private readonly TickClock clock = new();
    private readonly Housekeeper housekeeper = new();
    private readonly Action draw;
    private long lastFrame = Stopwatch.GetTimestamp();

    public DesktopGame(LaunchOptions options)
    {
        platform = new DesktopPlatform(options);
        WarmUp.Begin();
        Run = new Run(platform.Services, GameScenes.All);

        // Finding a sound device can take as long as opening the window, and nothing plays before the first tick.
        var mixer = AudioMixer.Current;
        Task<AudioDevice>? opening = null;
        try
        {
            window = new GameWindow(found: () => opening = Task.Run(() =>
            {
                Run.MakeCurrent();
                return new AudioDevice(mixer);
            }));
        }
        catch (LaunchException)
        {
            // Still null when no display was found, since the window throws before it calls back.
            // Otherwise Result waits for the sound device, so that it is closed before the
            // platform.
            opening?.Result.Dispose();
            platform.Dispose();
            throw;
        }

        Run.MakeCurrent();
        // A window that opened has called back, so the task is set here; Result waits until the
        // device is ready.
        audio = opening!.Result;
        draw = () => window.Draw(Run);
        Log.Info($"Tandor {Platform.AppVersion} is drawing with {window.RendererName}.");
        Scenes.Load(options.Scene ?? GameScenes.All[0].Name);
        // The continuation runs on a pool thread, so it only posts the report to the run.
        platform.ServerSettled.ContinueWith(_ => Run.Post(ReportDamagedServer), TaskScheduler.Default);
    }

    public Run Run { get; }

    public void Play()
    {
        while (!Run.IsQuitRequested)
            PlayFrame();
    }

    /// <summary>Runs the ticks that are due and draws the last of them, or sleeps until one is.</summary>
    public void PlayFrame()
    {
        window.Exchange(Run);

        long now = Stopwatch.GetTimestamp();
        int ticks = clock.Advance(Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
        lastFrame = now;

        // With three ticks due, left counts 3, 2, 1 and only the last tick gets the draw action,
        // or none if the window is hidden.
        for (int left = ticks; left > 0; left--)
            Run.Tick(left == 1 && window.IsVisible ? draw : null);
        housekeeper.Tidy(Run);
        if (ticks == 0)
            SDL3.SDL_DelayNS((ulong)(clock.SecondsToNextTick * 1e9));
    }

    public void Dispose()
    {
        audio.Dispose();
        Run.Dispose();
        window.Dispose();
        platform.Dispose();
    }

    private void ReportDamagedServer()
    {
        if (platform.SetAsideServer is { } name)
            DatabaseFiles.SetAside.Enqueue(name);
    }
}
