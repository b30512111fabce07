using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Builds the screens still waiting behind their stand-ins in the spare time of the frames after the first
/// panel (half a second after it, while the host says the frame has time to spare), so a later first opening
/// finds them made.
/// </summary>
public sealed class LazyPanels : Component
{
    /// <summary>Seconds after the first panel before the waiting screens are built.</summary>
    public const float Delay = 0.5f;

    public readonly List<LazyPanel> waiting = [];
    private double startedAt = -1;

    protected override void Update()
    {
        if (!Save.start_game || waiting.Count == 0) return;
        if (startedAt < 0) startedAt = Time.unscaledTime;
        if (Time.unscaledTime - startedAt < Delay) return;
        // one at least, then more while the frame has time to spare
        do
        {
            var next = waiting[0];
            waiting.RemoveAt(0);
            if (next.built == null && !next.gameObject.IsDestroyed) next.Build();
        }
        while (waiting.Count > 0 && Scene.HasSpareTime());
    }
}
