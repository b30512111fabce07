using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Menu_panel
{
    private const float SheetWidth = 640;

    /// <summary>A switch's track when on; off it is dark and its knob stands at the left.</summary>
    private static readonly Look SwitchOn = new(Theme.Green);

    /// <summary>The size group of the rows' captions.</summary>
    public const string RowCaptions = "Menu.Row";

    /// <summary>
    /// The menu overlay: a sheet along the right edge that slides in ("Open") and out ("Close") while the shade
    /// behind it fades in and out, with one row per entry (a hidden row takes no room), each with its icon and
    /// coloured by kind; the two switches carry a track that is green when on, its knob at the right.
    /// </summary>
    public static Menu_panel Create(GameObject overlays)
    {
        var host = PanelFrame.Host(overlays, "menu_panel");
        var m = host.AddComponent<Menu_panel>();
        var o = PanelFrame.Overlay(host, "menu_panel");
        m.shadeAnima = PanelFrame.ShadeOf(o).GameObject.GetRequired<Animator>();
        m.shadeAnima.With("Close", new AnimationClip(0.3f).FromPose().At(0.3f, alpha: 0, ease: Ease.In));

        var sheet = Ui.Card(o, "sheet", Theme.TopBar.WithAlpha(0.97f), 48).GameObject;
        sheet.AnchorMin = new Vector2(1, 0);
        sheet.AnchorMax = new Vector2(1, 1);
        sheet.Pivot = new Vector2(1, 0.5f);
        sheet.SizeDelta = new Vector2(SheetWidth, 0);
        sheet.AnchoredPosition = Vector2.Zero;
        // out of sight until it first slides in; each slide starts from where the sheet is, so reopening it
        // while it slides out turns it round rather than jumping
        sheet.AnimOffset = new Vector2(SheetWidth + 40, 0);
        m.anima = sheet.AddComponent<Animator>()
            .With("Open", new AnimationClip(0.3f).FromPose().At(0.3f, Vector2.Zero, ease: Ease.Out))
            .With("Close", new AnimationClip(0.3f).FromPose().At(0.3f, new Vector2(SheetWidth + 40, 0), ease: Ease.In));

        var title = Ui.LocalizedLabel(sheet, "Title", "Menu.Title", Theme.HeadingSize);
        title.GameObject.Place(Ui.TopCenter, new Vector2(0, -130), new Vector2(560, 100));

        // the title art at the foot of the sheet, under the rows
        Ui.Picture(sheet, "logo", "Ui/Logo").GameObject.Place(Ui.BottomCenter, new Vector2(0, 40), new Vector2(520, 260));
        var rows = Ui.Node(sheet, "rows");
        rows.Stretch(40, 40, 230, 40);
        var stack = rows.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 18;
        New_Button Row(string name, string key, string icon, Color kind, Action click)
        {
            var b = Ui.Button(rows, name, key, click, ButtonStyle.Secondary, group: RowCaptions);
            b.GameObject.SizeDelta = new Vector2(560, 120);
            var face = b.GameObject.GetRequired<Image>();
            face.Color = kind;
            face.GradientBottom = Color.Lerp(kind, Theme.Ink, 0.3f);
            var disc = Ui.Card(b.GameObject, "icon_back", Theme.Ink.WithAlpha(0.35f), 40, blocksClicks: false);
            disc.GameObject.Place(Ui.MiddleLeft, new Vector2(16, 0), new Vector2(86, 86), new Vector2(0, 0.5f));
            Ui.Picture(disc.GameObject, "icon", icon).GameObject.Stretch(10, 10, 10, 10);
            var label = b.GameObject.Find("Label").GetRequired<Text>();
            label.Alignment = TextAnchor.MiddleLeft;
            label.GameObject.Stretch(122, 24, 8, 8);
            return b;
        }
        Image Switch(New_Button b)
        {
            b.GameObject.Find("Label").Stretch(122, 170, 8, 8);
            var track = Ui.Card(b.GameObject, b.GameObject.Name + "_i", Theme.Grey, 36, blocksClicks: false);
            track.GameObject.Place(Ui.MiddleRight, new Vector2(-22, 0), new Vector2(140, 72), new Vector2(1, 0.5f));
            track.BorderWidth = 5;
            track.BorderColor = Theme.Outline.WithAlpha(0.7f);
            var knob = Ui.Card(track.GameObject, "knob", Color.White, 28, blocksClicks: false);
            knob.GameObject.Place(Ui.Center, Vector2.Zero, new Vector2(56, 56));
            knob.GradientBottom = Color.FromHex("#D9DEF2");
            knob.BorderWidth = 4;
            knob.BorderColor = Theme.Outline;
            var k = knob.GameObject.AddComponent<SwitchKnob>();
            k.track = track;
            k.on = SwitchOn;
            return track;
        }
        // by kind: the game's own settings, the ways to other screens and pages, and leaving the menu
        var setting = Color.FromHex("#6A4FD8");
        var link = Theme.Blue;
        m.music_i = Switch(Row("music", "Menu.Music", "Ui/Music", setting, m.Music));
        m.sound_i = Switch(Row("sound", "Menu.Sound", "Ui/Sound", setting, m.Sound));
        m.on_s = SwitchOn;
        m.off_s = new Look(Color.FromHex("#2A2F4A"));
        Row("language", "Menu.Language", "Ui/Language", setting, () => Event_manager.open_language_panel_event?.Invoke());
        Row("rating", "Menu.Rating", "Ui/Rating", link, () => Event_manager.open_rating_panel_event?.Invoke());
        Row("rules", "Menu.Rules", "Ui/Rules", link, () => Event_manager.open_rules_panel_event?.Invoke());
        Row("promocode", "Menu.Promocode", "Ui/Promocode", link, () => Event_manager.open_promocode_panel_event?.Invoke());
        Row("feedback", "Menu.Feedback", "Ui/Feedback", link, () => Event_manager.open_send_panel_event?.Invoke());
        // no review prompt answers rate_event yet, so the row stays out of sight rather than doing nothing
        Row("review", "Menu.Rate", "Ui/Rate", link, m.Review).GameObject.SetActive(false);
        Row("privacy", "Menu.Privacy", "Ui/Privacy", link, m.Rules);
        Row("close", "Menu.Close", "Ui/Close", Theme.Red, m.Close);
        return m;
    }
}
