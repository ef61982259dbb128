namespace Tandor.Game.Figures;

public static class TriangleDisposableTemplate
{
    public static TriangleDisposable Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.TriangleDisposable, parent);
        var body = root.Child("Body");
        var animator = root.Add<Animator>();
        animator.State("Idle");
        animator.State("Flash", 0.3f).On("Flash").AtEnd(() => body.SetActive(false));

        return root.Add(new TriangleDisposable
        {
            RU = body.Child("RU"),
            RD = body.Child("RD"),
            LD = body.Child("LD"),
            LU = body.Child("LU"),
            AminationGO = root.Child("Animation"),
            Fire = root.Child("Fire"),
        });
    }
}
