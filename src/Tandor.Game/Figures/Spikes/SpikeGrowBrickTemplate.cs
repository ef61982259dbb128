namespace Tandor.Game.Figures;

public static class SpikeGrowBrickTemplate
{
    public static SpikeGrowBrick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.SpikeGrowBrick, parent);
        var animator = root.Add<Animator>();
        animator.State("Flat");
        animator.State("SpikeGrowBrick", 0.15f).On("Grow");
        animator.State("Retract", 0.15f).On("GrowOut");
        return root.Add<SpikeGrowBrick>();
    }
}
