namespace Tandor.Engine;

/// <summary>Game time, which advances in whole ticks and never follows the wall clock.</summary>
public static class Time
{
    public const int TicksPerSecond = 60;

    /// <summary>The length of one tick, and so of one frame step and one physics step, in seconds.</summary>
    public const float Delta = 1f / TicksPerSecond;

    public static long Ticks => Run.Current.TickCount;

    /// <summary>
    /// The clock of what moves in the world only for its looks. It stops while a frost covers the world, so that what
    /// lies out of focus holds still and its picture can be kept.
    /// </summary>
    public static long WorldTicks => Run.Current.WorldTickCount;

    /// <summary>The clock that an object's own motion follows: the world's, or the game's for widgets.</summary>
    public static long TicksOf(SceneObject item) => Frost.IsInWorld(item) ? WorldTicks : Ticks;

    /// <summary>Seconds of game time since the run began.</summary>
    public static float Now => (float)((double)Ticks / TicksPerSecond);

    public static int ToTicks(float seconds) => (int)MathF.Round(seconds * TicksPerSecond);
}
