using System.Runtime.InteropServices;

namespace Chestlight.Desktop.Platform;

/// <summary>
/// Sends the process's own stdout and stderr to /dev/null for a moment: the sound libraries print pages of
/// complaints when a machine has no sound card, and the game says it once, in its log, instead.
/// </summary>
internal sealed partial class QuietOutput : IDisposable
{
    private readonly int savedOut = -1;
    private readonly int savedErr = -1;

    public QuietOutput()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Console.Out.Flush();
            Console.Error.Flush();
            var nul = Open("/dev/null", 1);
            if (nul < 0) return;
            savedOut = Dup(1);
            savedErr = Dup(2);
            Dup2(nul, 1);
            Dup2(nul, 2);
            Close(nul);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    public void Dispose()
    {
        if (savedOut >= 0)
        {
            Dup2(savedOut, 1);
            Close(savedOut);
        }
        if (savedErr >= 0)
        {
            Dup2(savedErr, 2);
            Close(savedErr);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
