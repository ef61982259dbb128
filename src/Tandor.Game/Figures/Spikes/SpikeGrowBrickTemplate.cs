/*
 * Builds floor spikes that start in, with one state to grow them and one to retract them.
 */
namespace Tandor.Game.Figures;

public static class SpikeGrowBrickTemplate
{
    public static SpikeGrowBrick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.SpikeGrowBrick, parent);
        var look = SpikeLook.OnFloor(root, "spike-grow-plate");

        var animator = root.Add<Animator>();
        animator.State("Flat");
        // SpikeGrowBrick also plays this state by name, to show grown spikes silently.
        animator.State("SpikeGrowBrick", 0.15f).On("Grow").Tween(look.Extend, 0, 1, Ease.OutBack);
        animator.State("Retract", 0.15f).On("GrowOut").Tween(look.Extend, 1, 0);
        return root.Add<SpikeGrowBrick>();
    }
}
