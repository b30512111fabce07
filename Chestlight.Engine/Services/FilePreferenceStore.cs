#pragma warning disable RS0030 // part of the storage services
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Chestlight.Engine;

/// <summary>
/// Preferences kept as one JSON object of texts in a file, replaced atomically on every flush. A file that cannot
/// be read is moved aside under a new name and the store starts empty; one that may not be opened, or that could
/// not be moved aside, is never written over (<see cref="Problem"/> says which). Safe to use from any thread.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly string path;
    private readonly Dictionary<string, string> values = [];
    private readonly ILogStream? log;
    private readonly object gate = new();
    private readonly object writing = new();
    private Exception? lastFlushFailure;

    public FilePreferenceStore(string path, ILogStream? log = null)
    {
        this.path = Path.GetFullPath(path);
        this.log = log;
        Load();
    }

    public string FilePath => path;

    public StoreProblem? Problem { get; private set; }

    public Exception? LastFlushFailure
    {
        get
        {
            lock (gate) return lastFlushFailure;
        }
    }

    private void Load()
    {
        byte[]? bytes;
        try
        {
            bytes = LocalFiles.ReadBounded(path);
        }
        catch (UnauthorizedAccessException ex)
        {
            Problem = new StoreProblem(StoreProblemKind.Denied, path, ex.Message);
            log?.Log("Preferences may not be opened, so they are never written: " + ex.Message, "", LogType.Error);
            return;
        }
        catch (Exception ex)
        {
            KeepAside(ex.Message);
            return;
        }
        if (bytes == null) return;
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) values[p.Name] = p.Value.GetString()!;
        }
        catch (Exception ex)
        {
            // not JSON, not an object, bytes that are not UTF-8: the whole file is unreadable
            values.Clear();
            KeepAside(ex.Message);
        }
    }

    private void KeepAside(string reason)
    {
        try
        {
            var kept = LocalFiles.MoveAside(path, "Preferences.unreadable.json");
            Problem = new StoreProblem(StoreProblemKind.KeptAside, path, reason, kept);
            log?.Log($"Preferences were unreadable ({reason}); kept aside as {kept}", "", LogType.Error);
        }
        catch (Exception ex)
        {
            Problem = new StoreProblem(StoreProblemKind.Stuck, path, reason + "; it could not be moved aside: " + ex.Message);
            log?.Log($"Preferences were unreadable ({reason}) and could not be moved aside ({ex.Message}); they are left as they are and not written", "", LogType.Error);
        }
    }

    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetString(string key, string value)
    {
        lock (gate) values[key] = value;
    }

    public void DeleteKey(string key)
    {
        lock (gate) values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (gate) values.Clear();
    }

    public bool Flush()
    {
        if (Problem is { Blocks: true })
        {
            SetFlushFailure(new IOException("the preference file is left as it was: " + Problem.Reason));
            return false;
        }
        // one write at a time: the temporary file has one name
        lock (writing)
        {
            try
            {
                AtomicFile.Write(path, Document());
                SetFlushFailure(null);
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                SetFlushFailure(ex);
                log?.Log("Preferences could not be written: " + ex.Message, "", LogType.Warning);
                return false;
            }
        }
    }

    private void SetFlushFailure(Exception? failure)
    {
        lock (gate) lastFlushFailure = failure;
    }

    private byte[] Document()
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            lock (gate)
                foreach (var kv in values) w.WriteString(kv.Key, kv.Value);
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>For tests: the text of the file as flushed.</summary>
    public string ReadFileText() => File.Exists(path) ? Encoding.UTF8.GetString(File.ReadAllBytes(path)) : "";
}
