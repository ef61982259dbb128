/*
 * Builds the morning star with pictures for all four sides in each of four sets: short chains,
 * long chains, bricks and buttons. They start hidden, and MorningStar.Initialize shows those that
 * suit the variant. Both chain sets hang under one Arms object, so the Disarm state can shrink and
 * hide them in one go, whatever the variant.
 */
namespace Tandor.Game.Figures;

public static class MorningStarTemplate
{
    private static readonly IdleMotion Whirling = new(1.2f) { Spin = 50, Swell = new(0.03f) };

    public static MorningStar Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.MorningStar, parent);
        var arms = root.Child("Arms");
        var chains = Sides(arms, "Chain", arm => Arm(arm, 1));
        var longChains = Sides(arms, "LongChain", arm => Arm(arm, 2));

        // The block is the same on every side, and stays lit from the upper left.
        var bricks = Sides(root, "Brick", brick => brick.Showing("morning-star").LocalRotation = 0);
        // Starts invisible and fades in during Disarm, over the brick pictures, so no brick has to
        // be swapped.
        var spent = root.Part("morning-star-spent");
        spent.Opacity = 0;
        var buttons = new WallButtons();

        var animator = root.Add<Animator>();
        animator.State("Armed", 2).Looping();
        // MorningStar.Hit sets this trigger. Tween starts and ends are shares of the state, not
        // times: the arms are gone at 0.7 of 0.4, which is 0.28, and the spent picture starts to
        // fade in at 0.2.
        animator.State("Disarm", 0.4f).On("Play")
            .OnEnter(buttons.Spark)
            .Tween(buttons.Press, 0, 1, Ease.Out, end: 0.4f)
            .Tween(reach => arms.Scaled(reach), 1, 0, Ease.InOut, end: 0.7f)
            .Tween(opacity => spent.Opacity = opacity, 0, 1, start: 0.5f)
            .At(0.2f, () => root.Ripple(FigureColors.Danger, 3.5f))
            .At(0.2f, () => root.Shards(FigureColors.Danger))
            .AtEnd(() => arms.SetActive(false));
        return root.Add(new MorningStar
        {
            chains = chains,
            longChains = longChains,
            bricks = bricks,
            buttons = Sides(root, "Button", side => buttons.Dress(side)),
        });
    }

    /// <summary>
    /// Makes one hidden object per side and then dresses it. The array must run top, right, bottom,
    /// left, because MorningStar.Initialize indexes it by side number.
    /// </summary>
    private static SceneObject[] Sides(SceneObject parent, string name, Action<SceneObject> dress)
    {
        SceneObject[] sides = [.. Directions.Clockwise.Select(side => parent.Side($"{name}{side}", side.Side).SetActive(false))];
        Array.ForEach(sides, dress);
        return sides;
    }

    /// <summary>
    /// Draws an arm pointing up; the side object turns it. For two cells the links sit at 0.5 and
    /// 1.5 and the ball at 2, which must match the cells that MorningStar.PlaceBalls marks as
    /// deadly.
    /// </summary>
    private static void Arm(SceneObject arm, int cells)
    {
        for (int i = 0; i < cells; i++)
            arm.Part("chain").At(0, i + 0.5f);
        arm.Part("morning-star-ball", Whirling).At(0, cells).Halo(FigureColors.Danger, 1.8f, 0.5f);
    }
}
