namespace Chestlight.Engine;

/// <summary>The process log: every message goes to the subscribers in the order written.</summary>
public interface ILogStream
{
    void Log(string message, string stackTrace, LogType type);

    event Action<string, string, LogType>? MessageReceived;
}
