namespace Tandor.Game.Figures;

public static class BrickPlagueRootTemplate
{
    /// <summary>Roots creep under every figure, so that they hide no exit or teleport.</summary>
    private const float Depth = FigureDepths.Floor + 0.1f - FigureDepths.Plague;

    private static readonly IdleMotion Writhing = new(2.8f) { Sway = 3 };

    /// <summary>The root on the brick's top side. The brick turns the other three about its centre.</summary>
    public static BrickPlagueRoot Create(SceneObject? parent = null)
    {
        var root = new SceneObject("Root", parent);
        var stem = root.Child("Stem").At(0, 0.42f, Depth).Scaled(0);
        stem.Part("plague-root", Writhing).At(0, 0.5f);

        var animator = root.Add<Animator>();
        animator.State("Hidden");
        animator.State("Idle").On("Idle", "Hidden").OnEnter(() => stem.Scaled(1));
        animator.State("Grow", 0.3f).On("Grow", "Hidden").Tween(size => stem.Scaled(size), 0, 1, Ease.OutBack).Then("Idle");
        animator.State("Destroy", 0.25f).On("Destroy")
            .Tween(life => stem.Pose(life, life), 1, 0)
            .AtEnd(() => root.SetActive(false));
        return root.Add<BrickPlagueRoot>();
    }
}
