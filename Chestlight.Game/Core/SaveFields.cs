/*
 * Maps the saved keys to the fields of the record, the heroes and the colour, so that one table
 * drives both writing and reading. SaveDocument hands RecordKeys to SaveValues for either
 * direction; its list_hero and color_name entries carry HeroKeys and ColourKeys along, which takes
 * the same walk into the nested objects. The tables are built once and shared by all documents,
 * and their lambdas keep nothing between calls, since the object to work on is passed in. A field
 * without an entry here is neither saved nor loaded, so a new field needs its line in the matching
 * table. CompleteHero runs on the reading side only.
 */
using C = Chestlight.Game.SaveFieldKinds<Chestlight.Game.SaveColor>;
using H = Chestlight.Game.SaveFieldKinds<Chestlight.Game.Hero>;
using R = Chestlight.Game.SaveFieldKinds<Chestlight.Game.Save_json>;

namespace Chestlight.Game;

/// <summary>
/// The keys of the saved document in the order they are written: the fields of <see cref="Save_json"/>,
/// of each <see cref="Hero"/> and of the name colour, each with the length its arrays are built with.
/// </summary>
internal static class SaveFields
{
    /// <summary>
    /// Used through the color_name entry of RecordKeys, and declared above it because static
    /// initializers run from top to bottom: placed below, the table would still be null when that
    /// entry captures it. Reading fills a new SaveColor whose floats start at 0, not the colour the
    /// record had before. A document with only "r": 0.5 therefore gives 0.5, 0, 0, 0, with a
    /// transparent alpha, while a full white is stored as four values of 1.
    /// </summary>
    public static readonly SaveField<SaveColor>[] ColourKeys =
    [
        C.Float("r", c => c.r, (c, v) => c.r = v),
        C.Float("g", c => c.g, (c, v) => c.g = v),
        C.Float("b", c => c.b, (c, v) => c.b = v),
        C.Float("a", c => c.a, (c, v) => c.a = v),
    ];

    /// <summary>
    /// The quoted names are the file format. A C# field can be renamed freely as long as its text
    /// here stays, but a changed text makes the key in existing saves unknown: it is ignored, and
    /// the hero keeps its construction value. This table must also stand above RecordKeys, which
    /// captures it while it is being initialized. "statistics" occurs here with 4 values and in the
    /// record with 9; they do not clash, since each table serves its own JSON object. For skin_open
    /// the getter replaces null with a list holding 0, in the output only, and leaves the hero
    /// itself unchanged.
    /// </summary>
    public static readonly SaveField<Hero>[] HeroKeys =
    [
        H.Int("id", h => h.id, (h, v) => h.id = v),
        H.Int("booty", h => h.booty, (h, v) => h.booty = v),
        H.Int("power_lv", h => h.power_lv, (h, v) => h.power_lv = v),
        H.Int("power", h => h.power, (h, v) => h.power = v),
        H.Int("skin_active", h => h.skin_active, (h, v) => h.skin_active = v),
        H.Int("rarity", h => h.rarity, (h, v) => h.rarity = v),
        H.Int("class_n", h => h.class_n, (h, v) => h.class_n = v),
        H.Int("skin_max", h => h.skin_max, (h, v) => h.skin_max = v),
        H.Int("win_count", h => h.win_count, (h, v) => h.win_count = v),
        H.Int("gadget_active", h => h.gadget_active, (h, v) => h.gadget_active = v),
        H.Int("powerStar_active", h => h.powerStar_active, (h, v) => h.powerStar_active = v),
        H.Int("equipment_0_active", h => h.equipment_0_active, (h, v) => h.equipment_0_active = v),
        H.Int("equipment_1_active", h => h.equipment_1_active, (h, v) => h.equipment_1_active = v),
        H.Int("battleCardBadge", h => h.battleCardBadge, (h, v) => h.battleCardBadge = v),
        H.Int("battleCardTitle", h => h.battleCardTitle, (h, v) => h.battleCardTitle = v),
        H.Int("token", h => h.token, (h, v) => h.token = v),
        H.Int("master", h => h.master, (h, v) => h.master = v),
        H.Int("tokenMaster", h => h.tokenMaster, (h, v) => h.tokenMaster = v),
        H.Bool("gold_statuette", h => h.gold_statuette, (h, v) => h.gold_statuette = v),
        H.Bool("silver_statuette", h => h.silver_statuette, (h, v) => h.silver_statuette = v),
        H.Bool("jade_statuette", h => h.jade_statuette, (h, v) => h.jade_statuette = v),
        H.Bool("noDefaultBadge", h => h.noDefaultBadge, (h, v) => h.noDefaultBadge = v),
        H.Bool("noDefaultTitle", h => h.noDefaultTitle, (h, v) => h.noDefaultTitle = v),
        H.Bools("noDefaultIcon", 2, h => h.noDefaultIcon, (h, v) => h.noDefaultIcon = v),
        H.Bools("addRewardMaster", 9, h => h.addRewardMaster, (h, v) => h.addRewardMaster = v),
        H.Ints("statistics", 4, h => h.statistics, (h, v) => h.statistics = v),
        H.Ints("equipment", 5, h => h.equipment, (h, v) => h.equipment = v),
        H.Ints("battleCardIcon", 2, h => h.battleCardIcon, (h, v) => h.battleCardIcon = v),
        H.IntList("skin_open", h => h.skin_open ?? [0], (h, v) => h.skin_open = v),
    ];

