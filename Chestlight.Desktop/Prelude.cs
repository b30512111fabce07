using System.Runtime;
using System.Text;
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
/// here too: its default font manager reads the system's font list once (the game's text never uses it; the
/// library makes it on its first use whatever is drawn), which takes tens of milliseconds. The runtime's
/// start-up profile is started here as well.
/// </summary>
internal sealed class Prelude
{
    /// <summary>The list of the pictures the first screens showed, in the data folder (a cache: losing it only costs time).</summary>
    public const string HintsFile = "FirstPictures.txt";

    /// <summary>The runtime's start-up profile, in the data folder (a cache as well).</summary>
    public const string ProfileFile = "Startup.jitprofile";

    private readonly string dataFolder;
    private readonly string hintsPath;
    // set on the start-up work's thread before anything else there (the profile's copy is a few milliseconds of file
    // work the window's thread need not wait for)
    private string? profileFolder;
    private int profileEnded;
    // everything is started from one task, so the window's thread pays for a single hand-over
    private readonly Task<Work> work;
    private bool hintsSaved;

    // the table readers and the text are warmed without anyone waiting: what is warm by the time the game needs
    // it is quick, what is not the game's own first use warms as it always did (both are safe to run at once)
    private sealed record Work(Task<FontSet> Fonts, Task<PictureRegistry> Registry, Task<LocalizationTable> Texts, Task Tables,
        Task<PictureJobs> Pictures, Task Warmed);

