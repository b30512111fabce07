using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Shows the real chances of every bonus outcome of the small and the big chest, read from the live drop
/// tables and computed exactly as the roll computes them, so what the player sees is what the chest does.
/// </summary>
public sealed partial class ChestOdds : Component, IBackHandler
{
    public Text[] smallRows = [];
    public Text[] bigRows = [];
    public Text note = null!;

    /// <summary>Localisation keys of the twelve outcomes, in slot order.</summary>
    public static readonly string[] OutcomeKeys =
    [
        "Odds.Nothing", "Odds.Hero_0", "Odds.Hero_1", "Odds.Hero_2", "Odds.Hero_3", "Odds.Hero_4", "Odds.Hero_5", "Odds.Hero_6",
        "Odds.Tickets", "Odds.TokenX2", "Odds.Cristal", "Odds.Power",
    ];

    public void Open()
    {
        GameObject.SetActive(true);
        Refresh();
    }

    public void Close() => GameObject.SetActive(false);

    public bool OnBack()
    {
        Close();
        return true;
    }

    public void Refresh()
    {
        Fill(smallRows, Save.save.chest_chanсe);
        Fill(bigRows, Save.save.chest_chanсe_big);
    }

    private static void Fill(Text[] rows, int[] table)
    {
        var shown = Percentages(table);
        for (var i = 0; i < rows.Length && i < shown.Length; i++) rows[i].Value = shown[i];
    }

    /// <summary>
    /// The odds of the next bonus roll as percentages with two decimals that add up to exactly 100.00
    /// (the largest remainders take the last hundredths).
    /// </summary>
    public static string[] Percentages(int[] table)
    {
        var odds = ChestWeights.Odds(table);
        var hundredths = new long[odds.Length];
        var remainders = new (double rest, int index)[odds.Length];
        long sum = 0;
        for (var i = 0; i < odds.Length; i++)
        {
            var exact = odds[i] * 10000;
            hundredths[i] = (long)Math.Floor(exact);
            remainders[i] = (exact - hundredths[i], i);
            sum += hundredths[i];
        }
        foreach (var (_, index) in remainders.OrderByDescending(r => r.rest).ThenBy(r => r.index).Take((int)(10000 - sum)))
            hundredths[index]++;
        return hundredths.Select(h => (h / 100.0).ToString("0.00", CultureInfo.InvariantCulture) + "%").ToArray();
    }
}
