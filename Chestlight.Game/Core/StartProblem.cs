using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Why the game will not run on a data folder: said to the player on the stop screen, and to the log.</summary>
public sealed record StartProblem(StartProblem.Kind What, string Path, string Reason)
{
    public enum Kind
    {
        /// <summary>A copy of the save is there but may not be opened.</summary>
        Denied,
        /// <summary>A damaged copy could not be moved aside and no other copy could be written.</summary>
        NotKept,
        /// <summary>Another process has the data folder.</summary>
        Running,
    }

    public static StartProblem Denied(string path, string reason) => new(Kind.Denied, path, reason);

    public static StartProblem NotKept(string path, string reason) => new(Kind.NotKept, path, reason);

    public static StartProblem Running(string folder) => new(Kind.Running, folder, "");

    /// <summary>The key of the explanation shown on the stop screen.</summary>
    public string BodyKey => What switch
    {
        Kind.Denied => "Stop.Denied",
        Kind.NotKept => "Stop.NotKept",
        _ => "Stop.Running",
    };

    /// <summary>One line for the log and the terminal, in English.</summary>
    public string LogLine => What switch
    {
        Kind.Denied => $"Cannot read your save: {Path} may not be opened ({Reason}); nothing was written",
        Kind.NotKept => $"Cannot keep a damaged save aside: {Path} ({Reason}); nothing was written",
        _ => $"Chestlight is already running with this save ({Path})",
    };

    /// <summary>Builds the stop screen for this problem into a fresh scene.</summary>
    public void BuildScreen(Scene scene) => StopScreen.Create(scene, this);
}
