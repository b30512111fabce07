/*
 * Writes the translation of a key into the Text on the same object, once on enabling and again at
 * each language change until it is disabled.
 */
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Keeps a label's text on its localisation key, in the language of the moment.</summary>
public sealed class LocalizedText : Component
{
    public string key = "";
    private Text? label;
    private ILocalization? subscribed;

    protected override void Awake() => label = GameObject.GetComponent<Text>();

    protected override void OnEnable()
    {
        // Remembered so that OnDisable unsubscribes from this same service, even if
        // Services.Localization has changed since.
        subscribed = Services.Localization;
        if (subscribed != null) subscribed.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (subscribed != null) subscribed.LanguageChanged -= Refresh;
        subscribed = null;
    }

    public void Refresh()
    {
        if (label != null && key.Length > 0) label.Value = Services.Localization?.Get(key) ?? key;
    }
}
