using System.Diagnostics;
using System.Globalization;
using Chestlight.Desktop.Text;
using Chestlight.Engine;
using Chestlight.Game;
using Microsoft.Extensions.Time.Testing;

namespace Chestlight.Desktop.Tests.Layout;

/// <summary>
/// Every ready-made situation in every language, played headless on the real game and audited once; the
/// layout tests read what it found.
/// </summary>
public sealed class ScreenSweep : IDisposable
{
    /// <summary>Game time given to a screen after it is set up, so every pop-in and slide (0.4 s at most) has settled.</summary>
    private const double SettleSeconds = 0.6;

    private readonly FontSet fonts = FontSet.LoadShipped();
    private readonly TextShaper shaper;

    public ScreenSweep()
    {
        shaper = new TextShaper(fonts);
        var audit = new LayoutAudit(new TextLayouter(shaper));
        var clock = Stopwatch.StartNew();
        for (var language = 0; language < Other_Setting.LanguageNames.Length; language++)
        {
            var han = Other_Setting.LanguageNames[language] == "ChineseTr" ? HanForms.Traditional : HanForms.Simplified;
            foreach (var name in DevScenarios.Names)
            {
                var scene = Play(name, language);
                var found = audit.Audit(scene, han);
                foreach (var (screen, path, keys, format) in Families)
                {
                    if (screen != name) continue;
                    var label = scene.Find(path).GetRequired<Engine.Text>();
                    // a part this walk happened not to show (the summary's new-hero line) is shown for the check
                    var hidden = new List<GameObject>();
                    for (var o = label.GameObject; o != null; o = o.Parent)
                        if (!o.ActiveSelf) hidden.Add(o);
                    foreach (var o in hidden) o.SetActive(true);
                    scene.UpdateLayout();
                    foreach (var key in keys(Texts.Value["English"].Keys))
                    {
                        Checked++;
                        audit.Fit(label, string.Format(CultureInfo.InvariantCulture, format, Text(language, key)), han, found);
                    }
                    foreach (var o in hidden) o.SetActive(false);
                }
                foreach (var f in found) Findings.Add((Other_Setting.LanguageNames[language], name, f));
                Screens++;
            }
        }
        Shrunk = audit.Shrunk;
        Elapsed = clock.Elapsed;
    }

    /// <summary>
    /// Labels whose text the game picks from a family of texts (a hero's name, a title, a token's name): on the
    /// situation that shows one of them, every member of the family must fit the label too.
    /// </summary>
    private static readonly (string screen, string path, Func<IEnumerable<string>, IEnumerable<string>> keys, string format)[] Families =
    [
        ("main", "hero_stage/name_t", Prefix("Hero.Name_"), "{0}"),
        ("reward_hero", "items/hero/name_t", Prefix("Hero.Name_"), "{0}"),
        ("reward_hero", "items/hero/rarity_t", Prefix("Hero.Rarity_"), "66/66 {0}"),
        ("reward_skin", "items/hero/name_t", Prefix("Hero.SkinName_"), "{0}"),
        ("reward_power", "items/power/name_t", Prefix("Hero.Name_"), "{0}"),
        ("reward_gadget", "items/gadget/hero_name_gadget", Prefix("Hero.Name_"), "{0}"),
        ("reward_gadget", "items/gadget/caption", Prefix("Reward.Gadget", "Reward.PowerStar"), "{0}"),
        ("reward_token_equipment", "items/token_Equipment/caption", Prefix("Equipment.Info_"), "{0}"),
        ("reward_token_equipment", "items/token_Equipment/name_token_Equipment_1_t", Prefix("Equipment.Info_"), "{0}"),
        ("reward_statuette", "items/statuette/caption", Prefix("Statuette.Gold_Name", "Statuette.Silver_Name", "Statuette.JadeName"), "{0}"),
        ("reward_title", "items/title/titleText", Prefix("Title.Name_"), "{0}"),
        ("reward_summary", "reward_add_24/number", Prefix("Hero.Name_"), "{0}"),
        ("reward_summary", "reward_add_24/info_add_hero_t", Prefix("AddHero.Skin", "AddHero.Unlock"), "{0}"),
        ("hero_info", "hero_info_panel/name_t", Prefix("Hero.Name_"), "{0}"),
        ("hero_info", "hero_info_panel/skin_t", Prefix("Hero.SkinName_"), "{0}"),
        ("hero_info", "hero_info_panel/description_t", Prefix("Hero.Description_"), "{0}"),
        ("hero_info", "hero_info_panel/class_t", Prefix("Hero.Class_"), "{0}"),
        ("hero_info", "hero_info_panel/rarity_t", Prefix("Hero.Rarity_"), "{0}"),
        ("hero_locked", "hero_info_panel/block_t", Prefix("Hero.Block_"), "{0}"),
        ("hero_skins", "choseSkin_panel/skin_0/name", Prefix("Hero.SkinName_"), "{0}"),
        ("equipment_gear", "equipment_panel/equipment_name_t", Prefix("Equipment.Info_"), "{0}"),
        ("equipment_gear", "equipment_panel/name_t", Prefix("Hero.Name_"), "{0}"),
        ("main", "main_panel/events/name_event_t", Prefix("Event.Game_"), "{0}"),
        ("events", "event_panel/event_7/name", Prefix("Event.Game_"), "{0}"),
        ("play", "play_panel/event_name_t", Prefix("Event.Game_"), "{0}"),
        ("play", "play_panel/play_hero_t", Prefix("Hero.Name_"), "{0}"),
        ("result", "play_panel/hero_game_info/name_t", Prefix("Hero.Name_"), "{0}"),
        ("master", "master_panel/nameHeroText", Prefix("Hero.Name_"), "{0}"),
        ("master", "master_panel/titleText", Prefix("Title.Name_"), "{0}"),
        ("pass_quests", "pass_panel/quest_1/caption", Prefix("Quest.Name_"), "{0}"),
    ];

