/*
 * Feeds 3000 randomly damaged save documents to the loader and judges each result against a
 * second, independent reading of the same bytes. Oracle decides whether a document is readable and
 * collects the raw value of each key; the test then expects either an untouched fresh record with
 * the bytes kept aside, or a loaded record whose undamaged values match the original. AssertShapes
 * checks that a loaded record has no nulls and no arrays that are too short. The cases share one
 * fixture, so storage, preferences, log lines and statics are cleared before each.
 */
using System.Collections;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Chestlight.Game.Tests.Support;

namespace Chestlight.Game.Tests.Core;

public class SaveDamageTests
{
    /// <summary>
    /// Maps a field name to its position in RecordFields; the arrays of raw values use the same
    /// positions. Names compare ordinally, so a key in other letter case is unknown.
    /// </summary>
    private static readonly Dictionary<string, int> FieldIndex =
        SaveSamples.RecordFields.Select((f, i) => (f.Name, i)).ToDictionary(x => x.Name, x => x.i, StringComparer.Ordinal);

    /// <summary>Whether a JSON value has the shape its field takes (so the reader uses it).</summary>
    private static bool Usable(Type field, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => field == typeof(bool),
        JsonValueKind.String => field == typeof(string),
        JsonValueKind.Array => field.IsArray || field.IsGenericType,
        JsonValueKind.Object => field == typeof(SaveColor),
        JsonValueKind.Number => field == typeof(int)
            ? value.GetRawText().IndexOfAny(['.', 'e', 'E']) < 0
            : field == typeof(float) && value.TryGetSingle(out var v) && float.IsFinite(v),
        _ => false,
    };

