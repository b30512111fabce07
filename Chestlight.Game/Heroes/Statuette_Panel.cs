using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The statuette screen: the totals, one card per hero with the cards that have something to claim first, and
/// the badge on the main panel's statuettes button counting those cards. Lives on an always-enabled host, so
/// the badge follows every batch of matches and every statuette from start-up on. Cards are revealed as the
/// list scrolls down and keep their places while hidden.
/// </summary>
public sealed partial class Statuette_Panel : Component
{
    public GameObject addReward = null!;
    public Text addReward_count_t = null!;
    public Text gold_t = null!, silver_t = null!, jade_t = null!, main_t = null!;
    /// <summary>Child 0 is the header (totals), children 1 and on the cards.</summary>
    public GameObject hero_mass = null!;
    public readonly List<Hero_Statuette> hero_Statuettes = [];
    public Scrollbar scrollbar = null!;

    private int silver, gold, jade;
    private int reward_Count;
    private bool open;
    private float scroll_value;
    private ILocalization? subscribed;
    private int heroCount;
    private bool built;

    public int Reward_count => reward_Count;

    public bool IsOpen => open;

    /// <summary>How far down the list is: 0 at the top, 1 at the bottom (the engine's bar runs the other way).</summary>
    public float Scroll_position
    {
        get => 1 - scrollbar.Value;
        set => scrollbar.Value = 1 - value;
    }

    protected override void Awake()
    {
        scrollbar.OnValueChanged += OnScrollbar;
        Place_cards();
    }

    /// <summary>
    /// Makes the cards the first time the screen is needed; later calls find them made. The badge and the totals
    /// read the record, not the cards, so a player who never opens the screen never pays for them.
    /// </summary>
    public void EnsureBuilt()
    {
        if (built) return;
        built = true;
        Create_cards();
        hero_Statuettes.Clear();
        for (var i = 1; i < hero_mass.ChildCount; i++) hero_Statuettes.Add(hero_mass.GetChild(i).GetRequired<Hero_Statuette>());
        scroll_value = hero_Statuettes.Count > 0 ? 1f / hero_Statuettes.Count : 1;
        Place_cards();
    }

    // after the record is loaded, so the badge is right from the start
    protected override void Start() => Count_statuette();

    protected override void OnEnable()
    {
        Event_manager.open_statuette_panel_event += Show_statuette;
        Event_manager.end_full_game_event += End_game;
        Event_manager.add_statuette_event += Count_statuette;
        Event_manager.open_main_panel_event += Close_Hero;
        subscribed = Services.Localization;
        if (subscribed != null) subscribed.LanguageChanged += Show_main_t;
    }

    protected override void OnDisable()
    {
        Event_manager.open_statuette_panel_event -= Show_statuette;
        Event_manager.end_full_game_event -= End_game;
        Event_manager.add_statuette_event -= Count_statuette;
        Event_manager.open_main_panel_event -= Close_Hero;
        if (subscribed != null) subscribed.LanguageChanged -= Show_main_t;
        subscribed = null;
    }

    private void OnScrollbar(float value) => Scroll();

    private void End_game(int change) => Check_Reward();

    public void Open() => Event_manager.open_statuette_panel_event?.Invoke();

    public void Show_statuette()
    {
        // every opening comes here before the screen is shown, so the cards are whole before the first layout
        EnsureBuilt();
        Show_totals();
        foreach (var card in hero_Statuettes)
        {
            if (card.Show()) card.GameObject.SetSiblingIndex(1);
            else card.GameObject.SetAsLastSibling();
        }
        Place_cards();
        if (!open)
        {
            for (var i = 1; i <= 5 && i < hero_mass.ChildCount; i++) hero_mass.GetChild(i).SetActive(true);
            Scroll_position = 0;
        }
        open = true;
        // the cards changed places: reveal what now stands in view
        Scroll();
    }

    /// <summary>Every child from position 6 on is revealed once the list is scrolled far enough; none is hidden again.</summary>
    public void Scroll()
    {
        if (!open) return;
        var v = Scroll_position;
        for (var p = 6; p < hero_mass.ChildCount; p++)
            if (v >= scroll_value * (p - 6)) hero_mass.GetChild(p).SetActive(true);
    }

    public void Close_Hero()
    {
        if (!open) return;
        for (var i = 1; i < hero_mass.ChildCount; i++) hero_mass.GetChild(i).SetActive(false);
        open = false;
        Scroll_position = 0.0001f;
    }

    /// <summary>
    /// Counts the heroes with something to claim, from the record (the cards may not be made yet); the badge shows
    /// that count. The cards themselves redraw each time the screen opens.
    /// </summary>
    public void Check_Reward()
    {
        reward_Count = 0;
        for (var id = 0; id < heroCount; id++)
            if (Hero_Statuette.HasClaim(id)) reward_Count++;
        addReward.SetActive(reward_Count > 0);
        addReward_count_t.Value = N(reward_Count);
    }

    /// <summary>The claimed totals over the owned heroes (any flag counts, whatever the trophies), then a recount.</summary>
    public void Count_statuette()
    {
        silver = gold = jade = 0;
        foreach (var h in Save.save.list_hero)
        {
            if (h.silver_statuette) silver++;
            if (h.gold_statuette) gold++;
            if (h.jade_statuette) jade++;
        }
        Show_totals();
        Show_main_t();
        Check_Reward();
    }

    private void Show_totals()
    {
        silver_t.Value = N(silver);
        gold_t.Value = N(gold);
        jade_t.Value = N(jade);
    }

    public void Show_main_t() =>
        main_t.Value = L("Statuette.Open_0") + " " + N(silver + gold + jade) + " " + L("Statuette.Open_1") + " " + N(heroCount * 3);

    private string L(string key) => Services.Localization?.Get(key) ?? key;

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
}
