namespace Chestlight.Engine;

/// <summary>
/// Where an installation keeps its files: the data folder (the save) and the config folder (preferences,
/// settings). XDG by default; one folder for everything when given (tests and tools always give one).
/// </summary>
public sealed record Folders(string Data, string Config)
{
    public const string PreferencesFile = "Preferences.json";
    public const string SettingsFile = "Settings.json";

    /// <summary>Both under one folder: the data in it, the config in its "config" subfolder.</summary>
    public static Folders Under(string dir) => new(Path.GetFullPath(dir), Path.Combine(Path.GetFullPath(dir), "config"));

    /// <summary>$XDG_DATA_HOME/app (else ~/.local/share/app) and $XDG_CONFIG_HOME/app (else ~/.config/app).</summary>
    public static Folders Xdg(string app, Func<string, string?> env)
    {
        var home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        static string? Abs(string? p) => p is { Length: > 0 } && Path.IsPathRooted(p) ? p : null;
        var data = Abs(env("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share");
        var config = Abs(env("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        return new Folders(Path.Combine(data, app), Path.Combine(config, app));
    }

    /// <summary>A service set on these folders: preferences and files on disk, assets beside the program.</summary>
    public ServiceSet CreateServices(TimeProvider clock, IRandomSource random, IAssetSource assets, ILogStream? log = null)
    {
        var logStream = log ?? new LogStream();
        var files = new DiskFileStorage(Data);
        var prefs = new FilePreferenceStore(Path.Combine(Config, PreferencesFile), logStream);
        return new ServiceSet(clock, random, prefs, files, assets) { Log = logStream };
    }
}
