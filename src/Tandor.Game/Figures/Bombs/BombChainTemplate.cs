/*
 * Builds the chain bomb with a plain and a lit picture, and the animator that BombChain drives:
 * Activate brings in the lit one, Reset leads back to Idle.
 */
namespace Tandor.Game.Figures;

public static class BombChainTemplate
{
    public static BombChain Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.BombChain, parent);
        var brick = root.Child("Brick").Showing("bomb-chain");
        var lit = root.Child("Lit").Showing("bomb-chain-lit").SetActive(false);
        var animator = root.Add<Animator>();
        animator.State("Idle").On("Reset");
        // Lasts as long as the first wait in BombChain.BangBang, so change both together.
        animator.State("Lit", 0.1f).On("Activate")
            .OnEnter(() => lit.SetActive(true))
            .Tween(t => lit.Pose(1 + 0.15f * t, t), 0, 1, Ease.Out);

        return root.Add(new BombChain
        {
            brickBombChain = brick,
            brickBombChainActive = lit,
            chainBombBangs = root.Cue("Bang", static bang => bang.Blast(3)),
        });
    }
}
