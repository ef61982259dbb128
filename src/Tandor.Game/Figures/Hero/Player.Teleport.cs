/*
 * Carries the hero through a teleport in two stages. MeetTeleport stores the exit and stops him on
 * arrival, and ComeToRest starts PlayerInTeleport once his object has reached the cell. Until
 * teleportNewPosition is cleared, NextMovingPlumo returns at once, so no other move can begin.
 */
namespace Tandor.Game.Figures;

public sealed partial class Player
{
    public SoundChannel teleportInSCh = SoundChannel.Fifth;

    private bool isOutingFromTeleport;
    private Vector2? teleportNewPosition;
    private Direction teleportDirection;
    private Teleport? teleportExit;
    private bool teleportNow;

    private bool IsTeleportPending => teleportNewPosition != null;

    /// <summary>He goes in only when he slides onto it: not from rest, and not as he comes out of it.</summary>
    private void MeetTeleport(Teleport teleport, Direction travel, int cellsLeft)
    {
        // The jump ends with a step on the exit's cell with cellsLeft at 1, which would pass the
        // test below and send him in again.
        if (isOutingFromTeleport)
        {
            isOutingFromTeleport = false;
            return;
        }

        if (cellsLeft < 1)
            return;

        teleportExit = teleport.Hit();
        teleportNewPosition = teleportExit?.Owner.Position.XY;
        teleportDirection = travel;
        // ComeToRest clears this flag as it starts the routine, so the jump starts once although
        // it stays pending for many ticks.
        teleportNow = teleportExit != null;
        if (teleportNow)
            StopPlumo();
    }

    private IEnumerator<Wait> PlayerInTeleport()
    {
        Game?.SetPlumoPaused(true);
        isOutingFromTeleport = true;
        SoundManager.PlaySound("teleport", teleportInSCh);
        yield return Wait.For(PlayThrough("InTeleport", "PlumoInTeleport"));
        if (isPlayerDead || teleportNewPosition is not { } exit)
            yield break;

        // An exit that an action was moving at that moment lay between two cells.
        PlaceOn(Vector2.Truncate(exit));
        teleportExit?.Animator.SetTrigger("Exit");
        yield return Wait.For(PlayThrough("OutTeleport", "PlumoOutTeleport"));
        if (IsAttemptOver)
            yield break;

        Game?.SetPlumoPaused(false);
        direction = teleportDirection;
        // Must be cleared before the call below, which would otherwise return without moving him.
        teleportNewPosition = null;
        NextMovingPlumo(1, true);
    }

    private IEnumerator<Wait> PlayThrough(string trigger, string state)
    {
        Animator.SetTrigger(trigger);
        // Waits a frame before the first test, since the state may not have been entered right
        // after the trigger.
        do
            yield return Wait.EndOfFrame;
        while (Animator.IsIn(state));
    }
}
