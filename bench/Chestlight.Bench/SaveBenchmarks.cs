/*
 * Measures SaveDocument against System.Text.Json on one large Save_json, in three categories:
 * writing bytes, writing bytes plus text, and reading. Setup must run first: it fills the record,
 * then makes the two byte arrays that the read benchmarks parse. In each category the serializer
 * method is the baseline, so ratios compare like with like. Every benchmark returns a length or a
 * count, which keeps its work from being dropped as unused. SaveWalkBenchmarks calls Setup itself
 * and takes the filled object from Record.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Chestlight.Game;

namespace Chestlight.Bench;

/// <summary>
/// Writing and reading the state record of a player who owns all 66 heroes with every skin, next to the plain
/// serializer on the same record.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveBenchmarks
{
    private static readonly JsonSerializerOptions Plain = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly SaveDocument document = new();
    private Save_json record = null!;

    /// <summary>The record the benchmarks write: every hero, every skin.</summary>
    public Save_json Record => record;
    /// <summary>
    /// Each reader is given the output of its own writer, so the two arrays can differ in length.
    /// </summary>
    private byte[] saved = null!;
    private byte[] plainSaved = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The names use two-byte and three-byte UTF-8 letters, so byte and character counts
        // differ, and 1f / 3 needs a long run of digits.
        record = new Save_json
        {
            new_game = true,
            music = true,
            sound = true,
            pass_17 = true,
            booty_count = 48_213,
            cristals_count = 12_040,
            coint_count = 998_311,
            name_hero = "Звёздный Лис",
            club_name = "星光守护者",
            dateTimeDailyReward = "12/24/2026 12:40:00 PM",
            color_name = new SaveColor(0.7058824f, 0.1f, 1f / 3, 1),
        };
        for (var id = 0; id < 66; id++)
        {
            // The remainders vary the values while keeping skin_active within skin_open: hero 65
            // gets skin 5, rarity 2 and class 0.
            record.list_hero.Add(new Hero
            {
                id = id,
                booty = 700 + id,
                power_lv = 11,
                power = 3_000,
                skin_active = id % 6,
                rarity = id % 7,
                class_n = id % 5,
                skin_max = 6,
                win_count = 12_000 + id,
                master = 3,
                tokenMaster = 15_000,
                gold_statuette = true,
                statistics = [3, 5, 2, 4],
                equipment = [5, 5, 4, 3, 2],
                skin_open = [0, 1, 2, 3, 4, 5],
            });
            record.add_hero_gadget.Add(true);
            record.add_hero_starPower.Add(true);
            record.add_hero_gadget_2.Add(true);
            record.add_hero_starPower_2.Add(true);
        }
        for (var i = 0; i < 45; i++) record.addHeroCredit.Add(i % 2 == 0);
        record.promocode = ["ЛИС2026", "星光", "אור"];
        Array.Fill(record.reward_add, true);
        Array.Fill(record.pass_free_reward_add, true);
        record.chest_chanсe = [66987, 4000, 2000, 1000, 500, 250, 176, 87, 5000, 3000, 8000, 9000];

        // Both arrays are taken only once the record is complete; anything set later would be
        // missing from the read benchmarks.
        saved = SaveDocument.ToBytes(record);
        plainSaved = JsonSerializer.SerializeToUtf8Bytes(record, Plain);
        Console.WriteLine($"// document {saved.Length} bytes, plain serializer {plainSaved.Length} bytes");
    }

    [Benchmark, BenchmarkCategory("Write bytes")]
    public int DocumentWrite() => document.Write(record).Length;

    [Benchmark(Baseline = true), BenchmarkCategory("Write bytes")]
    public int SerializerWrite() => JsonSerializer.SerializeToUtf8Bytes(record, Plain).Length;

    /// <summary>What a save does before storing: the bytes for the file and the text for the preference store.</summary>
    [Benchmark, BenchmarkCategory("Save text")]
    public int DocumentSaveText()
    {
        var bytes = document.Write(record);
        // The text is decoded from the bytes just written, so the record is serialised once for
        // both forms.
        return Encoding.UTF8.GetString(bytes).Length + bytes.Length;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Save text")]
    public int SerializerSaveText()
    {
        var text = JsonSerializer.Serialize(record, Plain);
        return text.Length + Encoding.UTF8.GetByteCount(text);
    }

    /// <summary>
    /// A failed read gives -1, which no hero count can equal.
    /// </summary>
    [Benchmark, BenchmarkCategory("Read")]
    public int DocumentRead() => SaveDocument.TryRead(saved, out var r) ? r.list_hero.Count : -1;

    [Benchmark(Baseline = true), BenchmarkCategory("Read")]
    public int SerializerRead() => JsonSerializer.Deserialize<Save_json>(plainSaved, Plain)!.list_hero.Count;
}
