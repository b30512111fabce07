using Chestlight.Desktop.Rendering;
using Chestlight.Engine;
using Raylib_cs;

namespace Chestlight.Desktop.Art;

/// <summary>
/// Pictures by name as textures: each is drawn by the registry on a worker when first asked for (nothing is
/// drawn for it until then), uploaded with mipmaps (and set to repeat, for scrolling textures) and kept while
/// used; the least recently used go when memory runs over. A picture that a frame had to leave out fades in
/// when it arrives; one that is there by the time it is first drawn shows at once. A texture keeps only the
/// levels the window shows it at (an icon drawn a quarter of its size needs no more than a quarter-size
/// level); drawn clearly bigger later (a larger window), the picture is drawn again, finer, and swapped in.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    /// <summary>How much bigger than its finest level a picture may be drawn before it is drawn again, finer (pops overshoot a little).</summary>
    public const float Headroom = 1.15f;

    /// <summary>A texture held: when it began to fade in, the picture's own size and the level it starts at.</summary>
    internal sealed class Held(double fadeFrom, int width, int height, int level)
    {
        public readonly double FadeFrom = fadeFrom;
        public readonly int Width = width, Height = height, Level = level;
        public bool Refining;
    }

    /// <summary>What a frame draws: the texture (id 0 while being drawn), the picture's own size, and how far it has faded in.</summary>
    internal readonly record struct Shown(Texture2D Texture, int Width, int Height, float Strength);

    private readonly TextureCache<string, Held> cache = new(256L << 20);
    // the largest size on screen (pixels) each picture has been wanted at
    private readonly Dictionary<string, (float w, float h)> wanted = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly PictureJobs jobs;
    private readonly List<(string name, PictureJobs.Result result)> finished = [];
    // pictures a frame wanted and could not show yet: they fade in when they come
    private readonly HashSet<string> missed = new(StringComparer.Ordinal);
    private readonly ILogStream log;

    // the first pictures asked for in this run, in order: the start's pictures for the next run
    private readonly List<string> firstAsked = [];
    private readonly HashSet<string> asked = new(StringComparer.Ordinal);

    /// <param name="drawing">The workers drawing the pictures, when made earlier (the last run's first pictures are on their way, hinted before the window).</param>
    public ArtLibrary(PictureRegistry registry, ILogStream log, PictureJobs? drawing = null)
    {
        Registry = registry;
        jobs = drawing ?? new PictureJobs(registry);
        this.log = log;
    }

    /// <summary>Most names kept in <see cref="FirstAsked"/>.</summary>
    public const int FirstAskedCount = 64;

    /// <summary>The first pictures asked for since the start, in order.</summary>
    public IReadOnlyList<string> FirstAsked => firstAsked;

    /// <summary>Whether the names asked for are still noted (the host stops once the first screen is drawn).</summary>
    public bool Noting { get; set; } = true;

    /// <summary>The first screen is drawn: stops noting names, and drops the pictures started for it that it did not show.</summary>
    public void FirstScreenDrawn()
    {
        Noting = false;
        jobs.DropHints();
    }

    private void NoteAsked(string name)
    {
        if (Noting && firstAsked.Count < FirstAskedCount && asked.Add(name)) firstAsked.Add(name);
    }

    public PictureRegistry Registry { get; }

    /// <summary>Bytes of the picture textures held (with their levels).</summary>
    public long TextureBytes => cache.UsedBytes;

    /// <summary>Pictures asked for that are still being drawn.</summary>
    public int Pending => jobs.Pending;

    /// <summary>Seconds a picture takes to fade in once it is drawn, so a screen's pictures arrive softly.</summary>
    public const double FadeIn = 0.12;

    /// <summary>
    /// The picture as drawn at <paramref name="wantW"/> x <paramref name="wantH"/> pixels (its whole texture's
    /// extent; 0 when not known): its texture, or an empty one (id 0) while it is being drawn, and how far it has
    /// faded in at <paramref name="now"/> (seconds of real time), 1 once it has.
    /// </summary>
    internal Shown Get(string name, double now, float wantW = 0, float wantH = 0)
    {
        NoteAsked(name);
        Want(name, wantW, wantH);
        if (cache.TryGet(name, out var e))
        {
            var held = e.Value;
            var age = now - held.FadeFrom;
            var strength = age < FadeIn ? (float)Math.Max(0, age / FadeIn) : 1;
            if (held.Level > 0 && !held.Refining && (wantW > e.Texture.Width * Headroom || wantH > e.Texture.Height * Headroom))
            {
                // drawn clearly bigger than the levels kept: draw it again (the coarse one shows meanwhile)
                held.Refining = true;
                jobs.Ask(name);
            }
            return new Shown(e.Texture, held.Width, held.Height, strength);
        }
        if (jobs.TryTake(name, out var drawn))
        {
            var strength = missed.Contains(name) ? 0 : 1;
            var t = Upload(name, drawn, now);
            return new Shown(t.Texture, t.Value.Width, t.Value.Height, strength);
        }
        missed.Add(name);
        return default;
    }

    /// <summary>Starts drawing a picture a screen is about to show, so it is there when drawn (and shows without a fade).</summary>
    public void Request(string name, float wantW = 0, float wantH = 0)
    {
        NoteAsked(name);
        Want(name, wantW, wantH);
        if (!cache.TryGet(name, out _)) jobs.Ask(name);
    }

    private void Want(string name, float w, float h)
    {
        if (w <= 0 && h <= 0) return;
        if (wanted.TryGetValue(name, out var had))
        {
            if (had.w >= w && had.h >= h) return;
            w = MathF.Max(w, had.w);
            h = MathF.Max(h, had.h);
        }
        wanted[name] = (w, h);
    }

    /// <summary>The coarsest level that still has the pixels the picture has been wanted at (0, the full size, when not known).</summary>
    public static int LevelFor(int width, int height, int levels, float wantW, float wantH)
    {
        if (wantW <= 0 && wantH <= 0) return 0;
        var level = 0;
        while (level + 1 < levels)
        {
            var (w, h) = PicturePixels.LevelSize(width, height, level + 1);
            if (w < wantW || h < wantH) break;
            level++;
        }
        return level;
    }

    /// <summary>
    /// Waits (up to <paramref name="most"/>) for the pictures on their way and makes them textures: for the
    /// start, where the loading screen stays on until the first screen can be shown whole.
    /// </summary>
    public void Settle(TimeSpan most, double now)
    {
        jobs.WaitAll(most);
        TakeFinished(now);
    }

    private TextureCache<string, Held>.Entry Upload(string name, PictureJobs.Result drawn, double now)
    {
        using var pixels = drawn.Pixels;
        var failure = drawn.Failure;
        if (failure != null && reported.Add(name))
            log.Log($"Picture '{name}' could not be drawn: {failure.Message}", failure.StackTrace ?? "", LogType.Error);
        var (ww, wh) = wanted.GetValueOrDefault(name);
        var level = LevelFor(pixels.Width, pixels.Height, pixels.Levels, ww, wh);
        var t = Gpu.FromPixels(pixels, level, repeat: true);
        // fading starts now for a picture a frame had to leave out; any other (and a finer copy swapped in) shows at once
        var fadeFrom = missed.Remove(name) ? now : double.NegativeInfinity;
        return cache.Add(name, t, new Held(fadeFrom, pixels.Width, pixels.Height, level), Gpu.Bytes(t, 4));
    }

    private void TakeFinished(double now)
    {
        finished.Clear();
        jobs.TakeFinished(finished);
        foreach (var (name, drawn) in finished) Upload(name, drawn, now);
        finished.Clear();
    }

    /// <summary>
    /// Ends a frame: pictures drawn meanwhile become textures, whether or not this frame asked again, and pictures
    /// no longer asked for (their screen has gone) stop waiting to be drawn.
    /// </summary>
    public void EndFrame(double now)
    {
        TakeFinished(now);
        jobs.EndFrame();
        cache.EndFrame();
    }

    public void Dispose()
    {
        jobs.Drain();
        cache.Dispose();
    }
}
