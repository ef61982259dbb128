/*
 * Builds the floor plate: a base and a pushed picture on the root, with a coloured cap that the
 * Push state takes away. Red and Yellow both sit under the cap, so one animation serves whichever
 * of them Initialize shows.
 */
namespace Tandor.Game.Figures;

public static class SwitchTemplate
{
    public static Switch Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Switch, parent);
        root.Show("switch-base");
        root.Part("switch-pushed");
        var cap = root.Child("Cap");
        cap.Halo(FigureColors.Mechanism, 1.8f, 0.4f);

        var animator = root.Add<Animator>();
        animator.State("Idle");
        // ShowPush sets this trigger. Over the tween the cap's pose values go from 1 to 0.8 and
        // from 1 to 0.
        animator.State("Push", 0.2f).On("Push")
            .OnEnter(() => root.Ripple(FigureColors.Lamp, 2.2f))
            .Tween(t => cap.Pose(1 - 0.2f * t, 1 - t), 0, 1);

        return root.Add(new Switch
        {
            Red = cap.Child("Red").Showing("switch-red"),
            Yellow = cap.Child("Yellow").Showing("switch-yellow"),
            actionMoveSCh = SoundChannel.Fourth,
            actionRotateSCh = SoundChannel.Fourth,
            actionButtonSCh = SoundChannel.Fourth,
        });
    }
}
