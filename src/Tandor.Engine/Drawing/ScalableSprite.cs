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

    private readonly KeptPicture[] rasters = [.. Enumerable.Range(0, StepCount).Select(_ => new KeptPicture())];
    private Task? underWay;

    protected virtual float LongestSide => float.MaxValue;

    public override Picture PictureFor(float pixels) => RasterAt(StepFor(pixels));

    /// <summary>While a sprite grows or shrinks, the raster of a size nearby stands in until a worker has made the right one.</summary>
    internal override Picture PictureAtHand(float pixels, ref bool isStandIn)
    {
        int step = StepFor(pixels);
        if (rasters[step].Use() is { } known)
            return known;
        if (step < FirstSlowStep || StandInFor(step) is not { } standIn)
            return RasterAt(step);

        if (underWay is not { IsCompleted: false })
            underWay = StartRasterising(step);
        isStandIn = true;
        return standIn;
    }

    internal override void ReleaseIfUnused() => Array.ForEach(rasters, raster => raster.ReleaseIfUnused());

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
            if ((rasters[Math.Min(step + distance, StepCount - 1)].Use() ?? rasters[step - distance].Use()) is { } near)
                return near;
        }

        return null;
    }

    private Task<Picture> StartRasterising(int step) => Task.Run(() => RasterAt(step));

    private Picture RasterAt(int step) =>
        rasters[step].Use() ?? rasters[step].Keep(Rasterise(SmallestSide * MathF.Pow(2, (float)step / StepsPerDoubling)));

    private Picture Rasterise(float longerSide)
    {
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(Size * (longerSide / Math.Max(Size.X, Size.Y))));
        return Picture.Paint((int)pixels.X, (int)pixels.Y, surface => Paint(surface.Canvas, pixels), isKept: true);
    }
}
