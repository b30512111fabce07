using System.Diagnostics;
using System.Runtime.InteropServices;
using Chestlight.Desktop.Audio;
using Chestlight.Desktop.Platform;
using Chestlight.Desktop.Rendering;
using Chestlight.Desktop.Text;
using Chestlight.Engine;
using Chestlight.Game;
using Raylib_cs;

namespace Chestlight.Desktop;

/// <summary>
/// The window and its loop: input, the scene's frame, drawing. Every way out — the window's close button, a
/// termination signal, the game's own quit — runs the scene's quit path (the game saves) on this thread. When
/// the game stops itself (its save cannot be used safely) the scene is dropped without that path, and the
/// window shows why.
/// </summary>
public sealed class DesktopHost
{
    public const string Title = "Chestlight";
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;
    /// <summary>The colour round the canvas when the window's shape differs from it.</summary>
    internal static readonly Raylib_cs.Color Bars = new(7, 7, 15, 255);

    private readonly HostOptions options;
    private readonly Folders folders;
    private readonly Stopwatch sinceStart;
    private readonly IDisposable? checkedDisplay;
    private volatile bool signalled;

    /// <param name="checkedDisplay">The display check's connection, closed once the window is open (see <see cref="DisplayCheck.Problem"/>).</param>
    public DesktopHost(HostOptions options, Folders folders, Stopwatch sinceStart, IDisposable? checkedDisplay = null)
    {
        this.options = options;
        this.folders = folders;
        this.sinceStart = sinceStart;
        this.checkedDisplay = checkedDisplay;
    }

    /// <summary>Registered sound clips by number (the synthesised sounds are registered here).</summary>
    public ClipRegistry Clips { get; } = new();

