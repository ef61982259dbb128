/*
 * Decides when the hero dies and carries it out. LaserDeath, CheckSpikes and CheckOffScreen choose
 * a cause and hand it to Die, which starts the scene and the sound and then calls Death. Death
 * acts only the first time: it sets isPlayerDead, shakes the camera and ends the game if no other
 * hero has. Die has no such guard, so its callers must prevent repeats where they matter.
 */
namespace Tandor.Game.Figures;

public sealed partial class Player
{
    public float shakeAmount = 2;
    public float shakeDuration = 5;
    public SoundChannel morningStarDeathSCh = SoundChannel.Third;
    public SoundChannel spikeBrickDeathSCh = SoundChannel.Third;
    public SoundChannel spikeSickBrickDeathSCh = SoundChannel.Third;
    public SoundChannel spikeSickDeathSCh = SoundChannel.Third;
    public SoundChannel spikeDeathSCh = SoundChannel.Third;
    public SoundChannel laserDeathSCh = SoundChannel.Third;
    public SoundChannel screenOutSCh = SoundChannel.Third;

    /// <summary>
    /// Kept apart from isPlayerDead, so a hero who is already dead can still show the screen-out
    /// scene, but only once.
    /// </summary>
    private bool isOuted;

    public bool isPlayerDead { get; private set; }

    /// <summary>Called by a beam that comes on over him.</summary>
    public void LaserDeath()
    {
        // Without this test, another beam over a dead hero would start a second scene and stop the
        // sounds again.
        if (!isPlayerDead)
            Die(DeathCause.Laser);
    }

    /// <summary>After a change of the board, spikes that point at him strike, unless he stands on an arrow.</summary>
    public void CheckSpikes()
    {
        var spikes = FigureGrid.Current.Around<WallSpike>(Cell, 1);
        if (spikes.Count == 0 || FigureGrid.Current.StandingOn(Cell).Any(figure => figure is FloorArrow))
            return;

        // One branch at most runs, so a call causes one death even among several spikes. An
        // activated Spike comes first, then a SpikeSick, then a SpikeGrow.
        if (spikes.Exists(spike => spike is Spike { IsActivated: true } && PointsAtHim(spike, 0)))
        {
            Die(DeathCause.Spike);
        }
        else if (spikes.Find(spike => spike is SpikeSick && PointsAtHim(spike, 0)) is SpikeSick sick)
        {
            sick.InOutSpikes();
            Die(DeathCause.SickSpike);
        }
        else if (spikes.OfType<SpikeGrow>().FirstOrDefault(AnswersChange) is { } growing)
        {
            if (PointsAtHim(growing, 4))
                growing.InOutSpikes(false);
            // Read after InOutSpikes, which may have changed it. A spike of the first four
            // variants skips that call and gets here already activated.
            if (growing.IsActivated)
                Die(DeathCause.Spike);
        }

        // Variants 0 to 3 count only when activated, 4 to 7 in either state. Variant 6 gives side
        // 6 - 4 = 2, down, so it points at him from the cell above.
        bool AnswersChange(SpikeGrow spike) => (spike.IsActivated && PointsAtHim(spike, 0)) || PointsAtHim(spike, 4);
    }

    /// <summary>Only the four variants from <paramref name="firstVariant"/> on count.</summary>
    private bool PointsAtHim(WallSpike spike, int firstVariant) =>
        spike.Cell + Directions.OfSide(spike.FigureType - firstVariant).Step == Cell;

    private void CheckOffScreen(GameManager game)
    {
        // The bounds are not consulted until the level is initialised.
        if (isOuted || !game.IsLevelInited || game.cameraBounds.ContainsStrictly(Owner.Position.XY))
            return;

        Die(DeathCause.ScreenOut);
        isOuted = true;
    }

    /// <summary>Every cause shows its scene, but he dies only once.</summary>
    private void Die(DeathCause cause)
    {
        var scene = PlumoDeathTemplate.Create();
        scene.Owner.Position = Owner.Position with { Z = FigureDepths.Effect };
        // Must come before PlaySound, or it would silence the death sound as well.
        SoundManager.StopAllSounds();
        SoundManager.PlaySound(cause.Sound, cause.ChannelOf(this), skipSound: false, setMusicQuieter: true);
        scene.Owner.Require<Animator>().SetTrigger(cause.Trigger);
        // Comes last and returns at once for a hero already dead, so a later cause adds only its
        // scene and sound.
        Death();
    }

    private void Death()
    {
        if (isPlayerDead)
            return;

        isPlayerDead = true;
        ShakeCamera(shakeAmount, shakeDuration);
        Animator.SetTrigger("Death");

        // Where a level has several heroes, the first death ends the attempt.
        if (Game is { IsPlumoDead: false } game)
            game.GameOver(true);
    }
}
