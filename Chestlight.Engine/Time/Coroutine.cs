using System.Collections;

namespace Chestlight.Engine;

/// <summary>A running routine; a handle for stopping it or waiting for it.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal readonly Component Owner;
    internal Coroutine? WaitingFor;
    internal readonly List<Coroutine> Waiters = [];
    internal long Generation;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public bool IsRunning { get; internal set; } = true;
}
