/*
 * Reads the data tables and English texts that lie beside the built tests and checks the
 * assumptions that would otherwise break during play. Small records mirror the JSON rows, Load
 * fills them, and ParseKind turns reward names into Type_Reward. Several tests join tables, for
 * example the trophy road with the heroes and the texts with both. A change to a table or to a
 * rule in the game code therefore often needs a matching change here.
 */
using System.Globalization;
using System.Text.Json;

namespace Chestlight.Game.Tests;

/// <summary>The shipped tables hold what the game code takes for granted about them.</summary>
public class DataTablesTests
{
    /// <summary>
    /// Ids run from 0 to 65, and this also bounds the hero ids that the trophy road may name.
    /// </summary>
    private const int HeroCount = 66;
    /// <summary>
    /// Skins count from 0, so a hero needs a skin_max of at least 10 to own this one.
    /// </summary>
    private const int RoadSkin = 9;

    // Skins that random drops never give; the reward code holds the same table.
    private static readonly Dictionary<int, int[]> Excluded = new()
    {
        [3] = [11], [6] = [9, 10], [11] = [14], [15] = [7], [18] = [10], [20] = [8], [22] = [6], [25] = [5],
        [46] = [4], [51] = [6], [55] = [5], [57] = [4], [58] = [5], [62] = [4, 5], [64] = [4], [65] = [3],
    };

    /// <summary>
    /// Names must match the JSON exactly, as the serializer is case-sensitive by default. A column
    /// absent from the JSON does not throw but arrives as 0, or as null for text in the other
    /// records.
    /// </summary>
    private sealed record HeroRow(int id, int rarity, int class_n, int statistics_1, int statistics_2, int statistics_3,
        int statistics_4, int music_win, int music_los, int skin_silver, int skin_gold, int skin_jade, int skin_max);

    private sealed record HeroTable(List<HeroRow> Hero_list);

    /// <summary>
    /// What reward_count means depends on reward_type: a hero id for hero and skin, a number from 0
    /// to 3 for a chest, otherwise an amount.
    /// </summary>
    private sealed record RoadRow(int id, int reward_count, int booty_count, int booty_count_prev, string reward_type,
        string reward_name);

    private sealed record RoadTable(List<RoadRow> reward_list);

    private sealed record PromoRow(string code, string date_start, string date_end, int coint, int cristal, int token,
        int ticket, int skinToken);

    private sealed record PromoTable(List<PromoRow> promocode_List);

    /// <summary>
    /// Here the kind is a number to be cast to Type_Reward, whereas the trophy road spells it as a
    /// name.
    /// </summary>
    private sealed record RewardInfoRow(int type, int value, string iconSprite);

    private sealed record MasterRow(int price, RewardInfoRow reward, RewardInfoRow rewardRare, RewardInfoRow rewardChromo);

    private sealed record MasterTable(List<MasterRow> rewardMaster);

    /// <summary>
    /// Resolved from the folder of the running tests, so the assets have to be copied there by the
    /// build.
    /// </summary>
    private static string AssetPath(string path) => Path.Combine(AppContext.BaseDirectory, "Assets", path);

    /// <summary>
    /// The exception is for a document that is just null; a missing file or bad JSON throws
    /// earlier.
    /// </summary>
    private static T Load<T>(string path) =>
        JsonSerializer.Deserialize<T>(File.ReadAllBytes(AssetPath(path))) ?? throw new InvalidDataException(path);

    /// <summary>
    /// Each access reads and parses the file again, which is why the tests with loops keep the list
    /// in a local.
    /// </summary>
    private static List<HeroRow> Heroes => Load<HeroTable>("Data/Heroes.json").Hero_list;

    private static List<RoadRow> Road => Load<RoadTable>("Data/TrophyRoad.json").reward_list;

