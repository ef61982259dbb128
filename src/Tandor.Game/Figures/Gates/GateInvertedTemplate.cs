/*
 * Builds the inverted gate with its jaws shut, and the animator that parts them when
 * GateInverted.Hit sets "Play". The component gets both bars and shows the one for its variant.
 */
namespace Tandor.Game.Figures;

public static class GateInvertedTemplate
{
    public static GateInverted Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.GateInverted, parent);
        var jaws = new GateJaws(root, "gate-inverted-jaw", spread: 0);

        var animator = root.Add<Animator>();
        animator.State("Closed");
        // The spread starts at 0.3, so the jaws jump apart at the first frame.
        animator.State("Open", 0.2f).On("Play")
            .OnEnter(() => root.Flash(FigureColors.Lamp, 2.4f))
            .OnEnter(() => root.Sparks(FigureColors.Lamp, 6))
            .Tween(jaws.Spread, 0.3f, 1, Ease.OutBack);

        return root.Add(new GateInverted
        {
            GateH = jaws.Horizontal,
            GateV = jaws.Vertical,
        });
    }
}
