using System.Collections.Frozen;
using System.Text.Json;

namespace Chestlight.Engine;

/// <summary>
/// Localisation tables read from the assets: one JSON object of key → text per language, in
/// "Localization/&lt;Language&gt;.json". The first language given is the fallback for missing keys. The
/// fallback is read at once; every other language the first time it is chosen or looked at.
/// </summary>
public sealed class LocalizationTable : ILocalization
{
    private readonly Dictionary<string, Lazy<Dictionary<string, string>>> tables = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> fallbackTable;
    private Dictionary<string, string> current;
    private readonly Func<string, bool> rightToLeft;

    /// <summary>Languages written right to left, by the names tables are usually given.</summary>
    public static readonly IReadOnlySet<string> RightToLeftNames =
        new[] { "Hebrew", "Arabic", "Persian", "Farsi", "Urdu", "Yiddish" }.ToFrozenSet(StringComparer.OrdinalIgnoreCase);

    /// <param name="isRightToLeft">Which languages are written right to left; by default those of <see cref="RightToLeftNames"/>.</param>
    public LocalizationTable(IReadOnlyList<string> languages, Func<string, Dictionary<string, string>> load, Func<string, bool>? isRightToLeft = null)
    {
        rightToLeft = isRightToLeft ?? RightToLeftNames.Contains;
        if (languages.Count == 0) throw new ArgumentException("at least one language");
        Languages = languages;
        foreach (var l in languages) tables[l] = new Lazy<Dictionary<string, string>>(() => load(l), LazyThreadSafetyMode.ExecutionAndPublication);
        current = fallbackTable = tables[languages[0]].Value;
        Language = languages[0];
        RightToLeft = rightToLeft(languages[0]);
    }

    /// <summary>The languages that have a table in "Localization/" of the assets (a missing one is empty), each read when first needed.</summary>
    public static LocalizationTable FromAssets(IAssetSource assets, IReadOnlyList<string> languages) =>
        new(languages, lang =>
        {
            var path = $"Localization/{lang}.json";
            return assets.Exists(path) ? Parse(assets.Read(path)) : [];
        });

    public static Dictionary<string, string> Parse(byte[] json)
    {
        var d = new Dictionary<string, string>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        foreach (var p in doc.RootElement.EnumerateObject())
            if (p.Value.ValueKind == JsonValueKind.String) d[p.Name] = p.Value.GetString()!;
        return d;
    }

    public string Language { get; private set; }
    public bool RightToLeft { get; private set; }
    public IReadOnlyList<string> Languages { get; }
    public event Action? LanguageChanged;

    public void SetLanguage(string name)
    {
        if (!tables.TryGetValue(name, out var t)) return;
        current = t.Value;
        Language = name;
        RightToLeft = rightToLeft(name);
        LanguageChanged?.Invoke();
    }

    public string Get(string key)
    {
        if (current.TryGetValue(key, out var v) && v.Length > 0) return v;
        if (fallbackTable.TryGetValue(key, out v)) return v;
        return key;
    }

    public bool Has(string key) => current.ContainsKey(key) || fallbackTable.ContainsKey(key);

    /// <summary>Keys of the fallback language that a language lacks (or leaves empty).</summary>
    public IReadOnlyList<string> MissingKeys(string language) =>
        fallbackTable.Keys.Where(k => !tables[language].Value.TryGetValue(k, out var v) || v.Length == 0).Order(StringComparer.Ordinal).ToList();

    public IReadOnlyDictionary<string, string> Table(string language) => tables[language].Value;
}
