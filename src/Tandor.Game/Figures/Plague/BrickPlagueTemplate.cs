namespace Tandor.Game.Figures;

public static class BrickPlagueTemplate
{
    public static BrickPlague Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.BrickPlague, parent);
        var body = root.Child("Body");
        var animator = root.Add<Animator>();
        var plague = root.Add(new BrickPlague { Fire = root.Child("Fire") });

        // Nothing may interrupt "Destroy": the hero is held until it ends.
        animator.State("Idle");
        animator.State("Grow", 0.3f).On("Grow", "Idle").Then("Idle");
        animator.State("GrowSelf", 0.3f).On("GrowSelf", "Idle", "GrowSelf").Then("Idle");
        animator.State("Destroy", 0.4f).On("Destroy")
            .At(0.1f, plague.ExplosionSound)
            .AtEnd(() => body.SetActive(false))
            .AtEnd(plague.DeleteFromAnimation);
        return plague;
    }
}
