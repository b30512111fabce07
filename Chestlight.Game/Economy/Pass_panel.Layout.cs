using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Pass_panel
{
    /// <summary>
    /// The pass screen <c>pass_panel</c>: two tabs (rewards, quests), the rewards tab's content (its track comes
    /// with the pass levels), the quests tab's scroll list of the sixteen cards, the token count-up banner, and
    /// the badge on the main panel's pass button. The behaviour lives on <paramref name="host"/>, which stays enabled.
    /// </summary>
    public static Pass_panel Create(GameObject panels, GameObject host, QuestTable table, GameObject mainPanel)
    {
        var o = PanelFrame.Full(panels, "pass_panel", "Panel.pass");
        var p = new Pass_panel
        {
            active_s = new Look(Theme.Orange),
            noActive_s = new Look(Theme.Grey),
        };

        New_Button Tab(string name, string key, float x, Action open)
        {
            var b = Ui.Button(o, name, key, open, ButtonStyle.Neutral, size: 46);
            b.gameObject.Place(Ui.TopCenter, new Vector2(x, -300), new Vector2(440, 130));
            return b;
        }
        p.reward_b = Tab("reward_b", "Pass.Rewards", -235, p.Open_Reward).gameObject.GetRequired<Image>();
        var questTab = Tab("quest_b", "Pass.Quests", 235, p.Open_Quest);
        p.quest_b = questTab.gameObject.GetRequired<Image>();
        (p.reward_quest_count, p.reward_quest_count_t) = Badge(questTab.gameObject, "reward_quest_count");
        (p.reward_pass_count, p.reward_pass_count_t) = Badge(p.reward_b.gameObject, "reward_pass_count");

        p.reward_panel = Ui.Node(o, "reward_panel");
        p.reward_panel.Stretch(30, 30, 460, 40);
        PanelFrame.Note(p.reward_panel, "Panel.Soon");
        p.reward_panel.SetActive(false);

        p.quest_panel = Ui.Node(o, "quest_panel");
        p.quest_panel.Stretch(30, 30, 460, 40);
        var (scroll, content, _) = Ui.VerticalList(p.quest_panel, "quest_list", 20);
        p.questScroll = scroll;
        p.quest_mass = content;
        for (var id = 0; id < 16; id++)
        {
            var q = Quest.Create(content, "quest_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), table.Of(id));
            q.gameObject.sizeDelta = Quest.CardSize;
        }

        // the banner over the list while quest points move into the pass tokens
        var banner = Ui.Plate(o, "add_token_panel", Theme.TopBar, 40, 5, Theme.Yellow);
        banner.gameObject.Place(Ui.BottomCenter, new Vector2(0, 70), new Vector2(620, 150), new Vector2(0.5f, 0));
        PanelFrame.PopIn(banner.gameObject);
        var icon = Ui.Picture(banner.gameObject, "icon", "Currency/PassToken");
        icon.gameObject.Place(Ui.MiddleLeft, new Vector2(20, 0), new Vector2(120, 120), new Vector2(0, 0.5f));
        var caption = Ui.LocalizedLabel(banner.gameObject, "caption", "Pass.Tokens", Theme.SmallSize, TextAnchor.MiddleLeft, Theme.TextDim);
        caption.gameObject.Place(Ui.TopLeft, new Vector2(160, -12), new Vector2(440, 50));
        p.add_token_t = Ui.Label(banner.gameObject, "add_token_t", "0", 60, TextAnchor.MiddleLeft, Theme.Yellow);
        p.add_token_t.gameObject.Place(Ui.BottomLeft, new Vector2(160, 12), new Vector2(440, 80));
        banner.gameObject.SetActive(false);
        p.add_token_panel = banner.gameObject;

        (p.reward_main_count, p.reward_main_count_t) = Badge(mainPanel.Find("pass"), "reward_main_count");
        host.AddComponent(p);
        return p;
    }

    private static (GameObject badge, Text label) Badge(GameObject on, string name)
    {
        var badge = Ui.Plate(on, name, Theme.Red, 34, 5, Theme.Outline);
        badge.gameObject.Place(Ui.TopRight, new Vector2(14, 14), new Vector2(68, 68));
        badge.gameObject.AddComponent<Animator>().With("Open", new AnimationClip(0.3f).At(0, scale: 0.4f).At(0.3f, scale: 1, ease: Ease.OutBack));
        badge.gameObject.AddComponent<PlayOnEnable>();
        var t = Ui.Label(badge.gameObject, name + "_t", "0", 38);
        badge.gameObject.SetActive(false);
        return (badge.gameObject, t);
    }
}
