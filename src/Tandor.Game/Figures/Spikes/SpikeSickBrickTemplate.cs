namespace Tandor.Game.Figures;

public static class SpikeSickBrickTemplate
{
    public static SpikeSickBrick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.SpikeSickBrick, parent);
        var animator = root.Add<Animator>();
        animator.State("Flat");
        animator.State("SpikeSickBrick", 0.15f).On("Spike");
        animator.State("Retract", 0.15f).On("SpikeOut");
        return root.Add<SpikeSickBrick>();
    }
}
