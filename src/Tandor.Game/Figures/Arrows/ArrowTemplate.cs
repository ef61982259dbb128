namespace Tandor.Game.Figures;

public static class ArrowTemplate
{
    public static Arrow Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Arrow, parent);
        var body = root.Child("Body");
        var animator = root.Add<Animator>();
        animator.State("Idle");
        animator.State("Play", 0.3f).On("Play").Then("Idle");

        return root.Add(new Arrow
        {
            Up = body.Child("Up"),
            Right = body.Child("Right"),
            Down = body.Child("Down"),
            Left = body.Child("Left"),
            AnimationGO = root.Child("Animation"),
        });
    }
}
