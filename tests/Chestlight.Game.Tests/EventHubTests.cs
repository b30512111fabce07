/*
 * Guards the static event hub, whose handlers would otherwise carry over from one game to the
 * next. HandlerCounts takes a snapshot of the handlers on each event, and the tests compare
 * snapshots after clearing the hub and after switching panels.
 */
using Chestlight.Engine;
using System.Reflection;

namespace Chestlight.Game.Tests;

public class EventHubTests
{
    /// <summary>
    /// Found by reflection, so a newly added public static delegate field is counted without a
    /// change here; an event with no handlers is null and counts as 0.
    /// </summary>
    private static Dictionary<string, int> HandlerCounts() =>
        typeof(Event_manager).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType))
            .ToDictionary(f => f.Name, f => ((Delegate?)f.GetValue(null))?.GetInvocationList().Length ?? 0);

    [Fact]
    public void The_hub_has_every_event_and_a_fresh_game_starts_from_a_cleared_one()
    {
        // Gives Clear at least one handler to remove.
        Event_manager.open_shop_panel_event += () => { };
        Event_manager.Clear();
        Assert.Equal(116, Event_manager.Count);
        Assert.All(HandlerCounts(), e => Assert.Equal(0, e.Value));
    }

    [Fact]
    public void Hiding_and_showing_every_panel_leaves_each_event_with_the_handlers_it_had()
    {
        using var game = new GameHarness();
        game.FirstStart();
        var before = HandlerCounts();
        // the scene's roots and the objects three levels under them (the interface, its containers, the panels),
        // shown ones hidden and back, hidden ones shown and back
        var objects = new List<GameObject>();
        void Take(GameObject o, int depth)
        {
            objects.Add(o);
            if (depth < 3) foreach (var c in o.Children) Take(c, depth + 1);
        }
        foreach (var r in game.Scene.Roots) Take(r, 0);
        Assert.True(objects.Count > 100);
        for (var i = 0; i < 3; i++)
        {
            foreach (var o in objects)
            {
                // Each object ends in its former state, so a handler added twice or dropped shows
                // as a changed count.
                var was = o.ActiveSelf;
                o.SetActive(!was);
                o.SetActive(was);
            }
        }
        var after = HandlerCounts();
        Assert.Empty(before.Where(e => e.Value != after[e.Key]).Select(e => $"{e.Key}: {e.Value} -> {after[e.Key]}"));
    }
}
