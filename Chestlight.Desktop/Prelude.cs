using Chestlight.Desktop.Art;
using Chestlight.Desktop.Text;
using Chestlight.Engine;
using Chestlight.Game;
using SkiaSharp;

namespace Chestlight.Desktop;

/// <summary>
/// What the start needs that does not need the window, made on other threads while the window opens: the
/// fonts, the picture renderers, the pictures the first screens showed last time (a short list kept in the data
/// folder), the game's texts, and the readers of the game's tables. The picture library's own first use is made
/// here too: it looks over the system's font files once, which takes tens of milliseconds.
/// </summary>
internal sealed class Prelude
{
    /// <summary>The list of the pictures the first screens showed, in the data folder (a cache: losing it only costs time).</summary>
    public const string HintsFile = "FirstPictures.txt";

    private readonly string hintsPath;
    private readonly Task<(FontSet fonts, PictureRegistry registry)> art;
    private readonly Task<LocalizationTable> texts;
    private readonly Task tables;
    private readonly Task<List<KeyValuePair<string, Task<PictureJobs.Result>>>> pictures;
    private bool hintsSaved;

    private Prelude(string dataFolder)
    {
        hintsPath = Path.Combine(dataFolder, HintsFile);
        var assets = DirectoryAssets.BesideProgram();
        art = Task.Run(() =>
        {
            // the picture library sets itself up (its font manager looks over the system's fonts) on first use
            using (new SKPath()) { }
            var fonts = FontSet.LoadShipped();
            return (fonts, PictureRegistry.Standard(fonts.Face(FontSet.Latin, true)));
        });
        pictures = Task.Run(async () =>
        {
            var names = ReadHints(hintsPath);
            var registry = (await art.ConfigureAwait(false)).registry;
            return names.Select(n => KeyValuePair.Create(n, PictureJobs.Start(registry, n))).ToList();
        });
        texts = Task.Run(() => LocalizationTable.FromAssets(assets, Other_Setting.LanguageNames));
        tables = Task.Run(() =>
        {
            // the tables' readers are made on their first use and kept: read each table once here, off the window's thread
            _ = DataTable.Load<Hero_excel_list>(assets, Hero_excel_list.AssetPath);
            _ = DataTable.Load<Reward_Excel_List>(assets, Reward_Excel_List.AssetPath);
            _ = DataTable.Load<Promocode_Excel_List>(assets, Promocode_Excel_List.AssetPath);
        });
    }

    public static Prelude Begin(string dataFolder) => new(dataFolder);

    public FontSet Fonts => art.Result.fonts;
    public PictureRegistry Registry => art.Result.registry;
    public LocalizationTable Texts => texts.Result;

    /// <summary>The pictures already on their way, for the picture library to take over.</summary>
    public IEnumerable<KeyValuePair<string, Task<PictureJobs.Result>>> Pictures => pictures.Result;

    /// <summary>Waits for the warming of the tables' readers (a failure there is the game's to meet again, later).</summary>
    public void WaitForTables()
    {
        try
        {
            tables.Wait();
        }
        catch (AggregateException)
        {
        }
    }

    /// <summary>Keeps the first pictures of this run for the next (once, on another thread).</summary>
    public void SaveHints(IReadOnlyList<string> names)
    {
        if (hintsSaved) return;
        hintsSaved = true;
        var lines = names.ToArray();
        _ = Task.Run(() =>
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(hintsPath)!);
                // a fresh temporary file of our own, then one rename: a reader sees the old list or the new one
                var temp = hintsPath + "." + Guid.NewGuid().ToString("N") + ".tmp";
                using (var f = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
                using (var w = new StreamWriter(f))
                    foreach (var l in lines) w.WriteLine(l);
                File.Move(temp, hintsPath, overwrite: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // a cache that cannot be written only means a slower next start
            }
        });
    }

    /// <summary>The names kept by the last run; none when there is no list or it cannot be read.</summary>
    public static List<string> ReadHints(string path)
    {
        try
        {
            if (!File.Exists(path)) return [];
            return File.ReadLines(path).Select(l => l.Trim()).Where(l => l.Length > 0 && l.Length < 200)
                .Distinct(StringComparer.Ordinal).Take(ArtLibrary.FirstAskedCount).ToList();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
