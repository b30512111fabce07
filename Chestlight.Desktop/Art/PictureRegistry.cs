using Chestlight.Desktop.Text;
using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>
/// Finds the renderer for a picture name: the one registered for the longest prefix of the name that knows it.
/// Names no renderer knows get the placeholder, never an error. Pictures come out as Skia bitmaps, so the
/// window (through <see cref="ArtLibrary"/>) and the gallery share them.
/// </summary>
public sealed class PictureRegistry
{
    private readonly List<(string prefix, IPictureRenderer renderer)> renderers = [];

    public PictureRegistry(Placeholder placeholder) => Placeholder = placeholder;

    public Placeholder Placeholder { get; }

    /// <summary>The renderers of the game's pictures; families without one yet show the placeholder.</summary>
    public static PictureRegistry Standard(FontFace labelFont)
    {
        var r = new PictureRegistry(new Placeholder(labelFont));
        r.Add("Ui/", new UiIcons());
        r.Add("Ui/ChestSlot_", new ChestSlots());
        r.Add(Logo.Name, new Logo(labelFont));
        r.Add("Fx/", new Sparks());
        r.Add("Background/", new Backgrounds());
        r.Add("Chest/", new Chests());
        var currencies = new Currencies(labelFont);
        r.Add("Currency/", currencies);
        r.Add("Icons/", currencies);
        r.Add("Reward/", new RewardPictures());
        r.Add("Rank/", new RankBadges(labelFont));
        r.Add("RarityToken/", new RarityTokens());
        r.Add("Equipment/", new EquipmentTokens());
        var heroPanel = new HeroPanelArt();
        r.Add("Frame/", heroPanel);
        r.Add("Stat/", heroPanel);
        r.Add("Slot/", heroPanel);
        r.Add("Icon/", new PlayerIcons());
        r.Add("Club/", new ClubEmblems());
        r.Add("League/", new LeagueBadges());
        r.Add("Event/", new EventPictures());
        r.Add("Master/", new MasteryEmblems());
        Heroes.HeroArt.AddTo(r, Engine.DirectoryAssets.BesideProgram());
        return r;
    }

    public void Add(string prefix, IPictureRenderer renderer)
    {
        renderers.Add((prefix, renderer));
        // longest prefix first
        renderers.Sort(static (a, b) => b.prefix.Length.CompareTo(a.prefix.Length));
    }

    public IPictureRenderer? Find(string name)
    {
        foreach (var (prefix, renderer) in renderers)
            if (name.StartsWith(prefix, StringComparison.Ordinal) && renderer.Knows(name)) return renderer;
        return null;
    }

    public bool Knows(string name) => Find(name) != null;

    /// <summary>The picture as a premultiplied bitmap; a renderer that fails gives the placeholder (and the error).</summary>
    public SKBitmap Render(string name, out Exception? failure)
    {
        failure = null;
        var renderer = Find(name);
        if (renderer != null)
        {
            var size = renderer.SizeOf(name);
            var bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, size.Width), Math.Max(1, size.Height), SKColorType.Rgba8888, SKAlphaType.Premul));
            try
            {
                bitmap.Erase(SKColors.Transparent);
                using var canvas = new SKCanvas(bitmap);
                renderer.Draw(name, canvas, size);
                return bitmap;
            }
            catch (Exception ex)
            {
                bitmap.Dispose();
                failure = ex;
            }
        }
        return RenderPlaceholder(name);
    }

    public SKBitmap RenderPlaceholder(string name)
    {
        var size = Placeholder.SizeOf(name);
        var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bitmap);
        Placeholder.Draw(name, canvas, size);
        return bitmap;
    }
}
