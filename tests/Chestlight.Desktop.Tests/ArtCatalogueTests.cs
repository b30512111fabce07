/*
 * Draws the catalogued pictures that do not belong to the heroes and checks that each is known,
 * draws without failure, repeats exactly, is not blank and is not a copy of another. ItemNames
 * builds the list from the shipped hero table, and both tests walk it. Digest turns a bitmap into
 * a string, so drawings can be compared and grouped. The fonts live as long as the test instance,
 * so a registry made from them must not be used after Dispose.
 */
using System.Globalization;
using System.Security.Cryptography;
using Chestlight.Desktop.Art;
using Chestlight.Desktop.Text;
using Chestlight.Engine;
using Chestlight.Game;
using SkiaSharp;

namespace Chestlight.Desktop.Tests;

/// <summary>The art library against the game's picture catalogue, for every family drawn apart from the heroes.</summary>
public sealed class ArtCatalogueTests : IDisposable
{
    /// <summary>
    /// The closing slash makes each entry match one whole folder: "HeroMini/" does not match
    /// "HeroMiniMaster/", so both are listed.
    /// </summary>
    private static readonly string[] HeroFamilies = ["Hero_skin/", "Gadget/", "PowerStar/", "HeroIcon/", "HeroMini/", "HeroMiniMaster/"];

    private readonly FontSet fonts = FontSet.LoadShipped();

    private PictureRegistry Registry() => PictureRegistry.Standard(fonts.Face(FontSet.Latin, true));

    /// <summary>Player icons from 25 on are hero portraits and mastery icons, drawn with the heroes.</summary>
    private static bool DrawnWithHeroes(string name)
    {
        if (HeroFamilies.Any(p => name.StartsWith(p, StringComparison.Ordinal))) return true;
        const string icon = "Icon/Icon_";
        // What follows the prefix must be a whole number or int.Parse throws; Icon/Icon_22 gives
        // 22, which is then held against PlainIconCount.
        return name.StartsWith(icon, StringComparison.Ordinal)
            && int.Parse(name[icon.Length..], CultureInfo.InvariantCulture) >= Pictures.PlainIconCount;
    }

    private static List<string> ItemNames()
    {
        var heroes = DataTable.Load<Hero_excel_list>(DirectoryAssets.BesideProgram(), Hero_excel_list.AssetPath);
        return Pictures.All(heroes.Hero_list.Select(h => h.skin_max).ToList()).Where(n => !DrawnWithHeroes(n)).ToList();
    }

    private static string Digest(SKBitmap b) => Convert.ToHexString(SHA256.HashData(b.GetPixelSpan()));

    [Fact]
    public void Every_catalogued_picture_outside_the_hero_families_has_art_that_draws_the_same_each_time()
    {
        var registry = Registry();
        // Problems are gathered instead of asserted one by one, so a single run reports every bad
        // picture.
        var problems = new List<string>();
        var names = ItemNames();
        foreach (var name in names)
        {
            if (!registry.Knows(name))
            {
                problems.Add(name + ": no renderer knows it");
                continue;
            }
            using var first = registry.Render(name, out var failure);
            if (failure != null)
            {
                problems.Add($"{name}: {failure.Message}");
                continue;
            }
            // The second drawing comes from a new registry, so nothing kept by the first one can
            // make the two agree.
            using var again = Registry().Render(name, out _);
            if (Digest(first) != Digest(again)) problems.Add(name + ": differs between two drawings");
            // Looks at every fourth pixel both ways, one in sixteen; a 256 by 256 picture gives
            // 4,096 samples.
            var painted = 0;
            for (var y = 0; y < first.Height; y += 4)
                for (var x = 0; x < first.Width; x += 4)
                    if (first.GetPixel(x, y).Alpha > 0) painted++;
            if (painted == 0) problems.Add(name + ": blank");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // An empty list would pass the loop untested, so two known names must be in it.
        Assert.Contains("Ui/ChestSlot_Ok", names);
        Assert.Contains("Rank/Rank_34", names);
    }

    [Fact]
    public void No_two_catalogued_pictures_are_the_same_drawing_except_the_mastery_lists_copies_of_currencies()
    {
        var registry = Registry();
        var byDigest = new Dictionary<string, List<string>>();
        foreach (var name in ItemNames())
        {
            using var b = registry.Render(name, out _);
            var d = Digest(b);
            if (!byDigest.TryGetValue(d, out var same)) byDigest[d] = same = [];
            same.Add(name);
        }
        // Currency/Coins gives Coins; a name with no slash comes back whole, since IndexOf returns
        // -1 and the slice starts at 0.
        static string Tail(string n) => n[(n.IndexOf('/') + 1)..];
        // The one allowed match is a pair with the same tail and at least one name under Icons/; a
        // third copy makes the group a clash.
        var clashes = byDigest.Values
            .Where(g => g.Count > 1 && !(g.Count == 2 && g.Any(n => n.StartsWith("Icons/", StringComparison.Ordinal)) && Tail(g[0]) == Tail(g[1])))
            .Select(g => string.Join(" = ", g))
            .ToList();
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }

    public void Dispose() => fonts.Dispose();
}
