/*
 * Builds a teleport from a well, a turning ring, a mark, a halo and motes, all tinted by one
 * handler of Teleport.ColorChanged. The handler is attached before the teleport is returned, so
 * the caller's Initialize reaches it; SetTeleportType alone raises no event and leaves the
 * pictures as they were.
 */
namespace Tandor.Game.Figures;

public static class TeleportTemplate
{
    private static readonly IdleMotion Turning = new(4) { Spin = -70 };
    private static readonly IdleMotion Hovering = new(2) { Swell = new(0.06f) };

    public static Teleport Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Teleport, parent);
        var well = root.Show("teleport-well");
        var ring = root.Child("Ring").Show("teleport-ring", Turning);
        var mark = root.Child("Mark").Add(new SpriteRenderer { Motion = Hovering });
        var halo = root.Halo(Color.Clear, 2.2f);
        var motes = root.Motes(Color.Clear, 3);

        var animator = root.Add<Animator>();
        animator.State("TeleportIdle", 4).Looping();
        // The ring's colour is read on entering the state, not here, so the effect takes the tint
        // set later.
        animator.State("Enter", 0.3f).On("Enter")
            .OnEnter(() => root.Implode(ring.Color, 2.6f))
            .Tween(size => ring.Owner.Scaled(size), 1, 0.7f, Ease.Pulse)
            .Then("TeleportIdle");
        animator.State("Exit", 0.3f).On("Exit")
            .OnEnter(() => root.Ripple(ring.Color, 2.6f))
            .OnEnter(() => root.Sparks(ring.Color))
            .Tween(size => ring.Owner.Scaled(size), 1, 1.3f, Ease.Pulse)
            .Then("TeleportIdle");

        var teleport = root.Add<Teleport>();
        teleport.ColorChanged += number =>
        {
            var color = well.Color = ring.Color = Teleport.ColorOf(number);
            // Scaling by the colour's own alpha keeps the halo clear for an unknown number, where
            // a plain 0.6 would make it visible.
            halo.Color = color.WithAlpha(0.6f * color.A);
            mark.Color = motes.Color = FigureColors.Pale(color);
            mark.Sprite = Sprite.Find($"Figures/teleport-mark-{number}");
        };
        return teleport;
    }
}
