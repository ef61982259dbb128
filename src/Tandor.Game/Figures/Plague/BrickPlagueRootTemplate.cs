namespace Tandor.Game.Figures;

public static class BrickPlagueRootTemplate
{
    /// <summary>The root on the brick's top side. The brick turns the other three about its centre.</summary>
    public static BrickPlagueRoot Create(SceneObject? parent = null)
    {
        var root = new SceneObject("Root", parent);
        var animator = root.Add<Animator>();
        animator.State("Hidden");
        animator.State("Idle").On("Idle", "Hidden");
        animator.State("Grow", 0.3f).On("Grow", "Hidden").Then("Idle");
        animator.State("Destroy", 0.25f).On("Destroy").AtEnd(() => root.SetActive(false));
        return root.Add<BrickPlagueRoot>();
    }
}