    /// <summary>
    /// Walks the properties by hand because JsonDocument lists a repeated key twice. Deserialising
    /// into a dictionary would quietly keep one of the two.
    /// </summary>
    private static Dictionary<string, string> English()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(AssetPath("Localization/English.json")));
        var d = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            Assert.Equal(JsonValueKind.String, p.Value.ValueKind);
            Assert.True(d.TryAdd(p.Name, p.Value.GetString()!), $"duplicate key {p.Name}");
        }
        return d;
    }

    /// <summary>
    /// Ignores case and gives null for an unknown name. Matching against the names first also turns
    /// away numeric text such as "3", which Enum.Parse would accept.
    /// </summary>
    private static Type_Reward? ParseKind(string name)
    {
        var match = Enum.GetNames<Type_Reward>().FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));
        return match is null ? null : Enum.Parse<Type_Reward>(match);
    }

    private static int[] StatuetteSkins(HeroRow h) => [h.skin_silver, h.skin_gold, h.skin_jade];

    [Fact]
    public void Hero_rows_are_indexed_by_id_and_hold_values_the_screens_can_show()
    {
        var heroes = Heroes;
        Assert.Equal(HeroCount, heroes.Count);
        Assert.Equal(0, heroes[0].rarity);   // every new player starts with hero 0
        for (var i = 0; i < heroes.Count; i++)
        {
            var h = heroes[i];
            // The position must equal the id because heroes are looked up by index, as in
            // Heroes[hero] below.
            Assert.Equal(i, h.id);
            Assert.InRange(h.rarity, 0, 6);
            Assert.InRange(h.class_n, 0, 6);
            // stats are pips on a five-pip bar; the skin chooser has 20 buttons
            foreach (var s in new[] { h.statistics_1, h.statistics_2, h.statistics_3, h.statistics_4 }) Assert.InRange(s, 1, 5);
            Assert.InRange(h.skin_max, 4, 20);
            // hero cues come after the 31 shared clips: win cues first, then the matching loss cues
            if (h.music_win == 0) Assert.Equal(0, h.music_los);
            else
            {
                // Eight win cues, 31 to 38, are followed by eight loss cues in the same order: 31
                // pairs with 39 and 38 with 46.
                Assert.InRange(h.music_win, 31, 38);
                Assert.Equal(h.music_win + 8, h.music_los);
            }
        }
        // a random unlock of any grade needs someone to give, and heroes 64 and 65 are never given at random
        for (var r = 0; r <= 6; r++)
            Assert.Contains(heroes, h => h.rarity == r && h.id < 64);
    }

    /// <summary>
    /// Each row is a hero and a skin. Since skins count from 0, hero 26 with skin 10 needs a
    /// skin_max of 11 or more.
    /// </summary>
    [Theory]
    [InlineData(26, 8)]   // avatar tile 17
    [InlineData(26, 9)]
    [InlineData(26, 10)]
    [InlineData(34, 7)]   // avatar tile 16
    [InlineData(15, 7)]   // the three club skins
    [InlineData(6, 9)]
    [InlineData(46, 4)]
    public void Skins_the_code_names_exist(int hero, int skin) => Assert.True(skin < Heroes[hero].skin_max);

    [Fact]
    public void Statuette_and_excluded_skins_exist_and_leave_every_hero_a_skin_to_drop()
    {
        foreach (var h in Heroes)
        {
            var statuettes = StatuetteSkins(h);
            // A hero without an entry gets an empty list, so only the statuettes are taken away.
            var excluded = Excluded.GetValueOrDefault(h.id, []);
            // A repeated skin would make two statuettes unlock the same thing.
            Assert.True(statuettes.Distinct().Count() == 3, $"hero {h.id}: statuette skins repeat");
            foreach (var s in statuettes.Concat(excluded))
                Assert.True(s >= 1 && s < h.skin_max, $"hero {h.id}: skin {s} of {h.skin_max}");
            // Skin 0 is left out from the start. With a skin_max of 5 the range is 1 to 4, and
            // three statuettes leave a single skin to drop.
            var droppable = Enumerable.Range(1, h.skin_max - 1).Except(statuettes).Except(excluded);
            Assert.True(droppable.Any(), $"hero {h.id} has no skin a chest can drop");
        }
    }

    [Fact]
    public void Trophy_road_rows_climb_without_gaps_and_name_real_rewards()
    {
        var road = Road;
        var heroes = Heroes;
        Assert.Equal(256, road.Count);
        for (var i = 0; i < road.Count; i++)
        {
            var row = road[i];
            Assert.Equal(i, row.id);
            // Each row starts where the one before ended and the first starts at 0, so no trophy
            // count falls between two rows.
            Assert.Equal(i == 0 ? 0 : road[i - 1].booty_count, row.booty_count_prev);
            Assert.True(row.booty_count > row.booty_count_prev, $"row {i} does not climb");
            var kind = ParseKind(row.reward_type);
            Assert.True(kind.HasValue, $"row {i}: '{row.reward_type}' is no reward kind");
            switch (kind!.Value)
            {
                // The allowed range of reward_count depends on the kind. Chest 0 and hero 0 are
                // real choices, so zero is valid for them while the default case rejects it.
                case Type_Reward.chest: Assert.InRange(row.reward_count, 0, 3); break;
                case Type_Reward.hero: Assert.InRange(row.reward_count, 0, HeroCount - 1); break;
                // the road always gives skin 9 of the named hero
                case Type_Reward.skin: Assert.True(heroes[row.reward_count].skin_max > RoadSkin, $"row {i}: no skin 9"); break;
                // The smallest value that passes is 10, then 15, 20 and so on.
                case Type_Reward.multiplier: Assert.True(row.reward_count > 5 && row.reward_count % 5 == 0, $"row {i}"); break;
                // kinds that only present something the caller records, or need a context the road lacks
                case Type_Reward.pass or Type_Reward.promocode or Type_Reward.statuette or Type_Reward.icon or Type_Reward.title:
                    Assert.Fail($"row {i}: the road cannot pay {kind}"); break;
                default: Assert.True(row.reward_count > 0, $"row {i}: empty reward"); break;
            }
        }
        // a hero comes once, and both roads lead to every hero whose unlock text points at them
        var heroRows = road.Where(r => ParseKind(r.reward_type) == Type_Reward.hero).ToList();
        // Rows are compared with distinct heroes, so a hero given twice makes the two counts
        // differ.
        Assert.Equal(heroRows.Count, heroRows.Select(r => r.reward_count).Distinct().Count());
        // The road is split at row 128: heroes 1 to 10 must come in the first half, hero 44 in the
        // second.
        for (var n = 1; n <= 10; n++) Assert.Contains(heroRows, r => r.reward_count == n && r.id < 128);
        Assert.Contains(heroRows, r => r.reward_count == 44 && r.id >= 128);
    }

    [Fact]
    public void Every_localisation_key_the_game_looks_up_has_an_English_text()
    {
        var en = English();
        var heroes = Heroes;
        var road = Road;
        // Keys are built the way the tables imply them, so a hero or a skin added to the data asks
        // for its texts without a change here.
        var keys = new List<string>();
        foreach (var h in heroes)
        {
            keys.AddRange([$"Hero.Name_{h.id}", $"Hero.Description_{h.id}", $"Title.Name_{h.id}",
                $"Hero.Class_{h.class_n}", $"Hero.Rarity_{h.rarity}"]);
            // One name for each skin from 0 to skin_max - 1, the default skin included.
            keys.AddRange(Enumerable.Range(0, h.skin_max).Select(s => $"Hero.SkinName_{h.id}_{s}"));
        }
        foreach (var r in road)
        {
            // Only for these kinds is the row's reward_name required to have a text.
            if (ParseKind(r.reward_type) is Type_Reward.chest or Type_Reward.hero or Type_Reward.skin or Type_Reward.multiplier)
                keys.Add(r.reward_name);
        }
        // The second argument of Range is a count: this gives 1 to 10, while the lines below start
        // at 0 and end one short of their count.
        keys.AddRange(Enumerable.Range(1, 10).Select(n => $"Hero.Block_{n}"));
        keys.AddRange(Enumerable.Range(0, 5).Select(n => $"Glory.Name_{n}"));
        keys.AddRange(Enumerable.Range(0, 5).Select(n => $"Equipment.Info_{n}"));
        keys.AddRange(Enumerable.Range(0, 16).Select(n => $"Event.Game_{n}"));
        keys.AddRange(Enumerable.Range(0, 6).SelectMany(n => new[] { $"Push.Title_{n}", $"Push.Body_{n}" }));
        // Fixed keys that no table implies. A new fixed lookup in the game has to be added here by
        // hand to be covered.
        keys.AddRange([
            "Hero.Rarity_0_1", "Hero.Rarity_0_2", "Hero.Block_10_2", "Hero.Block_11", "Hero.Max", "Hero.NoLv7", "Hero.NoLv9",
            "Time.Day", "Time.Hour", "Time.Minutes", "Time.Seconds",
            "Info.NoCristal", "Info.NoCoint", "Info.NoPower", "Info.NoToken", "Info.NoStar", "Info.NoSnowball",
            "Info.NoDetails", "Info.NoTokenEqi", "Info.NoBooty", "Info.NoHero", "Info.NoPass", "Info.NoMaster",
            "Info.NoCredit", "Info.NoChromoCredit", "Info.Name", "Info.SendMail", "Info.NoSendMail",
            "Promocode.Block", "Promocode.BlockCount", "Promocode.NoStart", "Promocode.End", "Promocode.Clone",
            "AddReward.Item_count", "AddReward.Bonus_count", "AddHero.Open", "AddHero.Skin", "AddHero.Unlock",
            "Reward.Gadget", "Reward.PowerStar", "Equipment.LV", "Equipment.Block",
            "Statuette.Silver", "Statuette.Gold", "Statuette.Silver_Name", "Statuette.Gold_Name", "Statuette.JadeName",
            "Statuette.Open_0", "Statuette.Open_1", "Game.Win", "Game.Los",
            "Event.Block_0", "Event.Block_1", "Event.Timer", "Shop.Free", "Ads.Timer",
            "DailyReward.Day", "DailyReward.Timer",
            "League.New", "League.New_Name", "League.Win_Count", "League.Token_Count", "League.NextToken",
            "League.Shop_NoSkin",
            "HeroForCredit.Unlock", "HeroForCredit.TopInfoCredit", "HeroForCredit.TopInfoChromo",
            "HeroForCredit.NullName", "HeroForCredit.NullDescription",
            "BattleCard.ChoseIconDefault", "BattleCard.ChoseBadgeDefault", "BattleCard.ChoseTitleDefault",
            "BattleCard.ChoseIconHero", "BattleCard.ChoseBadgeHero", "BattleCard.ChoseTitleHero",
            "Send.Head", "Send.Info_body",
        ]);
        // Heroes share class and rarity keys, hence Distinct. A blank text counts as missing.
        var missing = keys.Distinct().Where(k => !en.TryGetValue(k, out var text) || string.IsNullOrWhiteSpace(text)).ToList();
        Assert.Empty(missing);
        Assert.DoesNotContain(en.Keys, k => k.StartsWith('_'));
    }

    [Fact]
    public void Unlock_texts_name_the_trophies_of_the_milestone_that_gives_the_hero()
    {
        var en = English();
        var road = Road;
        // Single throws unless exactly one row gives the hero, so the threshold is never
        // ambiguous.
        string Threshold(int hero) =>
            road.Single(r => ParseKind(r.reward_type) == Type_Reward.hero && r.reward_count == hero)
                .booty_count.ToString(CultureInfo.InvariantCulture);
        // The spaces around the number stop a partial match, such as 50 inside 1500. They also
        // mean the text must write it without a thousands separator and with a space on both
        // sides.
        for (var n = 1; n <= 10; n++) Assert.Contains($" {Threshold(n)} ", en[$"Hero.Block_{n}"], StringComparison.Ordinal);
        Assert.Contains($" {Threshold(44)} ", en["Hero.Block_10_2"], StringComparison.Ordinal);
    }

    [Fact]
    public void Promo_codes_are_unique_whole_day_windows_that_always_pay_coins()
    {
        var rows = Load<PromoTable>("Data/Promocodes.json").promocode_List;
        Assert.NotEmpty(rows);
        // Ordinal comparison treats codes as different if any character differs; the pattern below
        // then limits them to capitals and digits.
        Assert.Equal(rows.Count, rows.Select(r => r.code).Distinct(StringComparer.Ordinal).Count());
        foreach (var r in rows)
        {
            Assert.Matches("^[A-Z0-9]+$", r.code);
            // NumberStyles.None accepts digits only, so a sign, a space or a separator fails. Both
            // ends then compare as plain integers, and the start must be strictly smaller.
            Assert.True(int.TryParse(r.date_start, NumberStyles.None, CultureInfo.InvariantCulture, out var start), r.code);
            Assert.True(int.TryParse(r.date_end, NumberStyles.None, CultureInfo.InvariantCulture, out var end), r.code);
            Assert.True(start < end, r.code);
            // the coins are granted and shown the moment a code is used
            Assert.True(r.coint > 0, r.code);
            // Zero is fine for the other currencies, as a code need not pay them.
            Assert.All(new[] { r.cristal, r.token, r.ticket, r.skinToken }, v => Assert.True(v >= 0, r.code));
        }
    }

    [Fact]
    public void Mastery_levels_rise_and_end_with_the_icon_and_the_title()
    {
        var rows = Load<MasterTable>("Data/MasteryRewards.json").rewardMaster;
        Assert.Equal(9, rows.Count);
        // Starts at 1 because each price is compared with the one before. Together with the check
        // that the first is above 0, this makes all nine positive.
        for (var i = 1; i < rows.Count; i++) Assert.True(rows[i].price > rows[i - 1].price, $"price {i}");
        Assert.True(rows[0].price > 0);
        for (var i = 0; i < rows.Count; i++)
        {
            foreach (var info in new[] { rows[i].reward, rows[i].rewardRare, rows[i].rewardChromo })
            {
                // A cast to an enum accepts any number, so IsDefined is what catches a type that
                // does not exist.
                Assert.True(Enum.IsDefined((Type_Reward)info.type), $"level {i}: type {info.type}");
                Assert.False(string.IsNullOrWhiteSpace(info.iconSprite), $"level {i}");
                // An icon or a title is not an amount, so its value may be 0.
                if ((Type_Reward)info.type is not (Type_Reward.icon or Type_Reward.title))
                    Assert.True(info.value > 0, $"level {i}");
            }
        }
        // level 8 opens the hero's mastery icon tile and the last claim opens its title
        Assert.Equal(Type_Reward.icon, (Type_Reward)rows[7].reward.type);
        // Rows count from 0: index 7 is level 8, and index 8 is the ninth and last.
        Assert.Equal(Type_Reward.title, (Type_Reward)rows[8].reward.type);
        Assert.Equal(Type_Reward.chromoCredit, (Type_Reward)rows[6].rewardChromo.type);
    }

    [Fact]
    public void Player_names_fill_the_hundred_leaderboard_rows()
    {
        // Empty lines, such as one at the end of the file, are not names and do not count towards
        // the hundred.
        var lines = File.ReadAllLines(AssetPath("Data/PlayerNames.txt")).Where(l => l.Length > 0).ToList();
        Assert.True(lines.Count >= 100, $"{lines.Count} names");
        Assert.All(lines, l => Assert.Matches("^[A-Za-z0-9]+$", l));
        // Names that differ only in case count as the same, so "Nova" and "nova" could not both be
        // listed.
        Assert.Equal(lines.Count, lines.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }
}
