using System.Collections.Concurrent;

namespace Tandor.Game.Figures;

/// <summary>What the figures' templates are dressed with. Parts of one depth are drawn in the order of making.</summary>
public static class FigureParts
{
    /// <summary>Halos lie behind every figure, so that none tints its neighbours.</summary>
    private const float HaloDepth = 0.9f;

    private static readonly ConcurrentDictionary<string, Sprite> Sprites = new();
    private static readonly IdleMotion Breathing = new(2.6f) { Dimming = 0.4f };

    public static Sprite SoftDisc => Sprite.Load("Ui/glow");

    /// <summary>A sprite of assets/Sprites/Figures.</summary>
    public static Sprite Art(string name) => Sprites.GetOrAdd(name, static name => Sprite.Load("Figures/" + name));

    extension(SceneObject target)
    {
        /// <summary>Shows a sprite on this object itself.</summary>
        public SpriteRenderer Show(string sprite, IdleMotion? motion = null) =>
            target.Add(new SpriteRenderer { Sprite = Art(sprite), Motion = motion });

        public SceneObject Showing(string sprite, IdleMotion? motion = null) => target.Show(sprite, motion).Owner;

        /// <summary>Makes a child that shows a sprite.</summary>
        public SceneObject Part(string sprite, IdleMotion? motion = null) => target.Child(sprite).Showing(sprite, motion);

        /// <summary>Makes a child whose top faces the given side: 0 to 3 for top, right, bottom and left.</summary>
        public SceneObject Side(string name, int side) => target.Child(name).Turned(-90 * side);

        /// <summary>Makes a child in the middle of this cell's top edge, where wall items are mounted.</summary>
        public SceneObject Edge() => target.Child("Edge").At(0, 0.5f);

        /// <summary>Makes a hidden child that plays an effect when the rules show it.</summary>
        public SceneObject Cue(string name, Action<SceneObject> effect) =>
            target.Child(name).SetActive(false).Add(new EffectCue(effect)).Owner;

        /// <summary>Fades and scales the object at once.</summary>
        public void Pose(float scale, float opacity) => target.Scaled(scale).Opacity = opacity;

        /// <summary>The breathing light around something that is alive.</summary>
        public SpriteRenderer Halo(Color color, float size, float strength = 0.6f) =>
            target.Child("Halo").At(0, 0, HaloDepth).Add(new SpriteRenderer
            {
                Sprite = SoftDisc,
                Size = new(size),
                Color = color.WithAlpha(strength),
                IsAdditive = true,
                Motion = Breathing,
            });

        /// <summary>A slow stream of specks around a goal.</summary>
        public Particles Motes(Color color, int count)
        {
            var motes = target.Child("Motes").Add(new Particles
            {
                Sprite = Sprite.Load("Ui/spark"),
                Count = count,
                Lifetime = 1.8f,
                Speed = (0.15f, 0.4f),
                Size = (0.12f, 0.22f),
                Area = new(0.7f),
                Drag = 0,
                Color = color,
                IsAdditive = true,
                IsLooping = true,
            });
            motes.Play();
            return motes;
        }
    }
}
