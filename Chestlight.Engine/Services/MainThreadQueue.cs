using System.Collections.Concurrent;

namespace Chestlight.Engine;

/// <summary>Work handed to the main thread by outside services; the scene runs it at the start of each frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action a) => queue.Enqueue(a);

    internal bool TryTake(out Action a) => queue.TryDequeue(out a!);
}
