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

    private static string Digest(SKBitmap b) => Convert.ToHexString(SHA256.HashData(b.GetPixelSpan()));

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
            using var parallel = taken[name].Bitmap;
            if (taken[name].Failure is { } f) problems.Add($"{name}: {f.Message}");
            using var single = alone.Render(name, out _);
            if (Digest(parallel) != Digest(single)) problems.Add(name + ": differs when drawn alongside others");
        }
        Assert.Empty(problems);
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
            Assert.Equal(Digest(placeholder), Digest(first["No/Such_picture"].Bitmap));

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
        using (var again = finished[0].result.Bitmap)
            Assert.Equal(Digest(first["Currency/Coins"].Bitmap), Digest(again));

        Assert.False(jobs.TryTake("Currency/Cristal", out _));
        jobs.Drain();
        Assert.Equal(0, jobs.Pending);
        foreach (var r in first.Values) r.Bitmap.Dispose();
    }

    public void Dispose() => fonts.Dispose();
}
