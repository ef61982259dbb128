namespace Tandor.Game.Figures;

public static class GrowBrickTemplate
{
    public static GrowBrick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.GrowBrick, parent);
        var animator = root.Add<Animator>();
        animator.State("Seed");
        animator.State("Grow", 0.25f).On("Play");
        return root.Add<GrowBrick>();
    }
}
