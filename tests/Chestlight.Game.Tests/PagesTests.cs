using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>
/// The terms (from the consent) and the privacy notice (from the menu): the configured page in the browser, or
/// the game's own text in a scrolling card when there is no address or the browser cannot show it; a page that
/// could not be opened says so in a notice.
/// </summary>
public class PagesTests
{
    private const string Page = "document_panel";
    private const string Notice = "Modals/Info_text/info_t";

    /// <summary>An opener that opens, refuses at once, or starts and reports a failure on a later frame.</summary>
    private sealed class Opener(ServiceSet services, string behaviour) : IWebPageOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(string url)
        {
            Opened.Add(url);
            return behaviour != "refuses";
        }

        public bool Open(string url, Action failedLater)
        {
            if (behaviour == "fails later") services.MainThread.Post(failedLater);
            return Open(url);
        }
    }

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var entry in new[] { "terms", "privacy" })
            foreach (var behaviour in new[] { "no address", "opens", "refuses", "fails later" })
                data.Add(entry, behaviour);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_page_opens_in_the_browser_or_shows_the_games_own_text(string entry, string behaviour)
    {
        using var game = new GameHarness();
        var opener = new Opener(game.Services, behaviour);
        game.Services.Web = opener;
        var (setting, title, text) = entry == "terms" ? ("TermsUrl", "Terms.Title", "Terms.Text") : ("PrivacyUrl", "Privacy.Title", "Privacy.Text");
        if (behaviour != "no address") game.Services.Settings = new Dictionary<string, string> { [setting] = "https://pages.test/" + entry };
        if (entry == "terms")
        {
            game.Click("gdrp_panel/terms");
        }
        else
        {
            game.FirstStart();
            game.Click("main_panel/menu");
            game.Click("menu_panel/privacy");
        }
        game.Step(2);

        var inGame = behaviour != "opens";
        Assert.Equal(behaviour == "no address" ? [] : ["https://pages.test/" + entry], opener.Opened);
        Assert.Equal(inGame, game.Host.IsActive(Page));
        Assert.Equal(behaviour is "refuses" or "fails later", game.Host.IsActive(Notice));
        if (game.Host.IsActive(Notice)) Assert.Equal(L(game, "Info.NoLink"), game.Host.TextOf(Notice));
        if (!inGame) return;
        Assert.Equal(L(game, title), game.Host.TextOf(Page + "/title_t"));
        var paragraphs = L(game, text).Split("\n\n");
        Assert.Equal(paragraphs[0], game.Host.TextOf(Page + "/paragraph_0"));
        Assert.Equal(paragraphs[^1], game.Host.TextOf(Page + "/paragraph_" + (paragraphs.Length - 1)));
        game.Click(Page + "/close");
        Assert.False(game.Host.IsActive(Page));
    }

    [Fact]
    public void The_back_key_closes_the_page_and_leaves_the_consent_under_it()
    {
        using var game = new GameHarness();
        game.Click("gdrp_panel/terms");
        Assert.True(game.Host.IsActive(Page));
        game.Host.PressBack();
        Assert.False(game.Host.IsActive(Page));
        Assert.True(game.Host.IsActive("gdrp_panel"));
        Assert.True(game.Host.CanClick("gdrp_panel/accept"));
    }

    [Fact]
    public void Every_language_has_a_privacy_notice_and_terms_that_fill_their_paragraphs()
    {
        using var game = new GameHarness();
        var l = game.Services.Localization!;
        foreach (var language in Other_Setting.LanguageNames)
        {
            l.SetLanguage(language);
            foreach (var key in new[] { "Privacy.Text", "Terms.Text" })
            {
                var paragraphs = l.Get(key).Split("\n\n");
                Assert.True(paragraphs.Length >= 3, $"{language} {key}");
                Assert.All(paragraphs, p => Assert.False(string.IsNullOrWhiteSpace(p), $"{language} {key} has an empty paragraph"));
            }
            // the notice is true to what the game does: it names the settings file that holds the only addresses
            Assert.Contains("Settings.json", l.Get("Privacy.Text"), StringComparison.Ordinal);
        }
    }

    private static string L(GameHarness game, string key) => game.Services.Localization!.Get(key);
}
