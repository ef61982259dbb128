namespace Tandor.Game.Figures;

public static class LaserRayTemplate
{
    /// <summary>Puts the light behind the nozzles at its ends.</summary>
    private const float LightDepth = FigureDepths.WallItem + 0.05f - FigureDepths.Beam;

    private static readonly IdleMotion Humming = new(0.2f) { Swell = new(0.09f, 0) };

    /// <summary>A beam one unit long, upright and centred. Its emitter places and stretches it.</summary>
    public static SceneObject Create(SceneObject? parent = null)
    {
        var root = new SceneObject("LaserRay", parent).At(0, 0, FigureDepths.Beam);
        var light = root.Part("beam", Humming).At(0, 0, LightDepth).Scaled(0, 1);

        var animator = root.Add<Animator>();
        animator.State("Off");
        animator.State("On", 1).Looping().On("LaserRayOnWithoutAnimation").OnEnter(() => Widen(1));
        animator.State("Igniting", 0.15f).On("LaserRayOn").Tween(Widen, 2.4f, 1, Ease.Out).Then("On");
        animator.State("Fading", 0.15f).On("LaserRayOff", "On", "Igniting").Tween(Widen, 1, 0, Ease.Out).Then("Off");
        return root;

        void Widen(float width) => light.Scaled(width, 1);
    }
}
