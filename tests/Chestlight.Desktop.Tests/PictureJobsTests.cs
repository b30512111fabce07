using System.Collections.Concurrent;
using System.Security.Cryptography;
using Chestlight.Desktop.Art;
using Chestlight.Desktop.Text;
using Chestlight.Engine;
using Chestlight.Game;
using SkiaSharp;

namespace Chestlight.Desktop.Tests;

/// <summary>Pictures drawn on workers: the same pixels as drawn alone, each handed over once.</summary>
public sealed class PictureJobsTests : IDisposable
{
    private readonly FontSet fonts = FontSet.LoadShipped();

    private PictureRegistry Registry() => PictureRegistry.Standard(fonts.Face(FontSet.Latin, true));

    private static string Digest(PicturePixels p)
    {
        var all = new List<byte>();
        for (var level = 0; level < p.Levels; level++) all.AddRange(p.Level(level));
        return Convert.ToHexString(SHA256.HashData(all.ToArray()));
    }

    private static string Digest(SKBitmap b)
    {
        using var p = PicturePixels.From(b);
        return Digest(p);
    }

    private static Dictionary<string, PictureJobs.Result> TakeAll(PictureJobs jobs, IReadOnlyList<string> names)
    {
        var taken = new Dictionary<string, PictureJobs.Result>(StringComparer.Ordinal);
        var deadline = DateTime.UtcNow.AddMinutes(2);
        while (taken.Count < names.Count && DateTime.UtcNow < deadline)
        {
            foreach (var name in names)
                if (!taken.ContainsKey(name) && jobs.TryTake(name, out var r)) taken[name] = r;
            Thread.Sleep(1);
        }
        return taken;
    }

