namespace Tandor.Game.Figures;

public static class PlumoDeathTemplate
{
    public static PlumoDeath Create(SceneObject? parent = null)
    {
        var root = new SceneObject("PlumoDeath", parent).At(0, 0, FigureDepths.Effect);
        var animator = root.Add<Animator>();
        animator.State("Waiting");
        foreach (var cause in DeathCause.All)
            animator.State(cause.Trigger, 0.5f).On(cause.Trigger).Then("Finished");
        animator.State("Finished");
        return root.Add<PlumoDeath>();
    }
}
