using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Chestlight.Engine;

namespace Chestlight.Desktop.Platform;

/// <summary>
/// The installation's settings: a flat JSON object of texts, Settings.json in the config folder. A missing file
/// is created with the defaults; a file that cannot be read (not JSON, not UTF-8, huge, not a file) is moved
/// aside and the defaults are used; one that may not be opened is left alone and the defaults are used.
/// </summary>
public static class SettingsFile
{
    /// <summary>
    /// The keys and their defaults. The game has no pages of its own on the web: with an empty address the
    /// privacy notice and the terms of use are shown in the game.
    /// </summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> Defaults =
    [
        new("PrivacyUrl", ""),
        new("TermsUrl", ""),
        new("Social1Url", ""),
        new("Social2Url", ""),
        new("Social3Url", ""),
        new("Social4Url", ""),
    ];

    /// <summary>Addresses earlier versions wrote as defaults: placeholders on a reserved domain that leads nowhere.</summary>
    private const string PlaceholderSite = "https://chestlight.example/";

    public static Dictionary<string, string> Load(string configFolder, ILogStream log)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var kv in Defaults) values[kv.Key] = kv.Value;
        var path = Path.Combine(configFolder, Folders.SettingsFile);
        byte[]? bytes;
        try
        {
            bytes = LocalFiles.ReadBounded(path);
        }
        catch (UnauthorizedAccessException ex)
        {
            log.Log($"Settings may not be read ({ex.Message}); using the defaults", "", LogType.Warning);
            return values;
        }
        catch (Exception ex)
        {
            return Unreadable(path, ex.Message, values, log);
        }
        if (bytes == null)
        {
            WriteDefaults(path, values, log);
            return values;
        }
        var read = new Dictionary<string, string>(values, StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) read[p.Name] = Placeholder(p.Value.GetString()!) ? "" : p.Value.GetString()!;
        }
        catch (Exception ex)
        {
            // not JSON, or text that is not UTF-8 (a hand edit in another encoding)
            return Unreadable(path, ex.Message, values, log);
        }
        return read;
    }

    private static Dictionary<string, string> Unreadable(string path, string reason, Dictionary<string, string> defaults, ILogStream log)
    {
        try
        {
            var kept = LocalFiles.MoveAside(path, "Settings.unreadable.json");
            log.Log($"Settings could not be read ({reason}); kept aside as {kept}, using the defaults", "", LogType.Warning);
            WriteDefaults(path, defaults, log);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Log($"Settings could not be read ({reason}) nor moved aside ({ex.Message}); using the defaults", "", LogType.Warning);
        }
        return defaults;
    }

    private static void WriteDefaults(string path, Dictionary<string, string> values, ILogStream log)
    {
        try
        {
            AtomicFile.Write(path, Write(values));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Log("Settings could not be written: " + ex.Message, "", LogType.Warning);
        }
    }

    private static byte[] Write(Dictionary<string, string> values)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            foreach (var kv in values) w.WriteString(kv.Key, kv.Value);
            w.WriteEndObject();
        }
        buffer.Write(Encoding.UTF8.GetBytes("\n"));
        return buffer.ToArray();
    }

    // such an address in a file written by an earlier version counts as none (the file itself is left alone)
    private static bool Placeholder(string value) => value.StartsWith(PlaceholderSite, StringComparison.OrdinalIgnoreCase);
}
