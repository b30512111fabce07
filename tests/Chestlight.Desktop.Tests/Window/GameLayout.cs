using System.Numerics;
using Chestlight.Desktop.Rendering;
using Chestlight.Engine;
using Chestlight.Game;
using Microsoft.Extensions.Time.Testing;

namespace Chestlight.Desktop.Tests.Window;

/// <summary>
/// Where the game's widgets are on a first start, found by running the same game headless, so the window
/// tests click and look at real widgets without copying their coordinates.
/// </summary>
public static class GameLayout
{
    /// <summary>The visible rect of a widget on a first start, after clicking the given widgets in turn.</summary>
    public static Rect FirstStart(string path, params string[] clicksBefore)
    {
        using var dir = new TempFolder();
        var services = Folders.Under(dir.Path).CreateServices(new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 12, 0, 0, TimeSpan.Zero)), new SeededRandom(1), DirectoryAssets.BesideProgram());
        var host = new HeadlessHost(services);
        GameBoot.Install(host.Scene);
        host.RunUntil(() => Save.start_game, 30);
        host.Step(5);
        foreach (var c in clicksBefore)
        {
            host.Click(c);
            host.Advance(0.5);
        }
        var o = host.Find(path);
        Assert.True(o.ActiveInHierarchy, path + " is not shown on a first start" + (clicksBefore.Length > 0 ? " after clicking " + string.Join(", ", clicksBefore) : ""));
        return EventSystem.VisibleRect(o);
    }

    /// <summary>A canvas point in a window of the given size.</summary>
    public static (int x, int y) OnScreen(Vector2 canvas, int windowW, int windowH)
    {
        var box = Letterbox.For(windowW, windowH);
        return ((int)MathF.Round(box.ScreenX(canvas.X)), (int)MathF.Round(box.ScreenY(canvas.Y)));
    }
}