    [Fact]
    public void Pictures_drawn_many_at_once_on_workers_match_the_same_pictures_drawn_one_by_one()
    {
        var heroes = DataTable.Load<Hero_excel_list>(DirectoryAssets.BesideProgram(), Hero_excel_list.AssetPath);
        // every family, with many of each drawing at the same time: a renderer sharing a paint, a path or a
        // lazily built table between drawings shows here as wrong pixels or an error
        var names = Pictures.All(heroes.Hero_list.Select(h => h.skin_max).ToList()).Where((_, i) => i % 5 == 0).ToList();
        var jobs = new PictureJobs(Registry());
        foreach (var name in names) Assert.False(jobs.TryTake(name, out _));
        Assert.Equal(names.Count, jobs.Pending);

        var taken = TakeAll(jobs, names);
        Assert.Equal(names.Count, taken.Count);
        Assert.Equal(0, jobs.Pending);

        var alone = Registry();
        var problems = new List<string>();
        foreach (var name in names)
        {
            using var parallel = taken[name].Pixels;
            if (taken[name].Failure is { } f) problems.Add($"{name}: {f.Message}");
            using var single = alone.Render(name, out _);
            if (Digest(parallel) != Digest(single)) problems.Add(name + ": differs when drawn alongside others");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void The_levels_halve_down_to_one_pixel_and_average_colour_by_its_coverage()
    {
        // 4 x 2: the left half opaque red, one more red pixel on the right among clear ones
        using var b = new SKBitmap(new SKImageInfo(4, 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        b.Erase(SKColors.Transparent);
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (1, 1), (3, 1) }) b.SetPixel(x, y, SKColors.Red);
        using var p = PicturePixels.From(b);
        Assert.Equal((4, 2, 3), (p.Width, p.Height, p.Levels));
        Assert.Equal([32, 8, 4], Enumerable.Range(0, p.Levels).Select(l => p.Level(l).Length));
        Assert.Equal([255, 0, 0, 255], p.Level(0)[28..32].ToArray());
        Assert.Equal([0, 0, 0, 0], p.Level(0)[12..16].ToArray());
        var half = p.Level(1).ToArray();
        Assert.Equal([255, 0, 0, 255], half[..4]);
        // a quarter covered: a quarter alpha, and still red, not darkened towards the clear pixels' black
        Assert.InRange(half[7], 62, 66);
        Assert.InRange(half[4], 250, 255);
        // as the GPU counts them: 960, 480, ... 3, 1 high
        Assert.Equal(10, PicturePixels.LevelCount(540, 960));
        Assert.Equal((1, 1), PicturePixels.LevelSize(540, 960, 9));
    }

    [Fact]
    public void A_picture_is_handed_over_once_even_if_asked_for_only_once_and_unknown_names_get_the_placeholder()
    {
        var registry = Registry();
        var jobs = new PictureJobs(registry);
        string[] names = ["Currency/Coins", "No/Such_picture"];
        var first = TakeAll(jobs, names);
        Assert.Equal(2, first.Count);
        using (var placeholder = registry.RenderPlaceholder("No/Such_picture"))
            Assert.Equal(Digest(placeholder), Digest(first["No/Such_picture"].Pixels));

        // asked once and never again: handed over with the rest when it is done, not left on its way
        Assert.False(jobs.TryTake("Currency/Coins", out _));
        Assert.Equal(1, jobs.Pending);
        var finished = new List<(string name, PictureJobs.Result result)>();
        var deadline = DateTime.UtcNow.AddMinutes(1);
        while (finished.Count == 0 && DateTime.UtcNow < deadline)
        {
            jobs.TakeFinished(finished);
            Thread.Sleep(1);
        }
        Assert.Equal("Currency/Coins", Assert.Single(finished).name);
        Assert.Equal(0, jobs.Pending);
        using (var again = finished[0].result.Pixels)
            Assert.Equal(Digest(first["Currency/Coins"].Pixels), Digest(again));

        Assert.False(jobs.TryTake("Currency/Cristal", out _));
        jobs.Drain();
        Assert.Equal(0, jobs.Pending);
        foreach (var r in first.Values) r.Pixels.Dispose();
    }

    /// <summary>Draws tiny pictures, each waiting until the test lets it finish, and notes what it drew and how many at once.</summary>
    private sealed class HeldPictures : IPictureRenderer
    {
        private int drawing;

        public ManualResetEventSlim Go { get; } = new(false);
        public SemaphoreSlim Began { get; } = new(0);
        public ConcurrentQueue<string> Drawn { get; } = new();
        public int MostAtOnce { get; private set; }

        public bool Knows(string name) => true;

        public SKSizeI SizeOf(string name) => new(4, 4);

        public void Draw(string name, SKCanvas canvas, SKSizeI size)
        {
            var now = Interlocked.Increment(ref drawing);
            lock (Drawn) MostAtOnce = Math.Max(MostAtOnce, now);
            Began.Release();
            Go.Wait(TimeSpan.FromMinutes(1));
            Drawn.Enqueue(name);
            Interlocked.Decrement(ref drawing);
        }
    }

    private (PictureJobs jobs, HeldPictures held) Held(int workers)
    {
        var registry = new PictureRegistry(new Placeholder(fonts.Face(FontSet.Latin, true)));
        var held = new HeldPictures();
        registry.Add("Held/", held);
        return (new PictureJobs(registry, workers), held);
    }

    /// <summary>Takes drawn pictures as the window does at the end of a frame, without asking for any again.</summary>
    private static List<(string name, PictureJobs.Result result)> Collect(PictureJobs jobs, int count)
    {
        var finished = new List<(string name, PictureJobs.Result result)>();
        var deadline = DateTime.UtcNow.AddMinutes(1);
        while (finished.Count < count && DateTime.UtcNow < deadline)
        {
            jobs.TakeFinished(finished);
            Thread.Sleep(1);
        }
        return finished;
    }

    private static void WaitForDrawing(HeldPictures held, int count)
    {
        for (var i = 0; i < count; i++) Assert.True(held.Began.Wait(TimeSpan.FromMinutes(1)), "a worker never started drawing");
    }

    [Fact]
    public void Pictures_of_a_screen_that_went_away_are_dropped_before_they_are_drawn_and_the_screen_in_front_goes_first()
    {
        var (jobs, held) = Held(workers: 1);
        // the one worker is busy with a picture of the first screen; two more of that screen wait
        Assert.False(jobs.TryTake("Held/first_0", out _));
        WaitForDrawing(held, 1);
        Assert.False(jobs.TryTake("Held/first_1", out _));
        Assert.False(jobs.TryTake("Held/first_2", out _));
        jobs.EndFrame();

        // the player moves on: the next screen asks for its pictures every frame, the first screen no longer does
        for (var f = 0; f <= PictureJobs.KeepFrames; f++)
        {
            Assert.False(jobs.TryTake("Held/next_0", out _));
            if (f >= 1) Assert.False(jobs.TryTake("Held/next_1", out _));
            jobs.EndFrame();
        }
        Assert.Equal(2, jobs.Dropped);
        // the picture being drawn is finished and handed over; the dropped ones are not drawn
        Assert.Equal(3, jobs.Pending);

        held.Go.Set();
        var finished = Collect(jobs, 3);
        Assert.Equal(["Held/first_0", "Held/next_0", "Held/next_1"], held.Drawn);
        Assert.Equal(["Held/first_0", "Held/next_0", "Held/next_1"], finished.Select(f => f.name).Order());
        foreach (var f in finished) f.result.Pixels.Dispose();

        // a dropped picture asked for again when its screen comes back is drawn afresh
        Assert.False(jobs.TryTake("Held/first_1", out _));
        var again = TakeAll(jobs, ["Held/first_1"]);
        Assert.Single(again);
        again["Held/first_1"].Pixels.Dispose();
        Assert.Equal(0, jobs.Pending);
    }

    [Fact]
    public void A_picture_asked_for_again_is_drawn_before_ones_asked_for_earlier()
    {
        var (jobs, held) = Held(workers: 1);
        Assert.False(jobs.TryTake("Held/busy", out _));
        WaitForDrawing(held, 1);
        foreach (var n in new[] { "Held/a", "Held/b", "Held/c" }) Assert.False(jobs.TryTake(n, out _));
        jobs.EndFrame();
        // the next frame still shows c, then a; b has scrolled away but is not yet dropped
        Assert.False(jobs.TryTake("Held/c", out _));
        Assert.False(jobs.TryTake("Held/a", out _));
        held.Go.Set();
        var taken = Collect(jobs, 4);
        Assert.Equal(["Held/busy", "Held/a", "Held/c", "Held/b"], held.Drawn);
        foreach (var (_, r) in taken) r.Pixels.Dispose();
    }

    [Fact]
    public void However_many_pictures_are_asked_for_no_more_than_the_workers_draw_at_once()
    {
        var (jobs, held) = Held(workers: 3);
        var names = Enumerable.Range(0, 40).Select(i => $"Held/p{i}").ToList();
        foreach (var n in names) Assert.False(jobs.TryTake(n, out _));
        WaitForDrawing(held, 3);
        Assert.False(held.Began.Wait(TimeSpan.FromMilliseconds(200)), "a fourth picture is being drawn alongside three");
        held.Go.Set();
        var taken = TakeAll(jobs, names);
        Assert.Equal(names.Count, taken.Count);
        Assert.Equal(3, held.MostAtOnce);
        foreach (var r in taken.Values) r.Pixels.Dispose();

        // at shutdown what waits is dropped, what is being drawn is finished and let go, and nothing is drawn after
        held.Go.Reset();
        while (held.Began.Wait(0))
        {
        }
        foreach (var n in names.Take(10)) Assert.False(jobs.TryTake(n, out _));
        WaitForDrawing(held, 3);
        var drawnBefore = held.Drawn.Count;
        var drain = new Thread(jobs.Drain);
        drain.Start();
        // the seven waiting are dropped first, while the three are still being drawn
        var deadline = DateTime.UtcNow.AddMinutes(1);
        while (jobs.Pending > 3 && DateTime.UtcNow < deadline) Thread.Sleep(1);
        held.Go.Set();
        Assert.True(drain.Join(TimeSpan.FromMinutes(1)));
        Assert.Equal(drawnBefore + 3, held.Drawn.Count);
        Assert.Equal(0, jobs.Pending);
        Assert.False(jobs.TryTake("Held/late", out _));
        Assert.Equal(0, jobs.Pending);
    }

    public void Dispose() => fonts.Dispose();
}
