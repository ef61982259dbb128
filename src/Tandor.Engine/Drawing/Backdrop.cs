using SkiaSharp;

namespace Tandor.Engine;

/// <summary>A small surface for soft visuals. Pixels covered are the cost of a frame, and a sky covers each many times.</summary>
internal sealed class Backdrop : IDisposable
{
    private const float MostScale = 0.4f;
    private const float MostHeight = 720;

    private readonly SKPaint replace = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? surface;
    private (GRRecordingContext? Context, Vector2 Size) madeFor;

    /// <summary>Pixels of this surface for each pixel of the target.</summary>
    public float Scale { get; private set; }

    public SKCanvas CanvasFor(SKSurface target, Vector2 size)
    {
        var context = target.Context;
        if (surface == null || madeFor != (context, size))
        {
            surface?.Dispose();
            madeFor = (context, size);
            Scale = Math.Min(MostScale, MostHeight / size.Y);
            var info = new SKImageInfo((int)MathF.Ceiling(size.X * Scale), (int)MathF.Ceiling(size.Y * Scale));
            surface = (context == null ? null : SKSurface.Create(context, budgeted: true, info)) ?? SKSurface.Create(info);
        }

        return surface.Canvas;
    }

    public void StretchOver(SKSurface target)
    {
        target.Canvas.SetMatrix(SKMatrix.CreateScale(1 / Scale, 1 / Scale));
        surface?.Draw(target.Canvas, 0, 0, Painter.Smooth, replace);
    }

    public void Dispose()
    {
        surface?.Dispose();
        replace.Dispose();
    }
}
