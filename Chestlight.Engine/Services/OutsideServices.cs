using System.Numerics;

namespace Chestlight.Engine;

/// <summary>Opens a web page in the system browser.</summary>
public interface IWebPageOpener
{
    /// <summary>Opens an http or https address; returns false when it was refused or failed.</summary>
    bool Open(string url);

    /// <summary>
    /// As <see cref="Open(string)"/>; when the opener started but then reports that it could not show the page
    /// (no browser behind it), <paramref name="failedLater"/> runs on the main thread.
    /// </summary>
    bool Open(string url, Action failedLater) => Open(url);
}

/// <summary>The answer to a web request.</summary>
public sealed record HttpResult(bool Ok, int Status, string Body, string Error);

/// <summary>Fetches web pages; answers arrive on the main thread.</summary>
public interface IHttpFetch
{
    void Get(string url, TimeSpan timeout, Action<HttpResult> done);
}

/// <summary>A mail to send.</summary>
public sealed record MailMessageData(string To, string Subject, string Body, IReadOnlyList<(string name, byte[] bytes)> Attachments);

/// <summary>Sends mail; the answer (sent, error text) arrives on the main thread.</summary>
public interface IMailSender
{
    bool IsConfigured { get; }
    void Send(MailMessageData message, Action<bool, string> done);
}

/// <summary>Advert kinds of a mediation service.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
}

/// <summary>
/// An advertising service. Every answer arrives on the main thread. Without a service (the desktop)
/// nothing is ever loaded: interstitials are never ready and rewarded loads fail.
/// </summary>
public interface IAdvertising
{
    bool IsAvailable { get; }
    void Initialize(bool consent, Action done);
    void Load(AdKind kind, Action<bool> loaded);
    bool IsReady(AdKind kind);
    /// <summary>Shows an advert; <paramref name="closed"/> gets whether a rewarded one was watched to the end.</summary>
    void Show(AdKind kind, Action opened, Action<bool> closed);
    void HideBanner();
}

/// <summary>The store's in-app review prompt.</summary>
public interface IReviewService
{
    void RequestReview(Action<bool> done);
}

/// <summary>Local notifications at set times.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(string id, string name, string description);
    void CancelAll();
    void Schedule(int id, string title, string body, DateTime fireTimeUtc);
}

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>What the game may know of the machine.</summary>
public interface IDeviceInfo
{
    string DeviceModel { get; }
    string OperatingSystem { get; }
    string AppVersion { get; }
    Vector2 ScreenSize { get; }
    /// <summary>Safe area in screen pixels (x, y, width, height); the whole screen on the desktop.</summary>
    Rect SafeArea { get; }
    ScreenOrientation Orientation { get; }
}

/// <summary>The application itself.</summary>
public interface IApplication
{
    /// <summary>Asks the host to run the quit path (the game saves) and close.</summary>
    void Quit();
}
