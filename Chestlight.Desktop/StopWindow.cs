using System.Runtime.InteropServices;
using Chestlight.Desktop.Art;
using Chestlight.Desktop.Platform;
using Chestlight.Desktop.Rendering;
using Chestlight.Desktop.Text;
using Chestlight.Engine;
using Chestlight.Game;
using Raylib_cs;

namespace Chestlight.Desktop;

/// <summary>
/// The window that tells the player why the game will not run (a save it may not open, another window on the
/// same save) with a Quit button, in the system's language. It writes nothing.
/// </summary>
internal static class StopWindow
{
    /// <summary>Runs a stop screen in the open window until the player quits, closes the window or a signal comes.</summary>
    public static void Run(ServiceSet services, Action<Scene> build, SceneRenderer renderer, ArtLibrary art, WindowInput input, HostOptions options, Func<bool> signalled)
    {
        services.Localization ??= LocalizationTable.FromAssets(services.Assets, Other_Setting.LanguageNames);
        services.Localization.SetLanguage(SystemLanguage.Name(Environment.GetEnvironmentVariable));
        var scene = new Scene(services);
        services.App.OnQuit = scene.RequestQuit;
        build(scene);
        renderer.Han = DesktopHost.HanFor(services.Localization.Language);
        var frames = 0;
        while (!signalled() && !Raylib.WindowShouldClose() && !scene.QuitRequested)
        {
            var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            for (var toggles = input.Pump(scene.Input, box); toggles > 0; toggles--) Raylib.ToggleBorderlessWindowed();
            scene.Frame(Math.Clamp(Raylib.GetFrameTime(), 0f, 0.25f));
            scene.ClearErrors();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(DesktopHost.Bars);
            renderer.Draw(scene, box, Raylib.GetTime());
            if (options.ScreenshotPath != null && art.Pending == 0 && ++frames == options.Frames)
            {
                DesktopHost.Screenshot(options.ScreenshotPath, services.Log);
                Raylib.EndDrawing();
                break;
            }
            Raylib.EndDrawing();
        }
    }

    /// <summary>
    /// The problem found before the game's window opened: said on stderr, and in a window of its own where there
    /// is a display. Touches nothing in the data folder. Returns the exit code.
    /// </summary>
    public static int Show(HostOptions options, StartProblem problem, string dataFolder)
    {
        Console.Error.WriteLine("Chestlight: " + problem.LogLine);
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not { Length: > 0 })
            return 1;
        var signalled = false;
        void OnSignal(PosixSignalContext ctx)
        {
            ctx.Cancel = true;
            signalled = true;
        }
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        var log = new LogStream();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DesktopHost.WindowWidth, DesktopHost.WindowHeight, DesktopHost.Title);
        if (!Raylib.IsWindowReady()) return 1;
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            using var fonts = FontSet.LoadShipped();
            using var art = new ArtLibrary(PictureRegistry.Standard(fonts.Face(FontSet.Latin, true)), log, null);
            using var renderer = new SceneRenderer(fonts, art);
            using var input = new WindowInput(log);
            // nothing here is ever written: the folder belongs to the game that runs on it
            var services = new ServiceSet(TimeProvider.System, SeededRandom.FromEntropy(), new MemoryPreferenceStore(),
                new DiskFileStorage(dataFolder, create: false), DirectoryAssets.BesideProgram()) { Log = log };
            Run(services, problem.BuildScreen, renderer, art, input, options, () => signalled);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 1;
    }
}
