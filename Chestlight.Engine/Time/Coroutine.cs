using System.Collections;

namespace Chestlight.Engine;

/// <summary>A running routine; a handle for stopping it or waiting for it.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal readonly Component owner;
    internal Coroutine? waitingFor;
    internal readonly List<Coroutine> waiters = [];
    internal long generation;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    public bool IsRunning { get; internal set; } = true;
}
