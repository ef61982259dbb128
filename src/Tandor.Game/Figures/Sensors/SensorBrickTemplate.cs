namespace Tandor.Game.Figures;

public static class SensorBrickTemplate
{
    public static SensorBrick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.SensorBrick, parent);
        var body = root.Child("Body").SetActive(false);
        var animator = root.Add<Animator>();
        animator.State("Hidden");
        animator.State("Appear", 0.25f).On("Activate").OnEnter(() => body.SetActive(true));
        return root.Add<SensorBrick>();
    }
}
