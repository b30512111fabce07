using System.Text.Json;

namespace Chestlight.Game.Tests;

/// <summary>Names from a saved record that no player could type: what the labels show, and what is saved again.</summary>
public class LoadedNameTests
{
    private static readonly string Long = string.Concat(Enumerable.Repeat("Ж", 10_000));

    public static TheoryData<string, string, string> Names => new()
    {
        // the name as the document holds it (JSON), what the main panel shows, what the record keeps
        { JsonSerializer.Serialize(Long), new string('Ж', 16) + "…", Long },
        { "\"Nova\\u0007\\u001b[31m\\t\"", "Nova[31m", "Nova\u0007\u001b[31m\t" },
        { "\"\\ud800Nova\"", "Nova", "Nova" },
        { "\"Sternenfuchs Nordwald 12\"", "Sternenfuchs Nor…", "Sternenfuchs Nordwald 12" },
        { "\"Лис 🦊\"", "Лис 🦊", "Лис 🦊" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_loaded_name_shows_its_readable_characters_within_the_name_bound(string stored, string shown, string kept)
    {
        using var game = new GameHarness();
        game.FirstStart("Nova");
        game.Host.Quit();
        var text = File.ReadAllText(game.SaveFilePath).Replace("\"name_hero\": \"Nova\"", "\"name_hero\": " + stored, StringComparison.Ordinal);
        File.WriteAllText(game.SaveFilePath, text);
        File.Delete(Path.Combine(game.Folder, "config", "Preferences.json"));

        game.Restart(quitFirst: false);

        Assert.Equal(shown, game.Host.TextOf("main_panel/player/name"));
        Assert.Equal(kept, Save.save.name_hero);
        game.Host.Quit();
        Assert.True(SaveDocument.TryRead(File.ReadAllBytes(game.SaveFilePath), out var saved));
        Assert.Equal(kept, saved.name_hero);
    }
}
