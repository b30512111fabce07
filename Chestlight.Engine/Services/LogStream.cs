/*
 * Log appends each message to a bounded queue and then notifies subscribers, while Recent and
 * Contains work on copies of that queue.
 */
namespace Chestlight.Engine;

/// <summary>The log stream, keeping the recent messages for whoever wants to look at them.</summary>
public sealed class LogStream : ILogStream
{
    private readonly object gate = new();
    private readonly Queue<(string message, string stack, LogType type)> recent = new();

    public event Action<string, string, LogType>? MessageReceived;

    public int Capacity { get; init; } = 500;

    public void Log(string message, string stackTrace, LogType type)
    {
        lock (gate)
        {
            // With Capacity at 500, the 501st message pushes out the oldest.
            recent.Enqueue((message, stackTrace, type));
            while (recent.Count > Capacity) recent.Dequeue();
        }
        // Raised outside the lock, so a slow subscriber does not keep other threads from logging.
        MessageReceived?.Invoke(message, stackTrace, type);
    }

    public void Info(string message) => Log(message, "", LogType.Log);

    public IReadOnlyList<(string message, string stack, LogType type)> Recent
    {
        get
        {
            lock (gate) return recent.ToList();
        }
    }

    public bool Contains(string message) => Recent.Any(m => m.message == message);
}
