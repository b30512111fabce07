namespace Chestlight.Desktop.Art;

/// <summary>
/// Pictures drawn on a few worker threads, each with its chain of smaller levels made there too. A screen that
/// shows a hundred new pictures at once (the avatar grid, the roster) would otherwise stop the window for a second
/// or two while they are drawn one after another; this way the screen appears at once and its pictures follow a
/// few frames later. Only the thread that asks takes the results, so textures are still made on the window's thread.
/// <para>
/// The pictures asked for most recently are drawn first, so the screen in front gets its pictures before one the
/// player has left; a picture not asked for again for <see cref="KeepFrames"/> frames (its screen has gone away, or
/// its card has scrolled out of sight) is dropped before it is drawn, and asked for afresh if it comes back.
/// </para>
/// <para>
/// Pictures can be hinted before anyone asks (the last run's first pictures, while the window opens): they are
/// drawn, kept from dropping, and not handed over until asked for; <see cref="DropHints"/> gives back those never asked.
/// </para>
/// </summary>
public sealed class PictureJobs
{
    /// <summary>A picture made: its pixels (the taker owns and disposes them) and, when drawing failed, why.</summary>
    public readonly record struct Result(PicturePixels Pixels, Exception? Failure);

    /// <summary>Frames a picture waiting to be drawn may go without being asked for before it is dropped.</summary>
    public const int KeepFrames = 3;

    private sealed class Job(string name, long order)
    {
        public string Name { get; } = name;
        public long Order { get; } = order;
        public long LastAsked { get; set; }
        public Result? Done { get; set; }
        /// <summary>Hinted and not asked for yet: not dropped, not handed over, not pending.</summary>
        public bool Hint { get; set; }
    }

    private readonly PictureRegistry registry;
    private readonly object gate = new();
    private readonly Dictionary<string, Job> jobs = new(StringComparer.Ordinal);
    private readonly List<Job> waiting = [];
    private long frame;
    private long order;
    private int busy;
    private bool closed;
    private int hints;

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
            lock (gate) return jobs.Count - hints;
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
                Asked(job);
                if (job.Done is not { } done) return false;
                jobs.Remove(name);
                result = done;
                return true;
            }
            Begin(name, hint: false);
            return false;
        }
    }

    /// <summary>Starts drawing a picture about to be shown, unless it is on its way (then it is only marked as asked for).</summary>
    public void Ask(string name)
    {
        lock (gate)
        {
            if (jobs.TryGetValue(name, out var job)) Asked(job);
            else Begin(name, hint: false);
        }
    }

    /// <summary>Starts drawing a picture likely to be asked for soon (see the type's notes).</summary>
    public void Hint(string name)
    {
        lock (gate)
            if (!jobs.ContainsKey(name)) Begin(name, hint: true);
    }

    /// <summary>Gives back the hinted pictures nobody asked for (as they finish, for those being drawn).</summary>
    public void DropHints()
    {
        lock (gate)
        {
            foreach (var job in jobs.Values.Where(j => j.Hint).ToList())
            {
                jobs.Remove(job.Name);
                if (waiting.Remove(job)) continue;
                // being drawn or drawn: the worker gives back what it finishes for a job no longer listed
                job.Done?.Pixels.Dispose();
                job.Done = null;
            }
            hints = 0;
        }
    }

    /// <summary>Waits until every picture asked for is drawn, or the time is up; true when none is left to draw.</summary>
    public bool WaitAll(TimeSpan most)
    {
        var until = DateTime.UtcNow + most;
        lock (gate)
        {
            while (jobs.Values.Any(j => !j.Hint && j.Done == null))
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left)) return false;
            }
            return true;
        }
    }

    private void Asked(Job job)
    {
        job.LastAsked = frame;
        if (!job.Hint) return;
        job.Hint = false;
        hints--;
    }

    private void Begin(string name, bool hint)
    {
        if (closed) return;
        var job = new Job(name, order++) { LastAsked = frame, Hint = hint };
        if (hint) hints++;
        jobs[name] = job;
        waiting.Add(job);
        if (busy < Workers)
        {
            busy++;
            new Thread(Work) { IsBackground = true, Name = "Pictures", Priority = ThreadPriority.BelowNormal }.Start();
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
                if (job.Done is { } done && !job.Hint) into.Add((name, done));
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
                if (job.Hint || frame - job.LastAsked <= KeepFrames) continue;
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
            foreach (var job in jobs.Values) job.Done?.Pixels.Dispose();
            jobs.Clear();
            hints = 0;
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
                // the most recently asked first; among those asked in the same frame, the first asked; hints last
                var best = 0;
                for (var i = 1; i < waiting.Count; i++)
                {
                    var w = waiting[i];
                    var b = waiting[best];
                    if ((b.Hint && !w.Hint) || (w.Hint == b.Hint && (w.LastAsked > b.LastAsked || (w.LastAsked == b.LastAsked && w.Order < b.Order)))) best = i;
                }
                job = waiting[best];
                waiting.RemoveAt(best);
            }
            var result = Draw(registry, job.Name);
            lock (gate)
            {
                // a job dropped meanwhile (closed, or a hint nobody asked for) gives its picture back
                if (closed || !jobs.TryGetValue(job.Name, out var listed) || !ReferenceEquals(listed, job)) result.Pixels.Dispose();
                else job.Done = result;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Draws one picture with its levels (on the calling thread).</summary>
    public static Result Draw(PictureRegistry registry, string name)
    {
        try
        {
            using var bitmap = registry.Render(name, out var failure);
            return new Result(PicturePixels.From(bitmap), failure);
        }
        catch (Exception ex)
        {
            // a renderer that fails before it draws (its size, its name) still gets a picture
            using var placeholder = registry.RenderPlaceholder(name);
            return new Result(PicturePixels.From(placeholder), ex);
        }
    }
}
