namespace Chestlight.Desktop.Art;

/// <summary>
/// Pictures drawn on worker threads, each with its chain of smaller levels made there too. A screen that shows a
/// hundred new pictures at once (the avatar grid, the roster) would otherwise stop the window for a second or two
/// while they are drawn one after another; this way the screen appears at once and its pictures follow a few
/// frames later. Only the thread that asks takes the results, so textures are still made on the window's thread.
/// </summary>
public sealed class PictureJobs(PictureRegistry registry)
{
    /// <summary>A picture made: its pixels (the taker owns and disposes them) and, when drawing failed, why.</summary>
    public readonly record struct Result(PicturePixels Pixels, Exception? Failure);

    private readonly Dictionary<string, Task<Result>> running = new(StringComparer.Ordinal);
    // adopted pictures nobody has asked for in this run yet: kept drawn, not handed over, not counted as pending
    private readonly HashSet<string> unasked = new(StringComparer.Ordinal);

    /// <summary>Pictures asked for and not yet taken.</summary>
    public int Pending => running.Count - unasked.Count;

    /// <summary>
    /// The picture if it is drawn (the caller then owns the bitmap); otherwise starts drawing it, unless it is
    /// already on its way, and says no.
    /// </summary>
    public bool TryTake(string name, out Result result)
    {
        unasked.Remove(name);
        if (!running.TryGetValue(name, out var job))
        {
            running[name] = Start(registry, name);
            result = default;
            return false;
        }
        if (!job.IsCompleted)
        {
            result = default;
            return false;
        }
        running.Remove(name);
        result = job.Result;
        return true;
    }

    /// <summary>
    /// Hands over every picture that is drawn, asked for again or not: one asked for in a single frame (a card
    /// passing by in a scroll) is not left on its way for good.
    /// </summary>
    public void TakeFinished(List<(string name, Result result)> into)
    {
        if (running.Count == unasked.Count) return;
        foreach (var (name, job) in running)
            if (job.IsCompleted && !unasked.Contains(name)) into.Add((name, job.Result));
        foreach (var (name, _) in into) running.Remove(name);
    }

    /// <summary>
    /// At most this many pictures are drawn at once: more would finish a big screen's pictures little sooner and
    /// leave the process with a thread, a stack and an allocator arena for each.
    /// </summary>
    public static readonly int Workers = Math.Clamp(Environment.ProcessorCount - 1, 1, 4);

    private static readonly TaskScheduler Drawers = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Workers).ConcurrentScheduler;

    /// <summary>Starts drawing one picture on the picture workers.</summary>
    public static Task<Result> Start(PictureRegistry registry, string name) =>
        Task.Factory.StartNew(() => Draw(registry, name), CancellationToken.None, TaskCreationOptions.DenyChildAttach, Drawers);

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

    /// <summary>Takes over pictures already on their way (started before there was a window), as if asked for.</summary>
    public void Adopt(IEnumerable<KeyValuePair<string, Task<Result>>> started)
    {
        foreach (var (name, job) in started)
            if (running.TryAdd(name, job)) unasked.Add(name);
    }

    /// <summary>Drops the adopted pictures nobody asked for (they are given back as they finish).</summary>
    public void DropUnasked()
    {
        foreach (var name in unasked)
        {
            var job = running[name];
            running.Remove(name);
            job.ContinueWith(static t => t.Result.Pixels.Dispose(), TaskContinuationOptions.ExecuteSynchronously);
        }
        unasked.Clear();
    }

    /// <summary>Starts drawing a picture not asked for yet (so it is there when first shown); false if it was already on its way or taken.</summary>
    public bool Start(string name)
    {
        if (unasked.Remove(name)) return false;
        if (running.ContainsKey(name)) return false;
        TryTake(name, out _);
        return true;
    }

    /// <summary>Waits until every picture on its way is drawn, or the time is up; true when none is left drawing.</summary>
    public bool WaitAll(TimeSpan most)
    {
        var jobs = running.Where(kv => !unasked.Contains(kv.Key)).Select(kv => kv.Value).ToArray();
        return jobs.Length == 0 || Task.WaitAll(jobs, most);
    }

    /// <summary>Waits for every picture on its way and drops them (at shutdown: no worker draws into a closed window's pictures).</summary>
    public void Drain()
    {
        foreach (var job in running.Values)
        {
            job.Wait();
            job.Result.Pixels.Dispose();
        }
        running.Clear();
        unasked.Clear();
    }
}
