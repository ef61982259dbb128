/*
 * Builds the two animators behind the menu's entrance: one on the logo, which also drives the
 * button row and the footer, and one on a particle object in the world. Both rest until a trigger
 * arrives from MainMenu.PlayLogo, "Play" or "Out" for the logo and "Go" or "Out" for the smoke.
 * PlayLogo switches the smoke object on before it sets the trigger, and MainMenu.PlaceSmoke keeps
 * that object at the logo's foot.
 */
namespace Tandor.Game.Menus;

internal static class LogoTemplate
{
    private const float SmokeDepth = 5;

    /// <summary>The logo swells out of the sky and then floats, and the buttons rise after it.</summary>
    public static Animator Animate(SceneObject logo, SceneObject centerRow, SceneObject footer)
    {
        var animator = logo.Add<Animator>();
        animator.State("Hidden").OnEnter(() => logo.Opacity = centerRow.Opacity = footer.Opacity = 0);
        AddEntrance("Play", 1.2f, fromScale: 0.6f, Ease.OutBack);
        AddEntrance("Out", 0.5f, fromScale: 1.15f, Ease.Out);
        // Both entrances come here by this name through Then. They scale the logo while this state
        // moves it, so the two do not disturb each other.
        animator.State("Float", 6).Looping().Animate(t => logo.At(0, 2.5f * Maths.Wave(t)));
        return animator;

        // The trigger also names the state. "Play" grows the logo from 0.6 to 1, while "Out"
        // shrinks it from 1.15 to 1.
        void AddEntrance(string trigger, float seconds, float fromScale, Easing ease) =>
            animator.State(trigger, seconds).On(trigger).Then("Float")
                .Tween(scale => logo.Scaled(scale), fromScale, 1, ease)
                .Tween(value => logo.Opacity = value, 0, 1, Ease.Out, end: 0.6f)
                .Tween(value => centerRow.Opacity = footer.Opacity = value, 0, 1, start: 0.1f, end: 0.5f)
                .Tween(y => centerRow.At(0, y), -20, 0, Ease.Out, start: 0.1f, end: 0.6f);
    }

    /// <summary>Mist and motes that rise from the logo's foot. Their unit is half the logo's height.</summary>
    public static Animator CreateSmoke()
    {
        // PlaceSmoke overwrites x, y and the scale, and of this position keeps just the depth.
        var root = new SceneObject("LogoSmokePS").At(0, 0, SmokeDepth).SetActive(false);
        var (cyan, violet) = (Theme.Accent.WithAlpha(0.22f), Theme.Violet.WithAlpha(0.22f));
        // The root sits at the logo's foot and is scaled to half its height, so 0.7 lies 70% of
        // the way from the foot to the middle.
        var mist = AddRising(root.Child("Mist").At(0, 0.7f), "Ui/glow", 6, (1.6f, 2.4f), cyan, violet);
        var motes = AddRising(root.Child("Motes").At(0, 0.4f), "Ui/spark", 22, (0.08f, 0.24f), Theme.Text, Theme.Peach);
        // Replaces the slower range that AddRising gives both layers.
        motes.Speed = (0.15f, 0.45f);

        var animator = root.Add<Animator>();
        animator.State("Still");
        AddStart("Go", 2);
        AddStart("Out", 0.6f);
        return animator;

        void AddStart(string trigger, float seconds) =>
            animator.State(trigger, seconds).On(trigger).OnEnter(mist.Play).OnEnter(motes.Play)
                .Tween(value => root.Opacity = value, 0, 1);
    }

    private static Particles AddRising(SceneObject item, string sprite, int count, (float, float) size, Color from, Color to) =>
        item.Add(new Particles
        {
            Sprite = Sprite.Load(sprite),
            Count = count,
            Size = size,
            Tints = (from, to),
            Lifetime = 4,
            Speed = (0.05f, 0.2f),
            EndSize = 1,
            Spread = 50,
            Area = new(6, 0.6f),
            Drag = 0.1f,
            IsLooping = true,
            IsAdditive = true,
        });
}
