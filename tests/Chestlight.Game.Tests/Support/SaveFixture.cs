using System.Text;
using Chestlight.Engine;
using Microsoft.Extensions.Time.Testing;

namespace Chestlight.Game.Tests.Support;

/// <summary>
/// The smallest scene the save component lives in: a fake UTC clock, a seeded random source, preferences and
/// Save.json under a temporary folder (or in memory, for loops of thousands of loads), and a fresh hub and record.
/// </summary>
public sealed class SaveFixture : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 12, 23, 12, 40, 0, TimeSpan.Zero);

    public SaveFixture(bool inMemory = false, string? folder = null, Func<IFileStorage, IFileStorage>? wrapFiles = null,
        Func<IPreferenceStore, IPreferenceStore>? wrapPreferences = null, bool background = false)
    {
        Event_manager.Clear();
        Save.ResetStatics();
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "chestlight-save-" + Guid.NewGuid().ToString("N"));
        ownsFolder = folder == null;
        Directory.CreateDirectory(Folder);
        Clock = new FakeTimeProvider(Start);
        if (inMemory)
        {
            Preferences = new MemoryPreferenceStore();
            Files = new MemoryFileStorage();
        }
        else
        {
            Preferences = new FilePreferenceStore(PreferencesPath(Folder));
            Files = new DiskFileStorage(DataFolder(Folder));
        }
        if (wrapFiles != null) Files = wrapFiles(Files);
        if (wrapPreferences != null) Preferences = wrapPreferences(Preferences);
        var assets = new DirectoryAssets(Path.Combine(AppContext.BaseDirectory, "Assets"));
        Services = new ServiceSet(Clock, new SeededRandom(7), Preferences, Files, assets) { Log = new LogStream(), WriteInBackground = background };
        Host = new HeadlessHost(Services);
        Component = Host.Scene.CreateRoot("Save").AddComponent<Save>();
        // as at start-up: the component writes only once it has read what is stored (nothing yet, here)
        Component.Load_game();
        Save.ResetStatics();
        Services.Log = Log;
    }

    private readonly bool ownsFolder;

    public string Folder { get; }
    public FakeTimeProvider Clock { get; }
    public IPreferenceStore Preferences { get; }
    public IFileStorage Files { get; }
    public LogStream Log { get; } = new();
    public ServiceSet Services { get; }
    public HeadlessHost Host { get; }
    public Save Component { get; }

    public static string PreferencesPath(string folder) => Path.Combine(folder, "config", "preferences.json");

    public static string DataFolder(string folder) => Path.Combine(folder, "data");

    public string? PreferenceText => Preferences.HasKey("Save") ? Preferences.GetString("Save") : null;

    public byte[]? FileBytes => Files.Read("Save.json");

    public void StorePreference(string text)
    {
        Preferences.SetString("Save", text);
        Preferences.Flush();
    }

    public void StorePreference(Save_json record) => StorePreference(Encoding.UTF8.GetString(SaveDocument.ToBytes(record)));

    public void StoreFile(ReadOnlySpan<byte> bytes) => Files.WriteAtomic("Save.json", bytes);

    public void StoreFile(Save_json record) => StoreFile(SaveDocument.ToBytes(record));

    public void StoreFile(string text) => StoreFile(Encoding.UTF8.GetBytes(text));

    /// <summary>The copies kept aside as unreadable, by name, in name order.</summary>
    public IReadOnlyList<(string name, byte[] bytes)> KeptAside()
    {
        var files = Files is FailingFileStorage failing ? failing.Inner : Files is GatedFileStorage gated ? gated.Inner : Files;
        if (files is MemoryFileStorage memory)
            return memory.Names.Where(n => n.Contains("unreadable", StringComparison.Ordinal)).Order(StringComparer.Ordinal)
                .Select(n => (n, memory.Read(n)!)).ToList();
        return Directory.GetFiles(files.Folder).Select(p => Path.GetFileName(p)).Where(n => n.Contains("unreadable", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).Select(n => (n, File.ReadAllBytes(Path.Combine(files.Folder, n)))).ToList();
    }

    public int LogCount(string message) => Log.Recent.Count(m => m.message == message);

    /// <summary>The texts shown in the notice bar from now on.</summary>
    public List<string> Notices()
    {
        var shown = new List<string>();
        Event_manager.info_event += shown.Add;
        return shown;
    }

    /// <summary>The game's texts, in English, for what the component says to the player.</summary>
    public SaveFixture WithTexts()
    {
        Services.Localization = LocalizationTable.FromAssets(Services.Assets, Other_Setting.LanguageNames);
        return this;
    }

    /// <summary>Fails when a component threw inside a lifecycle call the host does not step through.</summary>
    public void AssertNoErrors() => Assert.Empty(Host.Scene.TakeErrors());

    public void Dispose()
    {
        Event_manager.Clear();
        Save.ResetStatics();
        if (!ownsFolder) return;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
