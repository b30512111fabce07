using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Chestlight.Game;

/// <summary>Reads one element of an array; the reader ends on the element's last token.</summary>
internal delegate TElement SaveElementReader<out TElement>(ref Utf8JsonReader reader);

/// <summary>
/// The value shapes of the saved document, written plainly and read tolerantly: a value of the wrong shape
/// is skipped whole and reported as absent, so the caller keeps what it had.
/// </summary>
internal static class SaveValues
{
    public static readonly SaveElementReader<bool> BoolElement = (ref Utf8JsonReader r) => TryReadBool(ref r, out var v) && v;
    public static readonly SaveElementReader<int> IntElement = (ref Utf8JsonReader r) => TryReadInt(ref r, out var v) ? v : 0;
    public static readonly SaveElementReader<string> TextElement = (ref Utf8JsonReader r) => TryReadText(ref r, out var v) ? v : "";

    public static readonly Action<Utf8JsonWriter, bool> WriteBoolElement = (w, v) => w.WriteBooleanValue(v);
    public static readonly Action<Utf8JsonWriter, int> WriteIntElement = (w, v) => w.WriteNumberValue(v);
    public static readonly Action<Utf8JsonWriter, string> WriteTextElement = (w, v) => w.WriteStringValue(v ?? "");

    /// <summary>Moves past a value that is not wanted: a whole array or object, or the single token it is on.</summary>
    public static void Skip(ref Utf8JsonReader r)
    {
        if (r.TokenType is JsonTokenType.StartArray or JsonTokenType.StartObject) r.Skip();
    }

    public static bool TryReadBool(ref Utf8JsonReader r, out bool value)
    {
        switch (r.TokenType)
        {
            case JsonTokenType.True:
                value = true;
                return true;
            case JsonTokenType.False:
                value = false;
                return true;
            default:
                Skip(ref r);
                value = false;
                return false;
        }
    }

    /// <summary>An integer literal, clamped to the int range; fractions and exponents are not integers.</summary>
    public static bool TryReadInt(ref Utf8JsonReader r, out int value)
    {
        value = 0;
        if (r.TokenType != JsonTokenType.Number)
        {
            Skip(ref r);
            return false;
        }
        if (r.TryGetInt64(out var l))
        {
            value = (int)Math.Clamp(l, int.MinValue, int.MaxValue);
            return true;
        }
        var raw = r.ValueSpan;
        if (raw.IndexOfAny("."u8) >= 0 || raw.IndexOfAny("eE"u8) >= 0) return false;
        // digits beyond the long range: still an integer, so it sticks to the nearer end
        value = raw[0] == (byte)'-' ? int.MinValue : int.MaxValue;
        return true;
    }

    public static bool TryReadFloat(ref Utf8JsonReader r, out float value)
    {
        value = 0;
        if (r.TokenType != JsonTokenType.Number)
        {
            Skip(ref r);
            return false;
        }
        return r.TryGetSingle(out value) && float.IsFinite(value);
    }

    public static bool TryReadText(ref Utf8JsonReader r, out string value)
    {
        value = "";
        if (r.TokenType != JsonTokenType.String)
        {
            Skip(ref r);
            return false;
        }
        try
        {
            value = r.GetString() ?? "";
        }
        catch (InvalidOperationException)
        {
            // bytes that are not UTF-8 or half a surrogate pair: the readable characters are kept
            value = Readable(r.HasValueSequence ? r.ValueSequence.ToArray() : r.ValueSpan);
        }
        return true;
    }

