using System.Globalization;

namespace Chestlight.Game;

/// <summary>
/// Names of every picture the game asks for. The desktop's art library draws each of them; names outside
/// this catalogue do not exist (a query for one gets an empty picture).
/// </summary>
public static class Pictures
{
    public const int HeroCount = 66;
    public const int RankCount = 35;
    public const int PlainIconCount = 25;
    public const int PlayerIconCount = 157;
    public const int ClubEmblemCount = 30;

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static string HeroSkin(int id, int skin) => $"Hero_skin/Hero.SkinName_{N(id)}_{N(skin)}";
    public static string Gadget(int id, bool second) => $"Gadget/Gadget_{(second ? 2 : 1)}_{N(id)}";
    public static string PowerStar(int id, bool second) => $"PowerStar/PowerStar_{(second ? 2 : 1)}_{N(id)}";
    public static string Rank(int rank) => $"Rank/Rank_{N(rank)}";
    /// <summary>Player icons: 0..24 plain, 25 + hero id a hero's portrait, 91 + hero id its mastery icon.</summary>
    public static string PlayerIcon(int index) => $"Icon/Icon_{N(index)}";
    public static string HeroIcon(int id) => $"HeroIcon/Hero_{N(id)}";
    public static string HeroMini(int id) => $"HeroMini/Hero_{N(id)}";
    public static string HeroMiniMaster(int id) => $"HeroMiniMaster/Hero_{N(id)}";
    public static string RarityToken(int rarity) => $"RarityToken/Rarity_{N(rarity)}";
    public static string EquipmentToken(int kind) => $"Equipment/Token_{N(kind)}";
    /// <summary>A hero's gear of a kind at a level, 0 (not obtained) to 3.</summary>
    public static string Gear(int kind, int level) => $"Equipment/Gear_{N(kind)}_{N(level)}";
    /// <summary>The icons of the four stat rows: health, damage, speed, range.</summary>
    public static string StatIcon(int n) => $"Stat/Stat_{N(n)}";
    public const string RarityFrame = "Frame/Rarity", ChromoFrame = "Frame/Chromo";
    public const string EmptyGadget = "Slot/Gadget", EmptyPowerStar = "Slot/PowerStar", EmptyGear = "Slot/Gear";
    public static string ClubEmblem(int n) => $"Club/Emblem_{N(n)}";
    /// <summary>The trophy tiers' badges, 0..8.</summary>
    public static string League(int n) => $"League/League_{N(n)}";
    public const int LeagueCount = 9;
    /// <summary>The picture of game event 0..15 (match mode).</summary>
    public static string GameEvent(int n) => $"Event/Event_{N(n)}";
    /// <summary>Mastery emblem by tier: 0 none, 1..3 the three tiers.</summary>
    public static string MasteryEmblem(int tier) => $"Master/Emblem_{N(tier)}";

    public const int GameEventCount = 16;

    /// <summary>Every hero-dependent name for a hero table with these skin counts, plus the fixed families.</summary>
    public static IEnumerable<string> All(IReadOnlyList<int> skinMaxById)
    {
        for (var id = 0; id < skinMaxById.Count; id++)
        {
            for (var s = 0; s < skinMaxById[id]; s++) yield return HeroSkin(id, s);
            yield return Gadget(id, false);
            yield return Gadget(id, true);
            yield return PowerStar(id, false);
            yield return PowerStar(id, true);
            yield return HeroIcon(id);
            yield return HeroMini(id);
            yield return HeroMiniMaster(id);
        }
        for (var r = 0; r < RankCount; r++) yield return Rank(r);
        for (var i = 0; i < PlayerIconCount; i++) yield return PlayerIcon(i);
        for (var r = 0; r < 7; r++) yield return RarityToken(r);
        for (var k = 0; k < 5; k++)
        {
            yield return EquipmentToken(k);
            for (var lv = 0; lv <= 3; lv++) yield return Gear(k, lv);
        }
        for (var n = 0; n < 4; n++) yield return StatIcon(n);
        foreach (var extra in Fixed) yield return extra;
    }

    /// <summary>Pictures that do not depend on the hero table (chests, currencies, rewards, the mastery list's icons,
    /// backgrounds, interface art).</summary>
    public static readonly IReadOnlyList<string> Fixed =
    [
        "Chest/Chest_0", "Chest/Chest_1", "Chest/Chest_2", "Chest/Chest_3",
        "Chest/Chest_0_Open", "Chest/Chest_1_Open", "Chest/Chest_2_Open", "Chest/Chest_3_Open",
        "Currency/Coins", "Currency/Cristal", "Currency/Ticket", "Currency/Star", "Currency/Sun",
        "Currency/Credit", "Currency/ChromoCredit", "Currency/Token", "Currency/StarToken",
        "Currency/TokenX2", "Currency/Details", "Currency/ClubToken", "Currency/Booty", "Currency/PassToken",
        "Reward/Multiplier", "Reward/Pass", "Reward/Statuette_Silver", "Reward/Statuette_Gold", "Reward/Statuette_Jade",
        "Currency/Power", "Reward/Gadget", "Reward/PowerStar", "Reward/Mystery",
        "Icons/Coins", "Icons/Cristal", "Icons/Power", "Icons/Credit", "Icons/ChromoCredit", "Icons/MasteryIcon", "Icons/Title",
        "Ui/Menu", "Ui/Back", "Ui/Shop", "Ui/Club", "Ui/Daily", "Ui/Credits", "Ui/TrophyRoad", "Ui/Pass", "Ui/Statuette",
        "Ui/Offers", "Ui/Lock", "Ui/LevelUp", "Ui/Info", "Ui/ChestSlot_Ok", "Ui/ChestSlot_No", "Ui/Skins", "Ui/Check", "Ui/QuestStar", "Ui/QuestStar_Ok",
        RarityFrame, ChromoFrame, EmptyGadget, EmptyPowerStar, EmptyGear,
        "Ui/Logo",
        "Ui/Music", "Ui/Sound", "Ui/Language", "Ui/Rating", "Ui/Rules", "Ui/Promocode", "Ui/Feedback", "Ui/Rate",
        "Ui/Privacy", "Ui/Terms", "Ui/Close",
        "Fx/Sparkle", "Fx/Star", "Fx/Flash",
        "Ui/Arrow", "Ui/Timer",
        "Background/Back_0", "Background/Back_1", "Background/Back_2", "Background/Back_3", "Background/Back_4",
        "Background/Chrome", "Background/Texture", "Background/Rays", "Background/Spot",
        .. Enumerable.Range(0, ClubEmblemCount).Select(ClubEmblem),
        .. Enumerable.Range(0, LeagueCount).Select(League),
        .. Enumerable.Range(0, GameEventCount).Select(GameEvent),
        .. Enumerable.Range(0, 4).Select(MasteryEmblem),
    ];
}
