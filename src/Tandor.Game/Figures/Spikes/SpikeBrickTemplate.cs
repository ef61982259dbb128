/*
 * Builds floor spikes that start in and move between two triggered states.
 */
namespace Tandor.Game.Figures;

public static class SpikeBrickTemplate
{
    public static SpikeBrick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.SpikeBrick, parent);
        var look = SpikeLook.OnFloor(root, "spike-plate");

        var animator = root.Add<Animator>();
        animator.State("Flat");
        // The trigger is named against the motion: SpikeBrick sets "SpikeIn" to bring the points
        // out.
        animator.State("SpikeBrick", 0.15f).On("SpikeIn").Tween(look.Extend, 0, 1, Ease.OutBack);
        animator.State("Retract", 0.15f).On("SpikeOut").Tween(look.Extend, 1, 0);
        return root.Add<SpikeBrick>();
    }
}
