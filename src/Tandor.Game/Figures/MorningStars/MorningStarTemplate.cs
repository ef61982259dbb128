namespace Tandor.Game.Figures;

public static class MorningStarTemplate
{
    public static MorningStar Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.MorningStar, parent);
        var animator = root.Add<Animator>();
        animator.State("Armed", 2).Looping();
        animator.State("Disarm", 0.4f).On("Play");

        return root.Add(new MorningStar
        {
            chains = Sides(root, "Chain"),
            longChains = Sides(root, "LongChain"),
            bricks = Sides(root, "Brick"),
            buttons = Sides(root, "Button"),
        });
    }

    private static SceneObject[] Sides(SceneObject root, string name) =>
        [.. Directions.Clockwise.Select(side => root.Child($"{name}{side}").SetActive(false))];
}
