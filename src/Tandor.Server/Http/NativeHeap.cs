using System.Runtime.InteropServices;

namespace Tandor.Server;

/// <summary>
/// The C library's heap, where SQLite and the framework's native parts allocate. After a burst of many threads at once, glibc
/// keeps the freed memory of each thread's arena for the next allocation, and gives it back to the system only when asked.
/// </summary>
internal static class NativeHeap
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, has no such call and keeps less.
        }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
