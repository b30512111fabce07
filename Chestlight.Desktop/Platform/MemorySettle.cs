using System.Runtime.InteropServices;

namespace Chestlight.Desktop.Platform;

/// <summary>
/// Gives memory back to the system. On Linux the C allocator, once it has seen a large block freed, serves the
/// next ones of that size from a thread's own heap instead of mapping them on their own, and there they stay
/// when freed: the pictures' pixels, the labels' and the uploads' buffers, drawn on several threads, left each
/// thread's heap holding megabytes. <see cref="Configure"/> fixes the size from which a block is mapped on its
/// own (and unmapped when freed), and keeps the free top of a heap up to a size the frame's drawing needs
/// again anyway (so a frame does not give memory back only to take it again the next). <see cref="Now"/>
/// returns the free pages of every thread's heap after the start's burst of one-time work. A full collection
/// of the managed heap was tried as well and gave back nothing worth its pause.
/// </summary>
internal static partial class MemorySettle
{
    // glibc's mallopt parameters
    private const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>Blocks this large or larger are mapped on their own.</summary>
    public const int OwnMappingFrom = 256 * 1024;

    /// <summary>A heap's free top is kept up to this size (the software GL driver's frame takes several megabytes and gives them back).</summary>
    public const int KeptFreeTop = 16 * 1024 * 1024;

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    private static bool trimWorks = OperatingSystem.IsLinux();

    /// <summary>Fixes the C allocator's two sizes (once, before the window and the drawing threads); false where there is no such allocator.</summary>
    public static bool Configure()
    {
        if (!trimWorks) return false;
        try
        {
            return (Mallopt(MmapThreshold, OwnMappingFrom) == 1) & (Mallopt(TrimThreshold, KeptFreeTop) == 1);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library, with ways of its own
            trimWorks = false;
            return false;
        }
    }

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
