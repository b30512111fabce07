using System.Globalization;
using System.Text;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Owns the state record and writes it to the preference store and to Save.json: at the save moments, and
/// otherwise soon after any change (the record is compared with what was last written twice a second), so a
/// crash or a power cut loses at most a moment of play. Every save first lets each <see cref="ISaveFlusher"/>
/// write in what it holds. A copy that could not be read is never written over.
/// </summary>
public sealed class Save : Component, Initialization
{
    public const string PreferenceKey = "Save";
    public const string FileName = "Save.json";

    /// <summary>How often the record is compared with what was last written.</summary>
    public const float CheckSeconds = 0.5f;

    /// <summary>After a write that failed, changes wait this long before they are tried again (a save moment tries at once).</summary>
    public const float RetrySeconds = 5f;

    /// <summary>Play between two backups of the running game (besides the one of every start).</summary>
    public const double BackupEverySeconds = 3600;

    /// <summary>Two notices of a failing disk are at least this far apart.</summary>
    private const float NoticeSeconds = 10f;

    /// <summary>The state record, the only persistent state of the game.</summary>
    public static Save_json save = new();

    /// <summary>Start-up has opened the first panel; from then on a pause saves.</summary>
    public static bool start_game;

    /// <summary>An advertisement is on screen.</summary>
    public static bool ads;

    /// <summary>The next reward shows no interstitial first.</summary>
    public static bool rewardNoAds;

    /// <summary>Text of the document last read or written.</summary>
    public string save_json = "";

    private readonly SaveDocument document = new();
    private SaveWriter? writer;

    /// <summary>A load has finished (a copy was read, or each was absent or kept aside): writing is allowed from now on.</summary>
    private bool loaded;
    /// <summary>The game stopped itself at load: nothing is ever written.</summary>
    private bool stopped;
    /// <summary>A copy could not be read nor kept aside: it stays as it is and is not written.</summary>
    private bool preferenceBlocked, fileBlocked;
    /// <summary>The bytes of the last write handed over; null before any, and after one that did not reach every copy.</summary>
    private byte[]? lastWritten;
    private byte[]? startBackup;
    private float sinceCheck;
    private float retryWait;
    private float noticeWait;
    private double playSinceBackup;
    private string? startNotice;
    /// <summary>The name an unreadable copy was last kept under at this load.</summary>
    private string? keptAs;

    /// <summary>Whether the record may be written: a load has finished and the game has not stopped.</summary>
    public bool CanWrite => loaded && !stopped;

    /// <summary>Saves handed to the disk so far (a save of unchanged bytes is not one).</summary>
    public int Writes { get; private set; }

    /// <summary>Saves that reached no copy.</summary>
    public int FailedWrites { get; private set; }

    /// <summary>A write is on its way to the disk.</summary>
    public bool Writing => writer?.Busy ?? false;

    /// <summary>What holds given-but-unwritten progress (a count-up, a batch under way) writes it in before every save.</summary>
    public SaveFlushers? flushers;
    private bool flushing;

    public void Init() => Load_game();

    protected override void OnEnable()
    {
        Event_manager.save_event += Save_game;
        Event_manager.equipment_lv_up_event += Save_game;
        Event_manager.buy_lv_pass_event += Save_game;
        Event_manager.close_game_panel_event += Save_game;
        Event_manager.close_addReward_event += Save_game;
    }

