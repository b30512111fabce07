using System.Collections;

namespace Chestlight.Engine;

/// <summary>
/// Delayed calls and routine steps, in scaled or unscaled game time. Everything that falls due
/// within a frame runs in that frame, in the order it falls due, with the clock set to the
/// moment it fell due, so a routine with short waits keeps its pace at any frame rate.
/// </summary>
public sealed class Scheduler
{
    private sealed class Entry
    {
        public double due;
        public long seq;
        public bool scaled;
        public Component owner = null!;
        public Action? action;
        public Coroutine? routine;
        public long generation;
        public bool cancelled;
    }

    private readonly GameTime time;
    private readonly Action<Exception, Component?> onError;
    private readonly PriorityQueue<Entry, (double, long)> scaledQueue = new();
    private readonly PriorityQueue<Entry, (double, long)> unscaledQueue = new();
    private readonly List<Entry> invokes = [];
    private readonly List<Coroutine> running = [];
    private List<Coroutine> nextFrame = [];
    private List<Coroutine> nextFrameSpare = [];
    private long seq;
    // entries are reused: a routine waiting once a second must not cost an allocation each time
    private readonly Stack<Entry> pool = new();

    private Entry Rent()
    {
        if (pool.Count == 0) return new Entry();
        var e = pool.Pop();
        e.cancelled = false;
        e.action = null;
        e.routine = null;
        e.owner = null!;
        return e;
    }

    private void Return(Entry e)
    {
        e.action = null;
        e.routine = null;
        e.owner = null!;
        pool.Push(e);
    }

    internal Scheduler(GameTime time, Action<Exception, Component?> onError)
    {
        this.time = time;
        this.onError = onError;
    }

    /// <summary>Number of delayed calls still pending.</summary>
    public int PendingInvokes => invokes.Count;

    internal void Invoke(Component owner, Action action, float seconds, bool scaled)
    {
        var e = Rent();
        e.due = (scaled ? time.time : time.unscaledTime) + Math.Max(0, seconds);
        e.seq = ++seq;
        e.scaled = scaled;
        e.owner = owner;
        e.action = action;
        invokes.Add(e);
        (scaled ? scaledQueue : unscaledQueue).Enqueue(e, (e.due, e.seq));
    }

    internal void CancelInvoke(Component owner, Action? action)
    {
        for (var i = invokes.Count - 1; i >= 0; i--)
        {
            var e = invokes[i];
            if (e.owner == owner && (action == null || e.action == action))
            {
                e.cancelled = true;
                invokes.RemoveAt(i);
            }
        }
    }

    internal bool IsInvoking(Component owner, Action action)
    {
        foreach (var e in invokes)
            if (e.owner == owner && e.action == action) return true;
        return false;
    }

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        running.Add(co);
        Step(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        if (!co.IsRunning) return;
        Finish(co);
    }

    internal void StopAll(Component owner)
    {
        for (var i = running.Count - 1; i >= 0; i--)
            if (i < running.Count && running[i].owner == owner) Finish(running[i]);
    }

    internal void CancelAll(Component owner)
    {
        CancelInvoke(owner, null);
        StopAll(owner);
    }

    /// <summary>Stops the routines of components on this object (it was hidden); delayed calls stay.</summary>
    internal void StopRoutinesOf(GameObject o)
    {
        for (var i = running.Count - 1; i >= 0; i--)
            if (i < running.Count && running[i].owner.gameObject == o) Finish(running[i]);
    }

    private void Finish(Coroutine co)
    {
        co.IsRunning = false;
        co.generation++;
        running.Remove(co);
        co.waitingFor?.waiters.Remove(co);
        co.waitingFor = null;
        if (co.waiters.Count == 0) return;
        var waiters = co.waiters.ToArray();
        co.waiters.Clear();
        foreach (var w in waiters)
        {
            w.waitingFor = null;
            if (w.IsRunning) Step(w);
        }
    }

