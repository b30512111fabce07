using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>The frame shared by panels: a full-screen object, its title, and for overlays a shade that takes every tap.</summary>
public static class PanelFrame
{
    /// <summary>A full panel: drawn over the background, under the currency bar and the shared buttons.</summary>
    public static GameObject Full(GameObject parent, string name, string? titleKey)
    {
        var o = Ui.Node(parent, name);
        var catcher = o.AddComponent<Image>();
        catcher.Color = Color.Clear;
        if (titleKey != null) Title(o, titleKey);
        o.SetActive(false);
        return o;
    }

    /// <summary>Seconds an overlay's shade takes to fade in and its card to pop in.</summary>
    public const float OpenSeconds = 0.22f;

    /// <summary>
    /// An overlay: a dimmed screen over the panel below it, so taps never fall through. The dimming is its
    /// first child, "shade", which fades in each time the overlay is shown (the overlay itself takes the taps).
    /// </summary>
    public static GameObject Overlay(GameObject parent, string name)
    {
        var o = Ui.Node(parent, name);
        var catcher = o.AddComponent<Image>();
        catcher.Color = Color.Clear;
        var shade = Ui.Node(o, "shade").AddComponent<Image>();
        shade.Color = Theme.Shade;
        shade.RaycastTarget = false;
        shade.GameObject.AddComponent<Animator>().With("Open", new AnimationClip(OpenSeconds).At(0, alpha: 0).At(OpenSeconds, alpha: 1, ease: Ease.Out));
        shade.GameObject.AddComponent<PlayOnEnable>();
        o.SetActive(false);
        return o;
    }

    /// <summary>The dimming of an overlay made by <see cref="Overlay"/>.</summary>
    public static Image ShadeOf(GameObject overlay) => overlay.Find("shade").GetRequired<Image>();

    /// <summary>Lets a card grow into place and fade in each time it is shown.</summary>
    public static GameObject PopIn(GameObject card)
    {
        card.AddComponent<Animator>().With("Open", new AnimationClip(OpenSeconds)
            .At(0, scale: 0.9f, alpha: 0).At(OpenSeconds, scale: 1, alpha: 1, ease: Ease.OutBack));
        card.AddComponent<PlayOnEnable>();
        return card;
    }

    /// <summary>
    /// An always-shown empty object around a panel that carries the panel's behaviour, so the behaviour hears
    /// the events that show the panel while the panel itself is still hidden. It draws nothing and takes no taps.
    /// </summary>
    public static GameObject Host(GameObject parent, string panelName) => Ui.Node(parent, panelName + "_host");

    public static Text Title(GameObject panelObject, string key)
    {
        var t = Ui.LocalizedLabel(panelObject, "Title", key, Theme.TitleSize);
        // level with the shared back and menu buttons, below the currency bar
        t.GameObject.Place(Ui.TopCenter, new Vector2(0, -200), new Vector2(700, 110));
        return t;
    }

    /// <summary>A note in the middle of a panel whose screen has nothing more to show yet.</summary>
    public static Text Note(GameObject panelObject, string key)
    {
        var t = Ui.LocalizedLabel(panelObject, "Note", key, Theme.BodySize, color: Theme.TextDim);
        t.Wrap = true;
        t.GameObject.Place(Ui.Center, Vector2.Zero, new Vector2(880, 400));
        return t;
    }
}
