namespace Tandor.Engine;

/// <summary>
/// Puts visuals in the order of keys whose low bits name each one's place. Sorting plain numbers and then moving each
/// visual once is several times quicker than sorting the visuals themselves, and a frame may hold thousands.
/// </summary>
internal sealed class KeyedOrder
{
    private QueuedVisual[] moved = [];

    /// <summary>Sorts the keys, one for each visual, and reorders the visuals by them.</summary>
    /// <param name="placeBits">How many low bits of a key hold the place of its visual.</param>
    /// <param name="firstPlace">The place of the first visual.</param>
    public void Apply(Span<QueuedVisual> visuals, Span<long> keys, int placeBits, int firstPlace = 0)
    {
        if (moved.Length < visuals.Length)
            moved = new QueuedVisual[visuals.Length * 2];

        keys.Sort();
        var before = moved.AsSpan(0, visuals.Length);
        visuals.CopyTo(before);
        long place = (1L << placeBits) - 1;
        for (int i = 0; i < visuals.Length; i++)
            visuals[i] = before[(int)(keys[i] & place) - firstPlace];

        // Visuals of a screen that has been left must not stay reachable from here.
        before.Clear();
    }
}
