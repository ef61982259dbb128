/*
 * Builds the crystal's floating body, its glow and its animator. The loop "Crystal" runs until
 * Crystal.Hit sets "Blow", which bursts the crystal and then hides it through DisableRendering.
 * The component is added before the states because the end of "Blow" refers to it.
 */
namespace Tandor.Game.Figures;

public static class CrystalTemplate
{
    private static readonly IdleMotion Floating = new(2.4f) { Bob = 0.045f, Sway = 3 };

    public static Crystal Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Crystal, parent);
        var body = root.Child("Body");
        body.Add(new SpriteRenderer { Sprite = Sprite.Load("Ui/crystal"), Motion = Floating });
        body.Halo(FigureColors.Crystal, 2, 0.7f);
        body.Motes(FigureColors.Pale(FigureColors.Crystal), 2);

        var animator = root.Add<Animator>();
        var crystal = root.Add<Crystal>();
        animator.State("Crystal", 2).Looping();
        // The body's pose is done at 0.6 of 0.4 s, which is 0.24 s. The burst hangs on the root,
        // so it plays on after that.
        animator.State("Blow", 0.4f).On("Blow")
            .OnEnter(() => Burst(root))
            .Tween(t => body.Pose(1 + 0.7f * t, 1 - t), 0, 1, Ease.Out, end: 0.6f)
            .AtEnd(crystal.DisableRendering);
        return crystal;
    }

    /// <summary>All of it is over before the crystal hides itself.</summary>
    private static void Burst(SceneObject crystal)
    {
        // Keep these times within the 0.4 s of "Blow", because hiding the root cuts off whatever
        // still plays under it.
        crystal.Ripple(FigureColors.Crystal, 2, 0.35f);
        crystal.Shards(FigureColors.Crystal, 7).Lifetime = 0.4f;
        crystal.Sparks(FigureColors.Crystal).Lifetime = 0.4f;
    }
}
