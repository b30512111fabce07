using System.Runtime.InteropServices;

namespace Chestlight.Desktop.Platform;

/// <summary>
/// Gives memory back to the system after the start's burst of one-time work: on Linux, the C allocator's free
/// pages of every thread's arena (pictures and text are drawn on several threads, each leaving its free lists
/// behind). A full collection of the managed heap was tried as well and gave back nothing worth its pause.
/// It takes a millisecond or two, so it is done right after a frame is shown, in the time the frame waits anyway.
/// </summary>
internal static partial class MemorySettle
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    private static bool trimWorks = OperatingSystem.IsLinux();

    public static void Now()
    {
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
