using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class ChestOdds
{
    public static ChestOdds Create(GameObject modals)
    {
        var o = PanelFrame.Overlay(modals, "chestOdds_panel");
        var odds = o.AddComponent<ChestOdds>();
        var card = Ui.Card(o, "card");
        card.gameObject.Place(Ui.Center, new Vector2(0, 20), new Vector2(1000, 1560));
        var c = card.gameObject;
        var title = Ui.LocalizedLabel(c, "title", "Odds.Title", Theme.HeadingSize);
        title.gameObject.Place(Ui.TopCenter, new Vector2(0, -70), new Vector2(900, 90));

        var head = Ui.Node(c, "head");
        head.Place(Ui.TopCenter, new Vector2(0, -150), new Vector2(920, 70));
        var h0 = Ui.LocalizedLabel(head, "outcome", "Odds.Outcome", 34, TextAnchor.MiddleLeft, Theme.TextDim);
        h0.gameObject.Place(Ui.MiddleLeft, Vector2.Zero, new Vector2(460, 70), new Vector2(0, 0.5f));
        var h1 = Ui.LocalizedLabel(head, "small", "Odds.Small", 34, TextAnchor.MiddleCenter, Theme.TextDim);
        h1.gameObject.Place(Ui.MiddleRight, new Vector2(-230, 0), new Vector2(220, 70), new Vector2(1, 0.5f));
        var h2 = Ui.LocalizedLabel(head, "big", "Odds.Big", 34, TextAnchor.MiddleCenter, Theme.TextDim);
        h2.gameObject.Place(Ui.MiddleRight, Vector2.Zero, new Vector2(220, 70), new Vector2(1, 0.5f));

        odds.smallRows = new Text[ChestWeights.Slots];
        odds.bigRows = new Text[ChestWeights.Slots];
        for (var i = 0; i < ChestWeights.Slots; i++)
        {
            var row = Ui.Node(c, "row_" + i);
            row.Place(Ui.TopCenter, new Vector2(0, -230 - i * 82), new Vector2(920, 74));
            var stripe = row.AddComponent<Image>();
            stripe.color = i % 2 == 0 ? Theme.CardLight.WithAlpha(0.55f) : Color.Clear;
            stripe.shape = ImageShape.Rounded;
            stripe.cornerRadius = 18;
            stripe.raycastTarget = false;
            var color = i is >= 1 and <= 7 ? Back_anima.RarityColors[i - 1] : Theme.TextLight;
            var name = Ui.LocalizedLabel(row, "outcome", OutcomeKeys[i], 36, TextAnchor.MiddleLeft, color);
            name.gameObject.Place(Ui.MiddleLeft, new Vector2(20, 0), new Vector2(460, 74), new Vector2(0, 0.5f));
            odds.smallRows[i] = Ui.Label(row, "small", "", 38);
            odds.smallRows[i].gameObject.Place(Ui.MiddleRight, new Vector2(-230, 0), new Vector2(220, 74), new Vector2(1, 0.5f));
            odds.bigRows[i] = Ui.Label(row, "big", "", 38);
            odds.bigRows[i].gameObject.Place(Ui.MiddleRight, Vector2.Zero, new Vector2(220, 74), new Vector2(1, 0.5f));
        }
        odds.note = Ui.LocalizedLabel(c, "note", "Odds.Note", 32, TextAnchor.UpperLeft, Theme.TextDim);
        odds.note.wrap = true;
        odds.note.bold = false;
        odds.note.gameObject.Place(Ui.TopCenter, new Vector2(0, -1230), new Vector2(900, 200));
        var close = Ui.Button(c, "close", "Common.Close", odds.Close, ButtonStyle.Secondary);
        close.gameObject.Place(Ui.BottomCenter, new Vector2(0, 40), New_Button.DefaultSize, new Vector2(0.5f, 0));
        return odds;
    }
}
