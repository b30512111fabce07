using System.Runtime;
using System.Runtime.InteropServices;

namespace Chestlight.Desktop.Platform;

/// <summary>
/// Gives memory back to the system after a burst of one-time work (the start, a batch of sounds): one full
/// collection that also returns the managed heap's free space, and, on Linux, the C allocator's free pages of
/// every thread's arena (the pictures and sounds are drawn on many threads, each leaving its free list behind).
/// It takes a few milliseconds, so it is done right after a frame is shown, in the time the frame waits anyway.
/// </summary>
internal static partial class MemorySettle
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    private static bool trimWorks = OperatingSystem.IsLinux();

    public static void Now()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!trimWorks) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library: its free lists stay as they are
            trimWorks = false;
        }
    }
}
