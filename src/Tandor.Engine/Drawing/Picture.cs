using SkiaSharp;

namespace Tandor.Engine;

/// <summary>An unchanging raster picture. Pixel rows run from the top down.</summary>
public sealed partial class Picture : IDisposable
{
    /// <summary>Pictures also come from strangers, and a small file can claim a huge size.</summary>
    private const long MostPixels = 8192L * 4096;

    private readonly long pressure;
    private SKShader? unitShader;
    private bool isDisposed;

    /// <param name="isKept">
    /// A sprite frees its own pictures. Any other may be dropped, so the collector is told its size, at the price of a pause.
    /// </param>
    internal Picture(SKImage image, bool isKept = false)
    {
        Image = image;
        (Width, Height) = (image.Width, image.Height);
        pressure = isKept ? 1 : 4L * Width * Height;
        GC.AddMemoryPressure(pressure);
    }

    ~Picture() => GC.RemoveMemoryPressure(pressure);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Where the window's atlas holds a copy of the picture, if it does.</summary>
    internal AtlasPlace Place { get; set; }

    /// <summary>Null once disposed, so that a forgotten reference draws nothing.</summary>
    internal SKImage? Drawable => isDisposed ? null : Image;

    /// <summary>The picture spread over the unit square.</summary>
    internal SKShader? UnitShader => isDisposed ? null : unitShader ??= Image.ToShader(
        SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth, SKMatrix.CreateScale(1f / Width, 1f / Height));

    private SKImage Image
    {
        get
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            return field;
        }
    }

    /// <summary>Reads a PNG or JPEG; null when the bytes are neither.</summary>
    public static Picture? Decode(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec == null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;

        using var bitmap = SKBitmap.Decode(codec, InfoFor(codec.Info.Width, codec.Info.Height));
        return bitmap == null ? null : FromBitmap(bitmap);
    }

    /// <summary>The size that a JPEG's header gives, read without decoding it; null for anything else.</summary>
    public static (int Width, int Height)? JpegSize(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        return codec is { EncodedFormat: SKEncodedImageFormat.Jpeg } ? (codec.Info.Width, codec.Info.Height) : null;
    }

    public static Picture FromPixels(int width, int height, ReadOnlySpan<Color> pixels)
    {
        var colors = new SKColor[width * height];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = pixels[i].ToSkia();

        using var bitmap = new SKBitmap(InfoFor(width, height)) { Pixels = colors };
        return FromBitmap(bitmap);
    }

    public Color[] GetPixels()
    {
        using var bitmap = SKBitmap.FromImage(Image);
        return Array.ConvertAll(bitmap.Pixels, Color.From);
    }

    public Color GetPixel(int x, int y)
    {
        using var pixels = Image.PeekPixels();
        return Color.From(pixels.GetPixelColor(x, y));
    }

    public Picture Resized(int width, int height) => Cut(0, 0, Width, Height, width, height);

    /// <summary>A part of the picture, given from its top left corner, resampled to a new size.</summary>
    public Picture Cut(float x, float y, float partWidth, float partHeight, int width, int height) => Paint(width, height, surface =>
        surface.Canvas.DrawImage(
            Image, SKRect.Create(x, y, partWidth, partHeight), SKRect.Create(width, height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));

    public byte[] ToPng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] ToJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public void Dispose()
    {
        if (isDisposed)
            return;

        unitShader?.Dispose();
        if (cover is { IsValueCreated: true, Value: { } triangles })
            triangles.Dispose();
        Image.Dispose();
        isDisposed = true;
        GC.RemoveMemoryPressure(pressure);
        GC.SuppressFinalize(this);
    }

    /// <param name="graphics">Paints many times faster than the processor, where it can make a surface of that size.</param>
    internal static Picture Paint(int width, int height, Action<SKSurface> paint, GRRecordingContext? graphics = null, bool isKept = false)
    {
        var info = InfoFor(Math.Max(1, width), Math.Max(1, height));
        using var accelerated = graphics == null ? null : SKSurface.Create(graphics, budgeted: true, info);
        using var surface = accelerated ?? SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface);
        if (accelerated == null)
            return new Picture(surface.Snapshot(), isKept);

        using var bitmap = new SKBitmap(info);
        bool isRead = surface.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, 0, 0);
        return isRead ? FromBitmap(bitmap) : Paint(width, height, paint);
    }

    private static SKImageInfo InfoFor(int width, int height) => new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    private static Picture FromBitmap(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return new Picture(SKImage.FromBitmap(bitmap));
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Image.Encode(format, quality);
        return data.ToArray();
    }
}
