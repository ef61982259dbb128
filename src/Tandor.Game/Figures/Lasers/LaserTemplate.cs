namespace Tandor.Game.Figures;

public static class LaserTemplate
{
    public static Laser Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Laser, parent);

        // The rules ask which of these two states the laser is in, so there can be none between them.
        var animator = root.Add<Animator>();
        animator.State("LaserTurnedOff").On("TurnOff");
        animator.State("LaserTurnedOn").On("TurnOn").On("TurnOnWithoutAnimation");

        return root.Add(new Laser
        {
            TopRight = root.Child("Emitter"),
            BottomLeft = root.Child("Receiver"),
            turnOn = SoundChannel.Fourth,
            turnOff = SoundChannel.Fourth,
        });
    }
}
