/*
 * Builds a horizontal and a vertical bar, each with a track and two halves, and moves them as one.
 * Build fills the two lists that Spread walks, so the constructor must build both bars before it
 * first calls Spread. The templates hand Spread to a tween.
 */
namespace Tandor.Game.Figures;

/// <summary>The picture of a gate: two jaws that meet in its centre or stand on pistons in its end cells.</summary>
public sealed class GateJaws
{
    private readonly List<(SceneObject Jaw, SceneObject Piston)> halves = [];
    private readonly List<SceneObject> tracks = [];

    public GateJaws(SceneObject root, string jawSprite, float spread)
    {
        Horizontal = Build(root.Child("Horizontal"), jawSprite);
        Vertical = Build(root.Child("Vertical").Turned(-90), jawSprite);
        Spread(spread);
    }

    public SceneObject Horizontal { get; }

    public SceneObject Vertical { get; }

    /// <summary>From 0, shut, to 1, wide open.</summary>
    public void Spread(float amount)
    {
        // Only the opacity is clamped, so an easing that overshoots still moves the parts: 1.1
        // puts a piston at -1.1 with opacity 1.
        float shown = Maths.Clamp01(amount);
        foreach (var (jaw, piston) in halves)
        {
            // At 1 the piston stands at -1 and the jaw at -0.5. The second half is turned by 180
            // degrees, so the same negative offset carries it the other way.
            jaw.At(-0.5f * amount, 0);
            piston.At(-amount, 0).Opacity = shown;
        }

        foreach (var track in tracks)
            track.Opacity = shown;
    }

    private SceneObject Build(SceneObject bar, string jawSprite)
    {
        tracks.Add(bar.Part("gate-track"));
        foreach (int angle in (int[])[0, 180])
        {
            var half = bar.Child("Half").Turned(angle);
            var piston = half.Part("gate-piston");
            halves.Add((half.Part(jawSprite), piston));
        }

        return bar;
    }
}
