/*
 * Turns a pair of get and set lambdas into a SaveField that can write one key and read it back,
 * with one factory method per JSON shape. The factories hold no state of their own: the returned
 * field captures the lambdas, and the record arrives as an argument with each call. SaveValues
 * does the token work, while the code here decides what reaches the target. A read delegate calls
 * set only once a whole value has been accepted, and otherwise returns false with the target
 * untouched. Object and ObjectList take the field table of the nested type, which is how tables
 * nest.
 */
using System.Text.Json;

namespace Chestlight.Game;

/// <summary>Builds the keys of a saved object of type <typeparamref name="T"/>, one shape at a time.</summary>
internal static class SaveFieldKinds<T>
{
    /// <summary>
    /// On a mismatch, such as a text where true or false is expected, set is not called, so the
    /// target keeps its construction value and the field reports the value as unused. The other
    /// scalar kinds follow the same pattern.
    /// </summary>
    public static SaveField<T> Bool(string name, Func<T, bool> get, Action<T, bool> set) => new(name,
        (w, n, s) => w.WriteBoolean(n, get(s)),
        (ref Utf8JsonReader r, T t) =>
        {
            if (!SaveValues.TryReadBool(ref r, out var v)) return false;
            set(t, v);
            return true;
        });

    public static SaveField<T> Int(string name, Func<T, int> get, Action<T, int> set) => new(name,
        (w, n, s) => w.WriteNumber(n, get(s)),
        (ref Utf8JsonReader r, T t) =>
        {
            if (!SaveValues.TryReadInt(ref r, out var v)) return false;
            set(t, v);
            return true;
        });

    public static SaveField<T> Float(string name, Func<T, float> get, Action<T, float> set) => new(name,
        (w, n, s) => SaveValues.WriteFloat(w, n, get(s)),
        (ref Utf8JsonReader r, T t) =>
        {
            if (!SaveValues.TryReadFloat(ref r, out var v)) return false;
            set(t, v);
            return true;
        });

    /// <summary>
    /// A null text is written as an empty string, because WriteString would turn it into JSON null,
    /// and a null in the document counts as no value when read.
    /// </summary>
    public static SaveField<T> Text(string name, Func<T, string> get, Action<T, string> set) => new(name,
        (w, n, s) => w.WriteString(n, get(s) ?? ""),
        (ref Utf8JsonReader r, T t) =>
        {
            if (!SaveValues.TryReadText(ref r, out var v)) return false;
            set(t, v);
            return true;
        });

    /// <summary>
    /// The same length and element default go to the writing and the reading call, so a new length
    /// belongs in this one argument. The three array kinds differ only in element type and default:
    /// false, 0 or an empty text.
    /// </summary>
    public static SaveField<T> Bools(string name, int length, Func<T, bool[]?> get, Action<T, bool[]> set) => new(name,
        (w, n, s) => SaveValues.WriteArray(w, n, get(s), length, false, SaveValues.WriteBoolElement),
        (ref Utf8JsonReader r, T t) =>
        {
            var v = SaveValues.ReadArray(ref r, length, false, SaveValues.BoolElement);
            if (v == null) return false;
            set(t, v);
            return true;
        });

    public static SaveField<T> Ints(string name, int length, Func<T, int[]?> get, Action<T, int[]> set) => new(name,
        (w, n, s) => SaveValues.WriteArray(w, n, get(s), length, 0, SaveValues.WriteIntElement),
        (ref Utf8JsonReader r, T t) =>
        {
            var v = SaveValues.ReadArray(ref r, length, 0, SaveValues.IntElement);
            if (v == null) return false;
            set(t, v);
            return true;
        });

    public static SaveField<T> Texts(string name, int length, Func<T, string[]?> get, Action<T, string[]> set) => new(name,
        (w, n, s) => SaveValues.WriteArray(w, n, get(s), length, "", SaveValues.WriteTextElement),
        (ref Utf8JsonReader r, T t) =>
        {
            var v = SaveValues.ReadArray(ref r, length, "", SaveValues.TextElement);
            if (v == null) return false;
            set(t, v);
            return true;
        });

    /// <summary>
    /// Unlike the array kinds, the list kinds take no length: the number of elements comes from the
    /// data.
    /// </summary>
    public static SaveField<T> BoolList(string name, Func<T, List<bool>?> get, Action<T, List<bool>> set) => new(name,
        (w, n, s) => SaveValues.WriteList(w, n, get(s), SaveValues.WriteBoolElement),
        (ref Utf8JsonReader r, T t) =>
        {
            var v = SaveValues.ReadList(ref r, SaveValues.BoolElement);
            if (v == null) return false;
            set(t, v);
            return true;
        });

    public static SaveField<T> IntList(string name, Func<T, List<int>?> get, Action<T, List<int>> set) => new(name,
        (w, n, s) => SaveValues.WriteList(w, n, get(s), SaveValues.WriteIntElement),
        (ref Utf8JsonReader r, T t) =>
        {
            var v = SaveValues.ReadList(ref r, SaveValues.IntElement);
            if (v == null) return false;
            set(t, v);
            return true;
        });

    public static SaveField<T> TextList(string name, Func<T, List<string>?> get, Action<T, List<string>> set) => new(name,
        (w, n, s) => SaveValues.WriteList(w, n, get(s), SaveValues.WriteTextElement),
        (ref Utf8JsonReader r, T t) =>
        {
            var v = SaveValues.ReadList(ref r, SaveValues.TextElement);
            if (v == null) return false;
            set(t, v);
            return true;
        });

    /// <summary>A nested object; one of the wrong shape keeps the value the target has.</summary>
    public static SaveField<T> Object<TItem>(string name, SaveField<TItem>[] fields, Func<TItem> create, Func<T, TItem?> get, Action<T, TItem> set)
        where TItem : class => new(name,
        (w, n, s) =>
        {
            w.WritePropertyName(n);
            // A null object is written as a fresh one, so the key still holds an object: a null
            // colour comes out as four zeros.
            SaveValues.WriteObject(w, get(s) ?? create(), fields);
        },
        (ref Utf8JsonReader r, T t) =>
        {
            if (r.TokenType != JsonTokenType.StartObject)
            {
                // The reader must end on the last token of the value. Left at the start of [1,2],
                // the caller would take the array's contents for the next keys.
                SaveValues.Skip(ref r);
                return false;
            }
            var item = create();
            // The count of used values is ignored here, so even {} replaces the target's object
            // with the one from create and is reported as used.
            SaveValues.ReadObject(ref r, item, fields);
            set(t, item);
            return true;
        });

    /// <summary>A list of objects; <paramref name="complete"/> fills what an object read from the document lacks.</summary>
    public static SaveField<T> ObjectList<TItem>(string name, SaveField<TItem>[] fields, Func<TItem> create, Action<TItem> complete,
        Func<T, List<TItem>?> get, Action<T, List<TItem>> set)
        where TItem : class => new(name,
        (w, n, s) =>
        {
            w.WriteStartArray(n);
            var items = get(s);
            // A null list leaves an empty array in the document. Dropping a hole moves later items
            // up: of [a, null, b], b is written second.
            if (items != null)
            {
                // a hole in the list holds no record, so there is nothing to write for it
                foreach (var item in items)
                    if (item != null) SaveValues.WriteObject(w, item, fields);
            }
            w.WriteEndArray();
        },
        (ref Utf8JsonReader r, T t) =>
        {
            var v = SaveValues.ReadObjectList(ref r, fields, create, complete);
            if (v == null) return false;
            set(t, v);
            return true;
        });
}
