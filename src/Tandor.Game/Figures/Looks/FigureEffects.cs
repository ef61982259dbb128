namespace Tandor.Game.Figures;

/// <summary>
/// Flashes, sparks and debris. Each is made when it is needed, in front of the board, and removes itself,
/// so a figure that nothing happens to pays for none of them.
/// </summary>
public static class FigureEffects
{
    private const float Depth = -2.5f;

    extension(SceneObject origin)
    {
        public void Flash(Color color, float size, float seconds = 0.3f) =>
            origin.Flare(FigureParts.SoftDisc, color.WithAlpha(0.6f), size * 0.6f, size, seconds);

        /// <summary>A ring that runs outward to the given width.</summary>
        public void Ripple(Color color, float size, float seconds = 0.4f) =>
            origin.Flare(FigureParts.Art("shockwave"), color, 0.5f, size, seconds);

        /// <summary>A ring that closes in from the given width.</summary>
        public void Implode(Color color, float size, float seconds = 0.3f) =>
            origin.Flare(FigureParts.Art("shockwave"), color, size, 0.2f, seconds);

        /// <summary>A sprite of light that changes its size and fades.</summary>
        public SceneObject Flare(Sprite sprite, Color color, float fromSize, float toSize, float seconds)
        {
            var flare = origin.InFront("Flare").Scaled(fromSize);
            flare.Add(new SpriteRenderer { Sprite = sprite, Color = color, IsAdditive = true });
            flare.Add<Animator>().State("Fading", seconds)
                .Animate(t => flare.Scaled(float.Lerp(fromSize, toSize, Ease.Out(t))).Opacity = 1 - Ease.InOut(t))
                .AtEnd(flare.Destroy);
            return flare;
        }

        public Particles Sparks(Color color, int count = 10, float speed = 4) => origin.Burst(new()
        {
            Sprite = Sprite.Load("Ui/spark"),
            Count = count,
            Speed = (speed * 0.4f, speed),
            Size = (0.16f, 0.36f),
            Area = new(0.45f),
            Tints = (color, FigureColors.Pale(color)),
            IsAdditive = true,
        });

        public Particles Shards(Color color, int count = 12) => origin.Burst(new()
        {
            Sprite = FigureParts.Art("shard"),
            Count = count,
            Speed = (2, 5.5f),
            Size = (0.22f, 0.48f),
            Area = new(0.6f),
            Spin = 540,
            Tints = (color * new Color(0.7f, 0.7f, 0.8f), Color.Lerp(color, Color.White, 0.3f)),
        });

        /// <summary>Soft clouds of dust, smoke or spores.</summary>
        public Particles Puffs(Color color, int count = 7) => origin.Burst(new()
        {
            Sprite = FigureParts.SoftDisc,
            Count = count,
            Speed = (0.8f, 2),
            Size = (0.5f, 0.9f),
            EndSize = 1.6f,
            Area = new(0.5f),
            Color = color.WithAlpha(0.55f),
        });

        /// <summary>A fireball whose shock wave runs as far as the blast reaches.</summary>
        public void Blast(float reach)
        {
            origin.Ripple(FigureColors.Mechanism.WithAlpha(0.7f), reach, 0.45f);
            origin.Shards(Color.Hex(0x565A78), 5);

            // Fireballs cover one another: added up, a chain of them would burn out to white.
            var fireball = origin.Flare(FigureParts.Art("blast"), Color.White, 1.2f, reach * 0.8f, 0.4f).Turned(origin.Id * 47);
            fireball.Require<SpriteRenderer>().IsAdditive = false;
            origin.Sparks(FigureColors.Mechanism, (int)(reach * 3), reach * 2.4f);
        }

        public Particles Burst(Particles particles)
        {
            var burst = origin.InFront("Burst");
            burst.Add(particles).Play();
            particles.After(Wait.Seconds(particles.Lifetime), burst.Destroy);
            return particles;
        }

        private SceneObject InFront(string name) => origin.Child(name).At(0, 0, Depth - origin.Position.Z);
    }

    /// <summary>Narrows a burst to a fan around a direction, in degrees anticlockwise from the right.</summary>
    public static void Fan(this Particles burst, float direction, float spread) =>
        (burst.Direction, burst.Spread) = (direction, spread);
}
