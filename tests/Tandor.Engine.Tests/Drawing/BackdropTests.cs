/*
 * Moves, scales and recolours one soft sprite between draws and reads the pixel at its first place
 * each time. A single renderer draws all the frames, so anything stale that it kept from an
 * earlier one would show as a wrong colour.
 */
using SkiaSharp;

namespace Tandor.Engine.Tests.Drawing;

public sealed class BackdropTests
{
    [Fact]
    public void A_soft_visual_is_never_shown_where_or_as_it_no_longer_is()
    {
        using var host = new HeadlessHost();
        host.Resize(100, 100);
        using var renderer = new FrameRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        new SceneObject("Camera").Add<Camera>();
        var cloud = new SceneObject("Cloud").At(0, 3)
            .Add(new SpriteRenderer { Sprite = Sprite.White, Size = new(2), IsSoft = true });
        Assert.Equal(SKColors.White, DrawnAt(50, 20));

        // The sprite reaches one unit to each side, so three units to the right it no longer
        // covers the pixel.
        cloud.Owner.At(3, 3);
        Assert.Equal(SKColors.Black, DrawnAt(50, 20));

        // Four times as large, it reaches from x = 3 back to -1 and covers the pixel again.
        cloud.Owner.Scaled(4);
        Assert.Equal(SKColors.White, DrawnAt(50, 20));

        cloud.Color = Color.Red;
        Assert.Equal(SKColors.Red, DrawnAt(50, 20));

        // Even a move this slight must not bring back the old colour when both change in one
        // frame.
        cloud.Owner.At(3.01f, 3);
        cloud.Color = Color.Green;
        Assert.Equal(SKColors.Lime, DrawnAt(50, 20));

        SKColor DrawnAt(int x, int y)
        {
            renderer.Draw(host.Run, surface);
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelColor(x, y);
        }
    }
}
