/*
 * Builds a sensor brick whose body starts inactive, so the level shows nothing there until
 * SensorBrick sets the "Activate" trigger and the Appear state turns the body on, flashes and
 * scales it up.
 */
namespace Tandor.Game.Figures;

public static class SensorBrickTemplate
{
    public static SensorBrick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.SensorBrick, parent);
        var body = root.Child("Body").Showing("sensor-brick").SetActive(false);
        var animator = root.Add<Animator>();
        animator.State("Hidden");
        animator.State("Appear", 0.25f).On("Activate")
            .OnEnter(() => body.SetActive(true))
            .OnEnter(() => root.Flash(FigureColors.Ice, 1.8f))
            .Tween(size => body.Scaled(size), 0.3f, 1, Ease.OutBack);
        return root.Add<SensorBrick>();
    }
}
