/*
 * Builds the gate with its jaws wide open, and the animator that shuts them when Gate.Collapse
 * sets "Collapse". The component gets both bars.
 */
namespace Tandor.Game.Figures;

public static class GateTemplate
{
    public static Gate Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Gate, parent);
        var jaws = new GateJaws(root, "gate-jaw", spread: 1);

        var animator = root.Add<Animator>();
        animator.State("Open");
        // The jaws meet at 0.7 of 0.2 s, which is 0.14 s, when the sparks and the flash go off.
        animator.State("Collapse", 0.2f).On("Collapse")
            .Tween(jaws.Spread, 1, 0, Ease.In, end: 0.7f)
            .At(0.14f, () => root.Sparks(FigureColors.Lamp))
            .At(0.14f, () => root.Flash(FigureColors.Mechanism, 2.2f));

        return root.Add(new Gate
        {
            GateH = jaws.Horizontal,
            GateV = jaws.Vertical,
        });
    }
}
