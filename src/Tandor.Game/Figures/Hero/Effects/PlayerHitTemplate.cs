/*
 * Builds the ring and the sparks that PlayerHit shows where the hero runs into something.
 * PlayerHit.Hit places and turns the root, and the clip animates the wave beneath it for 0.3 s.
 * The clip then hides the object, which leaves it ready for its next turn in the pool.
 */
namespace Tandor.Game.Figures;

public static class PlayerHitTemplate
{
    public static PlayerHit Create(SceneObject? parent = null)
    {
        var root = new SceneObject("PlayerHit", parent).At(0, 0, FigureDepths.Effect);
        var edge = root.Edge();
        var wave = edge.Child("Wave").Turned(180).Showing("hit-ring");

        var animator = root.Add<Animator>();
        var ring = root.Add<PlayerHit>();
        // Spray runs once, while the state is built, and the clip keeps only the Play method of
        // its result. Calling Spray on entry would add another Particles at each hit.
        animator.State("Hit", 0.3f).On("Hit")
            .OnEnter(Spray(edge).Play)
            .Animate(t => wave.Pose(float.Lerp(0.5f, 1.4f, Ease.Out(t)), 1 - Ease.InOut(t)))
            .AtEnd(ring.SetUnactiveAfterAnimation);
        return ring;
    }

    /// <summary>The ring is hidden before an effect could remove itself, so it keeps one set of sparks for every use.</summary>
    private static Particles Spray(SceneObject edge) => edge.Add(new Particles
    {
        Sprite = Sprite.Load("Ui/spark"),
        Count = 7,
        Lifetime = 0.3f,
        Speed = (2.5f, 5),
        Size = (0.16f, 0.3f),
        Spread = 200,
        Color = FigureColors.Plumo,
        IsAdditive = true,
    });
}
