using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>A named player on the main panel, with what the reward tests need: the engine, taps on the panel, the record.</summary>
public sealed class RewardPlay : IDisposable
{
    public const string Tap = "addreward_panel/" + Add_reward.TapArea;

    public RewardPlay(IRandomSource? random = null, IReadOnlyDictionary<string, string>? settings = null)
    {
        Game = new GameHarness(random, boot: false);
        if (settings != null) Game.Services.Settings = settings;
        Game.Boot();
        Game.FirstStart();
        Closes = 0;
        Event_manager.close_addReward_event += () => Closes++;
    }

    public GameHarness Game { get; }
    public HeadlessHost Host => Game.Host;
    public Add_reward Reward => Host.Get<Add_reward>("UI/Logic");
    public Panel_Manager Nav => Host.Get<Panel_Manager>("UI");
    public static Save_json S => Save.save;
    public int Closes { get; private set; }

    public bool PanelOpen => Host.IsActive("addreward_panel");

    public void Grant(Type_Reward kind, int count, int extra = 0) => Event_manager.addReward_event!.Invoke(kind, count, extra);

    /// <summary>A tap on the panel, as the player makes it.</summary>
    public void TapPanel() => Host.Click(Tap);

    /// <summary>Waits, then taps.</summary>
    public void TapAfter(double seconds)
    {
        Game.Advance(seconds);
        TapPanel();
    }

    public bool Shown(int presentation) => Reward.reward[presentation].ActiveInHierarchy;

    /// <summary>Owns hero id (a fresh record appended, as an unlock does).</summary>
    public static Hero Own(int id)
    {
        var h = ResourcesLoad.instance.NewHero(id);
        S.list_hero.Add(h);
        return h;
    }

    public void Dispose() => Game.Dispose();
}
