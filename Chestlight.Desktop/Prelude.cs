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
    // everything is started from one task, so the window's thread pays for a single hand-over
    private readonly Task<Work> work;
    private bool hintsSaved;

    // the table readers and the text are warmed without anyone waiting: what is warm by the time the game needs
    // it is quick, what is not the game's own first use warms as it always did (both are safe to run at once)
    private sealed record Work(Task<FontSet> Fonts, Task<PictureRegistry> Registry, Task<LocalizationTable> Texts, Task Tables,
        Task<List<KeyValuePair<string, Task<PictureJobs.Result>>>> Pictures, Task Warmed);

    private Prelude(string dataFolder)
    {
        hintsPath = Path.Combine(dataFolder, HintsFile);
        work = OnOwnThread(() => Start(hintsPath), "Start-up work");
    }

    /// <summary>
    /// Runs the work on a thread of its own: the window's thread only starts a thread, where a first task would
    /// have it set up the thread pool first.
    /// </summary>
    public static Task<T> OnOwnThread<T>(Func<T> work, string name)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception ex)
            {
                done.SetException(ex);
            }
        }) { IsBackground = true, Name = name }.Start();
        return done.Task;
    }

    private static Work Start(string hintsPath)
    {
        var assets = DirectoryAssets.BesideProgram();
        var fonts = Task.Run(() => FontSet.LoadShipped());
        // the picture library sets itself up (its font manager looks over the system's fonts) on first use
        var skia = Task.Run(() =>
        {
            using (new SKPath()) { }
        });
        var registry = Task.Run(async () =>
        {
            await skia.ConfigureAwait(false);
            return PictureRegistry.Standard((await fonts.ConfigureAwait(false)).Face(FontSet.Latin, true));
        });
        var pictures = Task.Run(async () =>
        {
            var names = ReadHints(hintsPath);
            var r = await registry.ConfigureAwait(false);
            return names.Select(n => KeyValuePair.Create(n, PictureJobs.Start(r, n))).ToList();
        });
        var texts = Task.Run(() => LocalizationTable.FromAssets(assets, Other_Setting.LanguageNames));
        var tables = Task.Run(() =>
        {
            // the tables' readers are made on their first use and kept: read each table once here, off the window's thread
            _ = DataTable.Load<Hero_excel_list>(assets, Hero_excel_list.AssetPath);
            _ = DataTable.Load<Reward_Excel_List>(assets, Reward_Excel_List.AssetPath);
            _ = DataTable.Load<Promocode_Excel_List>(assets, Promocode_Excel_List.AssetPath);
        });
        var warmed = Task.Run(async () =>
        {
            await skia.ConfigureAwait(false);
            WarmText(await fonts.ConfigureAwait(false));
        });
        return new Work(fonts, registry, texts, tables, pictures, warmed);
    }

    /// <summary>
    /// Lays out and draws a few labels once, so the first screen's own are quick: the faces keep the glyph
    /// outlines they read and the shaper its plans, and the text code has run once.
    /// </summary>
    private static void WarmText(FontSet fonts)
    {
        using var shaper = new TextShaper(fonts);
        var layouter = new TextLayouter(shaper);
        var rasterizer = new TextRasterizer(fonts);
        foreach (var (text, size, bold, outline, shadow) in new[]
        {
            (DesktopHost.Title, 150f, true, 10f, true), ("0123456789%/:+-×", 46f, true, 4f, false),
            ("abcdefghijklmnopqrstuvwxyz ABCDEFGHIJKLMNOPQRSTUVWXYZ", 32f, true, 0f, false),
            ("abcdefghijklmnopqrstuvwxyz ABCDEFGHIJKLMNOPQRSTUVWXYZ 0123456789", 32f, false, 0f, false),
        })
        {
            var block = layouter.Layout(text, new TextStyle(size, bold), 2000, 400);
            _ = rasterizer.Rasterize(block, bold, 0.5f, 0.5f, outline, shadow);
        }
    }

    public static Prelude Begin(string dataFolder) => new(dataFolder);

    // a failure here (a missing font file) surfaces as itself, as it would have on the window's thread
    public FontSet Fonts => Get(w => w.Fonts);
    public PictureRegistry Registry => Get(w => w.Registry);
    public LocalizationTable Texts => Get(w => w.Texts);

    private T Get<T>(Func<Work, Task<T>> part) => part(work.GetAwaiter().GetResult()).GetAwaiter().GetResult();

    /// <summary>The pictures already on their way, for the picture library to take over.</summary>
    public IEnumerable<KeyValuePair<string, Task<PictureJobs.Result>>> Pictures => Get(w => w.Pictures);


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
