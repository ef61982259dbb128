namespace Tandor.Game.Figures;

public static class CrystalTemplate
{
    public static Crystal Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Crystal, parent);
        var animator = root.Add<Animator>();
        var crystal = root.Add<Crystal>();
        animator.State("Crystal", 2).Looping();
        animator.State("Blow", 0.4f).On("Blow").AtEnd(crystal.DisableRendering);
        return crystal;
    }
}
