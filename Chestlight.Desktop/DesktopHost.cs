using System.Diagnostics;
using System.Runtime.InteropServices;
using Chestlight.Desktop.Art;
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
    private static readonly Raylib_cs.Color Bars = new(7, 7, 15, 255);

    private readonly HostOptions options;
    private readonly Folders folders;
    private readonly Stopwatch sinceStart;
    private volatile bool signalled;

    public DesktopHost(HostOptions options, Folders folders, Stopwatch sinceStart)
    {
        this.options = options;
        this.folders = folders;
        this.sinceStart = sinceStart;
    }

    /// <summary>Registered sound clips by number (the synthesised sounds are registered here).</summary>
    public ClipRegistry Clips { get; } = new();

    public int Run()
    {
        // the sounds render on worker threads while the window opens; effects are ready within a tenth of a second
        var bank = Sound.SoundBank.Start();
        var log = new LogStream();
        using var logFile = new LogFile(folders.Data, log);
        var services = DesktopServices.Create(folders, log);
        log.Log("Chestlight " + services.Device.AppVersion + " starting; data in " + folders.Data, "", LogType.Log);

        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // AlwaysRun: Raylib would otherwise block in its event wait while minimised, deaf to the quit signals
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(WindowWidth, WindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Log("The window could not be opened", "", LogType.Error);
            return 1;
        }
        Raylib.SetWindowMinSize(WindowWidth / 3, WindowHeight / 3);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        var audio = RaylibAudio.TryCreate(Clips, log);
        services.Audio = audio;
        var feed = new SoundFeed(bank, Clips);
        if (audio is RaylibAudio device) device.MusicWanted += feed.Want;
        using var fonts = FontSet.LoadShipped();
        using var art = new ArtLibrary(PictureRegistry.Standard(fonts.Face(FontSet.Latin, true).Typeface), log);
        using var renderer = new SceneRenderer(fonts, art);

        using var input = new WindowInput(log);
        services.Clipboard = new WindowClipboard();
        services.TextMetrics = renderer.Metrics;
        var scene = new Scene(services);
        services.App.OnQuit = scene.RequestQuit;
        GameBoot.Install(scene);

        var measure = options.Measure ? new Measurement(sinceStart, options.MeasureScreen) : null;
        // a situation wanted: set up once the game has started; a screenshot's frames count from when it is there
        var wanted = options.Scenario ?? (options.Measure ? options.MeasureScreen : null);
        DevScenario? scenario = null;
        var fixedStep = options.Scenario != null && options.ScreenshotPath != null && !options.Measure;
        var frame = 0;
        var shotFrame = 0;
        var exit = 0;
        var started = false;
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
                    feed.Pump();
                    RaylibAudio.Update(audio);
                    Raylib.PollInputEvents();
                    Raylib.WaitTime(0.05);
                    continue;
                }
                if (scene.Paused)
                {
                    log.Log("Resumed", "", LogType.Log);
                    scene.SetPaused(false);
                }

                measure?.BeginFrame();
                feed.Pump();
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
                    if (wanted != null) scenario = DevScenarios.Prepare(scene, wanted, options.Language);
                    if (measure != null) renderer.Record = new (int, float, float, float, float)[4096];
                }
                var settled = wanted == null || scenario is { ready: true };
                renderer.Han = services.Localization?.Language == "ChineseTr" ? HanForms.Traditional : HanForms.Simplified;

                Raylib.BeginDrawing();
                Raylib.ClearBackground(Bars);
                measure?.BeginDraw();
                renderer.Draw(scene, box, Raylib.GetTime());
                measure?.EndDraw();
                frame++;
                // a screenshot waits for pictures still being drawn, so it shows the screen as a player sees it
                if (settled && art.Pending == 0) shotFrame++;
                if (options.ScreenshotPath != null && shotFrame == options.Frames)
                {
                    Screenshot(options.ScreenshotPath, log);
                    scene.Quit();
                }
                measure?.EndWork();
                Raylib.EndDrawing();
                RaylibAudio.Update(audio);
                // measuring starts once the sounds are made: their one-time rendering is not the screen's cost
                if (measure != null && started && settled && !measure.Begun && bank.AllReady.IsCompleted && art.Pending == 0) measure.Begin();
                if (measure != null && measure.Done(frame, renderer))
                {
                    var bare = BareWindow.Measure(measure.LastFrame, 4);
                    var bareStart = BareWindow.StartupInChild(measure.LastFrame);
                    Console.WriteLine(measure.Report(renderer, bare, bareStart));
                    scene.Quit();
                }
            }
            if (stopped)
            {
                log.Log("Stopped: " + services.App.StopReason, "", LogType.Log);
                (audio as IDisposable)?.Dispose();
                audio = new RecordingAudio();
                services.Audio = audio;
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
            renderer.Dispose();
            art.Dispose();
            (audio as IDisposable)?.Dispose();
            // the callbacks go back to Raylib while the window still exists
            input.Dispose();
            Raylib.CloseWindow();
        }
        return exit;
    }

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
