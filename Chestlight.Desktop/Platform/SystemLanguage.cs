namespace Chestlight.Desktop.Platform;

/// <summary>The game's language closest to the system's (LC_ALL, LC_MESSAGES, LANG), for texts shown before a save says which.</summary>
public static class SystemLanguage
{
    public static string Name(Func<string, string?> env)
    {
        foreach (var variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
            if (env(variable) is { Length: > 0 } value) return FromLocale(value);
        return "English";
    }

    /// <summary>"ru_RU.UTF-8" is Russian, "zh_TW" Traditional Chinese; anything unknown is English.</summary>
    public static string FromLocale(string locale)
    {
        var code = locale.Split('.', '@')[0].Replace('-', '_');
        var parts = code.Split('_');
        var language = parts[0].ToLowerInvariant();
        var region = parts.Length > 1 ? parts[1].ToUpperInvariant() : "";
        return language switch
        {
            "es" => "Spanish",
            "it" => "Italian",
            "fr" => "French",
            "de" => "German",
            "ru" => "Russian",
            "pt" => "Portuguese",
            "zh" => region is "TW" or "HK" or "MO" || code.Contains("Hant", StringComparison.OrdinalIgnoreCase) ? "ChineseTr" : "ChineseUp",
            "ko" => "Korea",
            "pl" => "Poland",
            "nl" => "Netherlands",
            "tr" => "Turkey",
            "he" or "iw" => "Hebrew",
            _ => "English",
        };
    }
}
