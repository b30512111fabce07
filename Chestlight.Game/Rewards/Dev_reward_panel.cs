using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// A developer's way to see every reward kind: pick a kind, optionally type its count and extra value, and
/// it is granted through the one reward event as any source would. Built only when the installation's
/// settings say "DevTools": "on", so a player's game never has it.
/// </summary>
public sealed partial class Dev_reward_panel : Component
{
    public const string SettingKey = "DevTools";

    public GameObject panel = null!;
    public InputField count_f = null!, extra_f = null!;

    /// <summary>Count and extra used when the fields are left empty: a reward that shows something on a new game.</summary>
    public static (int count, int extra) Defaults(Type_Reward kind) => kind switch
    {
        Type_Reward.hero => (1, 0),
        Type_Reward.cristal => (50, 0),
        Type_Reward.power => (20, 0),
        Type_Reward.coins => (500, 0),
        Type_Reward.skin => (0, 1),
        Type_Reward.token => (200, 0),
        Type_Reward.multiplier => (10, 0),
        Type_Reward.tickets => (5, 0),
        Type_Reward.promocode => (1, 0),
        Type_Reward.details => (30, 0),
        Type_Reward.sun => (20, 0),
        Type_Reward.credit or Type_Reward.chromoCredit => (100, 0),
        Type_Reward.gadget or Type_Reward.powerStar => (2, 0),
        Type_Reward.heroOrRandom => (1, 0),
        _ => (0, 0),
    };

    public static bool Enabled(ServiceSet services) => services.Setting(SettingKey, "") == "on";

    public void Open() => panel.SetActive(true);

    public void Close() => panel.SetActive(false);

    public void Grant(Type_Reward kind)
    {
        var (count, extra) = Defaults(kind);
        count = Number(count_f.Text, count);
        extra = Number(extra_f.Text, extra);
        Close();
        Event_manager.addReward_event?.Invoke(kind, count, extra);
    }

    private static int Number(string text, int fallback) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
}
