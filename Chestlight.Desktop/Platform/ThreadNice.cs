using System.Runtime.InteropServices;

namespace Chestlight.Desktop.Platform;

/// <summary>
/// Background work that must never compete with the window: the runtime leaves thread priorities alone on
/// Linux, so the thread asks the kernel itself for the lowest share of the processor.
/// </summary>
internal static partial class ThreadNice
{
    private const int PrioProcess = 0;
    private const int Weakest = 19;

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetTid();

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);

    /// <summary>Lowers the calling thread (and threads it starts later) to the lowest priority; false where that is not possible.</summary>
    public static bool Lowest()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            // on Linux a thread is a task of its own: its id names it alone
            return SetPriority(PrioProcess, GetTid(), Weakest) == 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
