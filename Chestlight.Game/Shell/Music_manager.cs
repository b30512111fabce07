/*
 * Turns game events into sound. OnEnable ties each event to a handler; the one-line handlers pass
 * a fixed clip number to Effect_music, while Menu_music and Game_music swap the clip on the
 * looping music source. The save's sound and music flags are read at the moment of playing, so a
 * changed switch needs no copy here, only Check_music to stop or start the track already in
 * question. Awake has to supply both sources before any handler runs.
 */
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// All audio: menu and match music on one source, numbered effects on the other, both following the
/// player's music and sound switches, and both off while an advert is on screen.
/// </summary>
public sealed class Music_manager : Component, Initialization
{
    public IAudioSource musicSource = null!;
    public IAudioSource audioSource = null!;

    /// <summary>Clips the game plays: effects 0..30 (14 unused), menu tracks 18..24, result music 3, hero cues above 30.</summary>
    public const int MenuFirst = 18;
    /// <summary>
    /// Inclusive: Menu_music adds 1 to it, giving the range 18 to 25 with 25 itself left out.
    /// </summary>
    public const int MenuLast = 24;
    public const int ResultMusic = 3;

    protected override void Awake()
    {
        // Only a missing source is filled in, so one assigned before Awake is kept.
        musicSource ??= Services.Audio.Music;
        audioSource ??= Services.Audio.Effects;
        // Set once for the source, so the result music repeats as well as the menu tracks, until
        // stopped or replaced.
        musicSource.Loop = true;
    }

    /// <summary>
    /// Effect 0 sounds only with the sound switch on; a menu track then starts if music is on and
    /// nothing is playing yet.
    /// </summary>
    public void Init()
    {
        Effect_music(0);
        Check_music();
    }

    protected override void OnEnable()
    {
        Event_manager.sound_event += Effect_music;
        Event_manager.check_music_event += Check_music;
        Event_manager.close_game_panel_event += Close_game_panel;
        // Handlers run in the order they were added: closing a match plays effect 17, then picks a
        // menu track. The end of a match likewise plays effect 4, then the result music.
        Event_manager.close_game_panel_event += Menu_music;
        Event_manager.end_full_game_event += End_full_game;
        Event_manager.end_full_game_event += Game_music;
        Event_manager.open_ads_event += Off_music;
        Event_manager.close_ads_event += On_music;
        Event_manager.chose_full_info_event += Open_full_info_hero;
        Event_manager.open_play_panel_event += OpenGamePanel;
        Event_manager.open_chest_event += Open_chest;
        Event_manager.new_coint_event += Add_coint;
        Event_manager.buyCredit_event += BuyCredit;
        Event_manager.end_Addreward_event += End_addReward;
        Event_manager.add_tokenX2_reward_event += Add_tokenX2_reward;
        Event_manager.addCredit_event += Add_tokenX2_reward;
        Event_manager.add_power_event += Add_power;
        Event_manager.add_gadgetStarPower_event += Add_GadgetStartPower;
        Event_manager.equipment_lv_up_event += Equipment_lv_up;
        Event_manager.new_cristal_event += Add_cristal;
        Event_manager.add_ticket_reward_event += Add_ticket_reward;
        Event_manager.add_hero_event += Add_hero;
        Event_manager.add_multi_reward_event += Add_multi_reward;
        Event_manager.add_statuette_event += Add_statuette_reward;
        Event_manager.hero_lv_up_event += LvUp;
        Event_manager.add_pass_event += Add_pass;
        Event_manager.buy_lv_pass_event += Buy_lv_pass;
        Event_manager.chose_hero_event += Chose_hero;
        Event_manager.addNewEvent_event += Add_token_event;
    }

