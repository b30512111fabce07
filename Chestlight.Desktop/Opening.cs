using System.Runtime.InteropServices;
using Chestlight.Desktop.Art;
using Chestlight.Desktop.Audio;
using Chestlight.Desktop.Platform;
using Chestlight.Desktop.Rendering;
using Chestlight.Desktop.Text;
using Chestlight.Engine;
using Chestlight.Game;

namespace Chestlight.Desktop;

/// <summary>
/// What the game makes while its window opens, on a thread of its own, none of which needs the window: the data
/// folder's lock first (one game per folder: a second one would write over what the first one gives the player),
/// then — only once the lock is ours or cannot be had at all — the log, the services, the sound device, the
/// signal handlers, the input hook's functions, and the scene with its loading screen installed, drawn by a
/// renderer made from the prelude's fonts and pictures. When another game holds the folder nothing else is made,
/// so nothing there is written. Disposing lets everything go, the lock last.
/// </summary>
internal sealed class Opening : IDisposable
{
    private FolderLock? folderLock;
    private LogFile? logFile;
    private PosixSignalRegistration? term, interrupt;
    private FontSet? fonts;

    private Opening()
    {
    }

    public LogStream Log { get; private set; } = null!;
    public ServiceSet Services { get; private set; } = null!;
    public GameAudio Sound { get; private set; } = null!;
    public WindowEvents.Lookup InputFunctions { get; private set; } = null!;
    public ArtLibrary Art { get; private set; } = null!;
    public SceneRenderer Renderer { get; private set; } = null!;

    /// <summary>The game's scene, its loading screen installed; null when another game holds the folder.</summary>
    public Scene? Scene { get; private set; }

    public static Opening Make(Folders folders, Prelude prelude, ClipRegistry clips,
        Action<PosixSignalContext> onSignal, Func<bool> spareTime)
    {
        var o = new Opening();
        var outcome = FolderLock.TryTake(folders.Data, out o.folderLock, out var reason);
        if (outcome == FolderLock.Outcome.Held) return o;
        try
        {
            if (outcome == FolderLock.Outcome.Unavailable)
                Console.Error.WriteLine("Chestlight: the data folder cannot be locked (" + reason + "); saving there will fail too");
            var log = o.Log = new LogStream();
            o.logFile = new LogFile(folders.Data, log);
            var services = o.Services = DesktopServices.Create(folders, log);
            o.Sound = new GameAudio(clips, log);
            services.Audio = o.Sound.Service;
            log.Log("Chestlight " + services.Device.AppVersion + " starting; data in " + folders.Data, "", LogType.Log);
            o.term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, onSignal);
            o.interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, onSignal);
            // reading the window library's file for its callbacks needs no window
            o.InputFunctions = WindowEvents.FindSymbols();

            o.fonts = prelude.Fonts;
            o.Art = new ArtLibrary(prelude.Registry, log, prelude.Pictures);
            o.Renderer = new SceneRenderer(o.fonts, o.Art);
            services.Localization = prelude.Texts;
            services.TextMetrics = o.Renderer.Metrics;
            var scene = new Scene(services);
            services.App.OnQuit = scene.RequestQuit;
            // once the loading screen is on, the main scene is built in as few frames as a fifth of a second allows,
            // and its first panel opens in the frame it is shown, so no frame shows the scene before its panel
            scene.Loader.StartWhenShown = true;
            // screens that wait to be built are built while the frame's work so far leaves half its time spare
            scene.SpareTime = spareTime;
            GameBoot.Install(scene);
            // the loading screen's labels as the window will show them at its first size
            scene.UpdateLayout();
            o.Renderer.PrepareLabelsAhead(scene, Letterbox.For(DesktopHost.WindowWidth, DesktopHost.WindowHeight));
            o.Renderer.WarmUp();
            o.Scene = scene;
            return o;
        }
        catch
        {
            // the window's thread sees the failure as itself; what was opened so far is let go here
            o.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Renderer?.Dispose();
        Art?.Dispose();
        fonts?.Dispose();
        interrupt?.Dispose();
        term?.Dispose();
        Sound?.Dispose();
        logFile?.Dispose();
        folderLock?.Dispose();
    }
}
