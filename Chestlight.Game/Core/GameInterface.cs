using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>The interface under the "UI" root: the background, every panel and the shell around them.</summary>
public static class GameInterface
{
    /// <summary>Builds the interface in steps; each yields the share done (0..1).</summary>
    public static IEnumerable<float> Build(GameObject ui, ServiceSet services)
    {
        var main = Ui.Node(ui, "main_panel");
        var title = Ui.Label(main, "Title", "Chestlight", Theme.TitleSize, color: Theme.Yellow);
        title.gameObject.Place(Ui.TopCenter, new Vector2(0, -200), new Vector2(900, 140));
        yield return 1f;
    }
}