    /// <summary>
    /// Must mirror OnEnable pair for pair. The events are static, so a handler left behind would
    /// keep this component reachable and would play its sound twice after the next enabling.
    /// </summary>
    protected override void OnDisable()
    {
        Event_manager.sound_event -= Effect_music;
        Event_manager.check_music_event -= Check_music;
        Event_manager.close_game_panel_event -= Close_game_panel;
        Event_manager.close_game_panel_event -= Menu_music;
        Event_manager.end_full_game_event -= End_full_game;
        Event_manager.end_full_game_event -= Game_music;
        Event_manager.open_ads_event -= Off_music;
        Event_manager.close_ads_event -= On_music;
        Event_manager.chose_full_info_event -= Open_full_info_hero;
        Event_manager.open_play_panel_event -= OpenGamePanel;
        Event_manager.open_chest_event -= Open_chest;
        Event_manager.new_coint_event -= Add_coint;
        Event_manager.buyCredit_event -= BuyCredit;
        Event_manager.end_Addreward_event -= End_addReward;
        Event_manager.add_tokenX2_reward_event -= Add_tokenX2_reward;
        Event_manager.addCredit_event -= Add_tokenX2_reward;
        Event_manager.add_power_event -= Add_power;
        Event_manager.add_gadgetStarPower_event -= Add_GadgetStartPower;
        Event_manager.equipment_lv_up_event -= Equipment_lv_up;
        Event_manager.new_cristal_event -= Add_cristal;
        Event_manager.add_ticket_reward_event -= Add_ticket_reward;
        Event_manager.add_hero_event -= Add_hero;
        Event_manager.add_multi_reward_event -= Add_multi_reward;
        Event_manager.add_statuette_event -= Add_statuette_reward;
        Event_manager.hero_lv_up_event -= LvUp;
        Event_manager.add_pass_event -= Add_pass;
        Event_manager.buy_lv_pass_event -= Buy_lv_pass;
        Event_manager.chose_hero_event -= Chose_hero;
        Event_manager.addNewEvent_event -= Add_token_event;
    }

    public void Effect_music(int n)
    {
        if (!Save.save.sound) return;
        audioSource.PlayOneShot(n);
    }

    /// <summary>
    /// Switching music on picks a track only when the source is silent, so calling this again does
    /// not restart what is playing.
    /// </summary>
    public void Check_music()
    {
        if (!Save.save.music) musicSource.Stop();
        else if (!musicSource.IsPlaying) Menu_music();
    }

    public void Menu_music()
    {
        // A request made while an advert has the source disabled is dropped, not queued; the
        // earlier clip stays set.
        if (!musicSource.Enabled || !Save.save.music) return;
        // Each draw is independent, so the same track can come up twice running.
        musicSource.Clip = Services.Random.Range(MenuFirst, MenuLast + 1);
        musicSource.Play();
    }

    /// <summary>
    /// The trophy count is there to fit the event's signature; the result music is the same for a
    /// win or a loss.
    /// </summary>
    public void Game_music(int trophies)
    {
        if (!musicSource.Enabled || !Save.save.music) return;
        musicSource.Clip = ResultMusic;
        musicSource.Play();
    }

    public void Off_music()
    {
        musicSource.Enabled = false;
        audioSource.Enabled = false;
    }

    public void On_music()
    {
        musicSource.Enabled = true;
        audioSource.Enabled = true;
        // Plays the clip already set instead of drawing a new one, and stays quiet if the music
        // switch is off.
        if (Save.save.music) musicSource.Play();
    }

    public void Open_full_info_hero(int id)
    {
        // A cue of 0 or less means the hero has no sound; a cue of 31, say, goes to Effect_music
        // as clip 31.
        var cue = ResourcesLoad.instance.Show_Hero_Music_Win(id);
        if (cue > 0) Effect_music(cue);
    }

    public void OpenGamePanel() => Effect_music(1);
    public void End_full_game(int trophies) => Effect_music(4);
    public void Open_chest() => Effect_music(5);
    /// <summary>
    /// The amount only fits the event's signature: 1 coin and 500 coins sound alike.
    /// </summary>
    public void Add_coint(int amount) => Effect_music(6);
    public void BuyCredit() => Effect_music(6);
    public void End_addReward() => Effect_music(6);
    public void Add_tokenX2_reward() => Effect_music(7);
    public void Add_power(int id, int points) => Effect_music(7);
    public void Add_GadgetStartPower() => Effect_music(7);
    public void Equipment_lv_up() => Effect_music(7);
    public void Add_cristal(int amount) => Effect_music(8);
    public void Add_ticket_reward() => Effect_music(9);
    public void Add_hero(int id) => Effect_music(10);
    public void Add_multi_reward() => Effect_music(11);
    public void Add_statuette_reward() => Effect_music(11);
    public void LvUp() => Effect_music(12);
    public void Add_pass() => Effect_music(13);
    public void Buy_lv_pass() => Effect_music(15);
    public void Chose_hero() => Effect_music(16);
    public void Close_game_panel() => Effect_music(17);
    public void Add_token_event() => Effect_music(28);
}
