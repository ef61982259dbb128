namespace Tandor.Game.Figures;

public static class SpikeBrickTemplate
{
    public static SpikeBrick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.SpikeBrick, parent);
        var animator = root.Add<Animator>();
        animator.State("Flat");
        animator.State("SpikeBrick", 0.15f).On("SpikeIn");
        animator.State("Retract", 0.15f).On("SpikeOut");
        return root.Add<SpikeBrick>();
    }
}
