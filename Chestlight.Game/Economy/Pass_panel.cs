using System.Collections;
using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The season-pass screen: a rewards tab and a quests tab holding the sixteen quest cards, the badges that
/// count claimable quests, and the count-up that moves claimed quest points into the pass tokens. It stays
/// enabled for the whole run, so quests claimed on the match result are counted up too.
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
    public readonly List<Quest> quests = [];
    /// <summary>Quest points still to move into the pass tokens.</summary>
    public int count_add;
    /// <summary>Of <see cref="count_add"/>, the points a save has already put into the record (the count goes on on screen).</summary>
    private int ahead;
    public int reward_pass, reward_quest;
    /// <summary>The rewards tab is shown.</summary>
    public bool open;

    private Coroutine? counting;

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        quests.Clear();
        for (var i = 0; i < quest_mass.childCount; i++)
            if (quest_mass.GetChild(i).GetComponent<Quest>() is { } q) quests.Add(q);
        New_token();
    }

    protected override void OnEnable()
    {
        Event_manager.new_token_event += New_token;
        Event_manager.add_pas_lv_event += New_token;
        Event_manager.addNewEvent_event += New_token;
        Event_manager.close_addReward_event += New_token;
        Event_manager.open_main_panel_event += New_token;
        Event_manager.end_game_event += EndGame;
        // the rewards track is not on this screen yet, so the pass opens on its quests
        Event_manager.open_pass_panel_event += Open_Quest;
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
        Event_manager.open_pass_panel_event -= Open_Quest;
        Event_manager.add_quest_reward_event -= Show_Quest_Reward;
        Event_manager.closeAllPanel_event -= Cut_short;
    }

    public void EndGame(bool win) => New_token();

    /// <summary>Refreshes what depends on the tokens and the quests: the badges.</summary>
    public void New_token()
    {
        Show_Quest_Reward();
        Show_Main_Reward();
    }

    // ---- tabs ----

    public void Open_Quest()
    {
        questScroll.verticalNormalizedPosition = 1;
        quest_panel.SetActive(true);
        reward_panel.SetActive(false);
        Tabs(quests: true);
        Show_Index_Quest();
        open = false;
    }

    public void Open_Reward()
    {
        open = true;
        quest_panel.SetActive(false);
        reward_panel.SetActive(true);
        Tabs(quests: false);
    }

    private void Tabs(bool quests)
    {
        (quests ? active_s : noActive_s).Apply(quest_b);
        (quests ? noActive_s : active_s).Apply(reward_b);
        // the tab on show has nothing more to open
        quest_b.gameObject.GetRequired<Button>().interactable = !quests;
        reward_b.gameObject.GetRequired<Button>().interactable = quests;
    }

    /// <summary>Claimable quests first, the others after them, each group in quest order.</summary>
    public void Show_Index_Quest()
    {
        var index = 0;
        foreach (var q in quests)
            if (q.Show()) q.gameObject.SetSiblingIndex(index++);
        foreach (var q in quests)
            if (!q.reward_active) q.gameObject.SetSiblingIndex(index++);
    }

    // ---- badges ----

    /// <summary>Counts the quests whose reward can be claimed and shows the number on the quests tab.</summary>
    public void Show_Quest_Reward()
    {
        reward_quest = 0;
        foreach (var q in quests)
            if (q.Show()) reward_quest++;
        Badge(reward_quest_count, reward_quest_count_t, reward_quest);
    }

    /// <summary>The main panel's pass badge: claimable quests and pass rewards together.</summary>
    public void Show_Main_Reward() => Badge(reward_main_count, reward_main_count_t, reward_quest + reward_pass);

    private static void Badge(GameObject badge, Text label, int count)
    {
        badge.SetActive(count > 0);
        label.text = N(count);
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
        Amounts.Add(ref Save.save.pass_count, step - written);
        Show_tokens();
        Event_manager.sound_event?.Invoke(29);
        if (count_add <= 0) End_count(save: true);
    }

    private void Show_tokens() => add_token_t.text = N(Amounts.Sum(Save.save.pass_count, -ahead));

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
