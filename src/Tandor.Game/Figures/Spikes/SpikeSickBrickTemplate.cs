/*
 * Builds floor spikes that start in; SpikeSickBrick triggers both of their moves.
 */
namespace Tandor.Game.Figures;

public static class SpikeSickBrickTemplate
{
    public static SpikeSickBrick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.SpikeSickBrick, parent);
        var look = SpikeLook.OnFloor(root, "spike-sick-plate");

        var animator = root.Add<Animator>();
        animator.State("Flat");
        // "Spike" brings the points out as the hero crosses, while "SpikeOut" below takes them
        // back in.
        animator.State("SpikeSickBrick", 0.15f).On("Spike").Tween(look.Extend, 0, 1, Ease.OutBack);
        animator.State("Retract", 0.15f).On("SpikeOut").Tween(look.Extend, 1, 0);
        return root.Add<SpikeSickBrick>();
    }
}
