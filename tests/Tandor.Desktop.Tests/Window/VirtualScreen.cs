using System.Diagnostics;
using SDL;

namespace Tandor.Desktop.Tests;

/// <summary>A display of its own for a window opened in this process, while it lasts.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process server;
    private readonly string? formerDisplay = Environment.GetEnvironmentVariable("DISPLAY");

    private VirtualScreen(Process server, string display)
    {
        this.server = server;
        SetDisplay(display);
    }

    public static VirtualScreen Start()
    {
        var (server, display) = StartServer(1280, 720);
        return new VirtualScreen(server, display);
    }

    /// <summary>Starts a virtual screen of that size, and says which display it is, once it takes windows.</summary>
    public static (Process Server, string Display) StartServer(int width, int height)
    {
        var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{width}x{height}x24"])
        {
            RedirectStandardOutput = true,
        })!;
        return (server, ":" + server.StandardOutput.ReadLine());
    }

    public void Dispose()
    {
        SetDisplay(formerDisplay);
        server.Kill();
        server.Dispose();
    }

    /// <summary>The device layer also reads a copy of the environment of its own, taken when it was first used.</summary>
    private static unsafe void SetDisplay(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        if (display == null)
        {
            SDL3.SDL_unsetenv_unsafe("DISPLAY");
            SDL3.SDL_UnsetEnvironmentVariable(SDL3.SDL_GetEnvironment(), "DISPLAY");
        }
        else
        {
            // The X library reads the process's own environment, which the runtime keeps apart from its copy.
            SDL3.SDL_setenv_unsafe("DISPLAY", display, 1);
            SDL3.SDL_SetEnvironmentVariable(SDL3.SDL_GetEnvironment(), "DISPLAY", display, overwrite: true);
        }
    }
}

/// <summary>Tests that start a part of the device layer in this process, which takes one at a time.</summary>
[CollectionDefinition(Collection)]
public sealed class Sdl
{
    public const string Collection = "The device layer";
}
