#pragma warning disable RS0030 // part of the storage services
using System.Runtime.InteropServices;
using System.Text;

namespace Chestlight.Engine;

/// <summary>What a name in a folder is, looked at without following a link.</summary>
public enum FileKind
{
    Absent,
    Regular,
    Directory,
    Link,
    /// <summary>A device, a pipe, a socket: nothing a save is ever kept in.</summary>
    Other,
}

/// <summary>The kind and size of a name, and whether this process's user owns it.</summary>
public readonly record struct FileFacts(FileKind Kind, long Size, bool Ours);

/// <summary>A file that is there but is no plain file of a size worth reading; nothing was read from it.</summary>
public sealed class UnreadableFileException(string message) : IOException(message);

/// <summary>
/// The few things about files that .NET leaves out: what a name is without following a link, reads that refuse
/// devices and huge files, renames that never replace, and a folder flushed so a rename survives a power cut.
/// </summary>
public static class LocalFiles
{
    /// <summary>No save, preference or settings file is ever this large; anything larger is not read into memory.</summary>
    public const long MaxReadBytes = 64L * 1024 * 1024;

    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxBasicStats = 0x7ff;
    private const int OpenReadOnlyCloseOnExec = 0x80000;
    private const int NoEntry = 2, Denied = 13, NotFolder = 20, NotPermitted = 1;

    private static bool posixUnavailable = !OperatingSystem.IsLinux();

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirfd, byte[] path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint GetEffectiveUser();

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);

    private static byte[] NativePath(string path) => Encoding.UTF8.GetBytes(path + "\0");

    /// <summary>What <paramref name="path"/> names, without following a link. Throws when the folder may not be looked into.</summary>
    public static FileFacts Inspect(string path)
    {
        if (!posixUnavailable)
        {
            try
            {
                return InspectPosix(path);
            }
            catch (EntryPointNotFoundException)
            {
                posixUnavailable = true;
            }
            catch (DllNotFoundException)
            {
                posixUnavailable = true;
            }
        }
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return new FileFacts(FileKind.Link, 0, true);
        if (Directory.Exists(path)) return new FileFacts(FileKind.Directory, 0, true);
        return info.Exists ? new FileFacts(FileKind.Regular, info.Length, true) : new FileFacts(FileKind.Absent, 0, false);
    }

    private static FileFacts InspectPosix(string path)
    {
        var buffer = new byte[256];
        if (Statx(AtFdCwd, NativePath(path), AtSymlinkNoFollow, StatxBasicStats, buffer) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno is NoEntry or NotFolder) return new FileFacts(FileKind.Absent, 0, false);
            if (errno is Denied or NotPermitted) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            throw new IOException($"cannot look at '{path}' (error {errno})", errno);
        }
        var mode = BitConverter.ToUInt16(buffer, 28) & 0xF000;
        var kind = mode switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => FileKind.Link,
            _ => FileKind.Other,
        };
        var owner = BitConverter.ToUInt32(buffer, 20);
        return new FileFacts(kind, (long)BitConverter.ToUInt64(buffer, 40), owner == GetEffectiveUser());
    }

    /// <summary>
    /// The bytes of a plain file of at most <paramref name="maxBytes"/>; null when nothing has that name. A link,
    /// a device, a folder or a larger file is not read (<see cref="UnreadableFileException"/>); a file this user
    /// may not open throws <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static byte[]? ReadBounded(string path, long maxBytes = MaxReadBytes)
    {
        var facts = Inspect(path);
        switch (facts.Kind)
        {
            case FileKind.Absent:
                return null;
            case FileKind.Regular:
                break;
            case FileKind.Link:
                throw new UnreadableFileException($"'{path}' is a link, not a file");
            case FileKind.Directory:
                throw new UnreadableFileException($"'{path}' is a folder, not a file");
            default:
                throw new UnreadableFileException($"'{path}' is a device or a pipe, not a file");
        }
        if (facts.Size > maxBytes) throw new UnreadableFileException($"'{path}' is {facts.Size} bytes, far more than the game ever writes");
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
        // the file may have grown since it was looked at: never read past the bound
        var bytes = new byte[Math.Min(fs.Length, maxBytes) + 1];
        var n = 0;
        int got;
        while (n < bytes.Length && (got = fs.Read(bytes, n, bytes.Length - n)) > 0) n += got;
        if (n > maxBytes) throw new UnreadableFileException($"'{path}' is more than {maxBytes} bytes");
        return n == bytes.Length ? bytes : bytes.AsSpan(0, n).ToArray();
    }

    /// <summary>
    /// Renames <paramref name="path"/> to a free name in the same folder built from <paramref name="asideName"/>
    /// (a number is added when it is taken) and returns the name used. Never replaces a file and never copies:
    /// a huge file costs nothing to keep and a full disk can still keep it. Throws when the rename fails; the
    /// file is then where it was.
    /// </summary>
    public static string MoveAside(string path, string asideName)
    {
        var dir = Path.GetDirectoryName(path)!;
        var stem = Path.GetFileNameWithoutExtension(asideName);
        var ext = Path.GetExtension(asideName);
        var folder = Inspect(path).Kind == FileKind.Directory;
        for (var i = 0; i < 100; i++)
        {
            var name = i == 0 ? asideName : $"{stem}-{i}{ext}";
            var target = Path.Combine(dir, name);
            if (Inspect(target).Kind != FileKind.Absent) continue;
            // no overwrite: a name taken in between fails instead of being replaced
            if (folder) Directory.Move(path, target);
            else File.Move(path, target, overwrite: false);
            SyncFolder(dir);
            return name;
        }
        throw new IOException($"no free name beside '{path}' to keep it as");
    }

    /// <summary>Flushes a folder's own entries, so a file just renamed into it keeps its new name through a power cut.</summary>
    public static void SyncFolder(string dir)
    {
        if (posixUnavailable) return;
        try
        {
            var fd = Open(NativePath(dir), OpenReadOnlyCloseOnExec);
            if (fd < 0) return;
            try
            {
                Fsync(fd);
            }
            finally
            {
                Close(fd);
            }
        }
        catch (EntryPointNotFoundException)
        {
            posixUnavailable = true;
        }
        catch (DllNotFoundException)
        {
            posixUnavailable = true;
        }
    }
}
