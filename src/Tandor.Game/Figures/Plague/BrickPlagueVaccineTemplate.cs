/*
 * Builds the vaccine as a block with a glowing overlay, which the animator switches on and off as
 * plague roots come and go. The triggers come from BrickPlagueVaccine.
 */
namespace Tandor.Game.Figures;

public static class BrickPlagueVaccineTemplate
{
    private static readonly IdleMotion Throbbing = new(1) { Dimming = 0.35f };

    public static BrickPlagueVaccine Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.BrickPlagueVaccine, parent);
        var block = root.Show("vaccine");
        var lit = root.Part("vaccine-lit", Throbbing).SetActive(false);
        lit.Halo(FigureColors.Growth, 2.6f, 0.8f);

        var animator = root.Add<Animator>();
        animator.State("Idle").On("Idle", "Lit").OnEnter(() => lit.SetActive(false));
        // Entered from Idle only, so a second root reaching a lit vaccine does not repeat the
        // ripple.
        animator.State("Lit", 1).Looping().On("Activate", "Idle")
            .OnEnter(() => lit.SetActive(true))
            .OnEnter(() => root.Ripple(FigureColors.Growth, 2.2f));
        // Final: Idle accepts only Lit as its source, and Lit only Idle, so no trigger leads out
        // and the used sprite stays.
        animator.State("Used", 0.4f).On("Used")
            .OnEnter(() => block.Sprite = FigureParts.Art("vaccine-used"))
            .OnEnter(() => root.Sparks(FigureColors.Growth, 14, 6))
            .Tween(t => lit.Pose(1 + 0.3f * t, 1 - t), 0, 1, Ease.Out);
        return root.Add(new BrickPlagueVaccine { explosionSCh = SoundChannel.Fourth });
    }
}
