using Chestlight.Desktop.Rendering;
using Chestlight.Engine;
using Raylib_cs;

namespace Chestlight.Desktop.Art;

/// <summary>
/// Pictures by name as textures: each is drawn by the registry on a worker when first asked for (nothing is
/// drawn for it until then), uploaded with mipmaps (and set to repeat, for scrolling textures) and kept while
/// used; the least recently used go when memory runs over.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    private readonly TextureCache<string, double> cache = new(256L << 20);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly PictureJobs jobs;
    private readonly List<(string name, PictureJobs.Result result)> finished = [];
    private readonly ILogStream log;

    public ArtLibrary(PictureRegistry registry, ILogStream log)
    {
        Registry = registry;
        jobs = new PictureJobs(registry);
        this.log = log;
    }

    public PictureRegistry Registry { get; }

    /// <summary>Pictures asked for that are still being drawn.</summary>
    public int Pending => jobs.Pending;

    /// <summary>Seconds a picture takes to fade in once it is drawn, so a screen's pictures arrive softly.</summary>
    public const double FadeIn = 0.12;

    /// <summary>
    /// The picture's texture, or an empty one (id 0) while it is being drawn; <paramref name="shown"/> is how far
    /// it has faded in at <paramref name="now"/> (seconds of real time), 1 once it has.
    /// </summary>
    internal Texture2D Get(string name, double now, out float shown)
    {
        shown = 1;
        if (cache.TryGet(name, out var e))
        {
            var age = now - e.Value;
            if (age < FadeIn) shown = (float)Math.Max(0, age / FadeIn);
            return e.Texture;
        }
        shown = 0;
        return jobs.TryTake(name, out var drawn) ? Upload(name, drawn, now) : default;
    }

    private Texture2D Upload(string name, PictureJobs.Result drawn, double now)
    {
        using var bitmap = drawn.Bitmap;
        var failure = drawn.Failure;
        if (failure != null && reported.Add(name))
            log.Log($"Picture '{name}' could not be drawn: {failure.Message}", failure.StackTrace ?? "", LogType.Error);
        var t = Gpu.FromBitmap(bitmap, repeat: true);
        return cache.Add(name, t, now, Gpu.Bytes(t, 4)).Texture;
    }

    /// <summary>
    /// Ends a frame: pictures drawn meanwhile become textures, whether or not this frame asked again, and pictures
    /// no longer asked for (their screen has gone) stop waiting to be drawn.
    /// </summary>
    public void EndFrame(double now)
    {
        finished.Clear();
        jobs.TakeFinished(finished);
        foreach (var (name, drawn) in finished) Upload(name, drawn, now);
        finished.Clear();
        jobs.EndFrame();
        cache.EndFrame();
    }

    public void Dispose()
    {
        jobs.Drain();
        cache.Dispose();
    }
}
