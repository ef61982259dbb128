namespace Tandor.Game.Figures;

public static class PlayerHitTemplate
{
    public static PlayerHit Create(SceneObject? parent = null)
    {
        var root = new SceneObject("PlayerHit", parent).At(0, 0, FigureDepths.Effect);
        var animator = root.Add<Animator>();
        var ring = root.Add<PlayerHit>();
        animator.State("Hit", 0.3f).On("Hit").AtEnd(ring.SetUnactiveAfterAnimation);
        return ring;
    }
}
