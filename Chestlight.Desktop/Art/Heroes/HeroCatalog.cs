/*
 * Joins the hero table, the skin texts and the design sheet into one HeroLook per hero and skin.
 * The constructor copies the table into rows, and from then on a hero's id is its position in that
 * list. Look reads the row, sorts the skin into plain, metal or themed, and only for a themed one
 * asks ThemePhrase for the words that SkinThemes.For turns into a theme. Row and Look index the
 * list directly, so Has or HasSkin is the check to make first.
 */
using System.Globalization;
using Chestlight.Engine;
using Chestlight.Game;

namespace Chestlight.Desktop.Art.Heroes;

/// <summary>
/// The heroes the pictures are drawn for: the rows of the hero table and the English skin names, whose first
/// words pick each skin's costume.
/// </summary>
internal sealed class HeroCatalog
{
    private readonly List<HeroRow> rows;
    private readonly IReadOnlyDictionary<string, string> texts;

    public HeroCatalog(IEnumerable<Hero_excel> table, IReadOnlyDictionary<string, string> texts)
    {
        rows = table.Select(h => new HeroRow(h.id, h.rarity, h.class_n, h.statistics_1, h.statistics_2, h.statistics_3, h.statistics_4,
            h.skin_silver, h.skin_gold, h.skin_jade, h.skin_max)).ToList();
        this.texts = texts;
    }

    /// <summary>The shipped hero table and English texts.</summary>
    public static HeroCatalog FromAssets(IAssetSource assets)
    {
        var table = DataTable.Load<Hero_excel_list>(assets, Hero_excel_list.AssetPath);
        const string english = "Localization/English.json";
        var texts = assets.Exists(english) ? LocalizationTable.Parse(assets.Read(english)) : [];
        return new HeroCatalog(table.Hero_list, texts);
    }

    public int Count => rows.Count;

    /// <summary>
    /// The id is a list index, not a search on h.id, so the table's order must match the ids;
    /// outside 0 to Count - 1 this throws.
    /// </summary>
    public HeroRow Row(int id) => rows[id];

    public bool Has(int id) => id >= 0 && id < rows.Count;

    public bool HasSkin(int id, int skin) => Has(id) && skin >= 0 && skin < rows[id].Skins;

    public HeroLook Look(int id, int skin)
    {
        var row = rows[id];
        // Skin 0 is tested first so that a metal column holding 0 cannot claim the plain skin.
        // With Silver 3, Gold 4 and Jade 5, skin 4 gives Gold and no theme, while skin 2 gives
        // None and gets a theme.
        var metal = skin == 0 ? Metal.None
            : skin == row.Jade ? Metal.Jade
            : skin == row.Gold ? Metal.Gold
            : skin == row.Silver ? Metal.Silver
            : Metal.None;
        SkinTheme? theme = null;
        if (skin > 0 && metal == Metal.None) theme = SkinThemes.For(ThemePhrase(id, skin));
        return new HeroLook(HeroDesigns.For(id), row, skin, theme, metal);
    }

    /// <summary>The skin's name without the hero's own name ("Whirlwind Zephra" gives "Whirlwind").</summary>
    public string ThemePhrase(int id, int skin)
    {
        var key = "Hero.SkinName_" + N(id) + "_" + N(skin);
        // The key doubles as the fallback, so a missing or empty text, or one that held nothing
        // but the hero's name, still yields a non-empty phrase such as "Hero.SkinName_7_2".
        if (!texts.TryGetValue(key, out var full) || full.Length == 0) return key;
        if (texts.TryGetValue("Hero.Name_" + N(id), out var name) && name.Length > 0)
            full = full.Replace(name, "", StringComparison.Ordinal);
        var phrase = full.Trim();
        return phrase.Length > 0 ? phrase : key;
    }

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
}
