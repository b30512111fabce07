using System.Runtime.InteropServices;

namespace Chestlight.Desktop.Sound;

/// <summary>
/// Zeroed memory for working buffers, straight from the system's pages where it can (Linux), so that giving
/// it back returns it to the system at once instead of leaving it in an allocator's free list.
/// </summary>
internal static unsafe partial class SamplePages
{
    private const int ProtRead = 1, ProtWrite = 2, MapPrivate = 2, MapAnonymous = 0x20;

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial void* Map(void* address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(void* address, nuint length);

    private static readonly bool Pages = OperatingSystem.IsLinux();

    public static void* Take(nuint bytes)
    {
        if (bytes == 0) bytes = 1;
        if (!Pages) return NativeMemory.AllocZeroed(bytes);
        var p = Map(null, bytes, ProtRead | ProtWrite, MapPrivate | MapAnonymous, -1, 0);
        return p != (void*)-1 ? p : throw new OutOfMemoryException("no pages for a sound buffer");
    }

    public static void Give(void* p, nuint bytes)
    {
        if (bytes == 0) bytes = 1;
        if (Pages) Unmap(p, bytes);
        else NativeMemory.Free(p);
    }
}
