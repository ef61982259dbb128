/*
 * Explodes in a routine that a neighbour's Blast starts through Bang. It lights up for 0.1
 * seconds, then shows its blast and calls Blast itself, which sets off further chain bombs.
 * IsTouched lets each one start only once, so two neighbours cannot set each other off in turn.
 */
namespace Tandor.Game.Figures;

/// <summary>Set off by a blast, it passes the explosion on to the eight cells around it. The hero is held meanwhile.</summary>
public sealed class BombChain : Explosive
{
    private const int RingDistanceSquared = 2;

    public SoundChannel explosionSCh = SoundChannel.Second;
    public required SceneObject brickBombChain;
    public required SceneObject brickBombChainActive;
    public required SceneObject chainBombBangs;

    public override FigureTypes Type => FigureTypes.BombChain;

    public void Bang()
    {
        if (IsTouched)
            return;

        IsTouched = true;
        StartRoutine(BangBang());
    }

    public void SetBangsState()
    {
        Animator.SetTrigger("Reset");
        brickBombChainActive.SetActive(false);
        brickBombChain.SetActive(false);
        chainBombBangs.SetActive(true);
    }

    private IEnumerator<Wait> BangBang()
    {
        Animator.SetTrigger("Activate");
        Game?.BombChainBangingCount += 1;
        yield return Wait.Seconds(0.1f);

        SoundManager.PlaySound("explosion-chain-bomb", explosionSCh);
        SetBangsState();
        IsDeleted = true;
        // Without a game it ends here, and no neighbour is set off.
        if (Game is not { } game)
            yield break;

        game.AddScore(10);
        ShakeCamera(shakeAmount, shakeDuration);
        // Neighbours still in their own 0.1 seconds count as unexploded; two or more keep this
        // bomb's count up for another half second.
        if (Blast(RingDistanceSquared) >= 2)
            yield return Wait.Seconds(0.5f);

        game.BombChainBangingCount -= 1;
        game.UpdateLaserLights();
    }
}
