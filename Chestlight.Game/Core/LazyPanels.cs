using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Screens that wait to be made: each is built the first time the navigation asks for it (it plugs in as the
/// navigation's maker of panels), or in the spare time of the frames half a second after the first panel, so a
/// later first opening finds it made. A screen is built detached, so nothing on it wakes before it is whole,
/// and then takes its place under its container among the panels before and after it (drawing order).
/// </summary>
public sealed class LazyPanels : Component
{
    /// <summary>Seconds after the first panel before the waiting screens are built.</summary>
    public const float Delay = 0.5f;

    private readonly Dictionary<string, Func<GameObject, GameObject>> waiting = new(StringComparer.Ordinal);
    // every panel's object directly under its container, made ones included: where a new one goes
    private Dictionary<string, GameObject> placed = new(StringComparer.Ordinal);
    private GameObject panels = null!, overlays = null!;
    private double startedAt = -1;

    /// <summary>Screens still waiting.</summary>
    public int Count => waiting.Count;

    /// <param name="builders">By panel name: builds the screen (hidden) under the object given and returns it.</param>
    /// <param name="made">The panels made already, by name, as their containers hold them.</param>
    public void Wait(IReadOnlyDictionary<string, Func<GameObject, GameObject>> builders, Dictionary<string, GameObject> made,
        GameObject panelContainer, GameObject overlayContainer)
    {
        foreach (var (name, build) in builders) waiting[name] = build;
        placed = made;
        panels = panelContainer;
        overlays = overlayContainer;
    }

    /// <summary>Builds the screen if it is one that waits (once); null for any other.</summary>
    public GameObject? Make(string name)
    {
        if (!waiting.Remove(name, out var build)) return null;
        var nursery = new GameObject(name + " (building)");
        var screen = build(nursery);
        screen.SetActive(false);
        var container = Panel_Manager.OverlayNames.Contains(name) ? overlays : panels;
        screen.SetParent(container, Place(name, container));
        placed[name] = screen;
        return screen;
    }

    /// <summary>Right after the last panel before it (in the navigation's order) that its container holds.</summary>
    private int Place(string name, GameObject container)
    {
        var at = 0;
        foreach (var (other, _) in GameInterface.PanelNames)
        {
            if (other == name) break;
            if (placed.TryGetValue(other, out var o) && o.Parent == container) at = Math.Max(at, o.GetSiblingIndex() + 1);
        }
        return at;
    }

    protected override void Update()
    {
        if (!Save.start_game || waiting.Count == 0) return;
        if (startedAt < 0) startedAt = Time.UnscaledTime;
        if (Time.UnscaledTime - startedAt < Delay) return;
        // one at least, then more while the frame has time to spare
        do Make(waiting.Keys.First());
        while (waiting.Count > 0 && Scene.HasSpareTime());
    }
}
