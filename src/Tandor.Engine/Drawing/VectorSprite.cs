using System.Globalization;
using SkiaSharp;
using Svg.Skia;

namespace Tandor.Engine;

/// <summary>An SVG file.</summary>
internal sealed class VectorSprite(string name, string path) : ScalableSprite(name)
{
    private readonly Lazy<Vector2> size = new(() => ReadSize(path));
    private SKSvg? drawing;

    public override Vector2 Size => size.Value;

    protected override void Paint(SKCanvas canvas, Vector2 pixels)
    {
        drawing ??= SKSvg.CreateFromFile(path);
        var source = drawing.Picture ?? throw new InvalidDataException($"{path} is not a drawing.");
        canvas.Scale(pixels.X / source.CullRect.Width, pixels.Y / source.CullRect.Height);
        canvas.DrawPicture(source);
    }

    /// <summary>Reads only the view box, so that a run which never draws never parses a drawing.</summary>
    private static Vector2 ReadSize(string path)
    {
        string[] box = File.ReadAllText(path).Split("viewBox=\"", 2)[1].Split('"', 2)[0].Split(' ');
        return new Vector2(float.Parse(box[2], CultureInfo.InvariantCulture), float.Parse(box[3], CultureInfo.InvariantCulture))
            / PixelsPerUnit;
    }
}
