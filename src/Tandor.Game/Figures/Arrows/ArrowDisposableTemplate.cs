namespace Tandor.Game.Figures;

public static class ArrowDisposableTemplate
{
    public static ArrowDisposable Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.ArrowDisposable, parent);
        var body = root.Child("Body");
        var animator = root.Add<Animator>();
        animator.State("Idle");
        animator.State("Play", 0.3f).On("Play").AtEnd(() => body.SetActive(false));

        return root.Add(new ArrowDisposable
        {
            Up = body.Child("Up"),
            Right = body.Child("Right"),
            Down = body.Child("Down"),
            Left = body.Child("Left"),
            AnimationGO = root.Child("Animation"),
        });
    }
}
