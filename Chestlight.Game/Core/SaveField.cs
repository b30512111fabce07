using System.Text;
using System.Text.Json;

namespace Chestlight.Game;

/// <summary>
/// Reads one value of a document into the target; the reader ends on the value's last token. True when the value
/// had the field's shape and was used, false when it was skipped.
/// </summary>
internal delegate bool SaveFieldReader<in T>(ref Utf8JsonReader reader, T target);

/// <summary>One key of a saved object: its name, how to write it and how to read it back.</summary>
internal sealed class SaveField<T>
{
    public SaveField(string name, Action<Utf8JsonWriter, JsonEncodedText, T> write, SaveFieldReader<T> read)
    {
        Name = name;
        EncodedName = JsonEncodedText.Encode(name, SaveDocument.Encoder);
        Utf8Name = Encoding.UTF8.GetBytes(name);
        WriteValue = write;
        Read = read;
    }

    public string Name { get; }
    public JsonEncodedText EncodedName { get; }
    public byte[] Utf8Name { get; }
    public Action<Utf8JsonWriter, JsonEncodedText, T> WriteValue { get; }
    public SaveFieldReader<T> Read { get; }

    public void Write(Utf8JsonWriter writer, T source) => WriteValue(writer, EncodedName, source);
}