    public int Run()
    {
        // fonts, pictures, texts and tables are made on other threads while the window opens
        var prelude = Prelude.Begin(folders.Data);
        var measure = options.Measure ? new Measurement(options.MeasureScreen, new DrawList()) : null;
        measure?.Mark("entry", sinceStart.Elapsed);
        measure?.Mark("run");
        // so are the folder's lock, the log, the services, the signal handlers, the sound device (which opens on a
        // thread of its own), the input hook's functions and the game's scene up to its loading screen; the sounds
        // themselves are made once the first screen is drawn
        Quads.Reorder = !options.DrawInOrder;
        var frameClock = new Stopwatch();
        var opening = Prelude.OnOwnThread(() => Opening.Make(folders, prelude, Clips, OnSignal, () => frameClock.ElapsedMilliseconds < 8), "Start-up services");

        measure?.Mark("opening the window");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // AlwaysRun: Raylib would otherwise block in its event wait while minimised, deaf to the quit signals
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(WindowWidth, WindowHeight, Title);
        checkedDisplay?.Dispose();
        using var opened = opening.GetAwaiter().GetResult();
        if (opened.Scene == null)
        {
            // another game has the folder: nothing was made that writes there
            var shown = StopWindow.ShowIn(options, StartProblem.Running(folders.Data), folders.Data, prelude.Fonts, prelude.Registry, prelude.Pictures);
            prelude.EndProfile(keep: false);
            prelude.Fonts.Dispose();
            return shown;
        }
        var log = opened.Log;
        var services = opened.Services;
        var sound = opened.Sound;
        var art = opened.Art;
        var renderer = opened.Renderer;
        var scene = opened.Scene;
        if (!Raylib.IsWindowReady())
        {
            log.Log("The window could not be opened", "", LogType.Error);
            prelude.EndProfile(keep: false);
            return 1;
        }
        measure?.Mark("window open");
        SetUpWindow();

        using var input = new WindowInput(log, opened.InputFunctions);
        services.Clipboard = new WindowClipboard();
        measure?.Mark("game taken over from its start-up thread");

        // measuring the main panel on a named player's save takes the start as it comes, with nothing set up
        scene.Loader.SceneShown += name => measure?.Mark("scene " + name + " shown");
        var wanted = options.Scenario ?? (options.Measure ? options.MeasureScreen : null);
        DevScenario? scenario = null;
        var fixedStep = options.Scenario != null && options.ScreenshotPath != null && !options.Measure;
        var frame = 0;
        var shotFrame = 0;
        var exit = 0;
        var started = false;
        var firstScreenDrawn = false;
        var settleAt = -1.0;
        var stopped = false;
        try
        {
            while (true)
            {
                if (signalled || Raylib.WindowShouldClose())
                {
                    log.Log(signalled ? "Quit on a signal" : "Quit: the window was closed", "", LogType.Log);
                    scene.Quit();
                }
                if (scene.HasQuit) break;

                if (Raylib.IsWindowMinimized())
                {
                    // nothing is drawn or advanced while minimised; events are still read, slowly
                    if (!scene.Paused)
                    {
                        scene.SetPaused(true);
                        log.Log("Paused: the window was minimised", "", LogType.Log);
                    }
                    sound.Frame(firstScreenDrawn);
                    Raylib.PollInputEvents();
                    Raylib.WaitTime(0.05);
                    continue;
                }
                if (scene.Paused)
                {
                    log.Log("Resumed", "", LogType.Log);
                    scene.SetPaused(false);
                }
                if (measure is { Bare: true })
                {
                    measure.BareFrame();
                    continue;
                }

                frameClock.Restart();
                measure?.BeginFrame();
                sound.Frame(firstScreenDrawn);
                var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                for (var toggles = input.Pump(scene.Input, box); toggles > 0; toggles--) Raylib.ToggleBorderlessWindowed();

                scene.Frame(fixedStep ? 1f / 60 : Math.Clamp(Raylib.GetFrameTime(), 0f, 0.25f));
                if (services.App.StopScreen != null)
                {
                    // nothing of this scene may run on: not its quit path either, which would save
                    stopped = true;
                    break;
                }
                if (scene.HasQuit)
                {
                    // the game's own quit (Services.App.Quit) ran the quit path at the end of the frame
                    log.Log("Quit: the game asked", "", LogType.Log);
                    break;
                }
                if (frame % 60 == 59) scene.ClearErrors(); // already logged
                if (!started && Save.start_game)
                {
                    started = true;
                    log.Log($"Game started ({sinceStart.ElapsedMilliseconds} ms)", "", LogType.Log);
                    measure?.Mark("game started");
                    if (measure != null && options.Scenario == null && Save.save.new_game) wanted = null;
                    if (wanted != null) scenario = DevScenarios.Prepare(scene, wanted, options.Language);
                    // the first screen is shown whole: its pictures are drawn on the workers while its labels are
                    // made here, and the loading screen stays on until they are there (for a quarter second at most)
                    renderer.Prepare(scene, box);
                    art.Settle(TimeSpan.FromMilliseconds(250), Raylib.GetTime());
                    measure?.Mark("first screen prepared");
                }
                var settled = wanted == null || scenario is { ready: true };
                renderer.Han = HanFor(services.Localization?.Language);

                Raylib.BeginDrawing();
                Raylib.ClearBackground(Bars);
                if (frame == 0) measure?.Mark("first frame's update");
                renderer.Draw(scene, box, Raylib.GetTime());
                if (frame == 0) measure?.Mark("first frame drawn");
                frame++;
                // a screenshot waits for pictures still being drawn, so it shows the screen as a player sees it
                if (settled && art.Pending == 0) shotFrame++;
                if (options.ScreenshotPath != null && shotFrame == options.Frames)
                {
                    Screenshot(options.ScreenshotPath, log);
                    scene.Quit();
                }
                measure?.BeforePresent();
                Raylib.EndDrawing();
                scene.Loader.KeepBuilding ??= () => frameClock.ElapsedMilliseconds < 200;
                // fully drawn: every picture in at full strength (and the frame took input, as every frame does)
                var drawn = started && art.Pending == 0 && renderer.PicturesMissing == 0 && renderer.PicturesFading == 0;
                if (drawn && !firstScreenDrawn)
                {
                    firstScreenDrawn = true;
                    // the next start draws these while its window opens
                    art.FirstScreenDrawn();
                    prelude.SaveHints(art.FirstAsked);
                    settleAt = Raylib.GetTime() + 1;
                }
                // the start's one-time work leaves memory behind: it is given back once, when things are quiet (a
                // second after the first screen and after the first sounds), right after a frame is shown, in the
                // time that frame waits for the display anyway
                if (sound.TakeFinishedBatch() && settleAt >= 0) settleAt = Raylib.GetTime() + 1;
                if (settleAt >= 0 && Raylib.GetTime() >= settleAt && !sound.Busy)
                {
                    MemorySettle.Now();
                    settleAt = -2;
                }
                if (measure != null)
                {
                    measure.AfterPresent(drawn && settled, scenario?.stage ?? "");
                    if (measure.IsDone)
                    {
                        Console.Write(measure.Report(renderer, BareWindow.InChild(), sound.HeldBytes));
                        if (options.FrameLog != null) measure.WriteLog(options.FrameLog);
                        scene.Quit();
                    }
                }
            }
            if (stopped)
            {
                log.Log("Stopped: " + services.App.StopReason, "", LogType.Log);
                sound.Dispose();
                services.Audio = new RecordingAudio();
                StopWindow.Run(services, services.App.StopScreen!, renderer, art, input, options, () => signalled);
                exit = 1;
            }
            log.Log("Closed", "", LogType.Log);
        }
        catch (Exception ex)
        {
            log.Log("The window loop failed: " + ex.Message, ex.ToString(), LogType.Exception);
            if (!scene.HasQuit && !stopped) scene.Quit();
            exit = 1;
        }
        finally
        {
            // a start that never drew its first screen (a stop, a failure, an early quit) keeps no profile
            prelude.EndProfile(keep: false);
            renderer.Dispose();
            art.Dispose();
            sound.Dispose();
            // the callbacks go back to Raylib while the window still exists
            input.Dispose();
            Raylib.CloseWindow();
        }
        return exit;
    }

    /// <summary>The open window's limits, keys and pace, the same for the game and for a stop screen.</summary>
    internal static void SetUpWindow()
    {
        Raylib.SetWindowMinSize(WindowWidth / 3, WindowHeight / 3);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
    }

    /// <summary>The forms of the Han characters the language writes.</summary>
    internal static HanForms HanFor(string? language) => language == "ChineseTr" ? HanForms.Traditional : HanForms.Simplified;

    private void OnSignal(PosixSignalContext ctx)
    {
        // the loop runs the quit path on the main thread
        ctx.Cancel = true;
        signalled = true;
    }

    internal static void Screenshot(string path, ILogStream log)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { } dir) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, full)) log.Log("The screenshot could not be written: " + full, "", LogType.Error);
            else log.Log("Screenshot written: " + full, "", LogType.Log);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
