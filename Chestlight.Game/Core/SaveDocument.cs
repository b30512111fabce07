using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Chestlight.Game;

/// <summary>
/// The state record as a JSON document: every key in declaration order, pretty-printed, UTF-8 with letters of
/// every script written as they are. One instance reuses its buffer from save to save.
/// </summary>
public sealed class SaveDocument
{
    /// <summary>
    /// Escapes only what JSON itself needs (quotes, backslashes, control characters) and leaves names in any
    /// script readable. The text never goes into a web page, so the relaxed escaping is safe here.
    /// </summary>
    internal static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = Encoder,
    };

    // Deep nesting inside a value the record does not want is skipped, not refused.
    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = int.MaxValue };

    private static ReadOnlySpan<byte> Bom => [0xEF, 0xBB, 0xBF];

    private readonly ArrayBufferWriter<byte> buffer = new(64 * 1024);
    private readonly Utf8JsonWriter writer;

    public SaveDocument() => writer = new Utf8JsonWriter(buffer, WriterOptions);

    /// <summary>The document of <paramref name="record"/>; the bytes stay valid until the next write.</summary>
    public ReadOnlySpan<byte> Write(Save_json record)
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        SaveValues.WriteObject(writer, record, SaveFields.RecordKeys);
        writer.Flush();
        return buffer.WrittenSpan;
    }

    /// <summary>The document of <paramref name="record"/> in a new array.</summary>
    public static byte[] ToBytes(Save_json record) => new SaveDocument().Write(record).ToArray();

    /// <summary>
    /// Reads a document into a new record. Keys the record does not know are ignored; a key missing, null or of the
    /// wrong shape keeps the construction value. False when the bytes are not one JSON object (cut short, not JSON,
    /// another kind of value) or when not one value of the object could be used: such a document is unreadable as
    /// a whole and yields no record.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> utf8, [NotNullWhen(true)] out Save_json? record)
    {
        record = null;
        if (utf8.StartsWith(Bom)) utf8 = utf8[Bom.Length..];
        var r = new Utf8JsonReader(utf8, ReaderOptions);
        var read = new Save_json();
        try
        {
            if (!r.Read() || r.TokenType != JsonTokenType.StartObject) return false;
            var used = SaveValues.ReadObject(ref r, read, SaveFields.RecordKeys);
            // the object must be closed, and nothing but white space may follow it
            if (r.TokenType != JsonTokenType.EndObject || r.CurrentDepth != 0 || r.Read()) return false;
            if (used == 0) return false;
        }
        catch (JsonException)
        {
            return false;
        }
        record = read;
        return true;
    }
}
