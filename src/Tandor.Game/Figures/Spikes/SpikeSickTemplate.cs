/*
 * Builds wall spikes that start in and move only by the "Out" and "In" triggers that SpikeSick
 * sets.
 */
namespace Tandor.Game.Figures;

public static class SpikeSickTemplate
{
    public static SpikeSick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.SpikeSick, parent);
        var look = SpikeLook.OnWall(root, "spike-sick");

        var animator = root.Add<Animator>();
        animator.State("Retracted");
        animator.State("SpikeSickOut", 0.15f).On("Out").Tween(look.Extend, 0, 1, Ease.OutBack);
        animator.State("SpikeSickIn", 0.15f).On("In").Tween(look.Extend, 1, 0);

        // WallSpike shows TopRight for sides 0 and 1, BottomLeft for 2 and 3, by halving the side.
        return root.Add(new SpikeSick
        {
            TopRight = SpikeLook.Mount(root, "TopRight", "spike-sick-mount"),
            BottomLeft = SpikeLook.Mount(root, "BottomLeft", "spike-sick-mount"),
        });
    }
}
