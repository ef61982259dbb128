using SkiaSharp;

namespace Tandor.Engine;

/// <summary>A sprite that can be painted at any size. It is rasterised once for each step of size at which it is shown.</summary>
internal abstract class ScalableSprite(string name) : Sprite(name)
{
    private const int SmallestSide = 16;
    private const int StepsPerDoubling = 2;
    private const int StepCount = 7 * StepsPerDoubling + 1;

    /// <summary>Below this step, a raster is made sooner than a worker starts.</summary>
    private const int FirstSlowStep = 3 * StepsPerDoubling;

    private readonly Picture?[] rasters = new Picture?[StepCount];
    private Task? underWay;

    protected virtual float LongestSide => float.MaxValue;

    public override Picture PictureFor(float pixels) => RasterAt(StepFor(pixels));

    /// <summary>While a sprite grows or shrinks, the raster of a size nearby stands in until a worker has made the right one.</summary>
    internal override Picture PictureAtHand(float pixels)
    {
        int step = StepFor(pixels);
        if (rasters[step] != null || step < FirstSlowStep || StandInFor(step) is not { } standIn)
            return RasterAt(step);

        if (underWay is not { IsCompleted: false })
            underWay = StartRasterising(step);
        return standIn;
    }

    protected abstract void Paint(SKCanvas canvas, Vector2 pixels);

    private int StepFor(float pixels)
    {
        float doublings = MathF.Log2(Math.Min(pixels, LongestSide) / SmallestSide);
        return Math.Clamp((int)MathF.Ceiling(doublings * StepsPerDoubling - 0.05f), 0, StepCount - 1);
    }

    private Picture? StandInFor(int step)
    {
        for (int distance = 1; distance <= 2 * StepsPerDoubling; distance++)
        {
            if ((rasters[Math.Min(step + distance, StepCount - 1)] ?? rasters[step - distance]) is { } near)
                return near;
        }

        return null;
    }

    private Task<Picture> StartRasterising(int step) => Task.Run(() => RasterAt(step));

    private Picture RasterAt(int step)
    {
        if (rasters[step] is { } known)
            return known;

        // Two threads may make the same raster, but neither ever waits for the other.
        var made = Rasterise(SmallestSide * MathF.Pow(2, (float)step / StepsPerDoubling));
        return Interlocked.CompareExchange(ref rasters[step], made, null) ?? made;
    }

    private Picture Rasterise(float longerSide)
    {
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(Size * (longerSide / Math.Max(Size.X, Size.Y))));
        return Picture.Paint((int)pixels.X, (int)pixels.Y, surface => Paint(surface.Canvas, pixels));
    }
}
