namespace Tandor.Game.Figures;

public static class PlayerTailTemplate
{
    public static PlayerTail Create(SceneObject? parent = null)
    {
        var root = new SceneObject("PlayerTail", parent).At(0, 0, FigureDepths.Sparks);
        var animator = root.Add<Animator>();
        var sparks = root.Add(new PlayerTail { Tail1 = root.Child("Tail1"), Tail2 = root.Child("Tail2"), Tail3 = root.Child("Tail3") });
        animator.State("Play", 0.35f).On("Play").AtEnd(sparks.SetUnactiveAfterAnimation);
        return sparks;
    }
}
