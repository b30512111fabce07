#pragma warning disable RS0030 // part of the storage services
namespace Chestlight.Engine;

/// <summary>
/// Replaces a file so that a crash or a power cut at any moment leaves either the old or the new complete file.
/// The temporary file is always created new: a link or anything else planted under its name is never written
/// through.
/// </summary>
public static class AtomicFile
{
    /// <summary>The one temporary name a file is written under before it takes its own name.</summary>
    public static string TemporaryPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path)!, "." + Path.GetFileName(path) + ".tmp");

    /// <summary>Writes <paramref name="bytes"/> as <paramref name="path"/>, replacing what is there.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, replace: true);

    /// <summary>Writes a file that must not exist yet; throws <see cref="IOException"/> when something has its name.</summary>
    public static void WriteNew(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, replace: false);

    private static void Write(string path, ReadOnlySpan<byte> bytes, bool replace)
    {
        var dir = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(dir);
        var tmp = TemporaryPath(path);
        RemoveStale(tmp);
        var created = false;
        try
        {
            // CreateNew is O_CREAT|O_EXCL: it fails on anything already there, a dangling link included
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                created = true;
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            if (!replace && LocalFiles.Inspect(path).Kind != FileKind.Absent) throw new IOException($"'{path}' already exists");
            File.Move(tmp, path, overwrite: replace);
            created = false;
            LocalFiles.SyncFolder(dir);
        }
        finally
        {
            if (created) TryDelete(tmp);
        }
    }

    /// <summary>
    /// A temporary file left by a write that was cut short is removed, but only when it is a plain file of this
    /// user: a link, a folder or someone else's file under that name stops the write instead.
    /// </summary>
    private static void RemoveStale(string tmp)
    {
        var facts = LocalFiles.Inspect(tmp);
        if (facts.Kind == FileKind.Absent) return;
        if (facts.Kind != FileKind.Regular || !facts.Ours)
            throw new IOException($"'{tmp}' is in the way and is not a file this game left behind; remove it to save again");
        File.Delete(tmp);
    }

    private static void TryDelete(string tmp)
    {
        try
        {
            File.Delete(tmp);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
