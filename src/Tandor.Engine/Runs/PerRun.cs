using System.Runtime.CompilerServices;

namespace Tandor.Engine;

/// <summary>A value behind a static member that belongs to the current run, not to the process.</summary>
/// <param name="initial">Makes the value that a run starts with; the type's default when omitted.</param>
public sealed class PerRun<T>(Func<T>? initial = null)
{
    private readonly int slot = PerRun.NextSlot();

    public T Value
    {
        get => Box.Value!;
        set => Box.Value = value;
    }

    private StrongBox<T> Box
    {
        get
        {
            ref object? stored = ref Run.Current.Slots[slot];
            if (stored == null)
                Interlocked.CompareExchange(ref stored, initial == null ? new StrongBox<T>() : new StrongBox<T>(initial()), null);
            return (StrongBox<T>)stored;
        }
    }
}

internal static class PerRun
{
    public const int Capacity = 512;

    private static int used;

    public static int NextSlot() => Interlocked.Increment(ref used) - 1;
}
