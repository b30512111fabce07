namespace Chestlight.Game;

/// <summary>One owned hero, an element of <c>list_hero</c>. Field order is the key order of each hero object in the saved document.</summary>
public sealed class Hero
{
    /// <summary>hero id, copied from the hero-table row; the table is indexed by this id</summary>
    public int id;
    /// <summary>trophies won with this hero</summary>
    public int booty;
    /// <summary>power level, 1 to 11</summary>
    public int power_lv;
    /// <summary>power points collected toward the next level</summary>
    public int power;
    /// <summary>index of the skin worn</summary>
    public int skin_active;
    /// <summary>rarity grade 0..6, copied from the table</summary>
    public int rarity;
    /// <summary>class index, copied from the table</summary>
    public int class_n;
    /// <summary>number of skins of the hero, copied from the table</summary>
    public int skin_max;
    /// <summary>trophies won with this hero over its whole life: the sum of every positive trophy change of a match batch played with it (statuette thresholds)</summary>
    public int win_count;
    /// <summary>which of the two gadgets is selected, 0 or 1</summary>
    public int gadget_active;
    /// <summary>which of the two star powers is selected, 0 or 1</summary>
    public int powerStar_active;
    /// <summary>gear in the first slot: 0 none, else gear index + 1</summary>
    public int equipment_0_active;
    /// <summary>gear in the second slot: 0 none, else gear index + 1</summary>
    public int equipment_1_active;
    /// <summary>battle-card badge chosen for this hero</summary>
    public int battleCardBadge;
    /// <summary>battle-card title chosen for this hero</summary>
    public int battleCardTitle;
    /// <summary>not used by any behaviour; written with its value</summary>
    public int token;
    /// <summary>mastery level</summary>
    public int master;
    /// <summary>mastery points</summary>
    public int tokenMaster;
    /// <summary>gold statuette won</summary>
    public bool gold_statuette;
    /// <summary>silver statuette won</summary>
    public bool silver_statuette;
    /// <summary>jade statuette won</summary>
    public bool jade_statuette;
    /// <summary>this hero uses its own badge instead of badgeDefault</summary>
    public bool noDefaultBadge;
    /// <summary>this hero uses its own title instead of titleDefault</summary>
    public bool noDefaultTitle;
    /// <summary>per icon slot: this hero uses its own icon instead of iconDefault</summary>
    public bool[] noDefaultIcon = new bool[2];
    /// <summary>mastery rewards collected, one per mastery step</summary>
    public bool[] addRewardMaster = new bool[9];
    /// <summary>the hero's four stat-bar values, copied from the table</summary>
    public int[]? statistics;
    /// <summary>level of each of the 5 gears of the hero</summary>
    public int[] equipment = new int[5];
    /// <summary>battle-card icons chosen for this hero</summary>
    public int[] battleCardIcon = new int[2];
    /// <summary>skin indices unlocked; always contains 0</summary>
    public List<int>? skin_open;
}
