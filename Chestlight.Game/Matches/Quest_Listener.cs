using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Counts what the player does for the sixteen quests, wherever it happens: it stays enabled for the whole
/// run. Chests and statuettes count when the reward is raised, before any presentation.
/// </summary>
public sealed class Quest_Listener : Component
{
    protected override void OnEnable()
    {
        Event_manager.addReward_event += AddReward;
        Event_manager.useTicket_event += UseTicket;
        Event_manager.hero_lv_up_event += HeroLvUp;
        Event_manager.addGadget_event += AddGadget;
        Event_manager.addStarPower_event += AddStarPower;
        Event_manager.add_New_hero_event += AddNewHero;
        Event_manager.add_Skin_event += AddSkin;
        Event_manager.add_rang_event += AddRang;
        Event_manager.play_game_event += PlayGame;
        Event_manager.add_quest_reward_event += AddQuestReward;
    }

    protected override void OnDisable()
    {
        Event_manager.addReward_event -= AddReward;
        Event_manager.useTicket_event -= UseTicket;
        Event_manager.hero_lv_up_event -= HeroLvUp;
        Event_manager.addGadget_event -= AddGadget;
        Event_manager.addStarPower_event -= AddStarPower;
        Event_manager.add_New_hero_event -= AddNewHero;
        Event_manager.add_Skin_event -= AddSkin;
        Event_manager.add_rang_event -= AddRang;
        Event_manager.play_game_event -= PlayGame;
        Event_manager.add_quest_reward_event -= AddQuestReward;
    }

    /// <summary>Adds count to the counter of quest id (a record with a short list counts nothing there).</summary>
    public static void Add_Progress_Quest(int id, int count)
    {
        var progress = Save.save.quest_progress;
        if (id >= 0 && id < progress.Length) Amounts.Add(ref progress[id], count);
    }

    private void AddReward(Type_Reward kind, int count, int extra)
    {
        if (kind == Type_Reward.statuette)
        {
            Add_Progress_Quest(extra == 0 ? 0 : 1, 1);
            Add_Progress_Quest(2, 1);
        }
        else if (kind == Type_Reward.chest && count >= 0 && count <= 3)
        {
            Add_Progress_Quest(9 + count, 1);
        }
    }

    private void UseTicket(int count) => Add_Progress_Quest(3, count);
    private void HeroLvUp() => Add_Progress_Quest(4, 1);
    private void AddGadget() => Add_Progress_Quest(5, 1);
    private void AddStarPower() => Add_Progress_Quest(6, 1);
    private void AddNewHero() => Add_Progress_Quest(7, 1);
    private void AddSkin() => Add_Progress_Quest(8, 1);
    private void AddRang() => Add_Progress_Quest(13, 1);
    private void PlayGame(int games) => Add_Progress_Quest(14, games);
    private void AddQuestReward(int points) => Add_Progress_Quest(15, 1);
}