    /// <summary>
    /// An independent reading of the damaged bytes: whether they are one JSON object of which at least one value can
    /// be used, and for each record key the raw bytes of its value when it occurs exactly once (null when absent,
    /// empty when repeated).
    /// </summary>
    private static bool Oracle(byte[] bytes, out byte[]?[] values)
    {
        values = new byte[]?[FieldIndex.Count];
        // The parser rejects a byte order mark, while the loader accepts one, so it is cut off
        // here.
        ReadOnlyMemory<byte> body = bytes.AsSpan().StartsWith((byte[])[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;
        JsonDocument doc;
        try
        {
            // The default depth limit of 64 would call deeply nested documents unreadable although
            // the loader can skip them.
            doc = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = int.MaxValue });
        }
        catch (JsonException)
        {
            return false;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            var usable = false;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var raw = JsonMarshal.GetRawUtf8PropertyName(p);
                // bytes that are not UTF-8 decode to replacement marks and match no key
                var name = raw.Contains((byte)'\\') ? p.Name : Encoding.UTF8.GetString(raw);
                if (!FieldIndex.TryGetValue(name, out var i)) continue;
                // A second occurrence replaces the stored bytes with an empty array. That is
                // neither null nor equal to an original value, so the test makes no claim about a
                // repeated key.
                values[i] = values[i] == null ? JsonMarshal.GetRawUtf8Value(p.Value).ToArray() : [];
                usable |= Usable(SaveSamples.RecordFields[i].FieldType, p.Value);
            }
            return usable;
        }
    }

    /// <summary>
    /// Lengths are checked as minimums because a document may hold longer arrays than a fresh
    /// record, and those are kept.
    /// </summary>
    private static void AssertShapes(Save_json read)
    {
        var fresh = new Save_json();
        foreach (var f in SaveSamples.RecordFields)
        {
            var value = f.GetValue(read);
            Assert.NotNull(value);
            if (value is Array a) Assert.True(a.Length >= ((Array)f.GetValue(fresh)!).Length, f.Name);
            // Matters for strings and lists of objects; an array of numbers or flags cannot
            // contain null.
            if (value is IList list && list.Contains(null)) Assert.Fail(f.Name + " holds a null");
        }
        foreach (var h in read.list_hero)
        {
            Assert.NotNull(h.skin_open);
            Assert.True(h.statistics!.Length >= 4);
            Assert.True(h.noDefaultIcon.Length >= 2 && h.addRewardMaster.Length >= 9 && h.equipment.Length >= 5 && h.battleCardIcon.Length >= 2);
        }
    }

    [Fact]
    public void Damaged_documents_never_crash_unreadable_ones_are_kept_aside_and_untouched_values_survive()
    {
        var original = SaveSamples.Full(seed: 21, heroes: 8);
        original.name_hero = "Звёздный Лис";
        original.club_name = "星光守护者";
        original.promocode = ["אור", "Ñandú"];
        var bytes = SaveDocument.ToBytes(original);
        // The undamaged bytes go through the same oracle to give the raw values that later cases
        // are compared with.
        Assert.True(Oracle(bytes, out var originalValues));
        var fresh = new Save_json();

        using var f = new SaveFixture(inMemory: true);
        var lines = new List<string>();
        f.Log.MessageReceived += (m, _, _) => lines.Add(m);
        var memory = (MemoryFileStorage)f.Files;
        int unreadable = 0, readable = 0, intact = 0, absent = 0;

        for (var i = 0; i < 3000; i++)
        {
            // A seed taken from the case number lets a failing case be repeated alone.
            var random = new Random(1000 + i);
            var damaged = DocumentDamage.Damage(bytes, random);
            memory.Clear();
            f.Preferences.DeleteAll();
            lines.Clear();
            Save.ResetStatics();
            // A third of the cases load from the preference, the others from the file, since each
            // source has its own error line and its own copy to keep aside.
            var viaPreferences = i % 3 == 0;
            if (viaPreferences)
            {
                // the preference store holds text: what it keeps is the text's own bytes
                var text = Encoding.UTF8.GetString(damaged);
                damaged = Encoding.UTF8.GetBytes(text);
                f.StorePreference(text);
            }
            else
            {
                f.StoreFile(damaged);
            }

            f.Component.Load_game();

            var context = $"case {i} ({(viaPreferences ? "preference" : "file")}, {damaged.Length} bytes)";
            // Unreadable covers broken JSON as well as a valid object without a single usable
            // value. Exactly one copy must be kept aside, and the record must equal a new one.
            if (!Oracle(damaged, out var values))
            {
                unreadable++;
                var kept = f.KeptAside();
                Assert.True(kept.Count == 1, context);
                Assert.True(kept[0].bytes.AsSpan().SequenceEqual(damaged), context);
                Assert.Contains(viaPreferences ? "Error Load Preferences" : "Error Load File", lines);
                Assert.Empty(SaveSamples.Differences(fresh, Save.save));
                continue;
            }

            readable++;
            Assert.True(f.KeptAside().Count == 0, context);
            AssertShapes(Save.save);
            for (var k = 0; k < FieldIndex.Count; k++)
            {
                var name = SaveSamples.RecordFields[k].Name;
                if (values[k] == null)
                {
                    absent++;
                    Assert.True(SaveSamples.FieldDifferences(fresh, Save.save, name).Count == 0, $"{context}: {name} is missing and must keep its construction value");
                }
                else if (values[k]!.AsSpan().SequenceEqual(originalValues[k]))
                {
                    // Equal raw bytes mean the damage missed this value, so it has to load as in
                    // the original. A value that occurs once but was changed is not compared.
                    intact++;
                    var differences = SaveSamples.FieldDifferences(original, Save.save, name);
                    Assert.True(differences.Count == 0, $"{context}: {name} was untouched but reads back as {string.Join("; ", differences.Take(3))}");
                }
            }
        }

        // the loop saw plenty of both kinds, and compared a great many untouched values
        Assert.InRange(unreadable, 500, 2500);
        Assert.InRange(readable, 500, 2500);
        // Averages more than 80 compared values per readable document, so the test cannot pass by
        // comparing almost nothing.
        Assert.True(intact > readable * 80, $"only {intact} untouched values compared");
        Assert.True(absent > 0, "no case lost a key");
    }
}
