using System.Numerics;

namespace Chestlight.Engine;

/// <summary>A browser opener that only records the addresses asked for.</summary>
public sealed class RecordingWebPageOpener : IWebPageOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}

/// <summary>No network: every request fails at once (on the next frame).</summary>
public sealed class OfflineHttpFetch(MainThreadQueue main) : IHttpFetch
{
    public void Get(string url, TimeSpan timeout, Action<HttpResult> done) =>
        main.Post(() => done(new HttpResult(false, 0, "", "offline")));
}

/// <summary>No mail account configured: sending fails.</summary>
public sealed class UnconfiguredMail(MainThreadQueue main) : IMailSender
{
    public bool IsConfigured => false;

    public void Send(MailMessageData message, Action<bool, string> done) =>
        main.Post(() => done(false, "mail is not configured"));
}

/// <summary>No advertising service: nothing loads, nothing shows.</summary>
public sealed class NoAdvertising(MainThreadQueue main) : IAdvertising
{
    public bool IsAvailable => false;

    public void Initialize(bool consent, Action done) => main.Post(done);

    public void Load(AdKind kind, Action<bool> loaded) => main.Post(() => loaded(false));

    public bool IsReady(AdKind kind) => false;

    public void Show(AdKind kind, Action opened, Action<bool> closed) => main.Post(() => closed(false));

    public void HideBanner()
    {
    }
}

/// <summary>No store: the review prompt is never shown.</summary>
public sealed class NoReview(MainThreadQueue main) : IReviewService
{
    public void RequestReview(Action<bool> done) => main.Post(() => done(false));
}

/// <summary>Notifications that are only recorded.</summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    public List<(int id, string title, string body, DateTime when)> Scheduled { get; } = [];
    public List<string> Channels { get; } = [];

    public void RegisterChannel(string id, string name, string description) => Channels.Add(id);

    public void CancelAll() => Scheduled.Clear();

    public void Schedule(int id, string title, string body, DateTime fireTimeUtc) => Scheduled.Add((id, title, body, fireTimeUtc));
}

/// <summary>A fixed description of the machine.</summary>
public sealed class FixedDeviceInfo : IDeviceInfo
{
    public string DeviceModel { get; init; } = "Desktop";
    public string OperatingSystem { get; init; } = Environment.OSVersion.VersionString;
    public string AppVersion { get; init; } = "1.0.0";
    public Vector2 ScreenSize { get; set; } = Scene.CanvasSize;
    public Rect SafeArea { get; set; } = new(0, 0, Scene.CanvasSize.X, Scene.CanvasSize.Y);
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;
}

/// <summary>Quitting through a callback the host sets.</summary>
public sealed class HostApplication : IApplication
{
    public Action? OnQuit { get; set; }
    public int QuitCalls { get; private set; }

    public void Quit()
    {
        QuitCalls++;
        OnQuit?.Invoke();
    }

    /// <summary>Why the game stopped itself (see <see cref="Stop"/>); null while it runs.</summary>
    public string? StopReason { get; private set; }

    /// <summary>Builds, in a fresh scene, what the player is shown in place of the game once it has stopped.</summary>
    public Action<Scene>? StopScreen { get; private set; }

    /// <summary>
    /// The game must not go on (its save cannot be used safely): the host drops the scene without running its quit
    /// path, so nothing is written, and shows <paramref name="screen"/> instead. The first stop wins.
    /// </summary>
    public void Stop(string reason, Action<Scene> screen)
    {
        if (StopReason != null) return;
        StopReason = reason;
        StopScreen = screen;
    }
}
