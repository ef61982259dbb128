using SkiaSharp;

namespace Tandor.Engine;

/// <summary>A sprite that can be painted at any size. It is rasterised once for each step of size at which it is shown.</summary>
internal abstract class ScalableSprite(string name) : Sprite(name)
{
    private const int SmallestSide = 16;
    private const int StepsPerDoubling = 2;
    private const int StepCount = 7 * StepsPerDoubling + 1;

    private readonly Picture?[] rasters = new Picture?[StepCount];

    public override Picture PictureFor(float pixels)
    {
        int step = Math.Clamp((int)MathF.Ceiling(MathF.Log2(pixels / SmallestSide) * StepsPerDoubling - 0.05f), 0, StepCount - 1);
        if (rasters[step] is { } known)
            return known;

        lock (rasters)
            return rasters[step] ??= Rasterise(SmallestSide * MathF.Pow(2, (float)step / StepsPerDoubling));
    }

    protected abstract void Paint(SKCanvas canvas, Vector2 pixels);

    private Picture Rasterise(float longerSide)
    {
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(Size * (longerSide / Math.Max(Size.X, Size.Y))));
        return Picture.Paint((int)pixels.X, (int)pixels.Y, surface => Paint(surface.Canvas, pixels));
    }
}
