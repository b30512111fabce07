using System.Collections;
using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The season pass: pass tokens fill levels 0 to 70 (and past 70 each level's worth becomes a star chest),
/// levels bought with gems, the gold pass, the track of 71 free and 71 gold rewards, the quests tab, the
/// badges that count what can be claimed, and the count-up that moves claimed quest points into the pass
/// tokens. It stays enabled for the whole run, so match tokens level it at once and the main panel's pass
/// button always shows the level. The track's columns and the quest cards are made on the first opening
/// (<see cref="EnsureBuilt"/>); until then the badges count from the record.
/// </summary>
public sealed partial class Pass_panel : Component, ISaveFlusher
{
    public GameObject reward_panel = null!, quest_panel = null!;
    public GameObject reward_quest_count = null!, reward_main_count = null!, reward_pass_count = null!;
    public Text reward_quest_count_t = null!, reward_main_count_t = null!, reward_pass_count_t = null!;
    public GameObject add_token_panel = null!;
    /// <summary>The pass tokens while they count up.</summary>
    public Text add_token_t = null!;
    public Image quest_b = null!, reward_b = null!;
    public Look active_s, noActive_s;
    public GameObject quest_mass = null!;
    public ScrollRect questScroll = null!;
    /// <summary>The quest cards in quest order; empty until the screen is first opened.</summary>
    public readonly List<Quest> quests = [];
    public const int QuestCount = 16;

    /// <summary>Tokens and level on the main panel's pass button, and on the rewards tab.</summary>
    public Text pass_t = null!, lv_pass_t = null!, pass_t_2 = null!, lv_pass_t_2 = null!;
    public Slider slider = null!, slider_2 = null!;
    /// <summary>The gem price of one level, on the buy-level button.</summary>
    public Text priceLv_t = null!;
    /// <summary>Shown while the gold pass is owned, and while it is not (the buy-pass overlay's offers sit under the second).</summary>
    public GameObject buy_pass = null!, no_buy_pass = null!;
    /// <summary>The two tracks' cells and the two rows of lines between levels, each in level order.</summary>
    public GameObject free_reward = null!, pass_reward = null!, line_active_mass = null!, n_line_active_mass = null!;
    /// <summary>The button that buys one level, on the line to the next level.</summary>
    public GameObject buy_lv = null!;
    /// <summary>Looks of a line still ahead and of a line passed.</summary>
    public Look line_1, n_line_1, line_2, n_line_2;
    /// <summary>The track's horizontal scroll bar.</summary>
    public Scrollbar scrollbar = null!;
    /// <summary>Where the buy-level button sits on line j (the track's x of each line).</summary>
    public float[] linePosition = new float[Lines];
    /// <summary>The pass button of the rewards tab: what it says depends on the gold pass being owned.</summary>
    public LocalizedText passButtonLabel = null!;

    /// <summary>The track's cells and lines in level order; empty until the screen is first opened.</summary>
    public readonly List<Pass_reward> free_reward_mass = [], pass_reward_mass = [];
    public readonly List<Image> line_mass = [], n_line_mass = [];
    /// <summary>The track's columns and the quest cards are made.</summary>
    public bool Built { get; private set; }
    private QuestTable questTable = null!;
    private PassRewardTable rewardTable = null!;
    /// <summary>Quest points still to move into the pass tokens.</summary>
    public int count_add;
    /// <summary>Of <see cref="count_add"/>, the points a save has already put into the record (the count goes on on screen).</summary>
    private int ahead;
    public int reward_pass, reward_quest;
    public int priceLv;
    /// <summary>The rewards tab is shown.</summary>
    public bool open;

    public const int MaxLevel = 70, Lines = 70, PassPrice = 400, PackPrice = 700, PackLevels = 5, StartPrice = 50;

    /// <summary>The scroll bar's value per level of the track.</summary>
    public const float LevelStep = 0.0139f;

    private Coroutine? counting;
    private bool checking;

    private static Save_json S => Save.save;

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    private string L(string key) => Services.Localization?.Get(key) ?? key;

    /// <summary>The pass level as the game reads it: a stored level below 0 is 0.</summary>
    public static int Level => Math.Max(0, S.lv_pass_count);

    protected override void Start() => New_token();

    /// <summary>
    /// Makes the track's columns and the quest cards once, the first time either tab is shown: a player who never
    /// opens the pass never pays for them. The cards then show the record as it is.
    /// </summary>
    public void EnsureBuilt()
    {
        if (Built) return;
        Built = true;
        Columns();
        Show_Quest_Reward();
    }

    protected override void OnEnable()
    {
        Event_manager.new_token_event += New_token;
        Event_manager.add_pas_lv_event += New_token;
        Event_manager.addNewEvent_event += New_token;
        Event_manager.close_addReward_event += New_token;
        Event_manager.open_main_panel_event += New_token;
        Event_manager.end_game_event += EndGame;
        Event_manager.open_pass_panel_event += Open_Reward;
        Event_manager.open_main_panel_event += Close_Reward;
        Event_manager.add_quest_reward_event += Show_Quest_Reward;
        Event_manager.closeAllPanel_event += Cut_short;
    }

    protected override void OnDisable()
    {
        Event_manager.new_token_event -= New_token;
        Event_manager.add_pas_lv_event -= New_token;
        Event_manager.addNewEvent_event -= New_token;
        Event_manager.close_addReward_event -= New_token;
        Event_manager.open_main_panel_event -= New_token;
        Event_manager.end_game_event -= EndGame;
        Event_manager.open_pass_panel_event -= Open_Reward;
        Event_manager.open_main_panel_event -= Close_Reward;
        Event_manager.add_quest_reward_event -= Show_Quest_Reward;
        Event_manager.closeAllPanel_event -= Cut_short;
    }

    public void EndGame(bool win) => New_token();

    // ---- levels ----

    /// <summary>The token price of the next level after reaching level lv from the start of a season.</summary>
    public static int PriceAt(int lv)
    {
        var price = StartPrice;
        for (var l = 1; l <= Math.Min(lv, MaxLevel); l++) price += PriceStep(l);
        return price;
    }

    /// <summary>How much dearer the next level becomes on reaching level lv (1..70).</summary>
    private static int PriceStep(int lv) => lv switch
    {
        <= 9 => 25,
        <= 28 => 70,
        29 => 0,
        _ => 25,
    };

    /// <summary>Turns collected tokens into levels while they cover the price (at most 1000 a call), then recounts the badges.</summary>
    public void Check_pass()
    {
        if (S.lv_pass_count < 0) S.lv_pass_count = 0;
        // a stored price that could never be paid off (or always would be) is the table's price for the level
        if (S.price_pass < 1) S.price_pass = PriceAt(S.lv_pass_count);
        for (var i = 0; i < 1000 && S.pass_count >= S.price_pass; i++)
        {
            Amounts.Add(ref S.pass_count, -S.price_pass);
            AddLvPass();
        }
        Show_Quest_Reward();
        Show_Pass_Reward();
        Show_Main_Reward();
    }

    /// <summary>One level up: the price grows with the new level; past 70 the level's worth becomes a star chest instead.</summary>
    public void AddLvPass()
    {
        Amounts.Add(ref S.lv_pass_count, 1);
        var lv = S.lv_pass_count;
        if (lv > MaxLevel)
        {
            Amounts.Add(ref S.chest_2_count, 1);
            Event_manager.add_pas_lv_event?.Invoke();
        }
        else
        {
            Amounts.Add(ref S.price_pass, PriceStep(lv));
        }
    }

    /// <summary>Levels from tokens, then the level and tokens on the main panel and on the rewards tab.</summary>
    public void New_token()
    {
        // a level past 70 raises an event this also hears: the outer call goes on converting
        if (checking) return;
        checking = true;
        try
        {
            Check_pass();
        }
        finally
        {
            checking = false;
        }
        Progress(pass_t, lv_pass_t, slider);
        Show_Progres_pass();
    }

    public void Show_Progres_pass() => Progress(pass_t_2, lv_pass_t_2, slider_2);

    private static void Progress(Text tokens, Text level, Slider bar)
    {
        if (Level >= MaxLevel)
        {
            tokens.Value = "MAX";
            level.Value = N(MaxLevel);
            bar.MaxValue = 1;
            bar.Value = 1;
        }
        else
        {
            tokens.Value = N(S.pass_count) + "/" + N(S.price_pass);
            level.Value = N(Level);
            bar.MaxValue = Math.Max(1, S.price_pass);
            bar.Value = S.pass_count;
        }
    }

    /// <summary>The gem price of one level: 50 up to level 9, then 25 more every ten levels, 175 from level 50.</summary>
    public void CheckPriceLv()
    {
        priceLv = Math.Min(175, StartPrice + Level / 10 * 25);
        priceLv_t.Value = N(priceLv);
    }

    private void Notice(string key) => Event_manager.info_event?.Invoke(L(key));

    /// <summary>Takes the price in gems, or says there are too few and takes nothing.</summary>
    private bool PayCristals(int price)
    {
        if (S.cristals_count < price)
        {
            Notice("Info.NoCristal");
            return false;
        }
        Amounts.Add(ref S.cristals_count, -price);
        return true;
    }

    public void Buy_lv()
    {
        if (Level >= MaxLevel) return;
        CheckPriceLv();
        if (!PayCristals(priceLv)) return;
        AddLvPass();
        Show_panel();
        Event_manager.buy_lv_pass_event?.Invoke();
        // the main panel's level and the badges follow at once
        New_token();
    }

    public void Buy_Pass()
    {
        // an owned pass is never sold again
        if (S.buy_pass || !PayCristals(PassPrice)) return;
        AddPass();
    }

    public void Buy_PackPass()
    {
        if (S.buy_pass || !PayCristals(PackPrice)) return;
        for (var i = 0; i < PackLevels; i++) AddLvPass();
        AddPass();
    }

    private static void AddPass()
    {
        S.buy_pass = true;
        Event_manager.addReward_event?.Invoke(Type_Reward.pass, 0, 0);
    }

    /// <summary>Raised by the main panel's pass button: navigation shows the pass.</summary>
    public void Open() => Event_manager.open_pass_panel_event?.Invoke();

    // ---- tabs ----

    public void Open_Quest()
    {
        EnsureBuilt();
        questScroll.VerticalNormalizedPosition = 1;
        quest_panel.SetActive(true);
        reward_panel.SetActive(false);
        Tabs(quests: true);
        Show_Index_Quest();
        Close_Reward();
    }

    public void Open_Reward()
    {
        EnsureBuilt();
        open = true;
        quest_panel.SetActive(false);
        reward_panel.SetActive(true);
        Tabs(quests: false);
        Show_panel();
        scrollbar.Value = Level <= MaxLevel ? Level * LevelStep : 0.98f;
        Scroll();
    }

    private void Tabs(bool quests)
    {
        (quests ? active_s : noActive_s).Apply(quest_b);
        (quests ? noActive_s : active_s).Apply(reward_b);
        // the tab on show has nothing more to open
        quest_b.GameObject.GetRequired<Button>().Interactable = !quests;
        reward_b.GameObject.GetRequired<Button>().Interactable = quests;
    }

    /// <summary>Claimable quests first, the others after them, each group in quest order.</summary>
    public void Show_Index_Quest()
    {
        var index = 0;
        foreach (var q in quests)
            if (q.Show()) q.GameObject.SetSiblingIndex(index++);
        foreach (var q in quests)
            if (!q.reward_active) q.GameObject.SetSiblingIndex(index++);
    }

    // ---- the track ----

    public void Show_panel()
    {
        buy_pass.SetActive(S.buy_pass);
        no_buy_pass.SetActive(!S.buy_pass);
        passButtonLabel.key = S.buy_pass ? "Pass.Owned" : "Pass.BuyPass";
        passButtonLabel.Refresh();
        Show_Progres_pass();
        for (var j = 0; j < line_mass.Count; j++)
        {
            var passed = j < Level;
            (passed ? line_2 : line_1).Apply(line_mass[j]);
            (passed ? n_line_2 : n_line_1).Apply(n_line_mass[j]);
        }
        buy_lv.SetActive(Level < MaxLevel);
        if (Level < MaxLevel)
        {
            var at = buy_lv.AnchoredPosition;
            buy_lv.AnchoredPosition = at with { X = linePosition[Level] };
        }
        CheckPriceLv();
        foreach (var cell in free_reward_mass) cell.Show();
        foreach (var cell in pass_reward_mass) cell.Show();
    }

    /// <summary>Only the columns within five levels of the scroll position are kept active.</summary>
    public void Scroll()
    {
        if (!open) return;
        var v = scrollbar.Value;
        for (var i = 0; i < free_reward_mass.Count; i++)
        {
            var on = v >= (i - 5) * LevelStep && v < (i + 5) * LevelStep;
            free_reward_mass[i].GameObject.SetActive(on);
            if (i < pass_reward_mass.Count) pass_reward_mass[i].GameObject.SetActive(on);
            if (i < line_mass.Count)
            {
                line_mass[i].GameObject.SetActive(on);
                n_line_mass[i].GameObject.SetActive(on);
            }
        }
    }

    public void Close_Reward()
    {
        if (!open) return;
        foreach (var cell in free_reward_mass) cell.GameObject.SetActive(false);
        foreach (var cell in pass_reward_mass) cell.GameObject.SetActive(false);
        foreach (var line in line_mass) line.GameObject.SetActive(false);
        foreach (var line in n_line_mass) line.GameObject.SetActive(false);
        open = false;
        scrollbar.Value = 0.0001f;
    }

    // ---- badges ----

    /// <summary>
    /// Counts the quests whose reward can be claimed (from the record, so it holds before the cards are made),
    /// refreshes the cards made, and shows the number on the quests tab.
    /// </summary>
    public void Show_Quest_Reward()
    {
        foreach (var q in quests) q.Show();
        reward_quest = 0;
        for (var id = 0; id < QuestCount; id++)
            if (Quest.Ready(id, questTable.Of(id).progress_reward)) reward_quest++;
        Badge(reward_quest_count, reward_quest_count_t, reward_quest);
    }

    /// <summary>Counts the rewards of reached levels not claimed yet, on both tracks (the gold ones whether or not the pass is owned).</summary>
    public void Show_Pass_Reward()
    {
        reward_pass = 0;
        for (var i = 0; i <= MaxLevel && i <= Level; i++)
        {
            if (!S.pass_free_reward_add[i]) reward_pass++;
            if (!S.pass_gold_reward_add[i]) reward_pass++;
        }
        Badge(reward_pass_count, reward_pass_count_t, reward_pass);
    }

    /// <summary>The main panel's pass badge: claimable quests and pass rewards together.</summary>
    public void Show_Main_Reward() => Badge(reward_main_count, reward_main_count_t, reward_quest + reward_pass);

    private static void Badge(GameObject badge, Text label, int count)
    {
        badge.SetActive(count > 0);
        label.Value = N(count);
    }

    // ---- quest points into pass tokens ----

    /// <summary>
    /// Moves claimed quest points into the pass tokens in steps of 10 (the last step what is left), over about
    /// 2 s whatever the amount; a claim during a count-up joins it.
    /// </summary>
    public void Show_Quest_Reward(int count)
    {
        if (count <= 0) return;
        add_token_panel.SetActive(true);
        Show_Index_Quest();
        New_token();
        Amounts.Add(ref count_add, count);
        if (counting != null) StopCoroutine(counting);
        counting = StartCoroutine(Count(new WaitForSeconds(20f / count_add)));
        Show_tokens();
    }

    private IEnumerator Count(WaitForSeconds wait)
    {
        while (count_add > 0)
        {
            yield return wait;
            Show_Token();
        }
    }

    public void Show_Token()
    {
        var step = Math.Min(10, count_add);
        count_add -= step;
        var written = Math.Min(step, ahead);
        ahead -= written;
        Amounts.Add(ref S.pass_count, step - written);
        Show_tokens();
        Event_manager.sound_event?.Invoke(29);
        if (count_add <= 0)
        {
            End_count(save: true);
            return;
        }
        Check_pass();
        Show_Progres_pass();
    }

    // the tokens written ahead by a save may already have paid for a level: the count shown never goes below 0
    private void Show_tokens() => add_token_t.Value = N(Math.Max(0, Amounts.Sum(S.pass_count, -ahead)));

    /// <summary>The count-up ends: whatever is left goes in at once, the token labels refresh, and (unless a save is under way) the game saves.</summary>
    private void End_count(bool save)
    {
        if (counting != null) StopCoroutine(counting);
        counting = null;
        if (count_add > ahead) Amounts.Add(ref Save.save.pass_count, count_add - ahead);
        count_add = 0;
        ahead = 0;
        Show_tokens();
        add_token_panel.SetActive(false);
        Event_manager.new_token_event?.Invoke();
        if (save) Event_manager.save_event?.Invoke();
    }

    /// <summary>Leaving the screen cuts a count-up short: the rest is credited at once.</summary>
    private void Cut_short()
    {
        if (count_add > 0 || counting != null) End_count(save: true);
    }

    /// <summary>Every save holds the whole count: at quit it ends; otherwise the rest goes in now and the count goes on on screen.</summary>
    public void FlushBeforeSave(bool quitting)
    {
        if (quitting)
        {
            if (count_add > 0 || counting != null) End_count(save: false);
            return;
        }
        if (count_add <= ahead) return;
        Amounts.Add(ref Save.save.pass_count, count_add - ahead);
        ahead = count_add;
    }
}
