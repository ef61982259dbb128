/*
 * Holds what Player.Die needs to play a death: the sound, the animator trigger and a way to pick
 * the channel. PlumoDeathTemplate walks All, names a state after each trigger and looks up its
 * scene by cause. A new cause therefore needs a place in All and an entry in that template's
 * table.
 */
namespace Tandor.Game.Figures;

/// <summary>A way to die: its sound, the trigger of its scene, and the hero's channel for the sound.</summary>
public sealed record DeathCause(string Sound, string Trigger, Func<Player, SoundChannel> ChannelOf)
{
    /// <summary>
    /// The channel is read from the hero at the time of death, so a change to his field takes
    /// effect.
    /// </summary>
    public static readonly DeathCause Laser = new("laser-death", "LaserDeath", hero => hero.laserDeathSCh);
    public static readonly DeathCause MorningStar =
        new("morning-star-death", "MorningStarDeath", hero => hero.morningStarDeathSCh);
    public static readonly DeathCause SpikeBrick = new("spike-brick-death", "SpikeBricksDeath", hero => hero.spikeBrickDeathSCh);
    public static readonly DeathCause SickSpikeBrick =
        new("spike-sick-brick-death", "SpikeSickBrickDeath", hero => hero.spikeSickBrickDeathSCh);
    public static readonly DeathCause Spike = new("spike-death", "SpikesDeath", hero => hero.spikeDeathSCh);
    public static readonly DeathCause SickSpike = new("spike-sick-death", "SpikeSickDeath", hero => hero.spikeSickDeathSCh);
    public static readonly DeathCause ScreenOut = new("screen-out", "ScreenOut", hero => hero.screenOutSCh);

    /// <summary>
    /// Static fields are set in textual order, so this list must stay below the causes, or it would
    /// hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<DeathCause> All =
        [Laser, MorningStar, SpikeBrick, SickSpikeBrick, Spike, SickSpike, ScreenOut];
}
