/*
 * Builds the notice banner as a child of the component's host; Show activates the banner, which
 * starts its clip, and Hiden switches it off.
 */
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Info_text
{
    /// <summary>A banner across the upper third of the screen that pops in and fades out.</summary>
    public static Info_text Create(GameObject parent)
    {
        var host = parent.AddChild("Info_text");
        host.Stretch();
        // Sits on the host, because on the banner each hiding would end its subscription to
        // info_event.
        var c = host.AddComponent<Info_text>();
        var banner = host.AddChild("info_t");
        banner.Place(Ui.Center, new Vector2(0, 420), new Vector2(940, 150));
        Ui.Face(banner, Color.FromHex("#E8364FF2"), 40, 6, Theme.Outline.WithAlpha(0.6f), blocksClicks: false);
        var t = banner.AddComponent<Text>();
        t.FontSize = Theme.BodySize;
        t.Bold = true;
        t.Wrap = true;
        t.OutlineWidth = 4;
        t.OutlineColor = Theme.Outline;
        t.Padding = new Padding(30, 30, 10, 10);
        // Lasts 2 s, the delay Show gives Hiden; a longer clip would be cut off mid-fade.
        banner.AddComponent<Animator>().With("Show", new AnimationClip(2f)
            .At(0, scale: 0.6f, alpha: 0).At(0.18f, scale: 1, alpha: 1, ease: Ease.OutBack)
            .At(1.7f, scale: 1, alpha: 1).At(2f, scale: 0.96f, alpha: 0));
        banner.AddComponent<PlayOnEnable>().state = "Show";
        c.info_t = t;
        // Show drops a notice while the banner is active, so it must start inactive.
        banner.SetActive(false);
        return c;
    }
}
