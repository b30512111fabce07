using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Menu_panel
{
    private const float SheetWidth = 640;

    /// <summary>The size group of the rows' captions.</summary>
    public const string RowCaptions = "Menu.Row";

    /// <summary>
    /// The menu overlay: a sheet along the right edge that slides in ("Open") and out ("Close") while the shade
    /// behind it fades in and out, with one row per entry (a hidden row takes no room); the two switches
    /// carry a pill that is green when on.
    /// </summary>
    public static Menu_panel Create(GameObject overlays)
    {
        var host = PanelFrame.Host(overlays, "menu_panel");
        var m = host.AddComponent<Menu_panel>();
        var o = PanelFrame.Overlay(host, "menu_panel");
        m.shadeAnima = PanelFrame.ShadeOf(o).gameObject.GetRequired<Animator>();
        m.shadeAnima.With("Close", new AnimationClip(0.3f).FromPose().At(0.3f, alpha: 0, ease: Ease.In));

        var sheet = Ui.Card(o, "sheet", Theme.TopBar.WithAlpha(0.97f), 48).gameObject;
        sheet.anchorMin = new Vector2(1, 0);
        sheet.anchorMax = new Vector2(1, 1);
        sheet.pivot = new Vector2(1, 0.5f);
        sheet.sizeDelta = new Vector2(SheetWidth, 0);
        sheet.anchoredPosition = Vector2.Zero;
        // out of sight until it first slides in; each slide starts from where the sheet is, so reopening it
        // while it slides out turns it round rather than jumping
        sheet.animOffset = new Vector2(SheetWidth + 40, 0);
        m.anima = sheet.AddComponent<Animator>()
            .With("Open", new AnimationClip(0.3f).FromPose().At(0.3f, Vector2.Zero, ease: Ease.Out))
            .With("Close", new AnimationClip(0.3f).FromPose().At(0.3f, new Vector2(SheetWidth + 40, 0), ease: Ease.In));

        var title = Ui.LocalizedLabel(sheet, "Title", "Menu.Title", Theme.HeadingSize);
        title.gameObject.Place(Ui.TopCenter, new Vector2(0, -130), new Vector2(560, 100));

        var rows = Ui.Node(sheet, "rows");
        rows.Stretch(40, 40, 250, 40);
        var stack = rows.AddComponent<VerticalLayoutGroup>();
        stack.spacing = 22;
        New_Button Row(string name, string key, Action click, ButtonStyle style = ButtonStyle.Secondary)
        {
            var b = Ui.Button(rows, name, key, click, style, group: RowCaptions);
            b.gameObject.sizeDelta = new Vector2(560, 130);
            return b;
        }
        Image Switch(New_Button b)
        {
            var label = b.gameObject.Find("Label").GetRequired<Text>();
            label.alignment = TextAnchor.MiddleLeft;
            label.gameObject.Stretch(36, 180, 8, 8);
            var pill = Ui.Card(b.gameObject, b.gameObject.name + "_i", Theme.Grey, 34, blocksClicks: false);
            pill.gameObject.Place(Ui.MiddleRight, new Vector2(-30, 0), new Vector2(130, 68), new Vector2(1, 0.5f));
            pill.borderWidth = 5;
            pill.borderColor = Theme.Outline.WithAlpha(0.6f);
            return pill;
        }
        m.music_i = Switch(Row("music", "Menu.Music", m.Music, ButtonStyle.Neutral));
        m.sound_i = Switch(Row("sound", "Menu.Sound", m.Sound, ButtonStyle.Neutral));
        m.on_s = new Look(Theme.Green);
        m.off_s = new Look(Color.FromHex("#2A2F4A"));
        Row("language", "Menu.Language", () => Event_manager.open_language_panel_event?.Invoke());
        Row("rating", "Menu.Rating", () => Event_manager.open_rating_panel_event?.Invoke());
        Row("rules", "Menu.Rules", () => Event_manager.open_rules_panel_event?.Invoke());
        Row("promocode", "Menu.Promocode", () => Event_manager.open_promocode_panel_event?.Invoke());
        Row("feedback", "Menu.Feedback", () => Event_manager.open_send_panel_event?.Invoke());
        // no review prompt answers rate_event yet, so the row stays out of sight rather than doing nothing
        Row("review", "Menu.Rate", m.Review, ButtonStyle.Primary).gameObject.SetActive(false);
        Row("privacy", "Menu.Privacy", m.Rules, ButtonStyle.Neutral);
        Row("close", "Menu.Close", m.Close, ButtonStyle.Danger);
        return m;
    }
}
