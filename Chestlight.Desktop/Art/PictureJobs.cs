using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>
/// Pictures drawn on worker threads. A screen that shows a hundred new pictures at once (the avatar grid, the
/// roster) would otherwise stop the window for a second or two while they are drawn one after another; this way
/// the screen appears at once and its pictures follow a few frames later. Only the thread that asks takes the
/// results, so textures are still made on the window's thread.
/// </summary>
public sealed class PictureJobs(PictureRegistry registry)
{
    public readonly record struct Result(SKBitmap Bitmap, Exception? Failure);

    private readonly Dictionary<string, Task<Result>> running = new(StringComparer.Ordinal);

    /// <summary>Pictures asked for and not yet taken.</summary>
    public int Pending => running.Count;

    /// <summary>
    /// The picture if it is drawn (the caller then owns the bitmap); otherwise starts drawing it, unless it is
    /// already on its way, and says no.
    /// </summary>
    public bool TryTake(string name, out Result result)
    {
        if (!running.TryGetValue(name, out var job))
        {
            running[name] = Task.Run(() =>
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
            });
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
        if (running.Count == 0) return;
        foreach (var (name, job) in running)
            if (job.IsCompleted) into.Add((name, job.Result));
        foreach (var (name, _) in into) running.Remove(name);
    }

    /// <summary>Waits for every picture on its way and drops them (at shutdown: no worker draws into a closed window's pictures).</summary>
    public void Drain()
    {
        foreach (var job in running.Values)
        {
            job.Wait();
            job.Result.Bitmap.Dispose();
        }
        running.Clear();
    }
}
