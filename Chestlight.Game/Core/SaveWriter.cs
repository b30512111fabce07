using System.Collections.Concurrent;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>One save: the document's bytes and text, which copies to write, and a backup to keep.</summary>
/// <param name="Bytes">The document; null for a backup alone.</param>
/// <param name="Backup">Bytes to keep among the backups once the copies are written (or at once, alone).</param>
internal sealed record SaveJob(byte[]? Bytes, string? Text, bool Preferences, bool File, byte[]? Backup, string Stamp);

/// <summary>What became of a <see cref="SaveJob"/>.</summary>
internal sealed record SaveOutcome(byte[]? Bytes, bool PreferencesTried, bool FileTried, Exception? PreferenceError, Exception? FileError,
    string? BackupName = null, Exception? BackupError = null)
{
    /// <summary>Every copy that was to be written was.</summary>
    public bool Complete => PreferenceError == null && FileError == null;

    /// <summary>At least one copy holds the bytes.</summary>
    public bool Written => (PreferencesTried && PreferenceError == null) || (FileTried && FileError == null);

    /// <summary>The text key of a reason a player understands, or null to show the system's own words.</summary>
    public static string? ReasonKey(Exception? ex) => ex switch
    {
        UnauthorizedAccessException => "Save.Reason.Denied",
        // errno values on Linux (ENOSPC, EDQUOT, EROFS, EACCES, EPERM) and the disk-full code of Windows
        IOException { HResult: 28 or 122 or unchecked((int)0x80070070) } => "Save.Reason.Full",
        IOException { HResult: 30 } => "Save.Reason.ReadOnly",
        IOException { HResult: 13 or 1 } => "Save.Reason.Denied",
        _ => null,
    };
}

/// <summary>
/// Writes saves one at a time. In the background a worker takes them from a slot where a newer save replaces one
/// not yet started, so a slow disk never holds up a frame nor piles writes up; the outcomes wait for the main
/// thread (<see cref="Deliver"/>). Otherwise each save is written at once, on the caller's thread.
/// </summary>
internal sealed class SaveWriter(IPreferenceStore preferences, IFileStorage files, bool background, Action<SaveOutcome> done)
{
    private readonly object gate = new();
    private readonly ConcurrentQueue<SaveOutcome> outcomes = new();
    private SaveJob? pending;
    private Task? running;

    public bool Busy
    {
        get
        {
            lock (gate) return running != null;
        }
    }

    public void Submit(SaveJob job)
    {
        if (!background)
        {
            done(Write(job));
            return;
        }
        lock (gate)
        {
            // a backup waiting with a save that is replaced goes with the newer one
            if (pending is { Backup: { } waiting } && job.Backup == null) job = job with { Backup = waiting };
            if (pending is { Bytes: { } older } && job.Bytes == null) job = job with { Bytes = older, Text = pending.Text, Preferences = pending.Preferences, File = pending.File };
            pending = job;
            running ??= Task.Run(Run);
        }
    }

    private void Run()
    {
        while (true)
        {
            SaveJob job;
            lock (gate)
            {
                if (pending == null)
                {
                    running = null;
                    return;
                }
                job = pending;
                pending = null;
            }
            outcomes.Enqueue(Write(job));
        }
    }

    /// <summary>Tells the outcomes of finished background writes; call on the main thread.</summary>
    public void Deliver()
    {
        while (outcomes.TryDequeue(out var outcome)) done(outcome);
    }

    /// <summary>Waits until every save handed over is on disk, then tells their outcomes (quit and pause).</summary>
    public void Drain()
    {
        while (true)
        {
            Task? task;
            lock (gate) task = running;
            if (task == null) break;
            task.Wait();
        }
        Deliver();
    }

    /// <summary>The preference copy first, then the file, then the backup; never throws.</summary>
    private SaveOutcome Write(SaveJob job)
    {
        Exception? preferenceError = null, fileError = null, backupError = null;
        string? backupName = null;
        if (job.Bytes != null && job.Preferences)
        {
            try
            {
                preferences.SetString(Save.PreferenceKey, job.Text ?? "");
                if (!preferences.Flush()) preferenceError = preferences.LastFlushFailure ?? new IOException("the preferences could not be written");
            }
            catch (Exception ex)
            {
                preferenceError = ex;
            }
        }
        if (job.Bytes != null && job.File)
        {
            try
            {
                files.WriteAtomic(Save.FileName, job.Bytes);
            }
            catch (Exception ex)
            {
                fileError = ex;
            }
        }
        var outcome = new SaveOutcome(job.Bytes, job.Bytes != null && job.Preferences, job.Bytes != null && job.File, preferenceError, fileError);
        if (job.Backup != null && (job.Bytes == null || outcome.Written))
        {
            try
            {
                backupName = new SaveBackups(files).Add(job.Backup, job.Stamp);
            }
            catch (Exception ex)
            {
                backupError = ex;
            }
        }
        return outcome with { BackupName = backupName, BackupError = backupError };
    }
}
