using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Shows a count badge only while its number is above 0: a badge saying "0" (or less, from a damaged record)
/// tells the player nothing. Sits on the badge's parent, so it keeps watching while the badge is hidden.
/// </summary>
public sealed class CountBadge : Component
{
    public GameObject badge = null!;
    public Text count = null!;

    public static CountBadge Attach(GameObject badge, Text count)
    {
        var c = badge.Parent!.AddComponent<CountBadge>();
        c.badge = badge;
        c.count = count;
        c.Refresh();
        return c;
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    public void Refresh()
    {
        // a text that is not a number (a label still empty) keeps the badge as it is
        if (int.TryParse(count.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) badge.SetActive(n > 0);
    }
}