    protected override void OnDisable()
    {
        Event_manager.save_event -= Save_game;
        Event_manager.equipment_lv_up_event -= Save_game;
        Event_manager.buy_lv_pass_event -= Save_game;
        Event_manager.close_game_panel_event -= Save_game;
        Event_manager.close_addReward_event -= Save_game;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || !start_game) return;
        Save_game();
        // the process may be ended while in the background: the write is done before the pause is
        Writer.Drain();
    }

    protected override void OnApplicationQuit()
    {
        Save_game();
        Writer.Drain();
    }

    private SaveWriter Writer => writer ??= new SaveWriter(Services.Preferences, Services.Files, Services.WriteInBackground, OnWritten);

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        Writer.Deliver();
        if (noticeWait > 0) noticeWait -= dt;
        if (!CanWrite || !start_game) return;
        if (startNotice != null)
        {
            Notice(startNotice);
            startNotice = null;
        }
        playSinceBackup += dt;
        if (retryWait > 0)
        {
            retryWait -= dt;
            return;
        }
        sinceCheck += dt;
        if (sinceCheck < CheckSeconds) return;
        sinceCheck = 0;
        // one write at a time; the next look comes soon enough
        if (Writer.Busy) return;
        var now = document.Write(save);
        if (lastWritten == null || !now.SequenceEqual(lastWritten)) Save_game();
        else if (playSinceBackup >= BackupEverySeconds)
        {
            // an hour of play: what is on disk now joins the backups (unless one holds it already)
            playSinceBackup = 0;
            Writer.Submit(new SaveJob(null, null, false, false, lastWritten, Stamp()));
        }
    }

    // ---- loading ----

    /// <summary>
    /// Installs the stored record. The preference copy is the main one; the file copy wins only with more trophies
    /// or more heroes. A copy that cannot be read for any reason counts as absent and is kept aside (the file is
    /// renamed, never copied); one that may not be opened, or that cannot be kept aside when it is the last place
    /// left to write to, stops the game before anything is written.
    /// </summary>
    public void Load_game()
    {
        loaded = false;
        preferenceBlocked = fileBlocked = false;
        lastWritten = null;
        startBackup = null;
        startNotice = keptAs = null;
        var log = Services.Log;
        var preferences = Services.Preferences;

        switch (preferences.Problem)
        {
            case { Kind: StoreProblemKind.Denied } denied:
                Refuse(StartProblem.Denied(denied.Path, denied.Reason));
                return;
            case { Kind: StoreProblemKind.Stuck }:
                log.Log("Error Load Preferences", "", LogType.Warning);
                preferenceBlocked = true;
                break;
            case { Kind: StoreProblemKind.KeptAside } kept:
                log.Log("Error Load Preferences", "", LogType.Warning);
                keptAs = kept.KeptAs;
                break;
        }

        Save_json? fromPreferences = null;
        byte[]? preferenceBytes = null;
        if (!preferenceBlocked && preferences.HasKey(PreferenceKey))
        {
            var text = preferences.GetString(PreferenceKey);
            save_json = text;
            preferenceBytes = Encoding.UTF8.GetBytes(text);
            if (!TryRead(preferenceBytes, out fromPreferences))
            {
                log.Log("Error Load Preferences", "", LogType.Warning);
                if (!KeepAside("Save.preference.unreadable", preferenceBytes)) preferenceBlocked = true;
            }
        }

        Save_json? fromFile = null;
        byte[]? fileBytes = null;
        string? fileProblem = null;
        try
        {
            fileBytes = Services.Files.Read(FileName);
        }
        catch (UnauthorizedAccessException ex)
        {
            log.Log("Error Load File", "", LogType.Warning);
            Refuse(StartProblem.Denied(Path.Combine(Services.Files.Folder, FileName), ex.Message));
            return;
        }
        catch (Exception ex)
        {
            // too large, not a plain file, a failing disk, anything at all: the copy is unreadable
            fileProblem = ex.Message;
        }
        if (fileProblem == null && fileBytes != null && !TryRead(fileBytes, out fromFile)) fileProblem = "not a saved game";
        if (fileProblem != null)
        {
            log.Log("Error Load File", "", LogType.Warning);
            fileBytes = null;
            if (!MoveAside(fileProblem)) fileBlocked = true;
        }

        if (preferenceBlocked && fileBlocked)
        {
            Refuse(StartProblem.NotKept(Path.Combine(Services.Files.Folder, FileName), fileProblem ?? ""));
            return;
        }

        if (fromFile != null && (fromPreferences == null
                || fromFile.booty_count > fromPreferences.booty_count
                || fromFile.list_hero.Count > fromPreferences.list_hero.Count))
        {
            save = fromFile;
            save_json = Encoding.UTF8.GetString(fileBytes!);
            startBackup = fileBytes;
        }
        else if (fromPreferences != null)
        {
            save = fromPreferences;
            startBackup = preferenceBytes;
        }
        loaded = true;
        // the player hears of a copy that could not be read: where it is kept, or that it was left alone
        if (preferenceBlocked || fileBlocked) startNotice = L("Save.LeftInPlace");
        else if (keptAs != null) startNotice = L("Save.KeptAside").Replace("{0}", keptAs, StringComparison.Ordinal);
        // every start keeps the record it began with among the backups
        if (startBackup != null) Writer.Submit(new SaveJob(null, null, false, false, startBackup, Stamp()));
    }

    /// <summary>A reader that fails in any way leaves the copy unread: never a blank record in its place.</summary>
    private static bool TryRead(byte[] bytes, out Save_json? record)
    {
        try
        {
            return SaveDocument.TryRead(bytes, out record);
        }
        catch (Exception)
        {
            record = null;
            return false;
        }
    }

    private void Refuse(StartProblem problem)
    {
        stopped = true;
        Services.Log.Log(problem.LogLine, "", LogType.Error);
        Services.App.Stop(problem.LogLine, problem.BuildScreen);
    }

    private string Stamp() =>
        Services.Clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH-mm-ss'Z'", CultureInfo.InvariantCulture);

    /// <summary>Keeps the unreadable preference text as a file beside Save.json; false when it could not be kept.</summary>
    private bool KeepAside(string stem, ReadOnlySpan<byte> bytes)
    {
        try
        {
            var name = Services.Files.KeepAside($"{stem}-{Stamp()}.json", bytes);
            Services.Log.Log("Unreadable save kept as " + name, "", LogType.Warning);
            keptAs = name;
            return true;
        }
        catch (Exception ex)
        {
            Services.Log.Log("Unreadable save could not be kept, so it is left as it is: " + ex.Message, "", LogType.Error);
            return false;
        }
    }

    /// <summary>Renames the unreadable Save.json beside itself; false when it could not be moved (it then stays, untouched).</summary>
    private bool MoveAside(string why)
    {
        try
        {
            var name = Services.Files.MoveAside(FileName, $"Save.unreadable-{Stamp()}.json");
            Services.Log.Log($"Unreadable save ({why}) kept as {name}", "", LogType.Warning);
            keptAs = name;
            return true;
        }
        catch (Exception ex)
        {
            Services.Log.Log($"Unreadable save ({why}) could not be moved aside, so it is left as it is: {ex.Message}", "", LogType.Error);
            return false;
        }
    }

    // ---- saving ----

    /// <summary>
    /// Writes the record, with everything given but not yet shown credited first, to the preference store and to
    /// the file (in the background where the host asks for it). Unchanged bytes are not written again.
    /// </summary>
    public void Save_game()
    {
        if (!CanWrite) return;
        // a flusher that saves while it flushes does not start a second flush
        if (!flushing)
        {
            flushing = true;
            try
            {
                if (flushers != null) flushers.Flush(quitting: false);
                else SaveFlushers.FlushAll(Scene, quitting: false);
            }
            finally
            {
                flushing = false;
            }
        }
        var bytes = document.Write(save);
        if (lastWritten != null && bytes.SequenceEqual(lastWritten)) return;
        var snapshot = bytes.ToArray();
        save_json = Encoding.UTF8.GetString(snapshot);
        lastWritten = snapshot;
        sinceCheck = 0;
        Writes++;
        Writer.Submit(new SaveJob(snapshot, save_json, !preferenceBlocked, !fileBlocked, null, Stamp()));
    }

    /// <summary>What a write did, told on the main thread.</summary>
    private void OnWritten(SaveOutcome outcome)
    {
        var log = Services.Log;
        if (outcome.FileError != null)
        {
            log.Log("Error Save File", "", LogType.Warning);
            log.Log("Save.json could not be written: " + outcome.FileError.Message, "", LogType.Warning);
        }
        if (outcome.PreferenceError != null)
            log.Log("The preference copy could not be written: " + outcome.PreferenceError.Message, "", LogType.Warning);
        if (outcome.BackupError != null) log.Log("The backup could not be written: " + outcome.BackupError.Message, "", LogType.Warning);
        else if (outcome.BackupName != null) log.Log("Backup written: " + outcome.BackupName, "", LogType.Log);
        if (outcome.Bytes == null || outcome.Complete) return;

        // not every copy has it: the next save moment tries again, and so does a change after a while
        if (ReferenceEquals(lastWritten, outcome.Bytes)) lastWritten = null;
        retryWait = RetrySeconds;
        if (outcome.Written) return;
        FailedWrites++;
        Services.Log.Log("Could not save: " + (outcome.FileError ?? outcome.PreferenceError)?.Message, "", LogType.Error);
        if (noticeWait > 0) return;
        noticeWait = NoticeSeconds;
        var reason = outcome.FileError ?? outcome.PreferenceError;
        Notice(L("Save.Failed").Replace("{0}", Reason(reason), StringComparison.Ordinal));
    }

    private string Reason(Exception? ex) => SaveOutcome.ReasonKey(ex) is { } key ? L(key) : ex?.Message ?? "";

    private void Notice(string text) => Event_manager.info_event?.Invoke(text);

    private string L(string key) => Services.Localization?.Get(key) ?? key;

    /// <summary>A fresh record and cleared process flags, for a new scene.</summary>
    public static void ResetStatics()
    {
        save = new Save_json();
        start_game = false;
        ads = false;
        rewardNoAds = false;
    }
}
