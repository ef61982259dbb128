namespace Tandor.Game.Results;

/// <summary>
/// A level's time as the player reads it: whole seconds, halves to the even neighbour, and anything under half a second
/// as one. A total is the sum of what its levels show, so that it never falls short of its tiles.
/// </summary>
public static class ShownTime
{
    public static int Seconds(double time) => (int)Math.Round(time < 0.5 ? 0.6 : time, MidpointRounding.ToEven);

    /// <summary>The sum over the results that have a time; a level without one adds nothing.</summary>
    public static long Total(IEnumerable<UserLevelData> results) =>
        results.Sum(result => result.TimeFloat is { } time and > 0 ? Seconds(time) : 0L);
}
