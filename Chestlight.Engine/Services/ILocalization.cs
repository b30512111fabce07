namespace Chestlight.Engine;

/// <summary>Texts by key in the chosen language; a key the language lacks falls back to the default language.</summary>
public interface ILocalization
{
    /// <summary>Name of the language in use, such as "English" or "Russian".</summary>
    string Language { get; }

    IReadOnlyList<string> Languages { get; }

    /// <summary>Switches the language by name; an unknown name changes nothing. Raises <see cref="LanguageChanged"/>.</summary>
    void SetLanguage(string name);

    /// <summary>The text of the key; the default language's when missing; the key itself only when no table has it.</summary>
    string Get(string key);

    bool Has(string key);

    /// <summary>Whether the language in use is written right to left (the interface then mirrors).</summary>
    bool RightToLeft => false;

    event Action? LanguageChanged;
}
