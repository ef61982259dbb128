using SkiaSharp;

namespace Tandor.Engine;

/// <summary>A surface on which a part of the frame is drawn aside, at a resolution of its own.</summary>
internal sealed class SideSurface : IDisposable
{
    private readonly SKPaint replace = new() { BlendMode = SKBlendMode.Src };
    private (GRRecordingContext? Context, Vector2 Size, float Resolution) madeFor;
    private SKSurface? surface;

    public SKSurface Surface => surface!;

    /// <summary>Makes the surface suit a frame of that size on the target. True if what it held is lost.</summary>
    public bool Fit(SKSurface target, Vector2 size, float resolution)
    {
        var context = target.Context;
        if (surface != null && madeFor == (context, size, resolution))
            return false;

        surface?.Dispose();
        madeFor = (context, size, resolution);
        var info = new SKImageInfo((int)MathF.Ceiling(size.X * resolution), (int)MathF.Ceiling(size.Y * resolution));
        surface = (context == null ? null : SKSurface.Create(context, budgeted: true, info)) ?? SKSurface.Create(info);
        return true;
    }

    /// <summary>Replaces everything on the target.</summary>
    public void StretchOver(SKSurface target, float targetResolution = 1)
    {
        float stretch = targetResolution / madeFor.Resolution;
        target.Canvas.SetMatrix(SKMatrix.CreateScale(stretch, stretch));
        Surface.Draw(target.Canvas, 0, 0, Painter.Smooth, replace);
    }

    /// <summary>Lets the surface go until the next <see cref="Fit"/>.</summary>
    public void Release()
    {
        surface?.Dispose();
        surface = null;
    }

    public void Dispose()
    {
        surface?.Dispose();
        replace.Dispose();
    }
}
