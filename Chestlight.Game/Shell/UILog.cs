using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// A developer view of the process log: warnings in one list, errors and exceptions with their stack traces in
/// the other. It is built hidden and shown only when the installation's setting "DeveloperLog" is "on".
/// </summary>
public sealed partial class UILog : Component
{
    public Text infoText = null!;
    public Text infoErrorText = null!;

    /// <summary>Most characters each list keeps; older text is dropped from the front.</summary>
    public const int Keep = 12000;

    private ILogStream? stream;

    public static bool Wanted(ServiceSet services) =>
        services.Setting("DeveloperLog", "off").Trim().ToLowerInvariant() is "on" or "true" or "1";

    protected override void OnEnable()
    {
        stream = Services.Log;
        stream.MessageReceived += Received;
    }

    protected override void OnDisable()
    {
        if (stream != null) stream.MessageReceived -= Received;
        stream = null;
    }

    private void Received(string message, string stackTrace, LogType type)
    {
        switch (type)
        {
            case LogType.Error or LogType.Exception:
                infoErrorText.Value = Tail(infoErrorText.Value + message + " \n\n " + stackTrace + " \n\n");
                break;
            case LogType.Warning:
                infoText.Value = Tail(infoText.Value + message + "\n\n");
                break;
        }
    }

    private static string Tail(string s) => s.Length <= Keep ? s : s[^Keep..];
}
