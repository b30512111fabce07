/*
 * Checks the text tables shipped beside the program, and that the captions in the scene use known
 * keys. Two tests read a table loaded from the assets without starting the game; the third starts
 * it and looks up its captions' keys in the English table.
 */
using Chestlight.Engine;
using Xunit.Abstractions;

namespace Chestlight.Game.Tests;

public class LocalizationTests(ITestOutputHelper output)
{
    /// <summary>Names stay the same in every language and fall back to English on purpose.</summary>
    private static bool IsName(string key) => key.StartsWith("Hero.Name_", StringComparison.Ordinal) || key.StartsWith("Hero.SkinName_", StringComparison.Ordinal);

    private static LocalizationTable Table() => LocalizationTable.FromAssets(DirectoryAssets.BesideProgram(), Other_Setting.LanguageNames);

    [Fact]
    public void Every_language_has_a_table_and_lacks_no_text_but_names()
    {
        var table = Table();
        var missing = new List<string>();
        // The first language in the list is not checked for gaps.
        foreach (var lang in Other_Setting.LanguageNames.Skip(1))
        {
            Assert.NotEmpty(table.Table(lang));
            var gaps = table.MissingKeys(lang).Where(k => !IsName(k)).ToList();
            output.WriteLine($"{lang}: {gaps.Count} missing{(gaps.Count > 0 ? ": " + string.Join(", ", gaps.Take(40)) : "")}");
            // Gaps are gathered across languages and asserted once at the end, so a failure names
            // each of them; the output line above is cut to 40 keys per language.
            missing.AddRange(gaps.Select(k => lang + "/" + k));
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void A_missing_text_falls_back_to_English_and_never_to_a_blank()
    {
        var table = Table();
        table.SetLanguage("Russian");
        // Uses a hero name because names are the keys allowed to be absent from a translation.
        Assert.Equal(table.Table("English")["Hero.Name_0"], table.Get("Hero.Name_0"));
        foreach (var lang in Other_Setting.LanguageNames)
        {
            table.SetLanguage(lang);
            Assert.Equal(lang, table.Language);
            Assert.All(table.Table("English").Keys, k => Assert.False(string.IsNullOrWhiteSpace(table.Get(k)), $"{lang}/{k} is blank"));
        }
    }

    [Fact]
    public void Every_caption_on_every_screen_has_an_English_text()
    {
        using var game = new GameHarness();
        var english = Table().Table("English");
        var captions = new List<LocalizedText>();
        foreach (var root in game.Scene.Roots) root.GetComponentsInChildren(captions);
        Assert.NotEmpty(captions);
        // Looks at the key instead of the displayed text, and the message gives the object's path
        // so the faulty caption can be found.
        Assert.All(captions, c => Assert.True(english.ContainsKey(c.key), $"'{c.GameObject.Path}' shows the unknown key '{c.key}'"));
    }
}
