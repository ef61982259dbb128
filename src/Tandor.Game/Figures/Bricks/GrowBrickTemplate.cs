/*
 * Builds the floor seed and the hidden wall that replaces it. GrowBrick.Hit fires the Play
 * trigger, which starts Grow.
 */
namespace Tandor.Game.Figures;

public static class GrowBrickTemplate
{
    private static readonly IdleMotion Stirring = new(2.2f) { Sway = 6, Swell = new(0.05f) };

    public static GrowBrick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.GrowBrick, parent);
        var seed = root.Part("grow-frame");
        seed.Part("grow-seed", Stirring);
        var wall = root.Part("grow-brick").SetActive(false);

        var animator = root.Add<Animator>();
        animator.State("Seed");
        // The wall must be active before it scales up from 0.2, and the seed goes only when the
        // wall is full size.
        animator.State("Grow", 0.25f).On("Play")
            .OnEnter(() => wall.SetActive(true))
            .OnEnter(() => root.Sparks(FigureColors.Growth, 8, 3))
            .Tween(scale => wall.Scaled(scale), 0.2f, 1, Ease.OutBack)
            .AtEnd(() => seed.SetActive(false));
        return root.Add<GrowBrick>();
    }
}