    private static Func<IEnumerable<string>, IEnumerable<string>> Prefix(params string[] prefixes) =>
        keys => keys.Where(k => prefixes.Any(p => k.StartsWith(p, StringComparison.Ordinal))).Order(StringComparer.Ordinal);

    /// <summary>A key's text in a language, the English one where the language has none.</summary>
    private static string Text(int language, string key) =>
        Texts.Value[Other_Setting.LanguageNames[language]].TryGetValue(key, out var v) && v.Length > 0 ? v : Texts.Value["English"][key];

    /// <summary>Texts of the families tried in their labels.</summary>
    public int Checked { get; }

    public List<(string language, string screen, LayoutFinding finding)> Findings { get; } = [];
    public List<(string path, string text, float share)> Shrunk { get; }
    public int Screens { get; }
    public TimeSpan Elapsed { get; }

    private static readonly DirectoryAssets Assets = DirectoryAssets.BesideProgram();

    private static readonly Lazy<Dictionary<string, Dictionary<string, string>>> Texts = new(() =>
        Other_Setting.LanguageNames.ToDictionary(l => l, l => LocalizationTable.Parse(Assets.Read($"Localization/{l}.json"))));

    /// <summary>The game on a fresh folder with the situation set up and settled.</summary>
    public static Scene Play(string scenario, int language)
    {
        using var dir = new TempFolder();
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 12, 0, 0, TimeSpan.Zero));
        var services = Folders.Under(dir.Path).CreateServices(clock, new SeededRandom(7), Assets);
        // the texts are parsed once for the whole sweep; each game gets its own table of them
        services.Localization = new LocalizationTable(Other_Setting.LanguageNames, l => Texts.Value[l]);
        // a coarse frame: the screens are looked at once settled, not in motion
        var host = new HeadlessHost(services) { AdvanceClock = d => clock.Advance(d), FrameSeconds = 0.05f };
        GameBoot.Install(host.Scene);
        host.RunUntil(() => Save.start_game, 30);
        var runner = DevScenarios.Prepare(host.Scene, scenario, language) ?? throw new ArgumentException("no situation " + scenario);
        host.RunUntil(() => runner.ready, 120);
        host.Advance(SettleSeconds);
        return host.Scene;
    }

    public void Dispose()
    {
        shaper.Dispose();
        fonts.Dispose();
    }
}
