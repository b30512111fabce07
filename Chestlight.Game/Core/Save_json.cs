namespace Chestlight.Game;

/// <summary>
/// The player's whole state, one instance as <c>Save.save</c>. Field order is the key order of the saved document;
/// three keys carry the Cyrillic letter U+0441 in "chanсe" and are spelled exactly so.
/// </summary>
public sealed class Save_json
{
    /// <summary>false until the player confirms a name for the first time; true from then on (the game has been started)</summary>
    public bool new_game;
    /// <summary>the free currency gift of the shop has been taken and its 30-minute timer runs</summary>
    public bool shop_free_add;
    /// <summary>the free ticket gift of the shop has been taken and its 8-hour timer runs</summary>
    public bool shop_free_ticket_add;
    /// <summary>the paid track of the current pass season is owned</summary>
    public bool buy_pass;
    /// <summary>menu and match music on</summary>
    public bool music;
    /// <summary>sound effects on</summary>
    public bool sound;
    /// <summary>the cool-down of the rewarded-ad offers runs</summary>
    public bool start_ads_timer;
    /// <summary>the store review prompt has been shown</summary>
    public bool rate;
    /// <summary>the record belongs to the current pass season; false makes start-up reset the pass</summary>
    public bool pass_17;
    /// <summary>promo-code entry is blocked until dateTime_block_promocode</summary>
    public bool block_promo;
    /// <summary>the player's club has been named</summary>
    public bool new_club;
    /// <summary>the two chest weight tables hold the current layout</summary>
    public bool new_chest_chanсe;
    /// <summary>the promo-code badge has been seen since the last promo day</summary>
    public bool notificationPromo;
    /// <summary>today (day 1 or 15 of the month) has already been counted as a promo day</summary>
    public bool checkPromoDay;
    /// <summary>the daily-reward countdown is stopped</summary>
    public bool stopTimerDailyReward;
    /// <summary>index of the player's chosen avatar icon</summary>
    public int icon_hero_n;
    /// <summary>index of the chosen game event (match mode)</summary>
    public int event_n;
    /// <summary>not used by any behaviour; written with its value</summary>
    public int hero_n;
    /// <summary>crystal balance</summary>
    public int cristals_count;
    /// <summary>coin balance</summary>
    public int coint_count;
    /// <summary>league ticket balance (club matches)</summary>
    public int league_ticket_count;
    /// <summary>star-point balance</summary>
    public int star_count;
    /// <summary>tokens toward the next small chest (100 make one)</summary>
    public int tokens_count;
    /// <summary>star tokens toward the next big chest (10 make one)</summary>
    public int tokens_star_count;
    /// <summary>trophy total of the player, never below 0</summary>
    public int booty_count;
    /// <summary>games per match batch, chosen by the player (shown as "x" and the number)</summary>
    public int game_play_count;
    /// <summary>unopened small chests</summary>
    public int chest_1_count;
    /// <summary>unopened big chests</summary>
    public int chest_2_count;
    /// <summary>pass tokens collected toward the next pass level</summary>
    public int pass_count;
    /// <summary>pass level reached</summary>
    public int lv_pass_count;
    /// <summary>position in list_hero of the selected hero</summary>
    public int hero_active_n;
    /// <summary>remaining double-token bonus</summary>
    public int token_x2_count;
    /// <summary>largest batch size the player may choose (raised by multiplier rewards)</summary>
    public int multiplier_max_count;
    /// <summary>kind of the current free shop gift: 1 crystals, 0 coins</summary>
    public int shop_free;
    /// <summary>amount of the current free shop gift</summary>
    public int shop_free_count;
    /// <summary>index of the chosen language</summary>
    public int language_n;
    /// <summary>countdown shown on the match panel; every token earned is subtracted, and below 1 it starts again at 1000000</summary>
    public int game_count;
    /// <summary>not used by any behaviour; written with its value</summary>
    public int game_timer_minutes;
    /// <summary>pass tokens needed for the next pass level</summary>
    public int price_pass;
    /// <summary>equipment-part ("details") balance</summary>
    public int details;
    /// <summary>index of the club emblem</summary>
    public int club_icon_n;
    /// <summary>club token balance</summary>
    public int token_club;
    /// <summary>which of the 5 equipment tokens the club shop offers now (0..4, cycling)</summary>
    public int token_equipment_club_n;
    /// <summary>club wins</summary>
    public int win_club_count;
    /// <summary>club tokens earned in total</summary>
    public int add_token_club;
    /// <summary>not used by any behaviour; written with its value</summary>
    public int buy_token_equipment_club;
    /// <summary>which club-shop skin is on offer (0..2, cycling)</summary>
    public int skin_club_n;
    /// <summary>balance of the skin-shop currency (reward kind sun)</summary>
    public int sheet;
    /// <summary>ticket purchases left in the current purchase period</summary>
    public int buy_ticket_n;
    /// <summary>threshold counter of the review prompt</summary>
    public int check_rate;
    /// <summary>chests opened since the last new hero or skin</summary>
    public int openBox;
    /// <summary>hero-credit balance</summary>
    public int credit;
    /// <summary>chroma-credit balance</summary>
    public int chromoCredit;
    /// <summary>default battle-card badge: 0 none, else hero id + 1</summary>
    public int badgeDefault;
    /// <summary>default battle-card title: 0 none, else title index + 1</summary>
    public int titleDefault;
    /// <summary>the player's name</summary>
    public string name_hero = "";
    /// <summary>timer string: end of the game-event reward wait (3 h)</summary>
    public string dateTime_event = "";
    /// <summary>timer string: free currency gift available again (30 min)</summary>
    public string dateTime_shop_free = "";
    /// <summary>timer string: free ticket gift available again (8 h)</summary>
    public string dateTime_shop_free_ticket = "";
    /// <summary>timer string: rewarded-ad offers renewed (2 min)</summary>
    public string dateTime_ads_reward = "";
    /// <summary>timer string: end of the promo-code block (1 day)</summary>
    public string dateTime_block_promocode = "";
    /// <summary>the club's name</summary>
    public string club_name = "";
    /// <summary>timer string: next club-shop skin (7 days)</summary>
    public string dateTime_club_skin = "";
    /// <summary>timer string: ticket purchases renewed (19 h 55 min)</summary>
    public string dateTime_buyTicket = "";
    /// <summary>timer string: next daily reward (1 day)</summary>
    public string dateTimeDailyReward = "";
    /// <summary>one timer string per skin offer of the shop</summary>
    public string[] dateTimeShopSkins = NewTexts(15);
    /// <summary>one timer string per free-icon offer of the shop</summary>
    public string[] dateTimeShopFreeIcon = NewTexts(3);
    /// <summary>lifetime counters of the statistics panel</summary>
    public int[] statistics = new int[9];
    /// <summary>not used by any behaviour; written with its values</summary>
    public int[] hero_rarity_count = new int[7];
    /// <summary>default battle-card icons (two slots): 0 none, else icon index + 1</summary>
    public int[] iconDefault = new int[2];
    /// <summary>not used by any behaviour; written with its values</summary>
    public int[] open_chest = new int[3];
    /// <summary>progress of each of the 16 quests</summary>
    public int[] quest_progress = new int[16];
    /// <summary>level reached in each quest</summary>
    public int[] quest_lv = new int[16];
    /// <summary>tokens held for each of the 5 equipment kinds</summary>
    public int[] token_equipment = new int[5];
    /// <summary>drop weights of the small chest, 12 outcomes</summary>
    public int[] chest_chanсe = new int[12];
    /// <summary>drop weights of the big chest, 12 outcomes</summary>
    public int[] chest_chanсe_big = new int[12];
    /// <summary>trophy-road rewards claimed, first road</summary>
    public bool[] reward_add = new bool[128];
    /// <summary>trophy-road rewards claimed, second road</summary>
    public bool[] reward_add_2 = new bool[128];
    /// <summary>one "new" marker per game event</summary>
    public bool[] newGameEvent = new bool[15];
    /// <summary>free-track pass rewards claimed</summary>
    public bool[] pass_free_reward_add = new bool[71];
    /// <summary>paid-track pass rewards claimed</summary>
    public bool[] pass_gold_reward_add = new bool[71];
    /// <summary>rewarded-ad offers taken in the current cool-down cycle</summary>
    public bool[] ads_showReward = new bool[4];
    /// <summary>club-shop skins bought</summary>
    public bool[] buy_club_skin = new bool[10];
    /// <summary>daily rewards unlocked</summary>
    public bool[] dailyReward = new bool[15];
    /// <summary>daily rewards collected</summary>
    public bool[] addDailyReward = new bool[15];
    /// <summary>four extra avatar icons shown as unlocked; only a stored record sets them</summary>
    public bool[] addIcon = new bool[4];
    /// <summary>free avatar icons taken from the shop</summary>
    public bool[] freeIcon = new bool[3];
    /// <summary>the owned heroes, in the order they were won</summary>
    public List<Hero> list_hero = [];
    /// <summary>per hero of the hero table: first gadget owned</summary>
    public List<bool> add_hero_gadget = [];
    /// <summary>per hero of the hero table: first star power owned</summary>
    public List<bool> add_hero_starPower = [];
    /// <summary>per hero of the hero table: second gadget owned</summary>
    public List<bool> add_hero_gadget_2 = [];
    /// <summary>per hero of the hero table: second star power owned</summary>
    public List<bool> add_hero_starPower_2 = [];
    /// <summary>per hero of the credit track: unlocked with credits</summary>
    public List<bool> addHeroCredit = [];
    /// <summary>promo codes already redeemed</summary>
    public List<string> promocode = [];
    /// <summary>colour in which the player's name is drawn</summary>
    public SaveColor color_name = new();

    private static string[] NewTexts(int n)
    {
        var a = new string[n];
        Array.Fill(a, "");
        return a;
    }
}
