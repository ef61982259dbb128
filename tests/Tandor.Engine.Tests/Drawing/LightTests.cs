/*
 * Checks the engine's additive drawing of a large, mostly clear sprite against a reference made
 * directly with Skia. The test draws the scene through the host, repeats it by hand on a second
 * surface with the same pixel geometry, and compares the two pixel by pixel. Both sides take their
 * light from Spokes, and no colour channel may differ by more than 3 of 255.
 */
using SkiaSharp;

namespace Tandor.Engine.Tests.Drawing;

public sealed class LightTests
{
    /// <summary>
    /// At 40 pixels a unit the 6-unit light is 240 pixels wide at scale 1 and 408 at 1.7, which is
    /// wider than the window.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.7f)]
    public void A_large_light_drawn_only_where_it_shows_looks_as_the_whole_picture_added_would(float scale)
    {
        using var host = new HeadlessHost();
        host.Resize(400, 400);
        var light = Sprite.FromPicture(Spokes(64), 64);
        new SceneObject("Camera").Add<Camera>();
        new SceneObject("Back").At(0, 0, 1).Add(new SpriteRenderer { Sprite = Sprite.White, Size = new(4, 10), Color = new(0.2f, 0.1f, 0.3f) });
        new SceneObject("Light").Scaled(scale).Turned(20)
            .Add(new SpriteRenderer { Sprite = light, Size = new(6), IsAdditive = true });
        host.Tick();

        using var shown = host.TakePicture();
        using var expected = SKSurface.Create(new SKImageInfo(400, 400, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = expected.Canvas;
        canvas.Clear(SKColors.Black);
        // The 4-unit strip in pixels: 160 wide, from 200 - 80 = 120. Its colour 0.2, 0.1, 0.3
        // becomes the bytes 51, 26, 77.
        using (var back = new SKPaint { Color = new SKColor(51, 26, 77) })
            canvas.DrawRect(SKRect.Create(120, 0, 160, 400), back);
        canvas.Translate(200, 200);
        // Skia's y axis points down, so positive angles turn clockwise there and the engine's 20
        // degrees become -20.
        canvas.RotateDegrees(-20);
        canvas.Scale(scale * 40);
        using var source = new SKBitmap(new SKImageInfo(64, 64, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
        {
            Pixels = Array.ConvertAll(Spokes(64).GetPixels(), ToSkia),
        };
        using var spokes = SKImage.FromBitmap(source);
        // Plus adds the channels and caps them: white at alpha 0.9 gives about 230 on black, but
        // 255 on the strip.
        using (var add = new SKPaint { BlendMode = SKBlendMode.Plus })
            canvas.DrawImage(spokes, SKRect.Create(-3, -3, 6, 6), new SKSamplingOptions(SKFilterMode.Linear), add);

        using var bitmap = SKBitmap.FromImage(expected.Snapshot());
        var differences = shown.GetPixels().Zip(bitmap.Pixels, (a, b) =>
            Math.Max(Math.Abs(a.R * 255 - b.Red), Math.Max(Math.Abs(a.G * 255 - b.Green), Math.Abs(a.B * 255 - b.Blue))));
        Assert.True(differences.Max() <= 3, $"A pixel differs by {differences.Max():0.#}.");
    }

    private static SKColor ToSkia(Color color) => new(
        (byte)MathF.Round(color.R * 255), (byte)MathF.Round(color.G * 255), (byte)MathF.Round(color.B * 255), (byte)MathF.Round(color.A * 255));

    /// <summary>Four thin spokes from the middle, clear elsewhere.</summary>
    private static Picture Spokes(int side)
    {
        var pixels = new Color[side * side];
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
                pixels[y * side + x] = Math.Abs(x - side / 2) < 2 || Math.Abs(y - side / 2) < 2 ? Color.White.WithAlpha(0.9f) : Color.Clear;
        }

        return Picture.FromPixels(side, side, pixels);
    }
}
