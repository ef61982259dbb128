using System.Runtime.InteropServices;

namespace Tandor.Desktop;

/// <summary>Gives back the memory of the screens that the player has left, so that a long session stays small.</summary>
internal sealed partial class Housekeeper
{
    private const int TicksBetweenRounds = 2 * Time.TicksPerSecond;

    private static readonly bool CanTrim =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out _);

    private long lastRound;

    /// <summary>Called between frames, while no picture is being drawn.</summary>
    public void Tidy(Run run)
    {
        if (run.TickCount - lastRound < TicksBetweenRounds)
            return;

        lastRound = run.TickCount;
        Sprite.ReleaseUnused();
        if (CanTrim)
            Task.Run(() => TrimHeap(0));
    }

    /// <summary>The C library of Linux keeps freed pages until it is asked for them.</summary>
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint padding);
}
