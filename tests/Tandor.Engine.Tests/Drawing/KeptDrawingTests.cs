/*
 * Compares frames from a renderer that has already drawn a still screen several times with frames
 * drawn from nothing. Both tests build a small scene in a headless host, call the renderer inside
 * the run's tick and copy the surface into a bitmap with Shown. The first then changes one thing
 * and demands exactly equal pixels in the very next frame. The second changes nothing and allows a
 * small difference in colour.
 */
using SkiaSharp;

namespace Tandor.Engine.Tests.Drawing;

/// <summary>Whatever is drawn from a kept picture must look as a frame drawn afresh would, from the first frame after a change.</summary>
public sealed class KeptDrawingTests
{
    /// <summary>
    /// The veil case runs only with the frost on: a change to an inactive veil would not show, and
    /// the check that the picture changed would fail.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "moved", true }, { "moved", false },
        { "recoloured", true }, { "recoloured", false },
        { "hidden", true }, { "hidden", false },
        { "brought forward", true }, { "brought forward", false },
        { "made", true }, { "made", false },
        { "destroyed", true }, { "destroyed", false },
        { "sprite", true }, { "sprite", false },
        { "turned", true }, { "turned", false },
        { "camera", true }, { "camera", false },
        { "sign", true }, { "sign", false },
        { "veil", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_still_screen_shows_in_the_next_frame(string change, bool isBehindFrost)
    {
        using var host = new HeadlessHost();
        host.Resize(160, 90);
        var camera = new SceneObject("Camera").Add<Camera>();
        var red = Square("Red", Color.Red, 0, 0);
        // Named Blue but drawn green. It overlaps the red square by one unit each way, 9 pixels
        // here, so a change in their depth order can be seen.
        var blue = Square("Blue", Color.Green, 1, -1);
        var back = new SceneObject("Back").Add<Canvas>().Owner;
        back.Add<KeptLayer>();
        var sign = back.Child("Sign").Place(Anchor.TopLeft, 10, -10, 300, 60).Add(new Panel { Color = Color.Red });
        var front = new SceneObject("Front").Add(new Canvas { SortOrder = 1 }).Owner;
        var veil = front.Child("Veil").Fill();
        veil.Add(new Panel { Color = Color.White.WithAlpha(0.2f) });
        veil.Add<Frost>();
        veil.SetActive(isBehindFrost);
        front.Child("Badge").Place(Anchor.BottomRight, -10, 10, 60, 60).Add(new Panel { Color = Color.Green });

        using var renderer = new FrameRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(160, 90));
        // Repeated frames without a change give the renderer the chance to draw from kept
        // pictures; after a single frame there might be nothing kept that could go stale.
        for (int frame = 0; frame < 4; frame++)
            host.Run.Tick(() => renderer.Draw(host.Run, surface));
        using var before = Shown(surface);

        Action apply = change switch
        {
            "moved" => () => red.Owner.At(-2, 1),
            "recoloured" => () => red.Color = Color.Yellow,
            "hidden" => () => blue.Owner.SetActive(false),
            "brought forward" => () => blue.Owner.At(1, -1, 1),
            "made" => () => Square("Gold", Color.Yellow, -3, 2),
            "destroyed" => () => red.Owner.Destroy(),
            "sprite" => () => red.Sprite = Sprite.FromPicture(Picture.FromPixels(2, 1, [Color.White, Color.Clear]), 1),
            "turned" => () => blue.Owner.Turned(30),
            "camera" => () => camera.Size = 3,
            "sign" => () => sign.Radius = 20,
            "veil" => () => veil.Opacity = 0.5f,
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        // The change is made in the draw callback, after the tick's earlier phases, so this very
        // draw has to notice it.
        host.Run.Tick(() =>
        {
            apply();
            renderer.Draw(host.Run, surface);
        });

        using var shown = Shown(surface);
        // A new renderer holds nothing from earlier frames. It draws outside a tick, so no further
        // step moves the scene between the two pictures.
        using var freshRenderer = new FrameRenderer();
        using var freshSurface = SKSurface.Create(new SKImageInfo(160, 90));
        freshRenderer.Draw(host.Run, freshSurface);
        using var fresh = Shown(freshSurface);
        // Without a visible change the comparison below would pass even for a stale picture.
        Assert.NotEqual(before.Pixels, shown.Pixels);
        Assert.Equal(fresh.Pixels, shown.Pixels);
    }

    [Fact]
    public void A_kept_layer_adds_its_light_to_what_lies_behind_it_as_a_fresh_frame_does()
    {
        using var host = new HeadlessHost();
        host.Resize(160, 90);
        new SceneObject("Camera").Add<Camera>();
        Square("Red", Color.Red.WithAlpha(0.8f), -2, 0);
        var hud = new SceneObject("Hud").Add<Canvas>().Owner;
        hud.Add<KeptLayer>();
        var card = hud.Child("Card").Place(Anchor.Center, 30, 0, 60, 50).Add(new Panel { Color = Color.Hex(0x203050).WithAlpha(0.6f) }).Owner;
        var glow = Picture.FromPixels(2, 2, [Color.White, Color.White.WithAlpha(0.5f), Color.Hex(0x80FF40), Color.Clear]);
        // Measured from the centre, the card covers 0 to 60 across and the Across light -25 to 15,
        // so that light falls partly on the card within the layer and partly on the world behind
        // it.
        foreach (var (name, x) in new[] { ("OverCard", 20f), ("OverWorld", -40f), ("Across", -5f) })
        {
            var light = (name == "OverCard" ? card : hud).Child(name).Place(Anchor.Center, x, 5, 40, 30);
            light.Add(new Image { Sprite = Sprite.FromPicture(glow, 1), KeepsAspect = false, IsAdditive = true, Color = Color.Hex(0xFFC080) });
        }

        hud.Child("Caption").Place(Anchor.Center, 0, -30, 100, 20).Add(new Panel { Color = Color.White.WithAlpha(0.4f) });

        using var renderer = new FrameRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(160, 90));
        host.Run.Tick(() => renderer.Draw(host.Run, surface));
        // The first frame of a new renderer serves as the fresh one, since nothing is kept yet.
        using var fresh = Shown(surface);
        for (int frame = 0; frame < 4; frame++)
            host.Run.Tick(() => renderer.Draw(host.Run, surface));

        using var kept = Shown(surface);
        // The differences are summed over red, green and blue: 2 in each channel still passes, 7
        // in a single channel does not. Alpha is not compared.
        Assert.All(fresh.Pixels.Zip(kept.Pixels), pair =>
        {
            var (a, b) = pair;
            Assert.True(Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) <= 6, $"{a} drawn afresh, {b} kept");
        });
    }

    private static SpriteRenderer Square(string name, Color color, float x, float y) =>
        new SceneObject(name).At(x, y).Add(new SpriteRenderer { Sprite = Sprite.White, Size = new(2), Color = color });

    /// <summary>
    /// Copies the present pixels into a bitmap that the caller disposes; later draws on the surface
    /// do not alter it.
    /// </summary>
    private static SKBitmap Shown(SKSurface surface)
    {
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }
}
