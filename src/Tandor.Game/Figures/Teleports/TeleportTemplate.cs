namespace Tandor.Game.Figures;

public static class TeleportTemplate
{
    public static Teleport Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Teleport, parent);
        var animator = root.Add<Animator>();
        animator.State("TeleportIdle", 4).Looping();
        animator.State("Enter", 0.3f).On("Enter").Then("TeleportIdle");
        animator.State("Exit", 0.3f).On("Exit").Then("TeleportIdle");
        return root.Add<Teleport>();
    }
}
