/*
 * Builds wall spikes that start in, with two mounts of which WallSpike shows one according to the
 * side.
 */
namespace Tandor.Game.Figures;

public static class SpikeGrowTemplate
{
    public static SpikeGrow Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.SpikeGrow, parent);
        var look = SpikeLook.OnWall(root, "spike-grow");

        var animator = root.Add<Animator>();
        animator.State("Retracted");
        // The name must equal SpikeGrow.OutState, which SwitchedSpike plays directly when the
        // spikes start out.
        animator.State("SpikeGrowOut", 0.15f).On("Out").Tween(look.Extend, 0, 1, Ease.OutBack);
        animator.State("SpikeGrowIn", 0.15f).On("In").Tween(look.Extend, 1, 0);

        return root.Add(new SpikeGrow
        {
            TopRight = SpikeLook.Mount(root, "TopRight", "spike-grow-mount"),
            BottomLeft = SpikeLook.Mount(root, "BottomLeft", "spike-grow-mount"),
        });
    }
}
