using System.Globalization;
using System.Text;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Owns the state record and writes it to the preference store and to Save.json.</summary>
public sealed class Save : Component, Initialization
{
    private const string PreferenceKey = "Save";
    private const string FileName = "Save.json";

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

    /// <summary>Set once the stored record has been read; writing before that would put a blank record over it.</summary>
    private bool loaded;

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
        if (paused && start_game) Save_game();
    }

    protected override void OnApplicationQuit() => Save_game();

    /// <summary>
    /// Installs the stored record. The preference copy is the main one; the file copy wins only with more trophies
    /// or more heroes. A copy that does not parse counts as absent and is kept aside for whoever looks into it.
    /// </summary>
    public void Load_game()
    {
        loaded = true;
        Save_json? fromPreferences = null;
        var preferences = Services.Preferences;
        if (preferences.HasKey(PreferenceKey))
        {
            var text = preferences.GetString(PreferenceKey);
            save_json = text;
            var bytes = Encoding.UTF8.GetBytes(text);
            if (!SaveDocument.TryRead(bytes, out fromPreferences))
            {
                Services.Log.Log("Error Load Preferences", "", LogType.Warning);
                KeepAside("Save.preference.unreadable", bytes);
            }
        }

        Save_json? fromFile = null;
        byte[]? fileBytes = null;
        try
        {
            fileBytes = Services.Files.Read(FileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Services.Log.Log("Error Load File", "", LogType.Warning);
        }
        if (fileBytes != null && !SaveDocument.TryRead(fileBytes, out fromFile))
        {
            Services.Log.Log("Error Load File", "", LogType.Warning);
            KeepAside("Save.unreadable", fileBytes);
        }

        if (fromFile != null && (fromPreferences == null
                || fromFile.booty_count > fromPreferences.booty_count
                || fromFile.list_hero.Count > fromPreferences.list_hero.Count))
        {
            save = fromFile;
            save_json = Encoding.UTF8.GetString(fileBytes!);
        }
        else if (fromPreferences != null)
        {
            save = fromPreferences;
        }
    }

    /// <summary>Writes the record to the preference store (flushed at once), then to the file.</summary>
    public void Save_game()
    {
        if (!loaded) return;
        if (flushers != null && !flushing)
        {
            flushing = true;
            try
            {
                flushers.Flush(quitting: false);
            }
            finally
            {
                flushing = false;
            }
        }
        var bytes = document.Write(save);
        save_json = Encoding.UTF8.GetString(bytes);
        Services.Preferences.SetString(PreferenceKey, save_json);
        Services.Preferences.Flush();
        try
        {
            Services.Files.WriteAtomic(FileName, bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Services.Log.Log("Error Save File", "", LogType.Warning);
        }
    }

    /// <summary>Keeps an unreadable copy beside Save.json under a dated name; an existing file is never replaced.</summary>
    private void KeepAside(string stem, ReadOnlySpan<byte> bytes)
    {
        var stamp = Services.Clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH-mm-ss'Z'", CultureInfo.InvariantCulture);
        try
        {
            var name = Services.Files.KeepAside($"{stem}-{stamp}.json", bytes);
            Services.Log.Log("Unreadable save kept as " + name, "", LogType.Warning);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Services.Log.Log("Unreadable save could not be kept: " + ex.Message, "", LogType.Warning);
        }
    }

    /// <summary>A fresh record and cleared process flags, for a new scene.</summary>
    public static void ResetStatics()
    {
        save = new Save_json();
        start_game = false;
        ads = false;
        rewardNoAds = false;
    }
}
