using System.Collections;
using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The one-second tick, the every-frame tick, and the helpers that write, read, compare and show the
/// timer strings kept in the state record (UTC, "en-US" general date-time form: 1/5/2027 4:03:09 PM).
/// </summary>
public sealed class GlobalTime : Component, Initialization
{
    // The form is spelled out rather than taken from the culture: newer culture data puts a narrow
    // no-break space before AM/PM, which would change the text stored in saves.
    private const string TimerFormat = "M/d/yyyy h:mm:ss tt";

    /// <summary>Raised once a second of game time, starting 1 s after start-up.</summary>
    public static Action? second_event;

    /// <summary>Raised once per frame.</summary>
    public static Action? update_event;

    private static ServiceSet? services;

    private static readonly WaitForSeconds OneSecond = new(1);

    protected override void Awake() => services = Services;

    public void Init() => StartCoroutine(ITimer());

    private static IEnumerator ITimer()
    {
        while (true)
        {
            yield return OneSecond;
            second_event?.Invoke();
        }
    }

    protected override void Update() => update_event?.Invoke();

    /// <summary>Forgets the clock, the texts and every handler (a fresh scene starts clean).</summary>
    public static void ResetStatics()
    {
        second_event = null;
        update_event = null;
        services = null;
    }

    private static DateTime Now => (services?.Clock ?? TimeProvider.System).GetUtcNow().UtcDateTime;

    /// <summary>The timer string of now + days + hours + minutes (note the order of the arguments: minutes first).</summary>
    public static string NewTimerDateTimeString(double addMinute, double addHouse, double addDays) =>
        ToTimerString(Now.AddDays(addDays).AddHours(addHouse).AddMinutes(addMinute));

    /// <summary>The timer-string form of a UTC time, whole seconds.</summary>
    public static string ToTimerString(DateTime utc) => utc.ToString(TimerFormat, CultureInfo.InvariantCulture);

    /// <summary>The time a timer string denotes; now when it is empty or does not parse.</summary>
    public static DateTime ToDateTime(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Now;
        var normal = text.Replace('\u202F', ' ').Replace('\u00A0', ' ').Trim();
        return DateTime.TryParseExact(normal, TimerFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var d)
            ? d
            : Now;
    }

    /// <summary>dateTime − now; negative once the time has passed.</summary>
    public static TimeSpan CheckTime(DateTime dateTime) => dateTime - Now;

    public static bool CheckValidTime(string? text) => !string.IsNullOrEmpty(text);

    /// <summary>The remaining time as "number unit number unit" in the player's language.</summary>
    public static string ShowTime(DateTime dateTime)
    {
        var s = CheckTime(dateTime);
        string L(string key) => services?.Localization?.Get(key) ?? key;
        if (s.Days > 0) return string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} {3}", s.Days, L("Time.Day"), s.Hours, L("Time.Hour"));
        if (s.Hours > 0) return string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} {3}", s.Hours, L("Time.Hour"), s.Minutes, L("Time.Minutes"));
        return string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} {3}", s.Minutes, L("Time.Minutes"), s.Seconds, L("Time.Seconds"));
    }

    /// <summary>The short countdown "hh:mm:ss": the hours component only (whole days and the sign are not shown).</summary>
    public static string ShortCountdown(TimeSpan span) => span.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
}
