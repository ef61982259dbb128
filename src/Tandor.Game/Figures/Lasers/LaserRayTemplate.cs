namespace Tandor.Game.Figures;

public static class LaserRayTemplate
{
    /// <summary>A beam one unit long, upright and centred. Its emitter places and stretches it.</summary>
    public static SceneObject Create(SceneObject? parent = null)
    {
        var root = new SceneObject("LaserRay", parent).At(0, 0, FigureDepths.Beam);
        var animator = root.Add<Animator>();
        animator.State("Off");
        animator.State("On", 1).Looping().On("LaserRayOnWithoutAnimation");
        animator.State("Igniting", 0.15f).On("LaserRayOn").Then("On");
        animator.State("Fading", 0.15f).On("LaserRayOff", "On", "Igniting").Then("Off");
        return root;
    }
}
