/*
 * Builds the bomb's pictures for its three stages: idle, armed with a timer, and exploding. Bomb
 * moves between them by switching these objects on and off, and its Ticked event feeds the digit.
 */
namespace Tandor.Game.Figures;

public static class BombTemplate
{
    private static readonly Vector2 Core = new(-0.023f, -0.047f);
    private static readonly IdleMotion Trembling = new(0.25f) { Sway = 3, Swell = new(0.025f) };

    public static Bomb Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Bomb, parent);
        root.Tag = "Bomb";
        var idle = root.Child("Idle").Showing("bomb");
        idle.Halo(FigureColors.Mechanism, 2, 0.45f);
        var armed = root.Cue("Armed", LightFuse).Showing("bomb-armed", Trembling);
        var glow = armed.Child("Glow");
        // BombPulse fades this glow through activeState, so the halo gets no motion of its own.
        glow.Halo(FigureColors.Danger, 3.4f, 1).Motion = null;
        var timer = root.Child("Timer").At(Core.X, Core.Y).SetActive(false);
        // 100 by 100 at a scale of 0.01 gives a label one unit square.
        var digit = timer.Child("Digit").Centered(100, 100).Scaled(0.01f)
            .Add(new Label { Font = Theme.EnglishFont, FontSize = 42, BestFit = false });

        var bomb = root.Add(new Bomb
        {
            bombIdle = idle,
            bombActivePulse = armed,
            activeState = glow,
            Timer = timer,
            bombBangs = root.Cue("Bang", static bang => bang.Blast(5)),
            bombActivatedSCh = SoundChannel.Fourth,
        });
        // The digit stays without text until the first tick brings 9.
        bomb.Ticked += count => digit.Text = $"{count}";
        return bomb;
    }

    private static void LightFuse(SceneObject armed)
    {
        armed.Ripple(FigureColors.Danger, 2.2f);
        var fuse = armed.Motes(FigureColors.Lamp, 8);
        // Up and to the right of the centre; with a zero Area the motes leave from this one point.
        fuse.Owner.At(0.36f, 0.36f);
        (fuse.Lifetime, fuse.Speed, fuse.Area) = (0.35f, (0.4f, 1.2f), Vector2.Zero);
    }
}
