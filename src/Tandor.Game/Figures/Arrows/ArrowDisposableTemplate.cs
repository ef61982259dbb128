/*
 * Builds the arrow that works once: four pictures under one body, of which FloorArrow shows the
 * one for its variant. HitRedirect triggers Play, which has no way back to Idle.
 */
namespace Tandor.Game.Figures;

public static class ArrowDisposableTemplate
{
    private static readonly IdleMotion Circling = new(4) { Spin = -12 };

    public static ArrowDisposable Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.ArrowDisposable, parent);
        // The pad is on the body, not on the root, so that it vanishes together with the arrow.
        var body = root.Child("Body").Showing("arrow-pad-disposable", Circling);
        var gust = root.Child("Animation");

        var animator = root.Add<Animator>();
        animator.State("Idle");
        // While t runs from 0 to 1 the body swells from 1 to 1.4 and fades from 1 to 0, then it is
        // switched off.
        animator.State("Play", 0.3f).On("Play")
            .OnEnter(() => ArrowTemplate.Gust(gust, FigureColors.SingleUse))
            .OnEnter(() => root.Shards(FigureColors.SingleUse, 6))
            .Tween(t => body.Pose(1 + 0.4f * t, 1 - t), 0, 1, Ease.Out)
            .AtEnd(() => body.SetActive(false));

        return root.Add(new ArrowDisposable
        {
            Up = body.Side("Up", 0).Showing("arrow-disposable"),
            Right = body.Side("Right", 1).Showing("arrow-disposable"),
            Down = body.Side("Down", 2).Showing("arrow-disposable"),
            Left = body.Side("Left", 3).Showing("arrow-disposable"),
            AnimationGO = gust,
        });
    }
}
