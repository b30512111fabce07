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
    /// A problem found while the game's window opened, before the game started: said on stderr, and in that
    /// window with the given fonts and picture renderers. Touches nothing in the data folder; the window is closed after.
    /// Returns the exit code.
    /// </summary>
    public static int ShowIn(HostOptions options, StartProblem problem, string dataFolder, FontSet fonts, PictureRegistry registry, PictureJobs drawing)
    {
        Console.Error.WriteLine("Chestlight: " + problem.LogLine);
        if (!Raylib.IsWindowReady()) return 1;
        var signalled = false;
        void OnSignal(PosixSignalContext ctx)
        {
            ctx.Cancel = true;
            signalled = true;
        }
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        var log = new LogStream();
        try
        {
            DesktopHost.SetUpWindow();
            using var art = new ArtLibrary(registry, log, drawing);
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
