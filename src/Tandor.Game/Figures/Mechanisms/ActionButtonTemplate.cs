/*
 * Builds the button's scene object: four side pictures, an animator and the ActionButton that
 * switches between them. All the caps go into one WallButtons, so a push sinks them together,
 * while the spark comes from a cap that is shown.
 */
namespace Tandor.Game.Figures;

public static class ActionButtonTemplate
{
    public static ActionButton Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.ActionButton, parent);
        var buttons = new WallButtons();

        var animator = root.Add<Animator>();
        animator.State("Idle");
        // ShowPush sets this trigger. The handlers are bound before any cap exists, which works
        // because they read the list only when called.
        animator.State("Push", 0.2f).On("Push").OnEnter(buttons.Spark).Tween(buttons.Press, 0, 1, Ease.Out);

        return root.Add(new ActionButton
        {
            Top = buttons.Dress(root.Side("Top", 0)),
            Right = buttons.Dress(root.Side("Right", 1)),
            Bottom = buttons.Dress(root.Side("Bottom", 2)),
            Left = buttons.Dress(root.Side("Left", 3)),
            actionMoveSCh = SoundChannel.Fourth,
            actionRotateMoveSCh = SoundChannel.Fourth,
            actionButtonMoveSCh = SoundChannel.Fourth,
        });
    }
}
