using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// One quest card: the quest's name, its four levels, the counter against the current level's target, and
/// the claim that moves it to the next level and pays pass points.
/// </summary>
public sealed partial class Quest : Component
{
    public const int LevelCount = 4;

    public int id;
    /// <summary>Counter targets of levels 0..3, rising.</summary>
    public int[] progress_reward = new int[LevelCount];
    /// <summary>Pass points paid for levels 0..3.</summary>
    public int[] reward = new int[LevelCount];
    public Image[] star = new Image[LevelCount];
    public string starOk = "";
    public GameObject reward_panel = null!, addReward_panel = null!;
    /// <summary>The dim place of the claim while the target is still ahead.</summary>
    public GameObject claim_wait = null!;
    public Text reward_t = null!, progress_t = null!;
    public Slider progress_l = null!;
    public bool reward_active;
    /// <summary>The claim button inside <see cref="reward_panel"/>.</summary>
    public Button claim = null!;

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static int Read(int[] values, int i) => i >= 0 && i < values.Length ? values[i] : 0;

    /// <summary>The quest's claimed levels, 0..4 whatever the record holds.</summary>
    public int Level => LevelOf(id);

    private static int LevelOf(int id) => Math.Clamp(Read(Save.save.quest_lv, id), 0, LevelCount);

    /// <summary>Whether quest id's current level can be claimed, read from the record against its level targets.</summary>
    public static bool Ready(int id, int[] targets)
    {
        var lv = LevelOf(id);
        return lv < LevelCount && Read(Save.save.quest_progress, id) >= Read(targets, lv);
    }

    /// <summary>Refreshes the card; true while the current level's reward can be claimed.</summary>
    public bool Show()
    {
        var lv = Level;
        var counter = Read(Save.save.quest_progress, id);
        reward_active = false;
        if (lv < LevelCount)
        {
            addReward_panel.SetActive(false);
            var target = progress_reward[lv];
            reward_t.Value = "+" + N(reward[lv]);
            progress_t.Value = N(counter) + "/" + N(target);
            progress_l.MinValue = 0;
            progress_l.MaxValue = target;
            progress_l.Value = counter;
            reward_active = Ready(id, progress_reward);
            reward_panel.SetActive(reward_active);
            claim_wait.SetActive(!reward_active);
        }
        else
        {
            reward_panel.SetActive(false);
            claim_wait.SetActive(false);
            addReward_panel.SetActive(true);
            progress_t.Value = N(counter);
            progress_l.MaxValue = 1;
            progress_l.Value = 1;
        }
        for (var i = 0; i < lv && i < star.Length; i++) star[i].Sprite = starOk;
        return reward_active;
    }

    /// <summary>The claim button: pays the current level and moves the quest on.</summary>
    public void AddReward()
    {
        if (!reward_active) return;
        reward_active = false;
        var lv = Level;
        var levels = Save.save.quest_lv;
        if (id < 0 || id >= levels.Length || lv >= LevelCount) return;
        levels[id] = lv + 1;
        Event_manager.add_quest_reward_event?.Invoke(reward[lv]);
        Show();
    }

    /// <summary>Lets the claim take taps, or not (while a match result is still counting).</summary>
    public void Touchable(bool on) => claim.Interactable = on;
}
