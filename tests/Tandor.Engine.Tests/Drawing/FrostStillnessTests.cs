/*
 * Draws a scene in three runs of twenty frames and compares the first and last picture of each:
 * with a badge moving before the frost, with the badge off, and with the frost gone. The outer
 * runs must show motion and the middle one none. One renderer serves them all, so its count of
 * frosted drawings spans the runs.
 */
using SkiaSharp;

namespace Tandor.Engine.Tests.Drawing;

/// <summary>What moves only for its looks holds still while out of focus, so that the frost's picture can be kept.</summary>
public sealed class FrostStillnessTests
{
    [Fact]
    public void The_world_holds_still_under_a_frost_while_what_lies_before_it_moves_on_and_moves_again_once_it_is_gone()
    {
        using var host = new HeadlessHost();
        host.Resize(160, 90);
        new SceneObject("Camera").Add<Camera>();
        new SceneObject("Breather").Add(new SpriteRenderer
        {
            Sprite = Sprite.White,
            Size = new(2),
            Color = Color.Red,
            Motion = new IdleMotion(1) { Swell = new(0.3f), Sway = 20 },
        });
        // Looping keeps new motes coming, so a still picture cannot be the result of their having
        // run out.
        new SceneObject("Motes").At(2, 0).Add(new Particles
        {
            Sprite = Sprite.White,
            Count = 6,
            Lifetime = 1,
            Speed = (0.5f, 1),
            Size = (0.3f, 0.5f),
            IsLooping = true,
        }).Play();
        var canvas = new SceneObject("Canvas").Add<Canvas>().Owner;
        var veil = canvas.Child("Veil").Fill().Add<Frost>().Owner;
        // Made after the veil, the badge lies before the frost and must keep moving.
        var badge = canvas.Child("Badge").Place(Anchor.TopLeft, 0, 0, 400, 400).Add(new SpriteRenderer
        {
            Sprite = Sprite.White,
            Size = new(300),
            Color = Color.Green,
            Motion = new IdleMotion(1) { Swell = new(0.3f) },
        });

        using var renderer = new FrameRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(160, 90));
        var (first, last) = Frames(host, renderer, surface, 20);
        Assert.True(Differ(first, last), "The badge before the frost stood still.");

        // With the badge off, any change left in the picture could come only from the world behind
        // the frost.
        badge.IsEnabled = false;
        (first, last) = Frames(host, renderer, surface, 20);
        Assert.False(Differ(first, last), "The world moved under the frost.");
        // One drawing over forty frames: the moving badge did not cause the frost's picture to be
        // made again either.
        Assert.Equal(1, renderer.FrostedDrawings);

        veil.SetActive(false);
        (first, last) = Frames(host, renderer, surface, 20);
        // Motion here proves that the stillness before came from the frost and not from a scene
        // that had stopped.
        Assert.True(Differ(first, last), "The world stayed still once the frost was gone.");
    }

    /// <summary>
    /// Draws inside each tick and returns the first and last picture; count must be at least 1.
    /// </summary>
    private static (SKBitmap First, SKBitmap Last) Frames(HeadlessHost host, FrameRenderer renderer, SKSurface surface, int count)
    {
        var frames = new SKBitmap[count];
        for (int frame = 0; frame < count; frame++)
        {
            host.Run.Tick(() => renderer.Draw(host.Run, surface));
            using var image = surface.Snapshot();
            // The bitmap holds its own pixels, so the next frame, drawn on the same surface,
            // leaves it as it is.
            frames[frame] = SKBitmap.FromImage(image);
        }

        return (frames[0], frames[^1]);
    }

    private static bool Differ(SKBitmap one, SKBitmap other) => !one.Pixels.SequenceEqual(other.Pixels);
}
