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
        back.Color = Color.FromHex("#2B1E6B");
        back.GradientBottom = Color.FromHex("#0E1030");
        var screen = root.AddComponent<StopScreen>();

        var card = Ui.Plate(root, "Card", Theme.Card, Theme.Radius, 6, Theme.CardBorder);
        card.RaycastTarget = true;
        card.GameObject.Place(Ui.Center, new Vector2(0, 40), new Vector2(940, 1200));

        screen.title = Ui.Label(card.GameObject, "title", L("Stop.Title"), Theme.HeadingSize, color: Theme.Yellow);
        screen.title.GameObject.Place(Ui.TopCenter, new Vector2(0, -80), new Vector2(860, 150));
        screen.title.Wrap = true;

        screen.body = Ui.Label(card.GameObject, "body", L(problem.BodyKey), 40, TextAnchor.MiddleCenter, bold: false);
        screen.body.GameObject.Place(Ui.TopCenter, new Vector2(0, -250), new Vector2(840, 440));
        screen.body.Wrap = true;

        // the file or folder it is about, on a plate of its own so it reads as a name to look for
        var plate = Ui.Plate(card.GameObject, "file", Theme.Ink.WithAlpha(0.7f), 24, 3, Theme.CardBorder.WithAlpha(0.5f));
        plate.GameObject.Place(Ui.TopCenter, new Vector2(0, -730), new Vector2(840, 180));
        screen.path = Ui.Label(plate.GameObject, "path", problem.Path, 32, TextAnchor.MiddleCenter, Theme.TextDim, bold: false);
        screen.path.GameObject.Stretch(24, 24, 12, 12);
        screen.path.Wrap = true;
        screen.path.OutlineWidth = 0;

        var quit = Ui.Button(card.GameObject, "quit", L("Stop.Quit"), screen.Quit, ButtonStyle.Danger, key: false);
        quit.GameObject.Place(Ui.BottomCenter, new Vector2(0, 100), New_Button.DefaultSize);
        return screen;
    }
}
