using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Sits in the tree ahead of <see cref="Save"/>, so on a pause and at quit it is told first: it lets every
/// <see cref="ISaveFlusher"/> in the scene put what it holds into the record before Save writes it. Save itself
/// flushes the same way before every other save.
/// </summary>
public sealed class SaveFlushers : Component
{
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Flush(quitting: false);
    }

    protected override void OnApplicationQuit() => Flush(quitting: true);

    public void Flush(bool quitting) => FlushAll(Scene, quitting);

    public static void FlushAll(Scene? scene, bool quitting)
    {
        if (scene == null) return;
        var flushers = new List<ISaveFlusher>();
        foreach (var root in scene.Roots) root.GetComponentsInChildren(flushers);
        foreach (var f in flushers) f.FlushBeforeSave(quitting);
    }
}
