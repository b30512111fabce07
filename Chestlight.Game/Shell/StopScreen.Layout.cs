using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class StopScreen
{
    /// <summary>The screen alone in <paramref name="scene"/>: the backdrop, a card with the message and the file, and Quit.</summary>
    public static StopScreen Create(Scene scene, StartProblem problem)
    {
        // whatever ran before is gone: nothing of it may hear this screen's clicks
        Event_manager.Clear();
        var L = (string key) => scene.Services.Localization?.Get(key) ?? key;
        var root = scene.CreateRoot("stop_screen");
        root.Stretch();
        var back = root.AddComponent<Image>();
        back.color = Color.FromHex("#2B1E6B");
        back.gradientBottom = Color.FromHex("#0E1030");
        var screen = root.AddComponent<StopScreen>();

        var card = Ui.Plate(root, "Card", Theme.Card, Theme.Radius, 6, Theme.CardBorder);
        card.raycastTarget = true;
        card.gameObject.Place(Ui.Center, new Vector2(0, 40), new Vector2(940, 1240));

        screen.title = Ui.Label(card.gameObject, "title", L("Stop.Title"), Theme.HeadingSize, color: Theme.Yellow);
        screen.title.gameObject.Place(Ui.TopCenter, new Vector2(0, -110), new Vector2(860, 130));
        screen.title.wrap = true;

        screen.body = Ui.Label(card.gameObject, "body", L(problem.BodyKey), Theme.SmallSize, TextAnchor.UpperCenter, bold: false);
        screen.body.gameObject.Place(Ui.TopCenter, new Vector2(0, -470), new Vector2(840, 560));
        screen.body.wrap = true;
        screen.body.autoShrink = true;

        screen.path = Ui.Label(card.gameObject, "path", problem.Path, 30, TextAnchor.MiddleCenter, Theme.TextDim, bold: false);
        screen.path.gameObject.Place(Ui.TopCenter, new Vector2(0, -860), new Vector2(840, 200));
        screen.path.wrap = true;
        screen.path.outlineWidth = 0;

        var quit = Ui.Button(card.gameObject, "quit", L("Stop.Quit"), screen.Quit, ButtonStyle.Danger, key: false);
        quit.gameObject.Place(Ui.BottomCenter, new Vector2(0, 130), New_Button.DefaultSize);
        return screen;
    }
}
