namespace Tandor.Engine;

/// <summary>Game time, which advances in whole ticks and never follows the wall clock.</summary>
public static class Time
{
    public const int TicksPerSecond = 60;

    /// <summary>The length of one tick, and so of one frame step and one physics step, in seconds.</summary>
    public const float Delta = 1f / TicksPerSecond;

    public static long Ticks => Run.Current.TickCount;

    /// <summary>Seconds of game time since the run began.</summary>
    public static float Now => (float)((double)Ticks / TicksPerSecond);

    public static int ToTicks(float seconds) => (int)MathF.Round(seconds * TicksPerSecond);
}
