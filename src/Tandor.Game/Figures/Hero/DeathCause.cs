namespace Tandor.Game.Figures;

/// <summary>A way to die: its sound, and the trigger of its scene.</summary>
public sealed record DeathCause(string Sound, string Trigger)
{
    public static readonly DeathCause Laser = new("laser-death", "LaserDeath");
    public static readonly DeathCause MorningStar = new("morning-star-death", "MorningStarDeath");
    public static readonly DeathCause SpikeBrick = new("spike-brick-death", "SpikeBricksDeath");
    public static readonly DeathCause SickSpikeBrick = new("spike-sick-brick-death", "SpikeSickBrickDeath");
    public static readonly DeathCause Spike = new("spike-death", "SpikesDeath");
    public static readonly DeathCause SickSpike = new("spike-sick-death", "SpikeSickDeath");
    public static readonly DeathCause ScreenOut = new("screen-out", "ScreenOut");

    public static readonly IReadOnlyList<DeathCause> All =
        [Laser, MorningStar, SpikeBrick, SickSpikeBrick, Spike, SickSpike, ScreenOut];
}
