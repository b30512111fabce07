/*
 * Builds the loading scene's object tree in one step, then yields 1. The backdrop is a root of its
 * own, while the title, bar, label, driver and loader hang under a second root that is added once
 * it is complete.
 */
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class LoadScene
{
    /// <summary>The loading scene: the backdrop kept for the main scene, the title, the bar and the start-up driver.</summary>
    public static IEnumerator<float> Build(SceneContent content)
    {
        content.AddRoot(Backdrop.Create());

        var screen = new GameObject("LoadingScreen");
        screen.Stretch();
        var start = screen.AddChild("StartScene");
        var driver = start.AddComponent<StartScene>();

        var title = Ui.Label(screen, "Title", "Chestlight", 150, color: Theme.Yellow);
        title.GameObject.Place(Ui.Center, new Vector2(0, 260), new Vector2(1000, 220));
        title.OutlineWidth = 10;
        title.Shadow = true;
        var tag = Ui.Label(screen, "Tagline", "", Theme.BodySize, color: Theme.TextDim, bold: false);
        tag.GameObject.Place(Ui.Center, new Vector2(0, 120), new Vector2(900, 80));

        var bar = Ui.Bar(screen, "load_slider", Theme.Yellow);
        bar.GameObject.Place(Ui.BottomCenter, new Vector2(0, 360), new Vector2(760, 54));
        // Matches what Load shows at zero progress, so its first update does not make the bar
        // jump.
        bar.Value = 0.1f;
        var label = Ui.Label(screen, "load_t", "10%", Theme.HeadingSize);
        label.GameObject.Place(Ui.BottomCenter, new Vector2(0, 440), new Vector2(400, 80));

        var loader = screen.AddChild("LoadScene").AddComponent<LoadScene>();
        // Load writes to both fields without a null check, so they must be set before Init starts
        // it.
        loader.load_slider = bar;
        loader.load_t = label;
        driver.list_init.Add(loader.GameObject);
        content.AddRoot(screen);
        yield return 1f;
    }
}
