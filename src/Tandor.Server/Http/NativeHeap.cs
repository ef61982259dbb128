using System.Runtime.InteropServices;

namespace Tandor.Server;

/// <summary>
/// The C library's heap, where SQLite, Skia and the framework's native parts allocate. After a burst of many threads at once,
/// glibc keeps the freed memory of each thread's arena for the next allocation, and gives it back to the system only when
/// asked. A game that holds the server inside itself asks through this too.
/// </summary>
public static class NativeHeap
{
    /// <summary>Whether the C library has the call: another one, such as musl, has none and keeps less.</summary>
    public static readonly bool CanTrim =
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out _);

    public static void Trim()
    {
        if (CanTrim)
            _ = TrimHeap(0);
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimHeap(nuint padding);
}
