#pragma warning disable RS0030 // the lock is a file held open
namespace Chestlight.Engine;

/// <summary>
/// One process owns a data folder at a time: a lock file held open, exclusively, for the life of the process.
/// The system lets go of it when the process ends in any way, killed included, so a stale file never blocks.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "Instance.lock";

    private readonly FileStream stream;

    private FolderLock(FileStream stream) => this.stream = stream;

    /// <summary>How taking the lock went.</summary>
    public enum Outcome
    {
        Taken,
        /// <summary>Another process holds it: the folder is in use.</summary>
        Held,
        /// <summary>The lock file could not be made (a read-only folder, say); nobody can write there either.</summary>
        Unavailable,
    }

    /// <summary>Takes the lock of <paramref name="folder"/>; <paramref name="held"/> is the lock when taken.</summary>
    public static Outcome TryTake(string folder, out FolderLock? held, out string reason)
    {
        held = null;
        reason = "";
        var path = Path.Combine(folder, FileName);
        try
        {
            // a link planted under the name would be opened through; the name is ours, so the link goes
            if (LocalFiles.Inspect(path).Kind == FileKind.Link) File.Delete(path);
            var fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            held = new FolderLock(fs);
            return Outcome.Taken;
        }
        catch (IOException ex) when (IsSharingViolation(ex))
        {
            reason = ex.Message;
            return Outcome.Held;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            reason = ex.Message;
            return Outcome.Unavailable;
        }
    }

    // a lock held elsewhere: EWOULDBLOCK from flock on Linux, a sharing violation on Windows
    private static bool IsSharingViolation(IOException ex) =>
        ex.GetType() == typeof(IOException) && (ex.HResult == 11 || ex.HResult == unchecked((int)0x80070020));

    public void Dispose() => stream.Dispose();
}
