/*
 * Carries calls between components that hold no reference to one another. Each event is a plain
 * static delegate field, null while nobody listens, so a raise goes through ?.Invoke. The hub
 * stores no state: a raise that finds no handler is lost, which is why GameInterface keeps the
 * listeners of hidden screens on always-shown objects. GameBoot.ResetStatics calls Clear before
 * the loading scene is built, so components have to subscribe after that. A handler that throws
 * stops the ones after it, and the exception reaches the raiser.
 */
namespace Chestlight.Game;

/// <summary>
/// The hub every component talks through. Subscribing appends a handler, unsubscribing removes its last
/// occurrence, and a raise runs the handlers captured when it began, in subscription order, at once.
/// The events live for the whole process; <see cref="Clear"/> empties them for a fresh scene.
/// </summary>
public static class Event_manager
{

    // Navigation
    public static Action? open_main_panel_event;
    /// <summary>
    /// Subscribe with += and unsubscribe with -=, because a plain = would drop the handlers other
    /// components added. The -= must name the same method on the same object; a lambda written out
    /// a second time does not match.
    /// </summary>
    public static Action? open_name_panel_event;
    public static Action? open_statistics_panel_event;
    public static Action? open_hero_panel_event;
    public static Action? open_hero_info_panel_event;
    public static Action<int>? chose_full_info_event;
    public static Action? open_play_panel_event;
    public static Action? close_game_panel_event;
    public static Action? open_event_panel_event;
    public static Action? open_rewards_panel_event;
    public static Action? open_shop_panel_event;
    public static Action? open_pass_panel_event;
    public static Action? open_ads_panel_event;
    public static Action? open_promocode_panel_event;
    public static Action? open_statuette_panel_event;
    public static Action? open_menu_panel_event;
    /// <summary>
    /// Opening and closing are unrelated delegates and the hub does not track which came last, so
    /// raising the open event twice runs its handlers twice.
    /// </summary>
    public static Action? close_menu_panel_event;
    public static Action? open_language_panel_event;
    public static Action? open_rating_panel_event;
    public static Action? open_send_panel_event;
    public static Action? open_color_name_panel_event;
    public static Action? open_club_panel_event;
    public static Action? open_name_club_panel_event;
    public static Action? open_shop_club_panel_event;
    public static Action? close_shop_club_panel_event;
    public static Action? openOpenClub_panel_event;
    public static Action? open_noTicket_panel_event;
    public static Action? close_noTicket_panel_event;
    public static Action? openChoseSkin_event;
    public static Action? closeChoseSkin_event;
    public static Action? open_equipmet_panel_event;
    public static Action? close_equipmet_panel_event;
    public static Action? open_addGadgetPanel_event;
    public static Action? close_addGadgetPanel_event;
    public static Action? openHeroForCredit_event;
    public static Action? closeHeroForCredit_event;
    /// <summary>
    /// Arguments arrive by position, and the last two are both int, so swapping them in a raise
    /// still compiles but gives handlers the wrong values.
    /// </summary>
    public static Action<HeroCreditInfo, bool, int, int>? showFullHeroCredit_event;
    public static Action? openDailyReward_event;
    public static Action? closeDailyReward_event;
    public static Action? openGlobalGlory_event;
    public static Action? openBattleCard_event;
    public static Action? openMaster_event;
    /// <summary>
    /// Separate from open_main_panel_event despite the similar name: a handler added to one does
    /// not hear the other.
    /// </summary>
    public static Action? openMainPanel_event;
    public static Action? closeAllPanel_event;
    public static Action? open_connect_ads_event;
    /// <summary>
    /// Has no _event suffix, yet Clear and Count include it, because they select fields by type and
    /// not by name.
    /// </summary>
    public static Action? stop_connect_ads;
    public static Action? open_ads_event;
    public static Action? close_ads_event;
    public static Action? open_panel_addreward_event;

