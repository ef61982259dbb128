using SkiaSharp;

namespace Tandor.Engine;

/// <summary>Gathers copies of one picture, each moved, turned, scaled and tinted, and draws them in one call.</summary>
internal sealed class StampRun : IDisposable
{
    private const int Longest = 64;

    /// <summary>In pixels: how far a copy may be from keeping its picture's shape.</summary>
    private const float UnseenStretch = 0.4f;

    private readonly SKPaint paint = new();
    private readonly Stamps gathered = new(Longest);

    /// <summary>Skia takes whole arrays, so there is a set for each length of run.</summary>
    private readonly Stamps?[] byLength = new Stamps?[Longest + 1];
    private (SKImage? Image, bool IsAdditive) look;
    private int count;

    /// <summary>How copies that add their light are blended, where that is not simply added.</summary>
    public SKBlender? Light { get; set; }

    /// <summary>False, with nothing added, for a copy that is stretched or mirrored.</summary>
    /// <param name="image">The picture, or the atlas page that holds it.</param>
    /// <param name="part">Where the picture lies in the image.</param>
    /// <param name="m">From the picture's pixels to the canvas's.</param>
    public bool TryAdd(SKCanvas canvas, SKImage? image, SKRect part, Matrix3x2 m, Color tint, bool isAdditive)
    {
        if ((Math.Abs(m.M11 - m.M22) + Math.Abs(m.M12 + m.M21)) * part.Height > UnseenStretch || image == null)
            return false;
        if (count == Longest || look != (image, isAdditive))
            Flush(canvas);

        look = (image, isAdditive);
        gathered.Parts[count] = part;
        gathered.Places[count] = new(m.M11, m.M12, m.M31, m.M32);
        gathered.Tints[count++] = tint.ToSkia();
        return true;
    }

    public void Flush(SKCanvas canvas)
    {
        if (count == 0)
            return;

        var run = byLength[count] ??= new(count);
        Array.Copy(gathered.Parts, run.Parts, count);
        Array.Copy(gathered.Places, run.Places, count);
        Array.Copy(gathered.Tints, run.Tints, count);
        count = 0;

        // A blend mode and a blender replace each other.
        if (look.IsAdditive && Light != null)
            paint.Blender = Light;
        else
            paint.BlendMode = look.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        canvas.ResetMatrix();
        canvas.DrawAtlas(look.Image, run.Parts, run.Places, run.Tints, SKBlendMode.Modulate, Painter.Smooth, paint);
    }

    public void Dispose() => paint.Dispose();

    private sealed class Stamps(int length)
    {
        public SKRect[] Parts { get; } = new SKRect[length];

        public SKRotationScaleMatrix[] Places { get; } = new SKRotationScaleMatrix[length];

        public SKColor[] Tints { get; } = new SKColor[length];
    }
}
