using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tandor.Desktop;

/// <summary>The native window: shows a run's frames and passes it the player's input.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    public const int LeastWidth = 640;
    public const int LeastHeight = 360;

    private readonly FrameRenderer renderer = new();
    private readonly IPresenter presenter;
    private readonly SDL_Window* window;
    private bool isFullScreen;

    /// <param name="waitsForDisplay">False lifts the frame cap, for measuring.</param>
    /// <param name="found">Runs once a display is found, while the window is still to be made.</param>
    public GameWindow(bool waitsForDisplay = true, Action? found = null)
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);

        // Asking for a Wayland display that is not there makes its library print an error of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException("Tandor needs a display to open its window, and found none.");

        found?.Invoke();
        GlPresenter.RequestAttributes();
        window = Open(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window != null && GlPresenter.TryCreate(window, waitsForDisplay) is { } gl)
        {
            presenter = gl;
        }
        else
        {
            SDL_DestroyWindow(window);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
            window = Open(0);
            presenter = window != null ? new SoftwarePresenter(window) : throw new LaunchException($"Tandor could not open its window: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(window, LeastWidth, LeastHeight);
    }

    public string RendererName => presenter.Name;

    public bool IsVisible => (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) == 0;

    private SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Gives the run what has happened to the window, and the window what the run wants of it.</summary>
    public void Exchange(Run run)
    {
        if (run.IsFullScreen != isFullScreen)
            SDL_SetWindowFullscreen(window, isFullScreen = run.IsFullScreen);

        if (run.Input.WantsText && !SDL_TextInputActive(window))
            SDL_StartTextInput(window);
        else if (!run.Input.WantsText && SDL_TextInputActive(window))
            SDL_StopTextInput(window);

        SDL_Event next;
        while (SDL_PollEvent(&next))
            Deliver(next, run);

        var size = PixelSize;
        run.Resize(size.Width, size.Height);
    }

    public void Draw(Run run)
    {
        renderer.Draw(run, presenter.SurfaceFor(new(run.ScreenWidth, run.ScreenHeight)));
        presenter.Present();
    }

    /// <summary>Draws a frame as <see cref="Draw"/> does, and reads back what the card drew before it is shown.</summary>
    public SKBitmap DrawAndRead(Run run)
    {
        var surface = presenter.SurfaceFor(new(run.ScreenWidth, run.ScreenHeight));
        renderer.Draw(run, surface);
        var pixels = new SKBitmap(new SKImageInfo(run.ScreenWidth, run.ScreenHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        presenter.Present();
        return pixels;
    }

    /// <summary>Shows one picture over the whole window: the least that a frame can cost.</summary>
    public void DrawBare(SKImage image)
    {
        var size = PixelSize;
        presenter.SurfaceFor(size).Canvas.DrawImage(image, SKRect.Create(size), new SKSamplingOptions(SKFilterMode.Linear));
        presenter.Present();
    }

    /// <summary>Waits until everything drawn so far is really done.</summary>
    public void Finish() => presenter.Finish();

    public void Dispose()
    {
        renderer.Dispose();
        presenter.Dispose();
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static SDL_Window* Open(SDL_WindowFlags flags)
    {
        // A window larger than the screen would hide the buttons at its edges.
        SDL_Rect usable;
        var (width, height) = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) ? StartSize.Fit(usable.w, usable.h) : StartSize.Fit(0, 0);
        return SDL_CreateWindow("Tandor"u8, width, height, flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }
}
