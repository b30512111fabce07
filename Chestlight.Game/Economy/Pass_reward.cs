using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// One reward cell of the pass track, free or gold, for the level given by its place among its siblings. A tap
/// claims it once the level is reached (and, on the gold track, the gold pass is owned).
/// </summary>
public sealed partial class Pass_reward : Component
{
    /// <summary>true on the gold track, false on the free one.</summary>
    public bool pass_active;
    public Type_Reward type_Reward;
    /// <summary>The amount, the chest kind, or the hero id of a skin or hero reward.</summary>
    public int reward_count;
    public int skin_n;
    /// <summary>The lock over a gold cell while the gold pass is not owned.</summary>
    public GameObject block = null!;
    /// <summary>The tick of a claimed cell.</summary>
    public GameObject add = null!;
    public Image panel = null!;
    /// <summary>The cell's look before and after its claim.</summary>
    public Look panel_1, panel_2;
    /// <summary>The level of the cell.</summary>
    public int id;

    /// <summary>The frame lit while the cell can be claimed now.</summary>
    public GameObject ready = null!;

    /// <summary>The level's number under a free cell (gold ones have none): bright once the level is reached.</summary>
    public Image? levelBadge;

    private static Save_json S => Save.save;

    protected override void Awake() => id = GameObject.GetSiblingIndex();

    protected override void OnEnable() => Show();

    private bool[] Claims => pass_active ? S.pass_gold_reward_add : S.pass_free_reward_add;

    public bool Claimed => id >= 0 && id < Claims.Length && Claims[id];

    private void Notice(string key) => Event_manager.info_event?.Invoke(Services.Localization?.Get(key) ?? key);

    public void Add_reward()
    {
        if (Pass_panel.Level < id)
        {
            Notice("Info.NoToken");
            return;
        }
        if (pass_active && !S.buy_pass)
        {
            Notice("Info.NoPass");
            Show();
            return;
        }
        if (Claimed)
        {
            Show();
            return;
        }
        if (type_Reward == Type_Reward.skin && !Check_Add_Hero.Check_Hero(reward_count, 0))
        {
            Notice("Info.NoHero");
            return;
        }
        Claims[id] = true;
        Event_manager.addReward_event?.Invoke(type_Reward, reward_count, skin_n);
        Show();
    }

    public void Show()
    {
        block.SetActive(pass_active && !S.buy_pass);
        var claimed = Claimed;
        (claimed ? panel_2 : panel_1).Apply(panel);
        add.SetActive(claimed);
        ready.SetActive(!claimed && Pass_panel.Level >= id && (!pass_active || S.buy_pass));
        if (levelBadge != null) levelBadge.Color = Pass_panel.Level >= id ? Theme.Orange : Theme.Grey;
    }
}
