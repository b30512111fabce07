#pragma warning disable RS0030 // part of the storage services
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Chestlight.Engine;

/// <summary>
/// Preferences kept as one JSON object of texts in a file, replaced atomically on every flush.
/// A file that cannot be read is kept aside under a new name and the store starts empty.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly string path;
    private readonly Dictionary<string, string> values = [];
    private readonly ILogStream? log;

    public FilePreferenceStore(string path, ILogStream? log = null)
    {
        this.path = Path.GetFullPath(path);
        this.log = log;
        Load();
    }

    public string FilePath => path;

    private void Load()
    {
        if (!File.Exists(path)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException ex)
        {
            log?.Log("Preferences could not be read: " + ex.Message, "", LogType.Error);
            return;
        }
        catch (UnauthorizedAccessException ex)
        {
            log?.Log("Preferences could not be read: " + ex.Message, "", LogType.Error);
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) values[p.Name] = p.Value.GetString()!;
        }
        catch (JsonException ex)
        {
            var aside = path + ".unreadable-" + Guid.NewGuid().ToString("N")[..8];
            try
            {
                File.Copy(path, aside);
            }
            catch (IOException)
            {
            }
            log?.Log($"Preferences were unreadable ({ex.Message}); kept aside as {Path.GetFileName(aside)}", "", LogType.Error);
            values.Clear();
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public bool Flush()
    {
        try
        {
            var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            {
                w.WriteStartObject();
                foreach (var kv in values) w.WriteString(kv.Key, kv.Value);
                w.WriteEndObject();
            }
            AtomicFile.Write(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Log("Preferences could not be written: " + ex.Message, "", LogType.Error);
            return false;
        }
    }

    /// <summary>For tests: the text of the file as flushed.</summary>
    public string ReadFileText() => File.Exists(path) ? Encoding.UTF8.GetString(File.ReadAllBytes(path)) : "";
}
