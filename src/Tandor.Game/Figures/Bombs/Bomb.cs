/*
 * Runs the bomb through routines that share TimerCounter and IsDeleted. The first Hit arms it and
 * starts BombActivated, which counts down and calls Bang, and BombPulse, which dims the glow in
 * step. Bang switches the pictures, starts BangBang for score, sound and the game's count of
 * explosions, and reaches the cells around through Blast. Before the bomb is armed, Bang does
 * nothing.
 */
namespace Tandor.Game.Figures;

/// <summary>Armed by a touch, it explodes after five seconds or a second push. A hold on the hero stops its clock.</summary>
public sealed class Bomb : Explosive
{
    /// <summary>The five by five square around the bomb, without its corners.</summary>
    private const int BlastDistanceSquared = 5;

    public required SceneObject activeState;
    public required SceneObject bombBangs;
    public required SceneObject bombActivePulse;
    public required SceneObject bombIdle;
    public required SceneObject Timer;
    public SoundChannel bombActivatedSCh;
    public SoundChannel explosionSCh = SoundChannel.Third;
    public SoundChannel tickSCh = SoundChannel.Second;
    public int TimerCounter = 10;

    /// <summary>Gives the pictures the number to show: 9 down to 0.</summary>
    public event Action<int>? Ticked;

    public override FigureTypes Type => FigureTypes.Bomb;

    /// <summary>
    /// Without a game nobody is held, and the clock runs on.
    /// </summary>
    private static bool IsHeroHeld => Game is { IsPlumoPaused: true };

    public override bool Hit(Direction direction, Vector2 coords)
    {
        if (IsTouched)
            return false;

        SoundManager.PlaySound("bomb-activated", bombActivatedSCh);
        SetActivateState();
        IsTouched = true;
        StartRoutine(BombActivated());
        return false;
    }

    public void Bang()
    {
        if (!IsTouched)
            return;

        SetBangState();
        Owner.Position = Owner.Position with { Z = FigureDepths.Blast };
        // A bomb that is already deleted neither scores nor raises the game's count a second time.
        if (!IsDeleted)
            StartRoutine(BangBang());
        activeState.SetActive(false);
        Blast(BlastDistanceSquared);
    }

    public override void StopActions() => StopAllRoutines();

    /// <summary>Turns back, so that the countdown stays upright.</summary>
    public override void Rotate(bool toLeft) => Owner.Turned(toLeft ? -90 : 90);

    public void SetActivateState()
    {
        bombActivePulse.SetActive(true);
        bombIdle.SetActive(false);
        Timer.SetActive(true);
    }

    public void SetBangState()
    {
        bombBangs.SetActive(true);
        bombActivePulse.SetActive(false);
        Timer.SetActive(false);
    }

    private IEnumerator<Wait> BombActivated()
    {
        StartRoutine(BombPulse());
        do
        {
            // The hold is checked only before a tick: a half second already under way runs out,
            // and the next tick then waits.
            while (IsHeroHeld)
                yield return Wait.Frame;

            SoundManager.PlaySound("bomb-tick", tickSCh, skipSound: true);
            // The first tick comes at once and shows 9, the tenth shows 0 after 4.5 seconds, and
            // the eleventh reaches -1 and explodes after 5.
            if (--TimerCounter < 0)
                Bang();
            else
                Ticked?.Invoke(TimerCounter);
            yield return Wait.Seconds(0.5f);
        }
        while (TimerCounter >= 0 && !IsDeleted);
    }

    private IEnumerator<Wait> BombPulse()
    {
        // Read once before the loop, which overwrites the opacity.
        float brightest = activeState.Opacity;
        while (TimerCounter != 0 && !IsDeleted)
        {
            // At 2 * Delta a fade lasts half a second, as long as a tick. During a hold t stays
            // put, and so does the glow.
            for (float t = 0; t < 1; t += IsHeroHeld ? 0 : 2 * Time.Delta)
            {
                activeState.Opacity = Maths.Lerp(brightest, 0, t);
                yield return Wait.Frame;
            }
        }
    }

    private IEnumerator<Wait> BangBang()
    {
        Game?.AddScore(20);
        // Lowered again 0.1 + 1.4 = 1.5 seconds later, so the game counts the explosion for that
        // long.
        Game?.BombBangingCount += 1;
        SoundManager.StopSound("bomb-activated");
        SoundManager.PlaySound("explosion-bomb", explosionSCh);
        ShakeCamera(shakeAmount, shakeDuration);
        IsDeleted = true;

        yield return Wait.Seconds(0.1f);
        Game?.UpdateLaserLights();

        yield return Wait.Seconds(1.4f);
        Game?.BombBangingCount -= 1;
    }
}
