namespace Tandor.Game.Figures;

public static class SwitchTemplate
{
    public static Switch Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Switch, parent);
        var animator = root.Add<Animator>();
        animator.State("Idle");
        animator.State("Push", 0.2f).On("Push");

        return root.Add(new Switch
        {
            Red = root.Child("Red"),
            Yellow = root.Child("Yellow"),
            actionMoveSCh = SoundChannel.Fourth,
            actionRotateSCh = SoundChannel.Fourth,
            actionButtonSCh = SoundChannel.Fourth,
        });
    }
}
