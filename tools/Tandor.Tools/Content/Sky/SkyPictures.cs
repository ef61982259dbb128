/*
 * Draws three square PNG files into Sprites/Sky under the assets folder: an atlas of clouds and
 * stars, a single twinkle and a picture of space. Each builder fills a flat byte array through
 * Paint, and Save encodes it. Paint hands over a pixel index and a position, SkyLight turns the
 * position into brightness or colour, and ToByte makes bytes of that. Rows are painted in
 * parallel, so a callback may write only to the pixel it is given.
 */
using SkiaSharp;

namespace Tandor.Tools.Content;

/// <summary>Paints the pictures that skies are built from. They are light on black, and the game adds them up.</summary>
public static class SkyPictures
{
    private const int SpaceSide = 512;
    private const int TwinkleSide = 96;
    private const int SpaceSeed = 40;

    /// <summary>
    /// Read by cloud index, so there must be at least SkyAtlas.CloudCount seeds. Changing one
    /// redraws just that cloud.
    /// </summary>
    private static readonly int[] CloudSeeds = [1, 2, 3, 4, 5, 6, 7, 8];

    public static void Write(string assetsFolder)
    {
        string folder = Directory.CreateDirectory(Path.Combine(assetsFolder, "Sprites", "Sky")).FullName;
        Save(Path.Combine(folder, "atlas.png"), SkyAtlas.Side, SKColorType.Gray8, Atlas());
        Save(Path.Combine(folder, "twinkle.png"), TwinkleSide, SKColorType.Gray8, Twinkle());
        Save(Path.Combine(folder, "space.png"), SpaceSide, SKColorType.Rgba8888, Space());
    }

    private static byte[] Atlas()
    {
        var pixels = new byte[SkyAtlas.Side * SkyAtlas.Side];
        for (int i = 0; i < SkyAtlas.CloudCount; i++)
        {
            var noise = new FractalNoise(CloudSeeds[i]);
            Draw(SkyAtlas.Cloud(i), point => SkyLight.Cloud(noise, point));
        }

        Draw(SkyAtlas.BigStar, SkyLight.BigStar);
        Draw(SkyAtlas.MediumStar, SkyLight.MediumStar);
        Draw(SkyAtlas.Point, SkyLight.Point);
        return pixels;

        void Draw(Rect area, Func<Vector2, float> light) =>
            Paint(area, SkyAtlas.Side, (index, point) => pixels[index] = ToByte(light(point)));
    }

    private static byte[] Twinkle()
    {
        var pixels = new byte[TwinkleSide * TwinkleSide];
        var area = new Rect(0, 0, TwinkleSide, TwinkleSide);
        Paint(area, TwinkleSide, (index, point) => pixels[index] = ToByte(SkyLight.MediumStar(point)));
        return pixels;
    }

    private static byte[] Space()
    {
        var noise = new FractalNoise(SpaceSeed);
        var pixels = new byte[SpaceSide * SpaceSide * 4];
        // A pixel takes four bytes, red, green, blue and alpha, so pixel 10 starts at byte 40.
        Paint(new(0, 0, SpaceSide, SpaceSide), SpaceSide, (index, point) =>
        {
            var color = SkyLight.Space(noise, point);
            ReadOnlySpan<byte> channels = [ToByte(color.X), ToByte(color.Y), ToByte(color.Z), byte.MaxValue];
            channels.CopyTo(pixels.AsSpan(index * 4));
        });
        return pixels;
    }

    /// <summary>Visits every pixel of an area with its index in the picture and its place from -1 to 1 in the area.</summary>
    private static void Paint(Rect area, int side, Action<int, Vector2> paint) =>
        Parallel.For((int)area.Bottom, (int)area.Top, y =>
        {
            // The half samples pixel centres: across 96 pixels, x = 0 gives (0.5 - 48) / 96 * 2 =
            // -0.99, and x = 95 gives 0.99.
            for (int x = (int)area.Left; x < area.Right; x++)
                paint(y * side + x, (new Vector2(x + 0.5f, y + 0.5f) - area.Center) / area.Size * 2);
        });

    /// <summary>
    /// Clamping comes first because light of 1.2 would round to 306, which does not fit a byte.
    /// </summary>
    private static byte ToByte(float value) => (byte)MathF.Round(Maths.Clamp01(value) * byte.MaxValue);

    private static void Save(string path, int side, SKColorType format, byte[] pixels)
    {
        using var image = SKImage.FromPixelCopy(new SKImageInfo(side, side, format, SKAlphaType.Opaque), pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}
