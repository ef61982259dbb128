namespace Tandor.Game.Figures;

public static class BombChainTemplate
{
    public static BombChain Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.BombChain, parent);
        var brick = root.Child("Brick");
        var lit = root.Child("Lit").SetActive(false);
        var animator = root.Add<Animator>();
        animator.State("Idle").On("Reset");
        animator.State("Lit", 0.1f).On("Activate").OnEnter(() => lit.SetActive(true));

        return root.Add(new BombChain
        {
            brickBombChain = brick,
            brickBombChainActive = lit,
            chainBombBangs = root.Child("Bang").SetActive(false),
        });
    }
}
