namespace Tandor.Game.Figures;

public static class SpikeTemplate
{
    public static Spike Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Spike, parent);
        var animator = root.Add<Animator>();
        animator.State("Retracted");
        animator.State("SpikeOut", 0.15f).On("Out");
        animator.State("SpikeIn", 0.15f).On("In");

        return root.Add(new Spike
        {
            TopRight = root.Child("TopRight"),
            BottomLeft = root.Child("BottomLeft"),
        });
    }
}
