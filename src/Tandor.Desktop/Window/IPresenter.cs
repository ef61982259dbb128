using SkiaSharp;

namespace Tandor.Desktop;

/// <summary>A way to get Skia's picture into the window.</summary>
internal interface IPresenter : IDisposable
{
    string Name { get; }

    SKSurface SurfaceFor(SKSizeI size);

    void Present();

    void Finish();
}
