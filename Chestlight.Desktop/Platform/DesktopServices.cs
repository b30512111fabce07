using System.Reflection;
using Chestlight.Engine;

namespace Chestlight.Desktop.Platform;

/// <summary>The real services of a desktop installation on its folders (everything but audio, which needs the window).</summary>
public static class DesktopServices
{
    public static ServiceSet Create(Folders folders, LogStream log)
    {
        var services = folders.CreateServices(TimeProvider.System, SeededRandom.FromEntropy(), DirectoryAssets.BesideProgram(), log);
        services.Web = new SystemBrowser(log, main: services.MainThread);
        // a slow or failing disk never holds a frame up
        services.WriteInBackground = true;
        services.Settings = SettingsFile.Load(folders.Config, log);
        services.Device = new FixedDeviceInfo
        {
            AppVersion = typeof(DesktopServices).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0",
            ScreenSize = Scene.CanvasSize,
            SafeArea = new Rect(0, 0, Scene.CanvasSize.X, Scene.CanvasSize.Y),
            Orientation = ScreenOrientation.Portrait,
        };
        return services;
    }
}
