namespace Tandor.Game.Figures;

public static class GateTemplate
{
    public static Gate Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Gate, parent);
        var animator = root.Add<Animator>();
        animator.State("Open");
        animator.State("Collapse", 0.2f).On("Collapse");

        return root.Add(new Gate
        {
            GateH = root.Child("Horizontal"),
            GateV = root.Child("Vertical"),
        });
    }
}
