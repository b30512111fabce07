using System.Globalization;
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The game's own pages (the privacy notice, the terms of use) in a scrolling card over everything. A page whose
/// address is set opens in the browser instead; with no address, or when the browser cannot be reached, the
/// game shows its own text, and a page that could not be opened says so in a notice first.
/// </summary>
public sealed partial class Document_panel : Component, IBackHandler
{
    public GameObject panel = null!;
    public Text title_t = null!;
    public GameObject paragraphs = null!;
    public ScrollRect scroll = null!;
    public GameObject bar = null!;

    /// <summary>The width the paragraphs wrap at, and their type size.</summary>
    public const float TextWidth = 820, TextSize = 40, Spacing = 28;

    private readonly List<Text> lines = [];

    private string L(string key) => Services.Localization?.Get(key) ?? key;

    /// <summary>The page of a setting (an address): in the browser when there is one, otherwise the game's text.</summary>
    public void Open_page(string settingKey, string titleKey, string textKey)
    {
        var url = Services.Setting(settingKey, "");
        if (url.Length == 0)
        {
            Show(titleKey, textKey);
            return;
        }
        // the opener may also give up after it started (no browser behind it); the answer comes later
        if (!Services.Web.Open(url, () => Failed(titleKey, textKey))) Failed(titleKey, textKey);
    }

    private void Failed(string titleKey, string textKey)
    {
        Event_manager.info_event?.Invoke(L("Info.NoLink"));
        Show(titleKey, textKey);
    }

    /// <summary>
    /// Shows a page of the game's own text from the top, one label per paragraph. Each paragraph gets the room
    /// the longest translation of it needs, so the page is laid out alike in every language (mirrored in
    /// Hebrew) and no translation is cramped; the scroll bar shows when the page is taller than its card.
    /// </summary>
    public void Show(string titleKey, string textKey)
    {
        title_t.Value = L(titleKey);
        var parts = Paragraphs(L(textKey));
        var rooms = new float[parts.Length];
        foreach (var text in Translations(textKey))
        {
            var other = Paragraphs(text);
            for (var i = 0; i < rooms.Length && i < other.Length; i++) rooms[i] = Math.Max(rooms[i], EstimatedHeight(other[i], TextSize, TextWidth));
        }
        var total = 0f;
        for (var i = 0; i < parts.Length; i++)
        {
            var t = i < lines.Count ? lines[i] : NewParagraph(i);
            t.Value = parts[i];
            t.GameObject.SizeDelta = new Vector2(TextWidth, Math.Max(rooms[i], EstimatedHeight(parts[i], TextSize, TextWidth)));
            t.GameObject.SetActive(true);
            total += t.GameObject.SizeDelta.Y + Spacing;
        }
        for (var i = parts.Length; i < lines.Count; i++) lines[i].GameObject.SetActive(false);
        bar.SetActive(total > CardHeight - TextTop - TextBottom);
        scroll.VerticalNormalizedPosition = 1;
        panel.SetActive(true);
    }

    private static string[] Paragraphs(string text)
    {
        var parts = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split("\n\n");
        for (var i = 0; i < parts.Length; i++) parts[i] = parts[i].Trim();
        return parts;
    }

    /// <summary>The key's text in every language the game has (only the current one when the tables are not at hand).</summary>
    private IEnumerable<string> Translations(string key)
    {
        if (Services.Localization is not LocalizationTable tables)
        {
            yield return L(key);
            yield break;
        }
        foreach (var language in tables.Languages)
            if (tables.Table(language).TryGetValue(key, out var text)) yield return text;
    }

    public void Close() => panel.SetActive(false);

    public bool OnBack()
    {
        if (!panel.ActiveSelf) return false;
        Close();
        return true;
    }

    private Text NewParagraph(int i)
    {
        var t = Ui.Label(paragraphs, "paragraph_" + i.ToString(CultureInfo.InvariantCulture), "", TextSize, TextAnchor.UpperLeft, Theme.TextLight, bold: false);
        t.Wrap = true;
        t.OutlineWidth = 0;
        t.GameObject.Place(Ui.TopCenter, Vector2.Zero, new Vector2(TextWidth, TextSize));
        lines.Add(t);
        return t;
    }

    /// <summary>
    /// How tall a paragraph wraps to, from the widths its letters usually have (the game lays out text in the
    /// host, so this is a generous guess; a label that still runs over shrinks its type to fit).
    /// </summary>
    public static float EstimatedHeight(string text, float size, float width)
    {
        var lines = 0;
        foreach (var line in text.Split('\n'))
        {
            var ems = 0f;
            foreach (var ch in line) ems += Em(ch);
            lines += Math.Max(1, (int)MathF.Ceiling(ems * size * 1.1f / width));
        }
        return lines * size * 1.25f + size * 0.3f;
    }

    private static float Em(char c) => c switch
    {
        ' ' => 0.27f,
        >= '\u1100' and <= '\u11FF' or >= '\u2E80' and <= '\uA4CF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF' => 1f,
        _ when char.IsUpper(c) => 0.66f,
        _ => 0.54f,
    };
}
