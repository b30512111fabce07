namespace Chestlight.Engine;

/// <summary>
/// Everything the scene reaches outside itself. Hosts fill it with real implementations;
/// tests with deterministic ones. Unset outside services default to "not there".
/// </summary>
public sealed class ServiceSet
{
    public ServiceSet(TimeProvider clock, IRandomSource random, IPreferenceStore preferences, IFileStorage files, IAssetSource assets)
    {
        Clock = clock;
        Random = random;
        Preferences = preferences;
        Files = files;
        Assets = assets;
        Http = new OfflineHttpFetch(MainThread);
        Mail = new UnconfiguredMail(MainThread);
        Ads = new NoAdvertising(MainThread);
        Review = new NoReview(MainThread);
    }

    public MainThreadQueue MainThread { get; } = new();
    /// <summary>The UTC clock.</summary>
    public TimeProvider Clock { get; }
    public IRandomSource Random { get; set; }
    public IPreferenceStore Preferences { get; }
    /// <summary>
    /// Saves write their files on a worker thread, from bytes taken on the main thread, so a slow disk never holds
    /// a frame up (the desktop). Off, they are written at once on the main thread (what tests step through).
    /// </summary>
    public bool WriteInBackground { get; set; }
    public IFileStorage Files { get; }
    public IAssetSource Assets { get; }
    public ILocalization? Localization { get; set; }
    public IAudioService Audio { get; set; } = new RecordingAudio();
    public ILogStream Log { get; set; } = new LogStream();
    public IWebPageOpener Web { get; set; } = new RecordingWebPageOpener();
    public IHttpFetch Http { get; set; }
    public IMailSender Mail { get; set; }
    public IAdvertising Ads { get; set; }
    public IReviewService Review { get; set; }
    public ILocalNotifications Notifications { get; set; } = new RecordingNotifications();
    public IDeviceInfo Device { get; set; } = new FixedDeviceInfo();
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();
    /// <summary>The drawing host's knowledge of its fonts; null with no fonts (headless).</summary>
    public ITextMetrics? TextMetrics { get; set; }
    public HostApplication App { get; } = new();
    /// <summary>Named settings of the installation (web addresses and the like), read by the host at start.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; set; } = new Dictionary<string, string>();

    /// <summary>The current UTC time from <see cref="Clock"/>.</summary>
    public DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    public string Setting(string key, string fallback) => Settings.TryGetValue(key, out var v) && v.Length > 0 ? v : fallback;
}
