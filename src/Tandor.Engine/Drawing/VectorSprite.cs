using System.Globalization;
using Svg.Skia;

namespace Tandor.Engine;

/// <summary>An SVG file, rasterised once for each step of size at which it is shown.</summary>
internal sealed class VectorSprite(string name, string path) : Sprite(name)
{
    private const int SmallestSide = 16;
    private const int StepsPerDoubling = 2;
    private const int StepCount = 7 * StepsPerDoubling + 1;

    private readonly Picture?[] rasters = new Picture?[StepCount];
    private readonly Lazy<Vector2> size = new(() => ReadSize(path));
    private SKSvg? drawing;

    public override Vector2 Size => size.Value;

    public override Picture PictureFor(float pixels)
    {
        int step = Math.Clamp((int)MathF.Ceiling(MathF.Log2(pixels / SmallestSide) * StepsPerDoubling - 0.05f), 0, StepCount - 1);
        if (rasters[step] is { } known)
            return known;

        lock (rasters)
            return rasters[step] ??= Rasterise(SmallestSide * MathF.Pow(2, (float)step / StepsPerDoubling));
    }

    /// <summary>Reads only the view box, so that a run which never draws never parses a drawing.</summary>
    private static Vector2 ReadSize(string path)
    {
        string[] box = File.ReadAllText(path).Split("viewBox=\"", 2)[1].Split('"', 2)[0].Split(' ');
        return new Vector2(float.Parse(box[2], CultureInfo.InvariantCulture), float.Parse(box[3], CultureInfo.InvariantCulture))
            / PixelsPerUnit;
    }

    private Picture Rasterise(float longerSide)
    {
        drawing ??= SKSvg.CreateFromFile(path);
        var source = drawing.Picture ?? throw new InvalidDataException($"{path} is not a drawing.");
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(Size * (longerSide / Math.Max(Size.X, Size.Y))));

        return Picture.Paint((int)pixels.X, (int)pixels.Y, surface =>
        {
            surface.Canvas.Scale(pixels.X / source.CullRect.Width, pixels.Y / source.CullRect.Height);
            surface.Canvas.DrawPicture(source);
        });
    }
}
