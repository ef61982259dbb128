namespace Tandor.Engine;

/// <summary>Turns real time into whole ticks: several for a slow frame, none for a fast one.</summary>
public sealed class TickClock
{
    private const double TickSeconds = 1.0 / Time.TicksPerSecond;

    /// <summary>After a longer stall the game skips the lost time instead of racing through it.</summary>
    private const int MostTicksAtOnce = 12;

    /// <summary>
    /// A frame this share of a tick early still gets its tick, or a 60 Hz display would stutter between none and two.
    /// </summary>
    private const double Earliness = 0.15;

    private double owed;

    public double SecondsToNextTick => Math.Max(0, TickSeconds - owed);

    public int Advance(double seconds)
    {
        owed = Math.Min(owed + seconds, MostTicksAtOnce * TickSeconds);
        int ticks = (int)(owed / TickSeconds + Earliness);
        owed -= ticks * TickSeconds;
        return ticks;
    }
}
