using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Chestlight.Desktop.Platform;

/// <summary>
/// What the process costs, for measuring: CPU time of the calling thread and of the whole process (from the
/// kernel, in microseconds), resident memory, and the time since the process started.
/// </summary>
internal static partial class ProcessFigures
{
    private const int RusageSelf = 0;
    private const int RusageThread = 1;

    [StructLayout(LayoutKind.Sequential)]
    private struct RUsage
    {
        public long UserSeconds, UserMicros, SystemSeconds, SystemMicros;
        // the rest of the record (memory and context-switch counts) is not read
        public long R0, R1, R2, R3, R4, R5, R6, R7, R8, R9, R10, R11, R12, R13;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetRUsage(int who, out RUsage usage);

    private static bool? hasRusage;

    /// <summary>CPU time used by the calling thread so far.</summary>
    public static TimeSpan ThreadCpu() => Rusage(RusageThread) ?? ProcessCpu();

    /// <summary>CPU time used by every thread of the process so far.</summary>
    public static TimeSpan ProcessCpu() => Rusage(RusageSelf) ?? ProcessCpuFromRuntime();

    // kept apart, so the process class (its own assembly, loaded on first use) is only loaded where it is needed
    private static TimeSpan ProcessCpuFromRuntime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    private static TimeSpan? Rusage(int who)
    {
        if (hasRusage == false || !OperatingSystem.IsLinux()) return null;
        try
        {
            if (GetRUsage(who, out var u) != 0) return null;
            hasRusage = true;
            return TimeSpan.FromMicroseconds(u.UserSeconds * 1_000_000 + u.UserMicros + u.SystemSeconds * 1_000_000 + u.SystemMicros);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            hasRusage = false;
            return null;
        }
    }

    /// <summary>Resident memory of the process in bytes.</summary>
    public static long Resident()
    {
        // /proc/self/statm counts pages: size, resident, shared, ...
        try
        {
            var fields = File.ReadAllText("/proc/self/statm").Split(' ');
            if (fields.Length > 1 && long.TryParse(fields[1], out var pages)) return pages * Environment.SystemPageSize;
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return Environment.WorkingSet;
    }

    /// <summary>
    /// Set by a measuring parent to the monotonic clock's reading (<see cref="Stopwatch.GetTimestamp"/>, the same
    /// clock in every process) just before it started this one: times from it include the runtime's own start.
    /// </summary>
    public const string SpawnedAtVariable = "CHESTLIGHT_SPAWNED_AT";

    private static readonly long SpawnedAt = long.TryParse(Environment.GetEnvironmentVariable(SpawnedAtVariable), out var t) ? t : 0;

    /// <summary>
    /// Wall time since the process was started: from the parent's reading when it left one, else from the
    /// kernel's start time of the process (to a hundredth of a second).
    /// </summary>
    public static TimeSpan SinceStart() => SpawnedAt > 0 ? Stopwatch.GetElapsedTime(SpawnedAt) : SinceKernelStart();

    private static TimeSpan SinceKernelStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }
}
