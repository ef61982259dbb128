/*
 * Lends out a Skia surface that wraps the window's own frame buffer, then swaps the finished
 * picture onto the screen. RequestAttributes has to run before the window is created; TryCreate
 * then builds a GL context with Skia's context on top, or returns null. For each picture,
 * SurfaceFor comes first, then the drawing, then Present, with the GL context current on the
 * calling thread.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tandor.Desktop;

/// <summary>Draws straight into the window's GL frame buffer.</summary>
internal sealed unsafe class GlPresenter(SDL_Window* window, SDL_GLContextState* gl, GRContext skia) : IPresenter
{
    /// <summary>Nothing uses the stencil, but without one the software driver of Linux blends some tiles wrongly.</summary>
    private const int StencilBits = 8;
    private const long TextureBudget = 96 << 20;
    private const int GlyphBudget = 2 << 20;

    /// <summary>The pictures of a screen that has been left are given back after this long.</summary>
    private const long UnusedTextureMilliseconds = 2000;

    private SKSurface? surface;
    private SKSizeI surfaceSize;

    public string Name => "OpenGL";

    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (!OperatingSystem.IsMacOS())
            return;

        // Unless a core profile is requested, macOS hands out a legacy 2.1 context.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
    }

    public static GlPresenter? TryCreate(SDL_Window* window, bool waitsForDisplay)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
            return null;

        // GLX answers every name with a stub, and Skia crashes when it calls the EGL ones.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var options = new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphBudget };
        // No presenter owns the GL context yet, so a failure here has to destroy it.
        if (functions == null || GRContext.CreateGl(functions, options) is not { } skia)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        skia.SetResourceCacheLimit(TextureBudget);
        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        return new GlPresenter(window, gl, skia);
    }

    public SKSurface SurfaceFor(SKSizeI size)
    {
        if (surface == null || size != surfaceSize)
        {
            surface?.Dispose();
            // Frame buffer 0 is the window itself. GL counts its rows from the bottom, so any
            // origin but BottomLeft would turn the picture upside down.
            var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, frameBuffer);
            (surface, surfaceSize) = (SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), size);
        }

        return surface;
    }

    public void Present()
    {
        // Skia queues its drawing; swapping before the flush would show an incomplete picture.
        skia.Flush();
        SDL_GL_SwapWindow(window);
        skia.PurgeUnusedResources(UnusedTextureMilliseconds);
    }

    public void Finish() => skia.Flush(submit: true, synchronous: true);

    public void Dispose()
    {
        surface?.Dispose();
        // Skia frees its textures through GL calls, so the GL context must still exist here.
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
