/*
 * Builds the wall picture and the bang object that WeakBrick.Crush swaps, with Crumble given to
 * the bang as its effect.
 */
namespace Tandor.Game.Figures;

public static class WeakBrickTemplate
{
    public static WeakBrick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.WeakBrick, parent);
        return root.Add(new WeakBrick
        {
            WeakBrickSR = root.Child("Brick").Showing("weak-brick"),
            BrickWeakBang = root.Cue("Bang", Crumble),
        });
    }

    private static void Crumble(SceneObject brick)
    {
        brick.Puffs(FigureColors.Wall);
        brick.Shards(FigureColors.Wall, 14);
    }
}
