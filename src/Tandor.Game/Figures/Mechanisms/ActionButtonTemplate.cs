namespace Tandor.Game.Figures;

public static class ActionButtonTemplate
{
    public static ActionButton Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.ActionButton, parent);
        var animator = root.Add<Animator>();
        animator.State("Idle");
        animator.State("Push", 0.2f).On("Push");

        return root.Add(new ActionButton
        {
            Top = root.Child("Top"),
            Right = root.Child("Right"),
            Bottom = root.Child("Bottom"),
            Left = root.Child("Left"),
            actionMoveSCh = SoundChannel.Fourth,
            actionRotateSCh = SoundChannel.Fourth,
            actionButtonSCh = SoundChannel.Fourth,
        });
    }
}
