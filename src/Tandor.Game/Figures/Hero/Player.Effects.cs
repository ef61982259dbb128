/*
 * Plays the hero's own effects: the ring where he hits something, the sparks he leaves, and his
 * start and win animations. Rings and sparks come from pools and are made under his parent, not
 * under him, so they stay on their cell as he moves on.
 */
namespace Tandor.Game.Figures;

public sealed partial class Player
{
    /// <summary>
    /// The twelfth hit takes ring (10 + 1) % 11 = 0 again, even if that one is still playing.
    /// </summary>
    private readonly EffectPool<PlayerHit> playerHitPool = new(11, PlayerHitTemplate.Create);
    private readonly EffectPool<PlayerTail> playerTailPool = new(16, PlayerTailTemplate.Create);

    private bool playerWinAnimationStarted;

    private void WinPlayerAnimation(bool onExit)
    {
        // Set for both kinds of win, so CelebrateInPlace cannot replace a win on the exit with
        // "Win2".
        playerWinAnimationStarted = true;
        Animator.SetTrigger(onExit ? "Win" : "Win2");
    }

    private void CelebrateInPlace()
    {
        if (playerWinAnimationStarted)
            return;

        StopPlumo();
        WinPlayerAnimation(onExit: false);
    }

    private void EndStartAnimation()
    {
        if (firstMovementInLevel && !Animator.IsIn("PlumoIdle"))
            Animator.SetTrigger("Idle");
        // Cleared whether or not the trigger was set, so later calls leave the animator alone.
        firstMovementInLevel = false;
    }

    private void HitPlumo(Direction travel, Vector2 cell, bool knockSound)
    {
        if (knockSound)
            SoundManager.PlaySound("knock", knockSCh);
        playerHitPool.Next(Owner.Parent).Hit(travel, cell);
    }

    private void PlayTail(Direction travel, Vector2 cell) => playerTailPool.Next(Owner.Parent).Play(travel, cell);

    /// <summary>Lays the trail on a cell at the first frame end that finds him free.</summary>
    private static IEnumerator<Wait> SetTail(GameManager game, Vector2 cell, Direction travel)
    {
        // Waits for at least one frame end even when he is not paused.
        do
            yield return Wait.EndOfFrame;
        while (game.IsPlumoPaused);

        // The cell and direction were fixed when the routine was made, so the trail lands there
        // even if he has moved on.
        game.SetTail(new Vector3(cell, 0), travel);
    }
}
