/*
 * Pins the save document format from both sides: what the writer produces and what the reader
 * accepts. Round trips compare records field by field and documents byte by byte, and a general
 * JSON serializer serves as the reference for the layout. The reading tests share one rule: broken
 * JSON, or an object without one usable value, is unreadable as a whole, while in any other
 * document a bad or missing value falls back to what a new record holds. Small JSON snippets
 * therefore often carry an extra good key just to stay readable.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Chestlight.Game.Tests.Support;

namespace Chestlight.Game.Tests.Core;

public class SaveDocumentTests
{
    /// <summary>
    /// Stops the test with the offending JSON in the message if the text is refused, so callers can
    /// go straight to the record.
    /// </summary>
    private static Save_json Read(string json)
    {
        Assert.True(SaveDocument.TryRead(Encoding.UTF8.GetBytes(json), out var record), "should be readable: " + json);
        return record;
    }

    /// <summary>
    /// Uses the platform's parser instead of the game's reader, and keeps the order in which the
    /// keys stand in the document.
    /// </summary>
    private static List<string> TopLevelKeys(byte[] doc)
    {
        using var d = JsonDocument.Parse(doc);
        return d.RootElement.EnumerateObject().Select(p => p.Name).ToList();
    }

    [Fact]
    public void A_full_record_reads_back_unchanged_and_writes_the_same_bytes_again()
    {
        var record = SaveSamples.Full(seed: 1, heroes: 20);
        var bytes = SaveDocument.ToBytes(record);

        Assert.True(SaveDocument.TryRead(bytes, out var back));
        Assert.Empty(SaveSamples.Differences(record, back));
        // Comparing bytes also catches changes in key order, spacing or number format, which the
        // field comparison cannot see.
        Assert.Equal(bytes, SaveDocument.ToBytes(back));
    }

    [Fact]
    public void The_document_is_what_a_general_serializer_writes_for_the_same_fields()
    {
        var record = SaveSamples.Full(seed: 6, heroes: 5);
        // The record keeps its data in fields, which this serializer skips unless told otherwise.
        // The newline is fixed because the default follows the operating system, and the relaxed
        // encoder leaves Cyrillic and other letters unescaped, as the save document does.
        var general = JsonSerializer.SerializeToUtf8Bytes(record, new JsonSerializerOptions
        {
            IncludeFields = true,
            IgnoreReadOnlyProperties = true,
            WriteIndented = true,
            NewLine = "\n",
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
        Assert.Equal(Encoding.UTF8.GetString(general), Encoding.UTF8.GetString(SaveDocument.ToBytes(record)));
    }

    [Fact]
    public void Every_key_is_written_in_declaration_order_on_its_own_line_with_letters_unescaped()
    {
        var record = SaveSamples.Full(seed: 2, heroes: 2);
        record.name_hero = "Звёздный Лис";
        record.club_name = "星光守护者";
        record.promocode = ["אור"];
        var bytes = SaveDocument.ToBytes(record);
        var text = Encoding.UTF8.GetString(bytes);

        // RecordFields gives the expected order, so adding or moving a field in the record changes
        // what the document must look like.
        Assert.Equal(SaveSamples.RecordFields.Select(f => f.Name), TopLevelKeys(bytes));
        using (var d = JsonDocument.Parse(bytes))
            foreach (var hero in d.RootElement.GetProperty("list_hero").EnumerateArray())
                Assert.Equal(SaveSamples.HeroFields.Select(f => f.Name), hero.EnumerateObject().Select(p => p.Name));

        // the three keys carry the Cyrillic letter as its two UTF-8 bytes, never the Latin c
        foreach (var key in new[] { "\"new_chest_chan", "\"chest_chan", "\"chest_chan" })
            Assert.True(bytes.AsSpan().IndexOf((byte[])[.. Encoding.ASCII.GetBytes(key), 0xD1, 0x81, (byte)'e']) >= 0, key);
        // Searches for the word in Latin letters throughout, which would appear if one of these
        // keys were written with an ordinary c.
        Assert.DoesNotContain("chance", text);
        Assert.Contains("\"name_hero\": \"Звёздный Лис\"", text);
        Assert.Contains("\"club_name\": \"星光守护者\"", text);
        Assert.Contains("\"אור\"", text);

        // pretty-printed: every key on a line of its own, indented by its depth
        var lines = text.Split('\n');
        Assert.Equal("{", lines[0]);
        // The last line is the closing brace itself, so the document ends without a newline.
        Assert.Equal("}", lines[^1]);
        foreach (var f in SaveSamples.RecordFields)
            Assert.Single(lines, l => l.StartsWith($"  \"{f.Name}\": ", StringComparison.Ordinal));
        // The sample has two heroes, so each hero key must appear on exactly two lines, indented
        // by six spaces: two each for the record, the list and the hero.
        foreach (var f in SaveSamples.HeroFields)
            Assert.Equal(2, lines.Count(l => l.StartsWith($"      \"{f.Name}\": ", StringComparison.Ordinal)));
        // Heroes have a statistics key as well; the two-space indent picks out the record's own.
        var statistics = Array.IndexOf(lines, "  \"statistics\": [");
        Assert.Equal($"    {record.statistics[0]},", lines[statistics + 1]);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-0f)]
    [InlineData(0.7058824f)]
    public void Colour_channels_read_back_to_the_same_float(float value)
    {
        // The value passes through the first and the last channel. A case such as 1/3 has no exact
        // short decimal, so enough digits must be written to lead back to the same float; the
        // others sit at the edges of the range.
        var record = new Save_json { color_name = new SaveColor(value, 1, 0, value) };
        var back = Read(Encoding.UTF8.GetString(SaveDocument.ToBytes(record)));
        Assert.Empty(SaveSamples.Differences(record.color_name, back.color_name));
    }

    [Fact]
    public void Keys_with_the_Cyrillic_letter_are_read_and_the_Latin_spelling_is_ignored()
    {
        var cyrillic = Read("""{ "new_chest_chanсe": true, "chest_chanсe": [1,2,3,4,5,6,7,8,9,10,11,12], "chest_chanсe_big": [5] }""");
        Assert.True(cyrillic.new_chest_chanсe);
        Assert.Equal(Enumerable.Range(1, 12), cyrillic.chest_chanсe);
        // A short array fills the front and leaves the remaining entries at zero.
        Assert.Equal([5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], cyrillic.chest_chanсe_big);

        // The Latin keys are unknown to the reader, so hero_n is there as the one usable value;
        // without it the document would be refused and nothing could be checked.
        var latin = Read("""{ "hero_n": 1, "new_chest_chance": true, "chest_chance": [1,2,3,4,5,6,7,8,9,10,11,12], "chest_chance_big": [5] }""");
        Assert.False(latin.new_chest_chanсe);
        Assert.Equal(new int[12], latin.chest_chanсe);
        Assert.Equal(new int[12], latin.chest_chanсe_big);

        // an escaped spelling of the same name is the same key
        Assert.Equal(7, Read("""{ "chest_chan\u0441e": [7] }""").chest_chanсe[0]);
    }

    [Fact]
    public void Keys_missing_from_the_document_keep_their_construction_values()
    {
        // A value equal to the default makes the document readable without changing the record, so
        // any difference would come from the missing keys.
        Assert.Empty(SaveSamples.Differences(new Save_json(), Read("""{ "hero_n": 0 }""")));

        // an older record: no season flag, no weight flag, none of the five lists of flags
        var full = SaveSamples.Full(seed: 3);
        var old = DocumentEdits.Without(SaveDocument.ToBytes(full),
            "pass_17", "new_chest_chanсe", "add_hero_gadget", "add_hero_starPower", "add_hero_gadget_2", "add_hero_starPower_2", "addHeroCredit");
        var read = Read(old);
        Assert.False(read.pass_17);
        Assert.False(read.new_chest_chanсe);
        Assert.Empty(read.add_hero_gadget);
        Assert.Empty(read.add_hero_starPower);
        Assert.Empty(read.add_hero_gadget_2);
        Assert.Empty(read.add_hero_starPower_2);
        Assert.Empty(read.addHeroCredit);
        // The expected record is the full sample with just the removed keys set back to defaults.
        // The final comparison therefore also shows that the other fields were read.
        full.pass_17 = false;
        full.new_chest_chanсe = false;
        full.add_hero_gadget = [];
        full.add_hero_starPower = [];
        full.add_hero_gadget_2 = [];
        full.add_hero_starPower_2 = [];
        full.addHeroCredit = [];
        Assert.Empty(SaveSamples.Differences(full, read));
    }

    [Fact]
    public void Keys_in_any_order_are_read_as_well()
    {
        var record = SaveSamples.Full(seed: 5, heroes: 3);
        var reversed = DocumentEdits.Reversed(SaveDocument.ToBytes(record));
        Assert.Empty(SaveSamples.Differences(record, Read(reversed)));
    }

    [Fact]
    public void Nesting_far_deeper_than_any_record_is_skipped_inside_an_unknown_key()
    {
        // A reader that called itself once per level could run out of stack here, which a .NET
        // program cannot catch. The keys before and after the nest show that reading picks up
        // again at the right place.
        const int depth = 100_000;
        var json = "{\"booty_count\": 1, \"later\": " + new string('[', depth) + new string(']', depth) + ", \"coint_count\": 2}";
        var read = Read(json);
        Assert.Equal((1, 2), (read.booty_count, read.coint_count));
    }

    /// <summary>
    /// The rows follow a few rules. A value of the wrong type leaves the default, and a whole
    /// number outside the int range goes to the nearest end. The last of two equal keys wins. Array
    /// entries keep their positions, with a bad one replaced by zero, false or an empty string:
    /// [true, "x", null, {...}, [2], 7] gives five zeros and then 7. Short arrays are filled up to
    /// their default length, and longer ones stay long.
    /// </summary>
    public static TheoryData<string, string, string> Tolerated => new()
    {
        // json, field, expected value written as the document would hold it
        { """{ "booty_count": "12" }""", "booty_count", "0" },
        { """{ "booty_count": null }""", "booty_count", "0" },
        { """{ "booty_count": 3.5 }""", "booty_count", "0" },
        { """{ "booty_count": [1, 2] }""", "booty_count", "0" },
        { """{ "booty_count": 99999999999 }""", "booty_count", "2147483647" },
        { """{ "booty_count": -99999999999999999999999999 }""", "booty_count", "-2147483648" },
        { """{ "booty_count": 12, "booty_count": 13 }""", "booty_count", "13" },
        { """{ "music": 1 }""", "music", "false" },
        { """{ "name_hero": 5 }""", "name_hero", "\"\"" },
        { """{ "name_hero": "Лис\u00e9" }""", "name_hero", "\"Лисé\"" },
        { """{ "statistics": [1, 2] }""", "statistics", "[1,2,0,0,0,0,0,0,0]" },
        { """{ "iconDefault": [1, 2, 3, 4] }""", "iconDefault", "[1,2,3,4]" },
        { """{ "iconDefault": [true, "x", null, {"a": [1]}, [2], 7] }""", "iconDefault", "[0,0,0,0,0,7]" },
        { """{ "iconDefault": {"0": 1} }""", "iconDefault", "[0,0]" },
        { """{ "freeIcon": [true, 1, "true"] }""", "freeIcon", "[true,false,false]" },
        { """{ "dateTimeShopFreeIcon": ["a", 3] }""", "dateTimeShopFreeIcon", """["a","",""]""" },
        { """{ "promocode": ["a", 3, null, "b"] }""", "promocode", """["a","","","b"]""" },
        { """{ "addHeroCredit": [true, 0, false] }""", "addHeroCredit", "[true,false,false]" },
        { """{ "addHeroCredit": "none" }""", "addHeroCredit", "[]" },
        { """{ "color_name": {"r": 0.5, "b": "x", "extra": {"r": 1}} }""", "color_name", """{"r":0.5,"g":0,"b":0,"a":0}""" },
        { """{ "color_name": [1, 1, 1, 1] }""", "color_name", """{"r":0,"g":0,"b":0,"a":0}""" },
        { """{ "color_name": {"r": 1e60} }""", "color_name", """{"r":0,"g":0,"b":0,"a":0}""" },
        { """{ "unknown": {"deep": [[[[{"x": [1, {"y": null}]}]]]]}, "booty_count": 4 }""", "booty_count", "4" },
    };

    [Theory]
    [MemberData(nameof(Tolerated))]
    public void Values_of_the_wrong_shape_keep_construction_values_and_the_rest_is_taken(string json, string field, string expected)
    {
        // one usable value beside the tested one: a document of which nothing can be used is unreadable as a whole
        var read = Read(json.Insert(1, " \"hero_n\": 1,"));
        // The helper key goes in right after the opening brace, and reading it back shows that the
        // bad value beside it did not stop the reader.
        Assert.Equal(1, read.hero_n);
        var value = typeof(Save_json).GetField(field)!.GetValue(read);
        // Comparing serialized text lets one table cover numbers, strings, arrays and colours,
        // with padding visible in the expected value.
        Assert.Equal(expected, JsonSerializer.Serialize(value, new JsonSerializerOptions
        {
            IncludeFields = true,
            IgnoreReadOnlyProperties = true,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }));
    }

    [Fact]
    public void Hero_objects_get_their_first_skin_and_four_stat_values_when_the_document_lacks_them()
    {
        var read = Read("""
            { "list_hero": [
                { "id": 4, "booty": 10 },
                7, "hero", null, [1],
                { "id": 5, "statistics": [9], "skin_open": [0, 2], "equipment": [1], "noDefaultIcon": [true, false, true] },
                { "id": 6, "statistics": "bad", "skin_open": {"0": 0} }
            ] }
            """);
        // Seven entries go in and three heroes come out: an entry that is not an object is
        // dropped, not turned into an empty hero.
        Assert.Equal([4, 5, 6], read.list_hero.Select(h => h.id));
        var (first, second, third) = (read.list_hero[0], read.list_hero[1], read.list_hero[2]);
        Assert.Equal(10, first.booty);
        // A hero without a skin list gets skin 0. The third hero shows the same for a list of the
        // wrong type, while the second keeps the list it has.
        Assert.Equal([0], first.skin_open);
        Assert.Equal(new int[4], first.statistics);
        Assert.Equal(new bool[9], first.addRewardMaster);
        // The single value stays in front and is filled up to four.
        Assert.Equal([9, 0, 0, 0], second.statistics!);
        Assert.Equal([0, 2], second.skin_open);
        Assert.Equal([1, 0, 0, 0, 0], second.equipment);
        Assert.Equal([true, false, true], second.noDefaultIcon);
        Assert.Equal([0], third.skin_open);
        Assert.Equal(new int[4], third.statistics);
    }

    /// <summary>
    /// The cases range from no JSON at all, through valid JSON that is not an object, to objects
    /// that are cut off, followed by more text, or use a trailing comma or a comment.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   \n")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    [InlineData("42")]
    [InlineData("{\"booty_count\": 1")]
    [InlineData("{\"list_hero\": [{\"id\": 1}")]
    [InlineData("{\"booty_count\": 1,}")]
    [InlineData("{} {}")]
    [InlineData("{\"booty_count\": 1} trailing")]
    [InlineData("{\"booty_count\": 1 /* note */}")]
    public void A_document_that_is_not_one_json_object_is_unreadable(string text)
    {
        Assert.False(SaveDocument.TryRead(Encoding.UTF8.GetBytes(text), out var record));
        // The caller gets no partly filled record, even where a good value such as booty_count
        // came before the break.
        Assert.Null(record);
    }

    [Fact]
    public void A_byte_order_mark_and_text_that_is_not_utf8_are_tolerated()
    {
        // The three bytes are the UTF-8 byte order mark, which some editors put in front of a
        // file.
        byte[] bom = [0xEF, 0xBB, 0xBF, .. "{\"booty_count\": 9}"u8];
        Assert.True(SaveDocument.TryRead(bom, out var withBom));
        Assert.Equal(9, withBom.booty_count);

        // what is not a character is dropped and the readable characters stay
        byte[] broken = [.. "{\"name_hero\": \"a"u8, 0xFF, 0xC3, .. "b\\u00e9\", \"booty_count\": 3}"u8];
        Assert.True(SaveDocument.TryRead(broken, out var withBroken));
        // 0xFF never occurs in UTF-8, and 0xC3 opens a two-byte character that the following b
        // does not complete. Both are dropped, the b stays, and the escape after it still becomes
        // é.
        Assert.Equal("abé", withBroken.name_hero);
        Assert.Equal(3, withBroken.booty_count);
    }

    [Theory]
    [InlineData("\"Лис\\ud800\"", "Лис")] // a lone high half
    [InlineData("\"\\udc00Лис\\ud83d\"", "Лис")] // a lone low half, and a high one at the end
    [InlineData("\"a\\ud83d\\ude00b\"", "a\U0001F600b")] // a whole pair is a character
    [InlineData("\"\\ud83d\\ud83d\\ude00\"", "\U0001F600")] // two highs: the first has no partner
    [InlineData("\"tab\\there\\n\\\"q\\\"\\/\\ud800\"", "tab\there\n\"q\"/")] // escapes undone beside the half
    public void A_name_with_half_a_character_keeps_every_readable_character(string value, string expected)
    {
        // The halves arrive as escapes, which are valid JSON syntax, so the name has to be
        // repaired and the document must not be refused.
        var read = Read("{ \"name_hero\": " + value + " }");
        Assert.Equal(expected, read.name_hero);
        // and it is written back as a name any reader takes
        Assert.True(SaveDocument.TryRead(SaveDocument.ToBytes(read), out var again));
        Assert.Equal(expected, again.name_hero);
    }

    /// <summary>A document with every key of the record, each holding a value of another shape than its field's.</summary>
    private static string AllOfTheWrongShape(string? except = null)
    {
        // Starts from a full sample so that no key of the record is left out. Strings become a
        // number, arrays and objects become a string, and numbers and flags become the text "12".
        // The key named in except keeps its proper value, cloned because a JSON node can belong to
        // only one parent.
        var full = JsonSerializer.SerializeToNode(SaveSamples.Full(seed: 4, heroes: 3), new JsonSerializerOptions { IncludeFields = true })!.AsObject();
        var wrong = new JsonObject();
        foreach (var (key, value) in full)
        {
            if (key == except)
            {
                wrong[key] = value!.DeepClone();
                continue;
            }
            wrong[key] = value!.GetValueKind() switch
            {
                JsonValueKind.String => 5,
                JsonValueKind.Array or JsonValueKind.Object => "none",
                _ => JsonValue.Create("12"),
            };
        }
        return wrong.ToJsonString();
    }

    [Fact]
    public void A_document_of_which_not_one_value_can_be_used_is_unreadable()
    {
        // The second text has a known name with a capital letter, which counts as unknown because
        // key names are case-sensitive.
        foreach (var text in (string[])["{}", """{ "unknown": 1, "Booty_count": 3 }""", AllOfTheWrongShape()])
            Assert.False(SaveDocument.TryRead(Encoding.UTF8.GetBytes(text), out _), text[..Math.Min(text.Length, 60)]);

        // one value that can be used makes it a record, with the rest at construction values
        var one = Read(AllOfTheWrongShape(except: "coint_count"));
        // Expects the value of the same seeded sample that the helper started from; seed and hero
        // count must match those used there.
        Assert.Equal(SaveSamples.Full(seed: 4, heroes: 3).coint_count, one.coint_count);
        Assert.Equal(0, one.booty_count);
        Assert.Empty(one.list_hero);
    }

    [Fact]
    public void Missing_parts_of_a_record_in_memory_are_written_as_what_a_reader_would_build()
    {
        // Null fields can arise in memory although a loaded record has none, and the writer has to
        // cope with them.
        var record = new Save_json { name_hero = null!, statistics = null!, promocode = null!, color_name = null! };
        record.list_hero.Add(new Hero { id = 2 });
        // The null hero is left out of the document, so a single hero is read back, with the
        // default skin 0 filled in.
        record.list_hero.Add(null!);
        record.dateTimeShopSkins[3] = null!;

        var bytes = SaveDocument.ToBytes(record);
        var back = Read(Encoding.UTF8.GetString(bytes));

        Assert.Equal("", back.name_hero);
        Assert.Equal(new int[9], back.statistics);
        Assert.Empty(back.promocode);
        Assert.True(back.color_name.IsZero);
        Assert.Equal("", back.dateTimeShopSkins[3]);
        Assert.Equal([0], Assert.Single(back.list_hero).skin_open);
        // Writing the repaired record gives the same bytes, so the repair is complete after one
        // pass and a save does not change again.
        Assert.Equal(bytes, SaveDocument.ToBytes(back));
    }

    [Fact]
    public void A_colour_that_json_cannot_hold_is_written_as_the_nearest_number()
    {
        var record = new Save_json { color_name = new SaveColor(float.NaN, float.PositiveInfinity, float.NegativeInfinity, 1) };
        var back = Read(Encoding.UTF8.GetString(SaveDocument.ToBytes(record)));
        // JSON has no notation for these values: NaN becomes 0, and the infinities become the
        // largest and smallest finite float. The ordinary 1 passes through.
        Assert.Equal((0f, float.MaxValue, float.MinValue, 1f), (back.color_name.r, back.color_name.g, back.color_name.b, back.color_name.a));
    }

    [Fact]
    public void One_document_instance_writes_each_record_afresh()
    {
        var document = new SaveDocument();
        // Written by a new instance each time, these bytes are the reference for the reused one.
        var big = SaveDocument.ToBytes(SaveSamples.Full(seed: 4, heroes: 30));
        Assert.Equal(big, document.Write(SaveSamples.Full(seed: 4, heroes: 30)).ToArray());
        // The much shorter fresh record comes after the one with 30 heroes, so anything left over
        // from the first write would show up here.
        Assert.Equal(SaveDocument.ToBytes(new Save_json()), document.Write(new Save_json()).ToArray());
    }
}
