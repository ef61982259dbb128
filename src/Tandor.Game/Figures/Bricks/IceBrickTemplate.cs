namespace Tandor.Game.Figures;

public static class IceBrickTemplate
{
    public static IceBrick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.IceBrick, parent);
        var body = root.Child("Body");
        var animator = root.Add<Animator>();
        animator.State("Idle");
        animator.State("Bang", 0.4f).On("Bang").AtEnd(() => body.SetActive(false));
        return root.Add<IceBrick>();
    }
}
