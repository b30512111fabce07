using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The roster: all hero cards, owned heroes first, "owned/all", and a badge counting owned heroes whose
/// power points already pay for the next level. Only a few rows are shown at first; more appear as the
/// player scrolls down.
/// </summary>
public sealed partial class Hero_check_index : Component
{
    /// <summary>Height of one row of three cards, and the room above each container's cards.</summary>
    public const float RowHeight = 430, OpenHeader = 220, CloseHeader = 100;

    public VerticalLayoutGroup layoutGroup = null!;
    public GameObject closeContent = null!, openContent = null!;
    public Text count_hero_t = null!;
    public GameObject count_hero_up_lv = null!;
    public Text count_hero_up_lv_t = null!;
    public Scrollbar scrollbar = null!;

    private readonly int[] up_lv_power = [20, 30, 40, 50, 80, 130, 210, 340, 550, 0];
    public Hero_info_chose[] hero = [];
    public bool open;
    public float scroll_value;
    public int count_scrooll_hero;
    public int index;

    private int heroCount;
    private Action<int> openDetails = _ => { };
    private bool built;

    protected override void Awake() => scrollbar.OnValueChanged += OnScrollbar;

    /// <summary>
    /// Makes the cards the first time the roster is needed; later calls find them made. The badge reads the
    /// record, not the cards, so a player who never opens the roster never pays for them.
    /// </summary>
    public void EnsureBuilt()
    {
        if (built) return;
        built = true;
        Create_cards();
        hero = new Hero_info_chose[closeContent.ChildCount];
        for (var i = 0; i < hero.Length; i++) hero[i] = closeContent.GetChild(i).GetRequired<Hero_info_chose>();
        count_scrooll_hero = (int)Math.Round(hero.Length / 3.0, MidpointRounding.ToEven);
        scroll_value = 1f / count_scrooll_hero;
    }

    // After the record is loaded (the start-up driver starts first), so the badge is right from the start.
    protected override void Start() => Check_up_lv();

    protected override void OnEnable()
    {
        Event_manager.open_hero_panel_event += Show;
        Event_manager.new_hero_power_event += Check_up_lv;
        Event_manager.open_main_panel_event += Close_Hero;
    }

    protected override void OnDisable()
    {
        Event_manager.open_hero_panel_event -= Show;
        Event_manager.new_hero_power_event -= Check_up_lv;
        Event_manager.open_main_panel_event -= Close_Hero;
    }

    private void OnScrollbar(float value) => Scroll();

    public void Open() => Event_manager.open_hero_panel_event?.Invoke();

    public void Show()
    {
        // every opening comes here before the screen is shown, so the cards are whole before the first layout
        EnsureBuilt();
        var owned = Save.save.list_hero;
        count_hero_t.Value = owned.Count.ToString(CultureInfo.InvariantCulture) + "/" + hero.Length.ToString(CultureInfo.InvariantCulture);
        for (var i = hero.Length - 1; i >= 0; i--)
        {
            var card = hero[i];
            if (owned.Exists(h => h.id == card.id)) card.GameObject.SetParent(openContent, 0);
        }
        if (!open)
        {
            var shown = 0;
            foreach (var container in new[] { openContent, closeContent })
                for (var i = 0; i < container.ChildCount && shown < 9; i++, shown++)
                    container.GetChild(i).SetActive(true);
            scrollbar.Value = 1;
        }
        open = true;
        layoutGroup.IsEnabled = false;
        SetHeight(openContent, OpenHeader);
        SetHeight(closeContent, CloseHeader);
        layoutGroup.IsEnabled = true;
    }

    private static void SetHeight(GameObject container, float extra)
    {
        var rows = (container.ChildCount + 2) / 3;
        container.SizeDelta = container.SizeDelta with { Y = rows * RowHeight + extra };
    }

    public void Scroll()
    {
        // a closed roster keeps every card hidden
        if (!open) return;
        var value = scrollbar.Value;
        index = 0;
        var filling_closed = false;
        for (var k = count_scrooll_hero; k >= 0; k--)
        {
            if (value > scroll_value * (k + 2)) continue;
            if (index > openContent.ChildCount - 1 || filling_closed)
            {
                if (!filling_closed)
                {
                    index = 0;
                    filling_closed = true;
                }
                for (var n = 0; n < 3; n++) HeroActive(closeContent);
            }
            else
            {
                for (var n = 0; n < 3; n++) HeroActive(openContent);
            }
        }
    }

    private void HeroActive(GameObject container)
    {
        if (index > container.ChildCount - 1) return;
        container.GetChild(index).SetActive(true);
        index++;
    }

    public void Close_Hero()
    {
        if (!open) return;
        foreach (var container in new[] { openContent, closeContent })
            for (var i = 0; i < container.ChildCount; i++) container.GetChild(i).SetActive(false);
        open = false;
        scrollbar.Value = 0.9999f;
    }

    public void Check_up_lv()
    {
        var n = 0;
        foreach (var h in Save.save.list_hero)
            if (h.power_lv >= 1 && h.power_lv <= 9 && h.power >= up_lv_power[h.power_lv - 1]) n++;
        count_hero_up_lv.SetActive(n > 0);
        count_hero_up_lv_t.Value = n.ToString(CultureInfo.InvariantCulture);
    }
}
