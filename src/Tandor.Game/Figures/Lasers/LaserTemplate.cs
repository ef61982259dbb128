/*
 * Builds a laser's object tree, with both end pictures, a lamp and an animator, and adds the
 * component that drives them. Both pictures are made for each laser because turning can make an
 * emitter a receiver.
 */
namespace Tandor.Game.Figures;

public static class LaserTemplate
{
    private static readonly IdleMotion Flickering = new(0.35f) { Dimming = 0.25f };

    public static Laser Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Laser, parent);

        var emitter = root.Child("Emitter");
        var receiver = root.Child("Receiver");
        emitter.Edge().Show("laser-emitter");
        receiver.Edge().Show("laser-receiver");
        var lamp = root.Edge().Showing("laser-lamp", Flickering);
        lamp.Opacity = 0;

        // The rules ask which of these two states the laser is in, so there can be none between them.
        var animator = root.Add<Animator>();
        // Min keeps a lamp that is already dark from flashing up: at t = 0 an opacity of 0 stays
        // 0. Max below likewise keeps a lit lamp lit.
        animator.State("LaserTurnedOff", 0.1f).On("TurnOff")
            .Animate(t => lamp.Opacity = Math.Min(lamp.Opacity, 1 - t));
        animator.State("LaserTurnedOn", 0.1f).On("TurnOn").On("TurnOnWithoutAnimation")
            .Animate(t => lamp.Opacity = Math.Max(lamp.Opacity, t));

        return root.Add(new Laser
        {
            TopRight = emitter,
            BottomLeft = receiver,
            turnOn = SoundChannel.Fourth,
            turnOff = SoundChannel.Fourth,
        });
    }
}