    /// <summary>
    /// SaveDocument.TryRead accepts a document only if at least one of these keys yields a usable
    /// value. {"music":true} is readable, and the rest of the record keeps its construction values;
    /// {"other":1} uses nothing and gives no record. Copy the key names rather than retyping them:
    /// in the three names ending in "chanсe" the letter before the last e is Cyrillic, and a Latin
    /// c would be a different key that existing saves do not hold. Each number is an array length,
    /// to be changed together with the array it describes. The order of the entries fixes only the
    /// order of writing.
    /// </summary>
    public static readonly SaveField<Save_json>[] RecordKeys =
    [
        R.Bool("new_game", s => s.new_game, (s, v) => s.new_game = v),
        R.Bool("shop_free_add", s => s.shop_free_add, (s, v) => s.shop_free_add = v),
        R.Bool("shop_free_ticket_add", s => s.shop_free_ticket_add, (s, v) => s.shop_free_ticket_add = v),
        R.Bool("buy_pass", s => s.buy_pass, (s, v) => s.buy_pass = v),
        R.Bool("music", s => s.music, (s, v) => s.music = v),
        R.Bool("sound", s => s.sound, (s, v) => s.sound = v),
        R.Bool("start_ads_timer", s => s.start_ads_timer, (s, v) => s.start_ads_timer = v),
        R.Bool("rate", s => s.rate, (s, v) => s.rate = v),
        R.Bool("pass_17", s => s.pass_17, (s, v) => s.pass_17 = v),
        R.Bool("block_promo", s => s.block_promo, (s, v) => s.block_promo = v),
        R.Bool("new_club", s => s.new_club, (s, v) => s.new_club = v),
        R.Bool("new_chest_chanсe", s => s.new_chest_chanсe, (s, v) => s.new_chest_chanсe = v),
        R.Bool("notificationPromo", s => s.notificationPromo, (s, v) => s.notificationPromo = v),
        R.Bool("checkPromoDay", s => s.checkPromoDay, (s, v) => s.checkPromoDay = v),
        R.Bool("stopTimerDailyReward", s => s.stopTimerDailyReward, (s, v) => s.stopTimerDailyReward = v),
        R.Int("icon_hero_n", s => s.icon_hero_n, (s, v) => s.icon_hero_n = v),
        R.Int("event_n", s => s.event_n, (s, v) => s.event_n = v),
        R.Int("hero_n", s => s.hero_n, (s, v) => s.hero_n = v),
        R.Int("cristals_count", s => s.cristals_count, (s, v) => s.cristals_count = v),
        R.Int("coint_count", s => s.coint_count, (s, v) => s.coint_count = v),
        R.Int("league_ticket_count", s => s.league_ticket_count, (s, v) => s.league_ticket_count = v),
        R.Int("star_count", s => s.star_count, (s, v) => s.star_count = v),
        R.Int("tokens_count", s => s.tokens_count, (s, v) => s.tokens_count = v),
        R.Int("tokens_star_count", s => s.tokens_star_count, (s, v) => s.tokens_star_count = v),
        R.Int("booty_count", s => s.booty_count, (s, v) => s.booty_count = v),
        R.Int("game_play_count", s => s.game_play_count, (s, v) => s.game_play_count = v),
        R.Int("chest_1_count", s => s.chest_1_count, (s, v) => s.chest_1_count = v),
        R.Int("chest_2_count", s => s.chest_2_count, (s, v) => s.chest_2_count = v),
        R.Int("pass_count", s => s.pass_count, (s, v) => s.pass_count = v),
        R.Int("lv_pass_count", s => s.lv_pass_count, (s, v) => s.lv_pass_count = v),
        R.Int("hero_active_n", s => s.hero_active_n, (s, v) => s.hero_active_n = v),
        R.Int("token_x2_count", s => s.token_x2_count, (s, v) => s.token_x2_count = v),
        R.Int("multiplier_max_count", s => s.multiplier_max_count, (s, v) => s.multiplier_max_count = v),
        R.Int("shop_free", s => s.shop_free, (s, v) => s.shop_free = v),
        R.Int("shop_free_count", s => s.shop_free_count, (s, v) => s.shop_free_count = v),
        R.Int("language_n", s => s.language_n, (s, v) => s.language_n = v),
        R.Int("game_count", s => s.game_count, (s, v) => s.game_count = v),
        R.Int("game_timer_minutes", s => s.game_timer_minutes, (s, v) => s.game_timer_minutes = v),
        R.Int("price_pass", s => s.price_pass, (s, v) => s.price_pass = v),
        R.Int("details", s => s.details, (s, v) => s.details = v),
        R.Int("club_icon_n", s => s.club_icon_n, (s, v) => s.club_icon_n = v),
        R.Int("token_club", s => s.token_club, (s, v) => s.token_club = v),
        R.Int("token_equipment_club_n", s => s.token_equipment_club_n, (s, v) => s.token_equipment_club_n = v),
        R.Int("win_club_count", s => s.win_club_count, (s, v) => s.win_club_count = v),
        R.Int("add_token_club", s => s.add_token_club, (s, v) => s.add_token_club = v),
        R.Int("buy_token_equipment_club", s => s.buy_token_equipment_club, (s, v) => s.buy_token_equipment_club = v),
        R.Int("skin_club_n", s => s.skin_club_n, (s, v) => s.skin_club_n = v),
        R.Int("sheet", s => s.sheet, (s, v) => s.sheet = v),
        R.Int("buy_ticket_n", s => s.buy_ticket_n, (s, v) => s.buy_ticket_n = v),
        R.Int("check_rate", s => s.check_rate, (s, v) => s.check_rate = v),
        R.Int("openBox", s => s.openBox, (s, v) => s.openBox = v),
        R.Int("credit", s => s.credit, (s, v) => s.credit = v),
        R.Int("chromoCredit", s => s.chromoCredit, (s, v) => s.chromoCredit = v),
        R.Int("badgeDefault", s => s.badgeDefault, (s, v) => s.badgeDefault = v),
        R.Int("titleDefault", s => s.titleDefault, (s, v) => s.titleDefault = v),
        R.Text("name_hero", s => s.name_hero, (s, v) => s.name_hero = v),
        R.Text("dateTime_event", s => s.dateTime_event, (s, v) => s.dateTime_event = v),
        R.Text("dateTime_shop_free", s => s.dateTime_shop_free, (s, v) => s.dateTime_shop_free = v),
        R.Text("dateTime_shop_free_ticket", s => s.dateTime_shop_free_ticket, (s, v) => s.dateTime_shop_free_ticket = v),
        R.Text("dateTime_ads_reward", s => s.dateTime_ads_reward, (s, v) => s.dateTime_ads_reward = v),
        R.Text("dateTime_block_promocode", s => s.dateTime_block_promocode, (s, v) => s.dateTime_block_promocode = v),
        R.Text("club_name", s => s.club_name, (s, v) => s.club_name = v),
        R.Text("dateTime_club_skin", s => s.dateTime_club_skin, (s, v) => s.dateTime_club_skin = v),
        R.Text("dateTime_buyTicket", s => s.dateTime_buyTicket, (s, v) => s.dateTime_buyTicket = v),
        R.Text("dateTimeDailyReward", s => s.dateTimeDailyReward, (s, v) => s.dateTimeDailyReward = v),
        R.Texts("dateTimeShopSkins", 15, s => s.dateTimeShopSkins, (s, v) => s.dateTimeShopSkins = v),
        R.Texts("dateTimeShopFreeIcon", 3, s => s.dateTimeShopFreeIcon, (s, v) => s.dateTimeShopFreeIcon = v),
        R.Ints("statistics", 9, s => s.statistics, (s, v) => s.statistics = v),
        R.Ints("hero_rarity_count", 7, s => s.hero_rarity_count, (s, v) => s.hero_rarity_count = v),
        R.Ints("iconDefault", 2, s => s.iconDefault, (s, v) => s.iconDefault = v),
        R.Ints("open_chest", 3, s => s.open_chest, (s, v) => s.open_chest = v),
        R.Ints("quest_progress", 16, s => s.quest_progress, (s, v) => s.quest_progress = v),
        R.Ints("quest_lv", 16, s => s.quest_lv, (s, v) => s.quest_lv = v),
        R.Ints("token_equipment", 5, s => s.token_equipment, (s, v) => s.token_equipment = v),
        R.Ints("chest_chanсe", 12, s => s.chest_chanсe, (s, v) => s.chest_chanсe = v),
        R.Ints("chest_chanсe_big", 12, s => s.chest_chanсe_big, (s, v) => s.chest_chanсe_big = v),
        R.Bools("reward_add", 128, s => s.reward_add, (s, v) => s.reward_add = v),
        R.Bools("reward_add_2", 128, s => s.reward_add_2, (s, v) => s.reward_add_2 = v),
        R.Bools("newGameEvent", 15, s => s.newGameEvent, (s, v) => s.newGameEvent = v),
        R.Bools("pass_free_reward_add", 71, s => s.pass_free_reward_add, (s, v) => s.pass_free_reward_add = v),
        R.Bools("pass_gold_reward_add", 71, s => s.pass_gold_reward_add, (s, v) => s.pass_gold_reward_add = v),
        R.Bools("ads_showReward", 4, s => s.ads_showReward, (s, v) => s.ads_showReward = v),
        R.Bools("buy_club_skin", 10, s => s.buy_club_skin, (s, v) => s.buy_club_skin = v),
        R.Bools("dailyReward", 15, s => s.dailyReward, (s, v) => s.dailyReward = v),
        R.Bools("addDailyReward", 15, s => s.addDailyReward, (s, v) => s.addDailyReward = v),
        R.Bools("addIcon", 4, s => s.addIcon, (s, v) => s.addIcon = v),
        R.Bools("freeIcon", 3, s => s.freeIcon, (s, v) => s.freeIcon = v),
        R.ObjectList("list_hero", HeroKeys, () => new Hero(), CompleteHero, s => s.list_hero, (s, v) => s.list_hero = v),
        R.BoolList("add_hero_gadget", s => s.add_hero_gadget, (s, v) => s.add_hero_gadget = v),
        R.BoolList("add_hero_starPower", s => s.add_hero_starPower, (s, v) => s.add_hero_starPower = v),
        R.BoolList("add_hero_gadget_2", s => s.add_hero_gadget_2, (s, v) => s.add_hero_gadget_2 = v),
        R.BoolList("add_hero_starPower_2", s => s.add_hero_starPower_2, (s, v) => s.add_hero_starPower_2 = v),
        R.BoolList("addHeroCredit", s => s.addHeroCredit, (s, v) => s.addHeroCredit = v),
        R.TextList("promocode", s => s.promocode, (s, v) => s.promocode = v),
        R.Object("color_name", ColourKeys, () => new SaveColor(), s => s.color_name, (s, v) => s.color_name = v),
    ];

    /// <summary>
    /// What a hero object read from a document lacks: every owned hero has its first skin, and the stat bars
    /// have four values.
    /// </summary>
    private static void CompleteHero(Hero h)
    {
        // ReadObjectList receives this method along with the hero factory, so it works on heroes
        // built by new Hero() and filled from the document. When skin_open is missing or of the
        // wrong shape, the field stays as the constructor left it, and a null becomes a list
        // holding the single value 0. That matches what the HeroKeys getter writes for null, so a
        // hero without a list looks the same after a save and a load. Each hero gets its own list,
        // so adding a skin to one does not change another. A list already set is kept, even an
        // empty one.
        h.skin_open ??= [0];
        // The 4 must equal the length in the "statistics" entry of HeroKeys, so change both
        // together. A hero whose object lacks the key, and whose field is still null, gets 0, 0,
        // 0, 0. The assignment looks only for null: an array that is already there stays, whatever
        // its length. Other hero arrays are not touched here and keep what new Hero() or the
        // document gave them, so a further field that may be null after loading needs its own line
        // in this method.
        h.statistics ??= new int[4];
    }
}
