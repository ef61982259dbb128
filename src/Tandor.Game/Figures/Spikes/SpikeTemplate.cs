/*
 * Builds wall spikes that start in, along with the two mounts that WallSpike chooses between.
 */
namespace Tandor.Game.Figures;

public static class SpikeTemplate
{
    public static Spike Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Spike, parent);
        var look = SpikeLook.OnWall(root, "spike");

        var animator = root.Add<Animator>();
        animator.State("Retracted");
        // SwitchedSpike finds this state through Spike.OutState for spikes that start out, so both
        // names must change together.
        animator.State("SpikeOut", 0.15f).On("Out").Tween(look.Extend, 0, 1, Ease.OutBack);
        animator.State("SpikeIn", 0.15f).On("In").Tween(look.Extend, 1, 0);

        return root.Add(new Spike
        {
            TopRight = SpikeLook.Mount(root, "TopRight", "spike-mount"),
            BottomLeft = SpikeLook.Mount(root, "BottomLeft", "spike-mount"),
        });
    }
}