    private Prelude(string dataFolder)
    {
        this.dataFolder = dataFolder;
        hintsPath = Path.Combine(dataFolder, HintsFile);
        work = OnOwnThread(() =>
        {
            profileFolder = StartProfile(dataFolder);
            return Start(hintsPath);
        }, "Start-up work");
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
        // the picture library sets itself up on first use (its default font manager reads the system's font cache: the
        // build that opened every system font file instead cost a tenth of a second here, and more the more fonts a desktop has)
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
            var jobs = new PictureJobs(await registry.ConfigureAwait(false));
            foreach (var n in names) jobs.Hint(n);
            return jobs;
        });
        var texts = Task.Run(() => LocalizationTable.FromAssets(assets, Other_Setting.LanguageNames));
        var tables = Task.Run(() =>
        {
            // the tables' readers are made on their first use and kept: read each table once here, off the window's thread
            _ = DataTable.Load<Hero_excel_list>(assets, Hero_excel_list.AssetPath);
            _ = DataTable.Load<Reward_Excel_List>(assets, Reward_Excel_List.AssetPath);
            _ = DataTable.Load<Promocode_Excel_List>(assets, Promocode_Excel_List.AssetPath);
            _ = DataTable.Load<Master.RewardList>(assets, RewardInfo.AssetPath);
            _ = DataTable.Load<QuestTable>(assets, QuestTable.AssetPath);
            _ = DataTable.Load<PassRewardTable>(assets, PassRewardTable.AssetPath);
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
            ("0123456789%/:+-×", 46f, true, 4f, true),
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

    /// <summary>The workers drawing pictures, with the last run's first pictures on their way, for the picture library to take over.</summary>
    public PictureJobs Pictures => Get(w => w.Pictures);


    /// <summary>
    /// The runtime's start-up profile: the code the last start compiled as it ran (generic code over the game's own
    /// types, which the ahead-of-time build cannot hold) is compiled on spare cores ahead of its use this time, and
    /// this start's is recorded. The runtime reads and writes the profile in one folder and would write it at exit
    /// whatever happened, so it works on a copy in a private temporary folder: the data folder gets the new one only
    /// once the first screen is drawn (see <see cref="SaveHints"/>), and nothing when the game stops before that.
    /// </summary>
    private static string? StartProfile(string dataFolder)
    {
        try
        {
            RemoveLeftFolders(Path.GetTempPath());
            var folder = Directory.CreateTempSubdirectory($"{ProfileFolderPrefix}{Environment.ProcessId}-").FullName;
            if (ReadCache(Path.Combine(dataFolder, ProfileFile), ProfileLimit) is { } kept)
                File.WriteAllBytes(Path.Combine(folder, ProfileFile), kept);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(ProfileFile);
            return folder;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // without the profile the start only compiles more as it goes
            return null;
        }
    }

    private const string ProfileFolderPrefix = "chestlight-start-";

    /// <summary>
    /// Removes the profile folders of games that were killed before they could remove their own (the folder's
    /// name carries its process's number; one whose process still runs is left alone).
    /// </summary>
    internal static void RemoveLeftFolders(string temp)
    {
        try
        {
            foreach (var dir in Directory.EnumerateDirectories(temp, ProfileFolderPrefix + "*"))
            {
                var rest = Path.GetFileName(dir)[ProfileFolderPrefix.Length..];
                var dash = rest.IndexOf('-');
                if (dash <= 0 || !int.TryParse(rest.AsSpan(0, dash), out var pid) || pid == Environment.ProcessId) continue;
                if (Directory.Exists("/proc/" + pid) || !Directory.Exists("/proc/self")) continue;
                try
                {
                    Directory.Delete(dir, recursive: true);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // another user's, or going at this moment
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Ends the start-up profile (once): the recording is written out, and either kept in the data folder for the
    /// next start or dropped; the temporary folder goes. Later calls do nothing.
    /// </summary>
    public void EndProfile(bool keep)
    {
        // the start-up work sets the folder first; it has long finished when the first screen is drawn or the game ends
        ((IAsyncResult)work).AsyncWaitHandle.WaitOne();
        if (profileFolder == null || Interlocked.Exchange(ref profileEnded, 1) != 0) return;
        try
        {
            // a null profile ends the recording and writes it
            ProfileOptimization.StartProfile(null);
            var written = Path.Combine(profileFolder, ProfileFile);
            if (keep && ReadCache(written, ProfileLimit) is { } recorded) AtomicFile.Write(Path.Combine(dataFolder, ProfileFile), recorded);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // a cache that cannot be written only means a slower next start
        }
        finally
        {
            try
            {
                Directory.Delete(profileFolder, recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>Keeps the first pictures of this run, and its start-up profile, for the next (once, on another thread).</summary>
    public void SaveHints(IReadOnlyList<string> names)
    {
        if (hintsSaved) return;
        hintsSaved = true;
        var lines = names.ToArray();
        _ = Task.Run(() =>
        {
            try
            {
                AtomicFile.Write(hintsPath, Encoding.UTF8.GetBytes(string.Concat(lines.Select(l => l + Environment.NewLine))));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // a cache that cannot be written only means a slower next start
            }
            EndProfile(keep: true);
        });
    }

    // far above what the game writes (a few kilobytes of names, a profile of tens of kilobytes)
    private const int HintsLimit = 64 * 1024;
    private const int ProfileLimit = 8 * 1024 * 1024;

    /// <summary>
    /// A cache file's bytes when it is a plain file no larger than <paramref name="limit"/>; null for anything else
    /// (missing, a link, a device, a huge file), which is never worth reading: the cache is only made again.
    /// </summary>
    internal static byte[]? ReadCache(string path, int limit)
    {
        try
        {
            return LocalFiles.ReadBounded(path, limit);
        }
        catch (UnreadableFileException)
        {
            return null;
        }
    }

    /// <summary>The names kept by the last run; none when there is no list or it cannot be read.</summary>
    public static List<string> ReadHints(string path)
    {
        try
        {
            if (ReadCache(path, HintsLimit) is not { } bytes) return [];
            return Encoding.UTF8.GetString(bytes).Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0 && l.Length < 200)
                .Distinct(StringComparer.Ordinal).Take(ArtLibrary.FirstAskedCount).ToList();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