    /// <summary>
    /// The text of a JSON string's raw bytes (escapes not yet undone) with whatever cannot be a character dropped:
    /// bytes that are not UTF-8 and halves of surrogate pairs without their other half.
    /// </summary>
    internal static string Readable(ReadOnlySpan<byte> raw)
    {
        var text = new StringBuilder(raw.Length);
        var i = 0;
        while (i < raw.Length)
        {
            if (raw[i] == (byte)'\\' && i + 1 < raw.Length)
            {
                var e = raw[i + 1];
                if (e == (byte)'u')
                {
                    if (i + 6 <= raw.Length && ushort.TryParse(raw.Slice(i + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit))
                        text.Append((char)unit);
                    i += Math.Min(6, raw.Length - i);
                    continue;
                }
                text.Append(e switch
                {
                    (byte)'n' => '\n',
                    (byte)'t' => '\t',
                    (byte)'r' => '\r',
                    (byte)'b' => '\b',
                    (byte)'f' => '\f',
                    _ => (char)e,
                });
                i += 2;
                continue;
            }
            var status = Rune.DecodeFromUtf8(raw[i..], out var rune, out var used);
            if (status == OperationStatus.Done) text.Append(rune.ToString());
            i += Math.Max(1, used);
        }
        // a surrogate escape stands for a character only next to its other half
        for (var k = text.Length - 1; k >= 0; k--)
        {
            var c = text[k];
            if (char.IsLowSurrogate(c) && k > 0 && char.IsHighSurrogate(text[k - 1]))
            {
                k--;
                continue;
            }
            if (char.IsSurrogate(c)) text.Remove(k, 1);
        }
        return text.ToString();
    }

    /// <summary>An array of at least <paramref name="minLength"/> elements (padded with <paramref name="pad"/>), or null when the value is not an array.</summary>
    public static TElement[]? ReadArray<TElement>(ref Utf8JsonReader r, int minLength, TElement pad, SaveElementReader<TElement> element)
    {
        if (r.TokenType != JsonTokenType.StartArray)
        {
            Skip(ref r);
            return null;
        }
        var buffer = new TElement[Math.Max(minLength, 4)];
        var n = 0;
        while (r.Read() && r.TokenType != JsonTokenType.EndArray)
        {
            if (n == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
            buffer[n++] = element(ref r);
        }
        var length = Math.Max(n, minLength);
        if (length != buffer.Length) Array.Resize(ref buffer, length);
        if (n < length) Array.Fill(buffer, pad, n, length - n);
        return buffer;
    }

    /// <summary>A list of every element found, or null when the value is not an array.</summary>
    public static List<TElement>? ReadList<TElement>(ref Utf8JsonReader r, SaveElementReader<TElement> element)
    {
        if (r.TokenType != JsonTokenType.StartArray)
        {
            Skip(ref r);
            return null;
        }
        var list = new List<TElement>();
        while (r.Read() && r.TokenType != JsonTokenType.EndArray) list.Add(element(ref r));
        return list;
    }

    /// <summary>
    /// Reads the keys of an object into <paramref name="target"/>. Keys are matched by exact name, expected in
    /// table order (checked first) but accepted in any; unknown keys are skipped. Returns how many values were
    /// used, or -1 when the value is not an object.
    /// </summary>
    public static int ReadObject<T>(ref Utf8JsonReader r, T target, SaveField<T>[] fields)
    {
        if (r.TokenType != JsonTokenType.StartObject)
        {
            Skip(ref r);
            return -1;
        }
        var used = 0;
        var next = 0;
        while (r.Read() && r.TokenType != JsonTokenType.EndObject)
        {
            var index = IndexOf(ref r, fields, next);
            if (!r.Read()) break;
            if (index < 0)
            {
                Skip(ref r);
                continue;
            }
            if (fields[index].Read(ref r, target)) used++;
            next = index + 1;
        }
        return used;
    }

    private static int IndexOf<T>(ref Utf8JsonReader r, SaveField<T>[] fields, int expected)
    {
        if (expected < fields.Length && r.ValueTextEquals(fields[expected].Utf8Name)) return expected;
        for (var i = 0; i < fields.Length; i++)
            if (i != expected && r.ValueTextEquals(fields[i].Utf8Name)) return i;
        return -1;
    }

    /// <summary>The objects of an array; elements that are not objects are dropped (they are not records of anything).</summary>
    public static List<TItem>? ReadObjectList<TItem>(ref Utf8JsonReader r, SaveField<TItem>[] fields, Func<TItem> create, Action<TItem> complete)
    {
        if (r.TokenType != JsonTokenType.StartArray)
        {
            Skip(ref r);
            return null;
        }
        var list = new List<TItem>();
        while (r.Read() && r.TokenType != JsonTokenType.EndArray)
        {
            if (r.TokenType != JsonTokenType.StartObject)
            {
                Skip(ref r);
                continue;
            }
            var item = create();
            ReadObject(ref r, item, fields);
            complete(item);
            list.Add(item);
        }
        return list;
    }

    public static void WriteObject<T>(Utf8JsonWriter w, T source, SaveField<T>[] fields)
    {
        w.WriteStartObject();
        foreach (var f in fields) f.Write(w, source);
        w.WriteEndObject();
    }

    public static void WriteSpan<TElement>(Utf8JsonWriter w, JsonEncodedText name, ReadOnlySpan<TElement> values, Action<Utf8JsonWriter, TElement> element)
    {
        w.WriteStartArray(name);
        foreach (var v in values) element(w, v);
        w.WriteEndArray();
    }

    /// <summary>A fixed-length array; a missing one is written as its construction value.</summary>
    public static void WriteArray<TElement>(Utf8JsonWriter w, JsonEncodedText name, TElement[]? values, int length, TElement pad, Action<Utf8JsonWriter, TElement> element)
    {
        if (values != null)
        {
            WriteSpan(w, name, values, element);
            return;
        }
        w.WriteStartArray(name);
        for (var i = 0; i < length; i++) element(w, pad);
        w.WriteEndArray();
    }

    public static void WriteList<TElement>(Utf8JsonWriter w, JsonEncodedText name, List<TElement>? values, Action<Utf8JsonWriter, TElement> element) =>
        WriteSpan(w, name, CollectionsMarshal.AsSpan(values), element);

    /// <summary>JSON has no NaN or infinity; such a colour channel is written as the nearest number it has.</summary>
    public static void WriteFloat(Utf8JsonWriter w, JsonEncodedText name, float value)
    {
        if (!float.IsFinite(value)) value = float.IsNaN(value) ? 0 : Math.Clamp(value, float.MinValue, float.MaxValue);
        w.WriteNumber(name, value);
    }
}
