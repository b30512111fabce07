using System.Text;
using Chestlight.Engine;

namespace Chestlight.Desktop.Platform;

/// <summary>
/// Writes the log stream to Player.log in the data folder (a new file each start, the last one kept as
/// Player-prev.log) and errors also to stderr. Messages may come from any thread. A disk that fails or fills
/// up never stops the game nor its way out: the log then just stops growing.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "Player.log";
    public const string PreviousFileName = "Player-prev.log";

    private readonly object gate = new();
    private readonly ILogStream stream;
    private readonly TextWriter? writer;
    private readonly TextWriter errors;

    public LogFile(string folder, ILogStream stream, TextWriter? errorOut = null)
    {
        this.stream = stream;
        errors = errorOut ?? Console.Error;
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var previous = System.IO.Path.Combine(folder, PreviousFileName);
            if (File.Exists(Path)) File.Move(Path, previous, overwrite: true);
            writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine("Chestlight: cannot write the log file " + Path + ": " + ex.Message);
        }
        stream.MessageReceived += Write;
    }

    public string Path { get; }

    private void Write(string message, string stackTrace, LogType type)
    {
        var serious = type is LogType.Error or LogType.Exception or LogType.Assert;
        lock (gate)
        {
            try
            {
                writer?.WriteLine(type == LogType.Log ? message : type + ": " + message);
                if (serious && stackTrace.Length > 0) writer?.WriteLine(stackTrace);
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException)
            {
                // a full disk must not stop the game
            }
            if (!serious) return;
            try
            {
                errors.WriteLine("Chestlight " + type + ": " + message);
            }
            catch (IOException)
            {
                // nobody reads a closed terminal
            }
        }
    }

    public void Dispose()
    {
        stream.MessageReceived -= Write;
        lock (gate)
        {
            try
            {
                // what is still buffered is written now; on a full disk it is lost, and the quit goes on
                writer?.Dispose();
            }
            catch (IOException)
            {
            }
        }
    }
}
