/*
 * Builds the lasting arrow, and holds the gust that both arrow templates use. The pad is shown on
 * the root, so the pulse in Play scales only the arrows on the body. Play goes back to Idle, ready
 * for the next hit.
 */
namespace Tandor.Game.Figures;

public static class ArrowTemplate
{
    public static Arrow Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Arrow, parent);
        root.Show("arrow-pad");
        var body = root.Child("Body");
        var gust = root.Child("Animation");

        var animator = root.Add<Animator>();
        animator.State("Idle");
        animator.State("Play", 0.3f).On("Play")
            .OnEnter(() => Gust(gust, FigureColors.Turn))
            .Tween(scale => body.Scaled(scale), 1, 1.35f, Ease.Pulse)
            .Then("Idle");

        return root.Add(new Arrow
        {
            Up = body.Side("Up", 0).Showing("arrow"),
            Right = body.Side("Right", 1).Showing("arrow"),
            Down = body.Side("Down", 2).Showing("arrow"),
            Left = body.Side("Left", 3).Showing("arrow"),
            AnimationGO = gust,
        });
    }

    /// <summary>Sparks blown the arrow's way.</summary>
    internal static void Gust(SceneObject pointingRight, Color color)
    {
        // FloorArrow.Initialize turns this object by 90 - 90 * variant, so effects aimed right
        // follow the arrow: 90 for up, 0 for right, -90 for down.
        pointingRight.Flash(color, 2);
        pointingRight.Sparks(color, 7, 5).Fan(0, 50);
    }
}
