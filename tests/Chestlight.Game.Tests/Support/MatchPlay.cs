using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>A named player on the main panel, with scripted draws and what the match tests read.</summary>
public sealed class MatchPlay : IDisposable
{
    public const string Result = "play_panel/result_half";

    public MatchPlay(string? folder = null)
    {
        Draws = new DrawScript();
        Game = new GameHarness(Draws, folder: folder);
        Game.FirstStart();
    }

    public GameHarness Game { get; }
    public DrawScript Draws { get; }
    public HeadlessHost Host => Game.Host;
    public Play_panel Play => Host.Get<Play_panel>("UI/Logic");
    public Hero_game_info HeroView => Host.Get<Hero_game_info>("UI/Logic");
    public static Save_json S => Save.save;
    public static Hero Hero => S.list_hero[S.hero_active_n];

    public string L(string key) => Game.Services.Localization!.Get(key);

    /// <summary>Sets the batch, queues its draws (every draw of the batch must be among them) and presses Play.</summary>
    public void Start(int eventN, int games, string draws)
    {
        S.event_n = eventN;
        S.game_play_count = games;
        Draws.Queue(draws);
        Draws.Strict = true;
        Game.Click("main_panel/play");
    }

    /// <summary>Runs until the exit shows (the whole result counted), then lets draws go free again.</summary>
    public void ToExit(double maxSeconds = 40)
    {
        Host.RunUntil(() => Play.exit_b.ActiveInHierarchy, maxSeconds);
        Draws.Strict = false;
    }

    public void Exit() => Game.Click("play_panel/exit_b");

    public string Text(string path) => Host.TextOf(path);

    public void Dispose() => Game.Dispose();
}