    private void Step(Coroutine co)
    {
        while (co.IsRunning)
        {
            var top = co.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                onError(ex, co.owner);
                Finish(co);
                return;
            }
            if (!co.IsRunning) return;
            if (!moved)
            {
                co.stack.Pop();
                if (co.stack.Count == 0)
                {
                    Finish(co);
                    return;
                }
                continue;
            }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    Schedule(co, w.seconds, true);
                    return;
                case WaitForSecondsRealtime w:
                    Schedule(co, w.seconds, false);
                    return;
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case Coroutine other:
                    if (!other.IsRunning) continue;
                    co.waitingFor = other;
                    other.waiters.Add(co);
                    return;
                default:
                    nextFrame.Add(co);
                    return;
            }
        }
    }

    private void Schedule(Coroutine co, float seconds, bool scaled)
    {
        var e = Rent();
        e.due = (scaled ? time.time : time.unscaledTime) + Math.Max(0, seconds);
        e.seq = ++seq;
        e.scaled = scaled;
        e.owner = co.owner;
        e.routine = co;
        e.generation = co.generation;
        (scaled ? scaledQueue : unscaledQueue).Enqueue(e, (e.due, e.seq));
    }

    /// <summary>Resumes the routines that waited for this frame.</summary>
    internal void RunNextFrameRoutines()
    {
        if (nextFrame.Count == 0) return;
        (nextFrame, nextFrameSpare) = (nextFrameSpare, nextFrame);
        foreach (var co in nextFrameSpare)
            if (co.IsRunning) Step(co);
        nextFrameSpare.Clear();
    }

    /// <summary>
    /// Runs everything due between the frame's start times and the clock's current times,
    /// merged by their position within the frame.
    /// </summary>
    internal void RunDue(double scaledStart, double unscaledStart)
    {
        var scaledEnd = time.time;
        var unscaledEnd = time.unscaledTime;
        var scaledSpan = scaledEnd - scaledStart;
        var unscaledSpan = unscaledEnd - unscaledStart;
        var guard = 0;
        while (guard++ < 1_000_000)
        {
            var fs = Peek(scaledQueue, scaledStart, scaledSpan, scaledEnd, out var es);
            var fu = Peek(unscaledQueue, unscaledStart, unscaledSpan, unscaledEnd, out var eu);
            if (es == null && eu == null) break;
            Entry e;
            double f;
            if (eu == null || (es != null && (fs < fu || (fs == fu && es.seq < eu.seq))))
            {
                e = scaledQueue.Dequeue();
                f = fs;
                time.time = Math.Max(scaledStart, e.due);
                time.unscaledTime = unscaledStart + Math.Clamp(f, 0, 1) * unscaledSpan;
            }
            else
            {
                e = unscaledQueue.Dequeue();
                f = fu;
                time.unscaledTime = Math.Max(unscaledStart, e.due);
                time.time = scaledStart + Math.Clamp(f, 0, 1) * scaledSpan;
            }
            Run(e);
            Return(e);
        }
        time.time = scaledEnd;
        time.unscaledTime = unscaledEnd;
    }

    private double Peek(PriorityQueue<Entry, (double, long)> q, double start, double span, double end, out Entry? entry)
    {
        while (q.TryPeek(out var e, out _))
        {
            if (IsStale(e))
            {
                Return(q.Dequeue());
                continue;
            }
            if (e.due > end)
            {
                entry = null;
                return double.PositiveInfinity;
            }
            entry = e;
            return span > 0 ? (e.due - start) / span : 0;
        }
        entry = null;
        return double.PositiveInfinity;
    }

    private static bool IsStale(Entry e) =>
        e.cancelled || (e.routine != null && (!e.routine.IsRunning || e.routine.generation != e.generation));

    private void Run(Entry e)
    {
        if (e.action != null)
        {
            invokes.Remove(e);
            if (e.owner.destroyed) return;
            try
            {
                e.action();
            }
            catch (Exception ex)
            {
                onError(ex, e.owner);
            }
        }
        else if (e.routine != null)
        {
            Step(e.routine);
        }
    }
}
