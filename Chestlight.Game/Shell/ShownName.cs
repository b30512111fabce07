using System.Globalization;
using System.Text;

namespace Chestlight.Game;

/// <summary>
/// A name from the record as a label shows it: control characters are drawn as nothing, and a name longer than
/// a player can type (a hand-edited save) is cut with an ellipsis instead of running across the screen.
/// The record keeps the name as it is.
/// </summary>
public static class ShownName
{
    public const string Ellipsis = "…";

    public static string Of(string? name, int limit = Name_panel.NameLimit)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var clean = name;
        foreach (var c in name)
        {
            if (!char.IsControl(c) && !char.IsSurrogate(c)) continue;
            clean = Readable(name);
            break;
        }
        // at most two UTF-16 units per text element in the common case: a short name needs no counting
        if (clean.Length <= limit) return clean;
        var info = new StringInfo(clean);
        return info.LengthInTextElements <= limit ? clean : info.SubstringByTextElements(0, limit) + Ellipsis;
    }

    private static string Readable(string name)
    {
        var kept = new StringBuilder(name.Length);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (char.IsHighSurrogate(c) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
            {
                kept.Append(c).Append(name[++i]);
                continue;
            }
            if (char.IsControl(c) || char.IsSurrogate(c)) continue;
            kept.Append(c);
        }
        return kept.ToString();
    }
}
