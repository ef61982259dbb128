namespace Tandor.Game.Figures;

public static class SpikeGrowTemplate
{
    public static SpikeGrow Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.SpikeGrow, parent);
        var animator = root.Add<Animator>();
        animator.State("Retracted");
        animator.State("SpikeGrowOut", 0.15f).On("Out");
        animator.State("SpikeGrowIn", 0.15f).On("In");

        return root.Add(new SpikeGrow
        {
            TopRight = root.Child("TopRight"),
            BottomLeft = root.Child("BottomLeft"),
        });
    }
}
