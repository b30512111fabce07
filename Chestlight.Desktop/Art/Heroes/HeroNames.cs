using System.Globalization;

namespace Chestlight.Desktop.Art.Heroes;

/// <summary>Reads the numbers out of hero picture names ("Hero_skin/Hero.SkinName_3_2", "HeroIcon/Hero_3").</summary>
internal static class HeroNames
{
    /// <summary>The numbers after the prefix, separated by '_'; false unless all are plain decimal numbers.</summary>
    public static bool TryNumbers(string name, string prefix, int count, out int[] numbers)
    {
        numbers = [];
        if (!name.StartsWith(prefix, StringComparison.Ordinal)) return false;
        var parts = name[prefix.Length..].Split('_');
        if (parts.Length != count) return false;
        var result = new int[count];
        for (var i = 0; i < count; i++)
        {
            var p = parts[i];
            if (p.Length == 0 || p.Length > 6 || (p.Length > 1 && p[0] == '0')) return false;
            if (!int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out result[i])) return false;
        }
        numbers = result;
        return true;
    }
}
