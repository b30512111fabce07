using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>
/// Pictures drawn on a few worker threads. A screen that shows a hundred new pictures at once (the avatar grid, the
/// roster) would otherwise stop the window for a second or two while they are drawn one after another; this way
/// the screen appears at once and its pictures follow a few frames later. Only the thread that asks takes the
/// results, so textures are still made on the window's thread.
/// <para>
/// The pictures asked for most recently are drawn first, so the screen in front gets its pictures before one the
/// player has left; a picture not asked for again for <see cref="KeepFrames"/> frames (its screen has gone away, or
/// its card has scrolled out of sight) is dropped before it is drawn, and asked for afresh if it comes back.
/// </para>
/// </summary>
public sealed class PictureJobs
{
    public readonly record struct Result(SKBitmap Bitmap, Exception? Failure);

    /// <summary>Frames a picture waiting to be drawn may go without being asked for before it is dropped.</summary>
    public const int KeepFrames = 3;

    private sealed class Job(string name, long order)
    {
        public string Name { get; } = name;
        public long Order { get; } = order;
        public long LastAsked { get; set; }
        public Result? Done { get; set; }
    }

    private readonly PictureRegistry registry;
    private readonly object gate = new();
    private readonly Dictionary<string, Job> jobs = new(StringComparer.Ordinal);
    private readonly List<Job> waiting = [];
    private long frame;
    private long order;
    private int busy;
    private bool closed;

    /// <param name="workers">Threads that draw at most at once; by default one fewer than the cores, from one to four.</param>
    public PictureJobs(PictureRegistry registry, int workers = 0)
    {
        this.registry = registry;
        Workers = workers > 0 ? workers : Math.Clamp(Environment.ProcessorCount - 1, 1, 4);
    }

    public int Workers { get; }

    /// <summary>Pictures asked for and not yet taken (waiting, being drawn, or drawn).</summary>
    public int Pending
    {
        get
        {
            lock (gate) return jobs.Count;
        }
    }

    /// <summary>Pictures dropped before they were drawn, since the start.</summary>
    public int Dropped { get; private set; }

    /// <summary>
    /// The picture if it is drawn (the caller then owns the bitmap); otherwise starts drawing it, unless it is
    /// already on its way, and says no. Asking again keeps a waiting picture wanted and puts it first.
    /// </summary>
    public bool TryTake(string name, out Result result)
    {
        lock (gate)
        {
            result = default;
            if (jobs.TryGetValue(name, out var job))
            {
                job.LastAsked = frame;
                if (job.Done is not { } done) return false;
                jobs.Remove(name);
                result = done;
                return true;
            }
            if (closed) return false;
            job = new Job(name, order++) { LastAsked = frame };
            jobs[name] = job;
            waiting.Add(job);
            if (busy < Workers)
            {
                busy++;
                new Thread(Work) { IsBackground = true, Name = "Pictures", Priority = ThreadPriority.BelowNormal }.Start();
            }
            return false;
        }
    }

    /// <summary>
    /// Hands over every picture that is drawn, asked for again or not: one asked for in a single frame (a card
    /// passing by in a scroll) is not left on its way for good.
    /// </summary>
    public void TakeFinished(List<(string name, Result result)> into)
    {
        lock (gate)
        {
            if (jobs.Count == 0) return;
            var start = into.Count;
            foreach (var (name, job) in jobs)
                if (job.Done is { } done) into.Add((name, done));
            for (var i = start; i < into.Count; i++) jobs.Remove(into[i].name);
        }
    }

    /// <summary>Ends a frame: pictures still waiting that nobody asked for in the last frames are dropped.</summary>
    public void EndFrame()
    {
        lock (gate)
        {
            frame++;
            for (var i = waiting.Count - 1; i >= 0; i--)
            {
                var job = waiting[i];
                if (frame - job.LastAsked <= KeepFrames) continue;
                waiting.RemoveAt(i);
                jobs.Remove(job.Name);
                Dropped++;
            }
        }
    }

    /// <summary>Drops what waits, waits for what is being drawn and drops it too (at shutdown: no worker draws into a closed window's pictures).</summary>
    public void Drain()
    {
        lock (gate)
        {
            closed = true;
            foreach (var job in waiting) jobs.Remove(job.Name);
            waiting.Clear();
            while (busy > 0) Monitor.Wait(gate);
            foreach (var job in jobs.Values) job.Done?.Bitmap.Dispose();
            jobs.Clear();
        }
    }

    private void Work()
    {
        while (true)
        {
            Job job;
            lock (gate)
            {
                if (waiting.Count == 0)
                {
                    busy--;
                    Monitor.PulseAll(gate);
                    return;
                }
                // the most recently asked first; among those asked in the same frame, the first asked
                var best = 0;
                for (var i = 1; i < waiting.Count; i++)
                {
                    var w = waiting[i];
                    var b = waiting[best];
                    if (w.LastAsked > b.LastAsked || (w.LastAsked == b.LastAsked && w.Order < b.Order)) best = i;
                }
                job = waiting[best];
                waiting.RemoveAt(best);
            }
            var result = Draw(job.Name);
            lock (gate)
            {
                if (closed) result.Bitmap.Dispose();
                else job.Done = result;
            }
        }
    }

    private Result Draw(string name)
    {
        try
        {
            var bitmap = registry.Render(name, out var failure);
            return new Result(bitmap, failure);
        }
        catch (Exception ex)
        {
            // a renderer that fails before it draws (its size, its name) still gets a picture
            return new Result(registry.RenderPlaceholder(name), ex);
        }
    }
}
