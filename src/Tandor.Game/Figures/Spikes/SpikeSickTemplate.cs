namespace Tandor.Game.Figures;

public static class SpikeSickTemplate
{
    public static SpikeSick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.SpikeSick, parent);
        var animator = root.Add<Animator>();
        animator.State("Retracted");
        animator.State("SpikeSickOut", 0.15f).On("Out");
        animator.State("SpikeSickIn", 0.15f).On("In");

        return root.Add(new SpikeSick
        {
            TopRight = root.Child("TopRight"),
            BottomLeft = root.Child("BottomLeft"),
        });
    }
}
