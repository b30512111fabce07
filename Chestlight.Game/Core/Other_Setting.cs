using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Fixes the culture for dates, the single pointer and the localisation tables before anything uses them.</summary>
public sealed class Other_Setting : Component, Initialization
{
    /// <summary>The 14 languages by <c>language_n</c>, with the names the localisation table knows them by.</summary>
    public static readonly string[] LanguageNames =
    [
        "English", "Spanish", "Italian", "French", "German", "Russian", "Portuguese",
        "ChineseTr", "ChineseUp", "Korea", "Poland", "Netherlands", "Turkey", "Hebrew",
    ];

    public void Init()
    {
        var culture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.CurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentCulture = culture;
        // The hosts follow one pointer only, so there is nothing to switch off for multi-touch.
        Services.Localization ??= LocalizationTable.FromAssets(Services.Assets, LanguageNames);
    }
}
