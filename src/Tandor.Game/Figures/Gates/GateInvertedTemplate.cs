namespace Tandor.Game.Figures;

public static class GateInvertedTemplate
{
    public static GateInverted Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.GateInverted, parent);
        var animator = root.Add<Animator>();
        animator.State("Closed");
        animator.State("Open", 0.2f).On("Play");

        return root.Add(new GateInverted
        {
            GateH = root.Child("Horizontal"),
            GateV = root.Child("Vertical"),
        });
    }
}
