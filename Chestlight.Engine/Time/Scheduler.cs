/*
 * Runs delayed calls and coroutine waits against the scene's clock. Invoke and Schedule put
 * entries in the scaled or unscaled queue; RunDue, called once the clock has advanced, merges the
 * two and hands each due entry to Run, which calls the action or resumes the routine through Step.
 * Step drives a routine until it waits, and Finish ends it and wakes those waiting on it. Routines
 * waiting for a frame bypass the queues and resume in RunNextFrameRoutines. Cancelled or stopped
 * work stays queued until Peek drops it at the head. Nothing here locks, so calls must not overlap
 * on several threads.
 */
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
        public double Due;
        public long Seq;
        public bool Scaled;
        public Component Owner = null!;
        public Action? Action;
        public Coroutine? Routine;
        /// <summary>
        /// The routine's number when the wait was queued; it is read only when Routine is set, so
        /// Invoke leaves it alone.
        /// </summary>
        public long Generation;
        public bool Cancelled;
    }

    private readonly GameTime time;
    private readonly Action<Exception, Component?> onError;
    private readonly PriorityQueue<Entry, (double, long)> scaledQueue = new();
    private readonly PriorityQueue<Entry, (double, long)> unscaledQueue = new();
    private readonly List<Entry> invokes = [];
    private readonly List<Coroutine> running = [];
    private List<Coroutine> nextFrame = [];
    private List<Coroutine> nextFrameSpare = [];
    /// <summary>
    /// Shared by both queues, so entries at the same point of a frame run in the order they were
    /// scheduled, even across queues.
    /// </summary>
    private long seq;
    // entries are reused: a routine waiting once a second must not cost an allocation each time
    private readonly Stack<Entry> pool = new();

    private Entry Rent()
    {
        if (pool.Count == 0) return new Entry();
        var e = pool.Pop();
        e.Cancelled = false;
        e.Action = null;
        e.Routine = null;
        e.Owner = null!;
        return e;
    }

    /// <summary>
    /// Only for an entry already out of its queue, since the next Rent may hand it out again.
    /// Clearing the references keeps the pool from holding owners and closures alive.
    /// </summary>
    private void Return(Entry e)
    {
        e.Action = null;
        e.Routine = null;
        e.Owner = null!;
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
        e.Due = (scaled ? time.Time : time.UnscaledTime) + Math.Max(0, seconds);
        e.Seq = ++seq;
        e.Scaled = scaled;
        e.Owner = owner;
        e.Action = action;
        invokes.Add(e);
        (scaled ? scaledQueue : unscaledQueue).Enqueue(e, (e.Due, e.Seq));
    }

    /// <summary>
    /// A null action cancels all the owner's delayed calls. Entries are flagged but not pooled
    /// here, because they still sit in a queue.
    /// </summary>
    internal void CancelInvoke(Component owner, Action? action)
    {
        for (var i = invokes.Count - 1; i >= 0; i--)
        {
            var e = invokes[i];
            if (e.Owner == owner && (action == null || e.Action == action))
            {
                e.Cancelled = true;
                invokes.RemoveAt(i);
            }
        }
    }

    internal bool IsInvoking(Component owner, Action action)
    {
        foreach (var e in invokes)
            if (e.Owner == owner && e.Action == action) return true;
        return false;
    }

    /// <summary>
    /// The first step runs before this returns, so the handle may already be finished. The routine
    /// is listed first so that a StopAll from inside that step finds it.
    /// </summary>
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
        // Finish can resume waiters that end further routines and shorten the list, hence the
        // index check on each turn.
        for (var i = running.Count - 1; i >= 0; i--)
            if (i < running.Count && running[i].Owner == owner) Finish(running[i]);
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
            if (i < running.Count && running[i].Owner.GameObject == o) Finish(running[i]);
    }

    private void Finish(Coroutine co)
    {
        co.IsRunning = false;
        co.Generation++;
        running.Remove(co);
        co.WaitingFor?.Waiters.Remove(co);
        co.WaitingFor = null;
        if (co.Waiters.Count == 0) return;
        // Waiters resume at once, also when this routine was stopped or failed. One waiter may
        // stop another, so the loop uses a copy and checks IsRunning again.
        var waiters = co.Waiters.ToArray();
        co.Waiters.Clear();
        foreach (var w in waiters)
        {
            w.WaitingFor = null;
            if (w.IsRunning) Step(w);
        }
    }

    private void Step(Coroutine co)
    {
        // Each turn advances the innermost enumerator; when a nested one ends, its parent
        // continues straight away, without losing a frame.
        while (co.IsRunning)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                onError(ex, co.Owner);
                Finish(co);
                return;
            }
            // The routine may have been stopped from within its own MoveNext; the wait it yielded
            // must then not be registered.
            if (!co.IsRunning) return;
            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0)
                {
                    Finish(co);
                    return;
                }
                continue;
            }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    Schedule(co, w.Seconds, true);
                    return;
                case WaitForSecondsRealtime w:
                    Schedule(co, w.Seconds, false);
                    return;
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case Coroutine other:
                    // A finished routine has already woken its waiters, so joining them now would
                    // wait forever.
                    if (!other.IsRunning) continue;
                    co.WaitingFor = other;
                    other.Waiters.Add(co);
                    return;
                default:
                    // A yielded null, or a value of no type above, waits for the next
                    // RunNextFrameRoutines.
                    nextFrame.Add(co);
                    return;
            }
        }
    }

    private void Schedule(Coroutine co, float seconds, bool scaled)
    {
        var e = Rent();
        e.Due = (scaled ? time.Time : time.UnscaledTime) + Math.Max(0, seconds);
        e.Seq = ++seq;
        e.Scaled = scaled;
        e.Owner = co.Owner;
        e.Routine = co;
        e.Generation = co.Generation;
        (scaled ? scaledQueue : unscaledQueue).Enqueue(e, (e.Due, e.Seq));
    }

    /// <summary>Resumes the routines that waited for this frame.</summary>
    internal void RunNextFrameRoutines()
    {
        // The lists are swapped first, so a routine that yields for a frame again lands in the
        // other list and runs on the next call, not in this loop.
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
        var scaledEnd = time.Time;
        var unscaledEnd = time.UnscaledTime;
        var scaledSpan = scaledEnd - scaledStart;
        var unscaledSpan = unscaledEnd - unscaledStart;
        var guard = 0;
        // The count bounds a routine that keeps yielding zero-second waits, which fall due again
        // at the same moment; what is left stays queued for the next call.
        while (guard++ < 1_000_000)
        {
            var fs = Peek(scaledQueue, scaledStart, scaledSpan, scaledEnd, out var es);
            var fu = Peek(unscaledQueue, unscaledStart, unscaledSpan, unscaledEnd, out var eu);
            if (es == null && eu == null) break;
            Entry e;
            double f;
            if (eu == null || (es != null && (fs < fu || (fs == fu && es.Seq < eu.Seq))))
            {
                e = scaledQueue.Dequeue();
                f = fs;
                time.Time = Math.Max(scaledStart, e.Due);
                // The other clock moves to the same fraction of the frame. With scaled time going
                // from 10 to 10.1 and unscaled from 20 to 20.2, an entry due at scaled 10.05 has f
                // = 0.5, so unscaled time reads 20.1.
                time.UnscaledTime = unscaledStart + Math.Clamp(f, 0, 1) * unscaledSpan;
            }
            else
            {
                e = unscaledQueue.Dequeue();
                f = fu;
                time.UnscaledTime = Math.Max(unscaledStart, e.Due);
                time.Time = scaledStart + Math.Clamp(f, 0, 1) * scaledSpan;
            }
            Run(e);
            Return(e);
        }
        // The last entry left both clocks at its own moment, so they go back to the frame's end.
        time.Time = scaledEnd;
        time.UnscaledTime = unscaledEnd;
    }

    /// <summary>
    /// Gives the first live entry's position in the frame, 0 at the start and 1 at the end, or
    /// infinity and a null entry when nothing is due. With a zero span, as when time is paused, a
    /// due entry counts as position 0.
    /// </summary>
    private double Peek(PriorityQueue<Entry, (double, long)> q, double start, double span, double end, out Entry? entry)
    {
        while (q.TryPeek(out var e, out _))
        {
            if (IsStale(e))
            {
                Return(q.Dequeue());
                continue;
            }
            if (e.Due > end)
            {
                entry = null;
                return double.PositiveInfinity;
            }
            entry = e;
            return span > 0 ? (e.Due - start) / span : 0;
        }
        entry = null;
        return double.PositiveInfinity;
    }

    private static bool IsStale(Entry e) =>
        e.Cancelled || (e.Routine != null && (!e.Routine.IsRunning || e.Routine.Generation != e.Generation));

    private void Run(Entry e)
    {
        if (e.Action != null)
        {
            // Removed before the call, so the action can schedule itself again and IsInvoking no
            // longer reports this one.
            invokes.Remove(e);
            if (e.Owner.Destroyed) return;
            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                onError(ex, e.Owner);
            }
        }
        else if (e.Routine != null)
        {
            Step(e.Routine);
        }
    }
}
