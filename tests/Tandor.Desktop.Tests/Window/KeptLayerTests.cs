/*
 * Draws additive lights in a real window on a virtual screen, then compares the first frame read
 * back with five later ones, by when the layer may be shown from its kept picture. Two pixels are
 * also checked against colours worked out by hand, since frames that are all wrong alike would
 * pass the comparison. Elsewhere than on Linux the test returns at once and counts as passed.
 */
using SkiaSharp;
using Tandor.Engine;

namespace Tandor.Desktop.Tests;

/// <summary>On the card, a layer kept with lights in it adds them to the frame as drawing them afresh does.</summary>
[Collection(Sdl.Collection)]
public sealed class KeptLayerTests
{
    [Fact]
    public void A_kept_layer_with_lights_looks_the_same_as_the_frame_drawn_before_it_was_kept()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // The display must exist before the window opens. Disposal runs in reverse, so the window
        // closes before its display goes.
        using var screen = VirtualScreen.Start();
        using var window = new GameWindow(waitsForDisplay: false);
        using var host = new HeadlessHost();
        host.Resize(1280, 720);
        new SceneObject("Camera").Add(new Camera { Size = 7.2f });
        new SceneObject("World").At(-2, 0).Add(new SpriteRenderer { Sprite = Sprite.White, Size = new(6), Color = Color.Hex(0xC03040) });

        // Light over the layer's own card, over the world alone, and across the card's edge.
        var hud = new SceneObject("Hud").Add<Canvas>().Owner;
        hud.Add<KeptLayer>();
        var card = hud.Child("Card").Place(Anchor.Center, 200, 0, 400, 300)
            .Add(new Panel { Color = Color.Hex(0x203050).WithAlpha(0.6f), Radius = 24 }).Owner;
        var glow = Picture.FromPixels(2, 2, [Color.White, Color.White.WithAlpha(0.5f), Color.Hex(0x80FF40), Color.Clear]);
        foreach (var (parent, x) in new[] { (card, 100f), (hud, -300f), (hud, 0f) })
        {
            parent.Child("Light").Place(Anchor.Center, x, 20, 260, 180)
                .Add(new Image { Sprite = Sprite.FromPicture(glow, 1), KeepsAspect = false, IsAdditive = true, Color = Color.Hex(0xFFC080) });
        }

        // Small lights are gathered and drawn together, in the world and on the layer alike.
        var spark = Sprite.FromPicture(Picture.FromPixels(1, 1, [Color.Hex(0x303030)]), 1);
        new SceneObject("WorldSpark").At(-2, -2.5f).Add(new SpriteRenderer { Sprite = spark, Size = new(0.4f), IsAdditive = true });
        hud.Child("LayerSpark").Place(Anchor.Center, -350, -180, 30, 30)
            .Add(new Image { Sprite = spark, KeepsAspect = false, IsAdditive = true });

        host.Tick();
        window.Exchange(host.Run);
        using var fresh = window.DrawAndRead(host.Run);
        int worst = 0;
        for (int frame = 1; frame < 6; frame++)
        {
            using var later = window.DrawAndRead(host.Run);
            worst = Math.Max(worst, fresh.Pixels.Zip(later.Pixels, Difference).Max());
            // The camera shows 14.4 units over 720 pixels, 50 to a unit, so the world's spark at
            // (-2, -2.5) stands at 640 - 100 and 360 + 125. Its 0x30 is added to each channel of
            // the square behind it.
            Assert.Equal(new SKColor(0xC0 + 0x30, 0x30 + 0x30, 0x40 + 0x30), later.GetPixel(540, 485));
            // A canvas unit is 1.6 pixels here: 640 - 350 * 1.6 = 80 and 360 + 180 * 1.6 = 648.
            // Nothing but black lies behind this spark, so its own colour remains.
            Assert.Equal(new SKColor(0x30, 0x30, 0x30), later.GetPixel(80, 648));
        }

        Assert.True(worst <= 3, $"A pixel differs by {worst} once the layer is kept.");
    }

    /// <summary>
    /// The largest gap in one channel, with alpha left out: (10, 20, 30) and (12, 20, 25) differ by
    /// 5.
    /// </summary>
    private static int Difference(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}
