namespace Tandor.Game.Figures;

public static class TriangleTemplate
{
    public static Triangle Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Triangle, parent);
        var body = root.Child("Body");
        var animator = root.Add<Animator>();
        animator.State("Idle");
        animator.State("Flash", 0.3f).On("Flash").Then("Idle");

        return root.Add(new Triangle
        {
            RU = body.Child("RU"),
            RD = body.Child("RD"),
            LD = body.Child("LD"),
            LU = body.Child("LU"),
            AminationGO = root.Child("Animation"),
        });
    }
}
