/*
 * Builds the odds card once; the other half of the class fills in its numbers. Create lays out
 * headings and one row per drop-table slot, keeping each row's two number labels in smallRows and
 * bigRows at the slot's index. Those labels stay empty until Open calls Refresh, which writes the
 * percentages of both tables into them by that index. The close button runs Close, which only
 * hides the panel, so the same labels are refilled on the next Open.
 */
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class ChestOdds
{
    /// <summary>
    /// Rows start 80 apart and are 72 high, which leaves a gap of 8 between their faces.
    /// </summary>
    private const float RowStep = 80, RowHeight = 72, NumberWidth = 170, TableWidth = 920;

    /// <summary>Size groups: the column heads, and the outcomes down the first column.</summary>
    public const string HeadGroup = "Odds.Head", OutcomeGroup = "Odds.Outcome";

    /// <summary>
    /// The odds card: a title, a table of the twelve outcomes with the small and the big chest's chances (the
    /// outcome column takes what the two number columns leave), the note under it and the close button.
    /// </summary>
    public static ChestOdds Create(GameObject modals)
    {
        var o = PanelFrame.Overlay(modals, "chestOdds_panel");
        var odds = o.AddComponent<ChestOdds>();
        var card = Ui.Card(o, "card");
        PanelFrame.PopIn(card.GameObject).Place(Ui.Center, new Vector2(0, 10), new Vector2(1000, 1600));
        var c = card.GameObject;
        // 920 - 2 * 170 = 580 for the outcome column.
        const float outcomeWidth = TableWidth - 2 * NumberWidth;
        var title = Ui.LocalizedLabel(c, "title", "Odds.Title", Theme.HeadingSize);
        title.GameObject.Place(Ui.TopCenter, new Vector2(0, -70), new Vector2(900, 90));

        var head = Ui.Node(c, "head");
        head.Place(Ui.TopCenter, new Vector2(0, -150), new Vector2(TableWidth, 70));
        var h0 = Ui.LocalizedLabel(head, "outcome", "Odds.Outcome", 34, TextAnchor.MiddleLeft, Theme.TextDim, HeadGroup);
        // The text is inset by 20 and its width cut by the same 20, so it ends at 580, where the
        // small chest's column begins. The rows below repeat these offsets and must change with
        // the heads to stay aligned.
        h0.GameObject.Place(Ui.MiddleLeft, new Vector2(20, 0), new Vector2(outcomeWidth - 20, 70), new Vector2(0, 0.5f));
        var h1 = Ui.LocalizedLabel(head, "small", "Odds.Small", 34, TextAnchor.MiddleCenter, Theme.TextDim, HeadGroup);
        h1.GameObject.Place(Ui.MiddleRight, new Vector2(-NumberWidth, 0), new Vector2(NumberWidth, 70), new Vector2(1, 0.5f));
        var h2 = Ui.LocalizedLabel(head, "big", "Odds.Big", 34, TextAnchor.MiddleCenter, Theme.TextDim, HeadGroup);
        h2.GameObject.Place(Ui.MiddleRight, Vector2.Zero, new Vector2(NumberWidth, 70), new Vector2(1, 0.5f));

        // Both arrays need one entry per slot: Fill stops at the shorter of rows and percentages,
        // so a missing row would go unnoticed.
        odds.smallRows = new Text[ChestWeights.Slots];
        odds.bigRows = new Text[ChestWeights.Slots];
        for (var i = 0; i < ChestWeights.Slots; i++)
        {
            var row = Ui.Node(c, "row_" + i);
            row.Place(Ui.TopCenter, new Vector2(0, -230 - i * RowStep), new Vector2(TableWidth, RowHeight));
            Ui.Face(row, i % 2 == 0 ? Theme.CardLight.WithAlpha(0.55f) : Color.Clear, 18, blocksClicks: false);
            // Slots 1 to 7 are the hero outcomes, so slot 1 takes RarityColors[0] and slot 7 takes
            // RarityColors[6]; slot 0 and slots 8 to 11 use the plain text colour.
            var color = i is >= 1 and <= 7 ? Theme.OnDark(Back_anima.RarityColors[i - 1]) : Theme.TextLight;
            var name = Ui.LocalizedLabel(row, "outcome", OutcomeKeys[i], 36, TextAnchor.MiddleLeft, color, OutcomeGroup);
            name.GameObject.Place(Ui.MiddleLeft, new Vector2(20, 0), new Vector2(outcomeWidth - 20, RowHeight), new Vector2(0, 0.5f));
            odds.smallRows[i] = Ui.Label(row, "small", "", 38);
            odds.smallRows[i].GameObject.Place(Ui.MiddleRight, new Vector2(-NumberWidth, 0), new Vector2(NumberWidth, RowHeight), new Vector2(1, 0.5f));
            odds.bigRows[i] = Ui.Label(row, "big", "", 38);
            odds.bigRows[i].GameObject.Place(Ui.MiddleRight, Vector2.Zero, new Vector2(NumberWidth, RowHeight), new Vector2(1, 0.5f));
        }
        odds.note = Ui.LocalizedLabel(c, "note", "Odds.Note", 32, TextAnchor.UpperLeft, Theme.TextDim);
        odds.note.Wrap = true;
        odds.note.Bold = false;
        // between the table and the close button, never under either
        const float closeBottom = 40, tableEnd = 230 + (ChestWeights.Slots - 1) * RowStep + RowHeight + 16;
        // With 12 slots tableEnd is 230 + 11 * 80 + 72 + 16 = 1198; it repeats the 230 of the row
        // placement, so move both together.
        odds.note.GameObject.Stretch(50, 50, tableEnd, closeBottom + New_Button.DefaultSize.Y + 20);
        var close = Ui.Button(c, "close", "Common.Close", odds.Close, ButtonStyle.Secondary);
        close.GameObject.Place(Ui.BottomCenter, new Vector2(0, closeBottom), New_Button.DefaultSize, new Vector2(0.5f, 0));
        return odds;
    }
}
