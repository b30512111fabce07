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

    /// <summary>The width the paragraphs wrap at, and their type size.</summary>
    public const float TextWidth = 820, TextSize = 40;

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

    /// <summary>Shows a page of the game's own text from the top, one label per paragraph.</summary>
    public void Show(string titleKey, string textKey)
    {
        title_t.text = L(titleKey);
        var parts = L(textKey).Replace("\r\n", "\n", StringComparison.Ordinal).Split("\n\n");
        for (var i = 0; i < parts.Length; i++)
        {
            var t = i < lines.Count ? lines[i] : NewParagraph(i);
            t.text = parts[i].Trim();
            t.gameObject.sizeDelta = new Vector2(TextWidth, EstimatedHeight(t.text, TextSize, TextWidth));
            t.gameObject.SetActive(true);
        }
        for (var i = parts.Length; i < lines.Count; i++) lines[i].gameObject.SetActive(false);
        scroll.verticalNormalizedPosition = 1;
        panel.SetActive(true);
    }

    public void Close() => panel.SetActive(false);

    public bool OnBack()
    {
        if (!panel.activeSelf) return false;
        Close();
        return true;
    }

    private Text NewParagraph(int i)
    {
        var t = Ui.Label(paragraphs, "paragraph_" + i.ToString(CultureInfo.InvariantCulture), "", TextSize, TextAnchor.UpperLeft, Theme.TextLight, bold: false);
        t.wrap = true;
        t.outlineWidth = 0;
        t.gameObject.Place(Ui.TopCenter, Vector2.Zero, new Vector2(TextWidth, TextSize));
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
