using System.Globalization;
using SkiaSharp;
using Svg.Skia;

namespace Tandor.Engine;

/// <summary>An SVG file. One whose root has the class "haze" has no detail, and is stretched from a small raster.</summary>
internal sealed class VectorSprite(string name, string path) : ScalableSprite(name)
{
    private const float HazeSide = 256;

    private readonly Lazy<(Vector2 Size, bool IsHaze)> header = new(() => ReadHeader(path));
    private readonly Lazy<SKPicture> drawing = new(() => Parse(path));

    public override Vector2 Size => header.Value.Size;

    protected override float LongestSide => header.Value.IsHaze ? HazeSide : float.MaxValue;

    internal override void Prepare() => _ = (Size, drawing.Value);

    protected override void Paint(SKCanvas canvas, Vector2 pixels)
    {
        var source = drawing.Value;
        canvas.Scale(pixels.X / source.CullRect.Width, pixels.Y / source.CullRect.Height);
        canvas.DrawPicture(source);
    }

    /// <summary>Reads only the root's attributes, so that a run which never draws never parses a drawing.</summary>
    private static (Vector2, bool) ReadHeader(string path)
    {
        string text = File.ReadAllText(path);
        string[] box = text.Split("viewBox=\"", 2)[1].Split('"', 2)[0].Split(' ');
        var size = new Vector2(float.Parse(box[2], CultureInfo.InvariantCulture), float.Parse(box[3], CultureInfo.InvariantCulture));
        return (size / PixelsPerUnit, text.Contains("class=\"haze\"", StringComparison.Ordinal));
    }

    /// <summary>Keeps the drawing's commands, and lets its far larger document go.</summary>
    private static SKPicture Parse(string path)
    {
        using var document = SKSvg.CreateFromFile(path);
        var source = document.Picture ?? throw new InvalidDataException($"{path} is not a drawing.");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(source.CullRect).DrawPicture(source);
        return recorder.EndRecording();
    }
}
