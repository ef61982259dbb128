/*
 * Skia draws straight into the memory of an SDL surface, which Present then copies to the window's
 * surface.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tandor.Desktop;

/// <summary>Draws in memory and copies the picture into the window, for a machine with no usable GL.</summary>
internal sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    private SKSurface? surface;
    private SDL_Surface* pixels;

    public string Name => "software";

    public SKSurface SurfaceFor(SKSizeI size)
    {
        // A null surface short-circuits the test, so pixels is not dereferenced before the first
        // creation.
        if (surface == null || size != new SKSizeI(pixels->w, pixels->h))
        {
            Dispose();
            pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
        }

        return surface;
    }

    public void Present()
    {
        SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Finish() { }

    public void Dispose()
    {
        // Skia's surface points into the memory of pixels, so it has to go first.
        surface?.Dispose();
        SDL_DestroySurface(pixels);
    }
}