    // Rewards
    public static Action<Type_Reward, int, int>? addReward_event;
    public static Action? close_addReward_event;
    public static Action? open_chest_event;
    public static Action? end_Addreward_event;
    public static Action<int>? add_hero_event;
    public static Action? add_New_hero_event;
    public static Action? add_Skin_event;
    public static Action<int>? new_cristal_event;
    public static Action<int>? new_coint_event;
    public static Action<int, int>? add_power_event;
    public static Action? engAddPower_event;
    public static Action? startChosePower_event;
    public static Action? endChosePower_event;
    /// <summary>
    /// Raising this does not raise addGadget_event or addStarPower_event; a component that must
    /// react to all three subscribes to each.
    /// </summary>
    public static Action? add_gadgetStarPower_event;
    public static Action? addGadget_event;
    public static Action? addStarPower_event;
    public static Action? add_ticket_reward_event;
    public static Action? add_tokenX2_reward_event;
    public static Action? add_multi_reward_event;
    public static Action? add_pass_event;
    public static Action? add_statuette_event;
    public static Action? addCredit_event;

    // Matches, game events, trophies, pass and quests
    public static Action? chose_gameEvent_event;
    public static Action? addNewEvent_event;
    public static Action? playClub_event;
    public static Action<int>? useTicket_event;
    public static Action<bool>? end_game_event;
    /// <summary>
    /// Passes an int where end_game_event passes a bool, so one method cannot be subscribed to
    /// both.
    /// </summary>
    public static Action<int>? end_full_game_event;
    public static Action<int>? play_game_event;
    public static Action<int>? add_token_club_event;
    public static Action? add_rang_event;
    public static Action? end_addBooty_event;
    public static Action? new_token_event;
    public static Action? add_pas_lv_event;
    public static Action? buy_lv_pass_event;
    public static Action<int>? add_quest_reward_event;

    // Heroes and progression
    public static Action? chose_hero_event;
    public static Action? new_hero_power_event;
    public static Action? hero_lv_up_event;
    public static Action? equipment_lv_up_event;
    public static Action? buyCredit_event;
    public static Action? newOpenGlobalGlory_event;
    public static Action? newDailyReward_event;
    public static Action? addDailyReward_event;

    // Shell and services
    public static Action? save_event;
    public static Action? new_name_event;
    public static Action<int>? chose_icon_event;
    public static Action<string>? info_event;
    public static Action<int>? sound_event;
    public static Action? check_music_event;
    public static Action? clickButton_event;
    public static Action? newLocalization_event;
    public static Action? rate_event;

    // Declared for completeness; nothing raises them
    public static Action? back_event;
    /// <summary>
    /// Clear and Count cover these fields as well, so adding or removing one changes Count even if
    /// no component uses it.
    /// </summary>
    public static Action? open_rules_panel_event;
    public static Action? open_chest_panel_event;
    public static Action? new_offerwall_event;
    public static Action? click_event;
    public static Action? no_show_rewarded_event;
    public static Action? new_reward_event;
    public static Action? start_load_data_event;
    public static Action? end_load_data_event;
    public static Action? block_ads_event;
    public static Action? no_block_ads_event;
    public static Action? init_ads_event;
    public static Action<int>? check_show_ads_reward_event;
    public static Action<bool>? check_ads_game_event;

    /// <summary>Removes every handler of every event (a new scene starts from an empty hub).</summary>
    public static void Clear()
    {
        // Reflection finds the events, so a new public static delegate field is emptied without
        // being listed here. A private or internal field, or one declared with the event keyword,
        // would be skipped and keep its handlers into the next scene. In SetValue the first null
        // is the target, as the field is static, and the second is the new value. A raise already
        // under way still finishes its captured handlers.
        foreach (var f in typeof(Event_manager).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            if (typeof(Delegate).IsAssignableFrom(f.FieldType)) f.SetValue(null, null);
    }

    /// <summary>Number of events in the hub.</summary>
    public static int Count => typeof(Event_manager).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Count(f => typeof(Delegate).IsAssignableFrom(f.FieldType));
}
