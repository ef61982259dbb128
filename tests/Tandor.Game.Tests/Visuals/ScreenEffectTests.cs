/*
 * Runs each screen effect over a pattern of tiles and compares pictures taken before, during and
 * after it. Start sets the effect going, and Changes turns the differing pixels into world points,
 * whose mean shows where the effect is centred.
 */
namespace Tandor.Game.Tests.Visuals;

public sealed class ScreenEffectTests
{
    private static readonly Vector2 Blast = new(4, 2);

    /// <summary>
    /// The last value is the effect's life in seconds. Null marks the ripple, which must stay on
    /// the camera and is watched for ten seconds instead.
    /// </summary>
    [Theory]
    [InlineData(nameof(RippleEffect), 0, 0, null)]
    [InlineData(nameof(ShockWave), 4, 2, 4f)]
    [InlineData(nameof(WaveExploPostProcessing), 4, 2, 5.6f)]
    public void An_effect_bends_the_picture_around_its_centre_and_leaves_no_mark(string name, float x, float y, float? lasts)
    {
        using var screen = new SkyHost();
        Camera.Main.Background = Color.Black;
        // A row has 37 places, an odd number, so taking every second index gives a checkerboard.
        // Its many edges make a small bend visible.
        var tiles = new SceneObject("Tiles").Scaled(0.5f);
        for (int i = 0; i < 37 * 21; i += 2)
            tiles.Child("Tile").At(i % 37 - 18, i / 37 - 10).Add(new SpriteRenderer { Sprite = Sprite.White });
        var calm = screen.Pixels();

        var effect = Start(name);
        screen.Tick(12);
        var bent = Changes(calm, screen.Pixels());
        Assert.True(bent.Count > 300);
        Assert.InRange(Vector2.Distance(new(x, y), bent.Aggregate(Vector2.Add) / bent.Count), 0, 0.5f);

        // 12 ticks have passed, so this stops one tick short of the end: the picture must be calm
        // again while the effect still exists. The last tick then removes it, unless it is the
        // ripple.
        screen.Tick(Time.ToTicks(lasts ?? 10) - 13);
        Assert.Empty(Changes(calm, screen.Pixels()));
        Assert.False(effect.IsDestroyed);

        screen.Tick();
        Assert.Equal(lasts != null, effect.IsDestroyed);
    }

    private static ShaderPass Start(string name)
    {
        switch (name)
        {
            case nameof(ShockWave):
                var shock = ShockWave.Get();
                shock.BangIt(Blast, Shader.Load("shock-wave"), Waves.Waveform, 0.5f, Color.White, 0.7f, 1.25f);
                return shock;
            case nameof(WaveExploPostProcessing):
                var explosion = WaveExploPostProcessing.Get();
                explosion.StartIt(Blast, Shader.Load("wave-explosion"), new Curve((0, 0), (0.2f, 1)), 0.1f);
                return explosion;
            default:
                // The ripple needs no start call, as adding it to the camera sets it off.
                return Camera.Main.Owner.Add(new RippleEffect { shader = Shader.Load("ripple") });
        }
    }

    /// <summary>The world points of the pixels that differ.</summary>
    private static List<Vector2> Changes(Color[] before, Color[] after) =>
    [
        .. Enumerable.Range(0, before.Length)
            .Where(i => Math.Abs(before[i].G - after[i].G) > 0.1f)
            .Select(i => Camera.Main.ScreenToWorld(new(i % Screen.Width, Screen.Height - i / Screen.Width))),
    ];
}
