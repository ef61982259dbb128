/*
 * Builds the ice picture with its halo and the animation that breaks it. IceBrick.Hit fires the
 * Bang trigger.
 */
namespace Tandor.Game.Figures;

public static class IceBrickTemplate
{
    public static IceBrick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.IceBrick, parent);
        var body = root.Child("Body").Showing("ice");
        body.Halo(FigureColors.Ice, 2, 0.35f);
        var animator = root.Add<Animator>();
        animator.State("Idle");
        // The body swells from 1 to 1.2 while the second value falls from 1 to 0, then is switched
        // off; the root stays active.
        animator.State("Bang", 0.4f).On("Bang")
            .OnEnter(() => Shatter(root))
            .Tween(t => body.Pose(1 + 0.2f * t, 1 - t), 0, 1, Ease.Out, end: 0.3f)
            .AtEnd(() => body.SetActive(false));
        return root.Add<IceBrick>();
    }

    private static void Shatter(SceneObject ice)
    {
        ice.Flash(FigureColors.Ice, 2.4f);
        ice.Shards(FigureColors.Ice, 16);
        ice.Sparks(Color.White, 6);
    }
}
