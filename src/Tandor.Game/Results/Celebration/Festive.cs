/*
 * Adds looping ornaments to a widget: a glow with turning rays, and a hopping figure. Each method
 * starts an animator state and works out the whole pose from its progress t, so nothing is kept
 * from one frame to the next.
 */
namespace Tandor.Game.Results;

/// <summary>The ornaments of a win.</summary>
public static class Festive
{
    /// <summary>A glow and a slowly turning wheel of light.</summary>
    public static void AddRays(this SceneObject item, Color color)
    {
        item.Child("Glow").Span(0.15f, 0.15f, 0.85f, 0.85f).AddGlow(color);
        var wheel = item.Child("Wheel").Fill().AddImage("Ui/rays");
        (wheel.Color, wheel.IsAdditive) = (color, true);
        // One loop is one full turn, and -360 looks the same as 0, so the restart does not show.
        item.Add<Animator>().State("Turn", 40).Looping().Animate(t => wheel.Owner.LocalRotation = -360 * t);
    }

    /// <summary>Plumo hopping for joy.</summary>
    public static void AddCheeringPlumo(this SceneObject item)
    {
        item.Pivoted(Anchor.Bottom).AddImage("Ui/plumo-happy");
        item.Add<Animator>().State("Hop", 1.3f).Looping().Animate(t =>
        {
            float flight = Ease.Pulse(Maths.Progress(0.2f, 0.6f, t));
            // The figure is pressed flat before the jump and on landing, and stretched in between:
            // with flight at 1 and the other pulses at 0, squash is -0.5 and the scale 0.96 by
            // 1.04.
            float squash = Ease.Pulse(Maths.Progress(0, 0.2f, t)) + Ease.Pulse(Maths.Progress(0.6f, 0.8f, t)) - flight / 2;
            item.At(0, 0.14f * item.Rect.Height * flight).Scaled(1 + 0.08f * squash, 1 - 0.08f * squash);
        });
    }
}
