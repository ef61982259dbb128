/*
 * Builds a plague brick: a body with a beating heart, a fire object, and an animator that drives
 * growth and destruction. The clip is part of the rules, since its end calls back into BrickPlague
 * to delete the brick. HitRoot also calls Create during play, to grow a new brick on a root.
 */
namespace Tandor.Game.Figures;

public static class BrickPlagueTemplate
{
    private static readonly IdleMotion Beating = new(1.1f) { Swell = new(0.1f), Sway = 8 };

    public static BrickPlague Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.BrickPlague, parent);
        var body = root.Child("Body").Showing("plague");
        body.Part("plague-heart", Beating);
        body.Halo(FigureColors.Growth, 2, 0.35f);
        var animator = root.Add<Animator>();
        // Made before the states, because the Destroy handlers below refer to it. Fire hangs on
        // the root, so the fading body does not take it along.
        var plague = root.Add(new BrickPlague { Fire = root.Child("Fire") });

        // Nothing may interrupt "Destroy": the hero is held until it ends.
        animator.State("Idle");
        animator.State("Grow", 0.3f).On("Grow", "Idle")
            .OnEnter(() => root.Puffs(FigureColors.Growth, 5))
            .Tween(size => body.Scaled(size), 0.2f, 1, Ease.OutBack)
            .Then("Idle");
        // Naming GrowSelf among its own sources lets a second crossing restart the pulse. Destroy
        // is missing from the sources here and in Grow, so neither can cut it short.
        animator.State("GrowSelf", 0.3f).On("GrowSelf", "Idle", "GrowSelf")
            .Tween(size => body.Scaled(size), 1, 1.14f, Ease.Pulse)
            .Then("Idle");
        // DestroyMe raises PlagueBangingCount before it sets this trigger, and DeleteFromAnimation
        // lowers it at the end, so the clip must run to its end for the count to balance.
        animator.State("Destroy", 0.4f).On("Destroy")
            .OnEnter(() => plague.Fire.Flare(FigureParts.Art("flame"), Color.White, 0.8f, 2, 0.35f).Turned(180))
            .Tween(t => body.Pose(1 + 0.3f * t, 1 - t), 0, 1, Ease.InOut, end: 0.6f)
            .At(0.1f, () => Burst(root))
            .At(0.1f, plague.ExplosionSound)
            .AtEnd(() => body.SetActive(false))
            .AtEnd(plague.DeleteFromAnimation);
        return plague;
    }

    private static void Burst(SceneObject plague)
    {
        plague.Puffs(FigureColors.Growth);
        plague.Shards(FigureColors.Growth, 8);
    }
}
