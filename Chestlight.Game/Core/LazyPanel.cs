using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Stands in for a screen whose objects are made only when it is first needed: an empty, hidden object with the
/// screen's name and place under its container, so the navigation holds it like any panel. Shown (or told to, in
/// spare time after the first panel), it builds the screen detached, so nothing on it wakes before it is whole,
/// puts it in its own place among its siblings, hands it to the navigation, and leaves.
/// </summary>
public sealed class LazyPanel : Component
{
    /// <summary>Builds the screen under the (detached) object it is given and returns the screen's object.</summary>
    public Func<GameObject, GameObject> build = null!;

    /// <summary>The screen once built.</summary>
    public GameObject? built;

    /// <summary>A stand-in for the screen <paramref name="name"/> under <paramref name="container"/>.</summary>
    public static LazyPanel StandIn(GameObject container, string name, Func<GameObject, GameObject> build)
    {
        var o = Ui.Node(container, name);
        var lazy = o.AddComponent<LazyPanel>();
        lazy.build = build;
        o.SetActive(false);
        return lazy;
    }

    // shown by the navigation: the screen is made and shown in the stand-in's place
    protected override void OnEnable() => Build(show: true);

    /// <summary>Makes the screen now (once) and puts it where the stand-in is; the stand-in is gone afterwards.</summary>
    public GameObject Build(bool show = false)
    {
        if (built != null) return built;
        var nursery = new GameObject(gameObject.name + " (building)");
        var screen = build(nursery);
        screen.SetActive(false);
        var container = gameObject.parent ?? throw new InvalidOperationException($"'{gameObject.name}' stands in nowhere");
        screen.SetParent(container, gameObject.GetSiblingIndex());
        built = screen;
        for (var p = container; p != null; p = p.parent)
            if (p.GetComponent<Panel_Manager>() is { } manager) manager.Replace(gameObject, screen);
        gameObject.Destroy();
        if (show) screen.SetActive(true);
        return screen;
    }
}
