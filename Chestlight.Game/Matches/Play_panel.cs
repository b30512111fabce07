using System.Collections;
using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Match batches: the batch size on the main panel, the batch played one game every 1 / size seconds, and the
/// result with its count-ups. It stays enabled for the whole run (its buttons sit on the main panel, and the
/// club starts its matches through it). One batch at a time.
/// <para>
/// What a batch gives goes into the record when it is rolled (each game as it is played, the result once the
/// last game is); the screen shows it a moment later. A save in between plays the rest of the batch at once
/// and writes its result, and the screen then shows what was already credited, so nothing counts twice.
/// </para>
/// </summary>
public sealed partial class Play_panel : Component, ISaveFlusher
{
    /// <summary>The largest batch played, beyond any size the rewards give; a stored size above it plays this many.</summary>
    public const int MaxGames = 1000;

    // streaks, kept across batches for the life of the component
    public int win_count, los_count;
    // the batch
    public int win_count_result, los_count_result, n_game, booty_count;
    public int token_count, token_star_count, star_count, token_club;
    public int show_token_count, show_token_star_count;
    public bool end_token, end_booty, club;

    // scene
    public GameObject play_panel = null!, result_panel = null!, mass_icon_1 = null!;
    public GameObject[] icon_mass_1 = new GameObject[Pictures.GameEventCount];
    public GameObject star = null!, token_x2 = null!, exit_b = null!, club_reward = null!, statuette = null!;
    /// <summary>The pill around <see cref="addMasterTokenText"/>, shown when the batch brought mastery points.</summary>
    public GameObject addMasterToken = null!;
    /// <summary>The mastery strip and the hero's card, which sit closer to the earnings when these fill one row.</summary>
    public GameObject below_earnings = null!;
    public Text result_game_t = null!, booty_t = null!, token_t = null!, token_star__t = null!, star_t = null!,
        game_count_t = null!, token_x2_t = null!, game_max_count_t = null!, token_club_t = null!, add_sniwball_t = null!,
        addMasterTokenText = null!;
    public Quest quest_0 = null!, quest_1 = null!;
    public MasterProgress masterProgress = null!;
    public Hero_game_info hero_game_info = null!;
    // the play half's running view
    public Text event_name_t = null!, games_t = null!, wins_t = null!, losses_t = null!, run_booty_t = null!, run_token_t = null!,
        play_hero_t = null!;
    public Image play_hero_i = null!;
    public Image[] pips = new Image[10];
    public Button plus_b = null!, minus_b = null!;

    /// <summary>A batch is under way: from Play to the exit.</summary>
    public bool running;
    /// <summary>Games of the batch already on screen (the rest are rolled but not shown yet).</summary>
    public int n_shown;
    /// <summary>The batch's result is in the record.</summary>
    public bool result_credited;
    /// <summary>The batch's size, event and hero, taken when it starts.</summary>
    public int batch_size, eventN, heroIndex;
    /// <summary>The batch counts as won (a tie wins), and the skin tokens it paid.</summary>
    public bool batch_won;
    public int skin_tokens;

    private struct Played
    {
        public bool win;
        public int booty, tokens;
    }

    private Played[] played = new Played[16];
    private int shownWins, shownLosses, shownBooty, shownTokens;
    private Coroutine? loop;
    private bool resultShown, exitShown;

    public static readonly Color WinColor = Color.FromHex("#4CF08A");
    public static readonly Color LossColor = Color.FromHex("#FF6B7D");

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    private string L(string key) => Services.Localization?.Get(key) ?? key;

    protected override void Start() => Show_game_play_count();

    protected override void OnEnable()
    {
        Event_manager.chose_gameEvent_event += Show_game_play_count;
        Event_manager.add_multi_reward_event += Show_game_play_count;
        Event_manager.playClub_event += PlayClub;
        Event_manager.end_addBooty_event += EndAddBooty;
    }

    protected override void OnDisable()
    {
        Event_manager.chose_gameEvent_event -= Show_game_play_count;
        Event_manager.add_multi_reward_event -= Show_game_play_count;
        Event_manager.playClub_event -= PlayClub;
        Event_manager.end_addBooty_event -= EndAddBooty;
    }

    // ---- the batch size ----

    /// <summary>1, 2, 3, 4, 5, then steps of 5, up to the largest size the player has earned.</summary>
    public void Plus_game()
    {
        var s = Save.save;
        if (s.game_play_count < s.multiplier_max_count) Amounts.Add(ref s.game_play_count, s.game_play_count > 4 ? 5 : 1);
        else Event_manager.info_event?.Invoke(L("Play.MaxGames"));
        Show_game_play_count();
    }

    public void Minus_game()
    {
        var s = Save.save;
        if (s.game_play_count > 1) s.game_play_count -= s.game_play_count < 6 ? 1 : 5;
        Show_game_play_count();
    }

    public void Show_game_play_count()
    {
        var s = Save.save;
        game_count_t.Value = "x" + N(s.game_play_count);
        game_max_count_t.Value = N(s.game_count);
        minus_b.Interactable = s.game_play_count > 1;
    }

    // ---- starting ----

    /// <summary>The Play button.</summary>
    public void Check_start_game()
    {
        if (running) return;
        club = false;
        club_reward.SetActive(false);
        CheckPlay();
    }

    /// <summary>A club match (the club has paid its tickets and set its event).</summary>
    public void PlayClub()
    {
        if (running) return;
        club = true;
        club_reward.SetActive(true);
        CheckPlay();
    }

    public void CheckPlay()
    {
        running = true;
        void Go()
        {
            Play();
            Event_manager.open_play_panel_event?.Invoke();
        }
        if (ADS_Interstitial_Game.instance is { } gate) gate.ShowAds(Go);
        else Go();
    }

    public void Play()
    {
        var s = Save.save;
        batch_size = Math.Clamp(s.game_play_count, 1, MaxGames);
        eventN = s.event_n is >= 0 and < Pictures.GameEventCount ? s.event_n : 0;
        heroIndex = ActiveHero.Index(s);

        exit_b.SetActive(false);
        exitShown = false;
        play_panel.SetActive(true);
        result_panel.SetActive(false);
        foreach (var icon in icon_mass_1) icon.SetActive(false);
        icon_mass_1[eventN].SetActive(true);
        star.SetActive(false);

        token_star_count = 0;
        end_token = end_booty = false;
        booty_count = token_count = star_count = n_game = win_count_result = los_count_result = token_club = 0;
        n_shown = shownWins = shownLosses = shownBooty = shownTokens = 0;
        result_credited = resultShown = false;
        skin_tokens = 0;
        if (played.Length < batch_size + 1) played = new Played[batch_size + 1];

        Show_play_start();
        if (loop != null) StopCoroutine(loop);
        loop = StartCoroutine(Game_loop(new WaitForSeconds(1f / batch_size)));
    }

    private IEnumerator Game_loop(WaitForSeconds wait)
    {
        while (true)
        {
            yield return wait;
            if (Game_Count()) yield break;
        }
    }

    /// <summary>One step of the batch: the next game (shown, and played unless a save already played it), or the result. True when the batch is over.</summary>
    public bool Game_Count()
    {
        if (n_shown < n_game)
        {
            Show_game(n_shown++);
            return false;
        }
        if (Batch_over())
        {
            if (!result_credited) Credit_result();
            Result();
            return true;
        }
        Game();
        n_game++;
        Show_game(n_shown++);
        return false;
    }

    /// <summary>All games played, or a league match decided (two wins or two losses).</summary>
    private bool Batch_over() => n_game >= batch_size || (eventN == 15 && (win_count_result > 1 || los_count_result > 1));

    /// <summary>Keeps a game for the screen, which may show it later than it was played.</summary>
    private void Keep(bool win, int booty, int tokens)
    {
        if (n_game >= played.Length) Array.Resize(ref played, played.Length * 2);
        played[n_game] = new Played { win = win, booty = booty, tokens = tokens };
    }

    // ---- the result into the record ----

    /// <summary>Trophies, skin tokens, club tokens and mastery of the finished batch go into the record, once.</summary>
    private void Credit_result()
    {
        result_credited = true;
        var s = Save.save;
        if (club)
        {
            Amounts.Add(ref s.token_club, token_club);
            Event_manager.add_token_club_event?.Invoke(token_club);
        }
        s.booty_count = Math.Max(0, Amounts.Sum(s.booty_count, booty_count));
        batch_won = win_count_result >= los_count_result;
        skin_tokens = batch_won ? Draw(19, 26) : Draw(12, 17);
        Amounts.Add(ref s.sheet, skin_tokens);
        if (booty_count > 0 && heroIndex >= 0 && heroIndex < s.list_hero.Count)
        {
            Master.instance.AddToken(heroIndex, booty_count);
            Amounts.Add(ref s.list_hero[heroIndex].win_count, booty_count);
        }
        Event_manager.end_full_game_event?.Invoke(booty_count / 2);
        Event_manager.play_game_event?.Invoke(batch_size);
    }

    /// <summary>
    /// A save while a batch is under way: the games still to come are played now and the result written, and
    /// the hero's trophy count-up is finished in the record. The screen goes on showing what is credited.
    /// </summary>
    public void FlushBeforeSave(bool quitting)
    {
        if (!running || loop == null) return;
        if (!result_credited)
        {
            while (!Batch_over())
            {
                Game();
                n_game++;
            }
            Credit_result();
        }
        hero_game_info.Credit_now();
    }

    // ---- the result on screen ----

    public void Result()
    {
        resultShown = true;
        var s = Save.save;
        play_panel.SetActive(false);
        result_panel.SetActive(true);
        show_token_count = show_token_star_count = 0;
        token_t.Value = "0";
        token_star__t.Value = "0";
        club_reward.SetActive(club);
        token_club_t.Value = "+" + N(token_club);

        booty_t.Value = (booty_count > 0 ? "+" : "") + N(booty_count);
        booty_t.Color = booty_count > 0 ? WinColor : booty_count < 0 ? LossColor : Theme.TextLight;
        token_x2.SetActive(s.token_x2_count > 0);
        token_x2_t.Value = N(s.token_x2_count);
        star.SetActive(star_count > 0);
        star_t.Value = "+" + N(star_count);
        var oneRow = !star.ActiveSelf && !club && !token_x2.ActiveSelf;
        below_earnings.AnchoredPosition = new System.Numerics.Vector2(0, oneRow ? 170 : 0);

        result_game_t.Value = L(batch_won ? "Game.Win" : "Game.Los");
        result_game_t.Color = batch_won ? WinColor : LossColor;
        Pop(result_game_t.GameObject);
        var hero = heroIndex >= 0 && heroIndex < s.list_hero.Count ? s.list_hero[heroIndex] : null;
        if (batch_won) Music_hero_win(hero);
        else Music_hero_los(hero);
        add_sniwball_t.Value = "+" + N(skin_tokens);
        addMasterTokenText.Value = booty_count > 0 ? "+" + N(booty_count) : "";
        addMasterToken.SetActive(booty_count > 0);
        if (hero != null) masterProgress.Show(hero.id, hero.master, hero.rarity, hero.tokenMaster);
        else masterProgress.Show(0, 0, 0, 0);
        Invoke(Start_add, 0.5f);
        hero_game_info.Show_booty();

        quest_0.Show();
        quest_0.GameObject.SetActive(false);
        quest_1.GameObject.SetActive(false);
        statuette.SetActive(false);
        quest_0.Touchable(false);
        quest_1.Touchable(false);
    }

    /// <summary>The batch's cue and the hero's own victory cue, when it has one.</summary>
    public void Music_hero_win(Hero? hero)
    {
        Event_manager.sound_event?.Invoke(25);
        if (hero != null && Known(hero.id) && ResourcesLoad.instance.Show_Hero_Music_Win(hero.id) is var cue and > 0) Event_manager.sound_event?.Invoke(cue);
    }

    public void Music_hero_los(Hero? hero)
    {
        Event_manager.sound_event?.Invoke(26);
        if (hero != null && Known(hero.id) && ResourcesLoad.instance.Show_Hero_Music_Los(hero.id) is var cue and > 0) Event_manager.sound_event?.Invoke(cue);
    }

    private static bool Known(int id) => id >= 0 && id < ResourcesLoad.instance.CountFullHero();

    public void Start_add()
    {
        // the active hero's statuette, drawn as it is shown
        statuette.SetActive(true);
        StartCoroutine(Add_token(new WaitForSeconds(token_count <= 0 ? 0.01f : 2f / (token_count / 10f))));
    }

    /// <summary>The token count-up: ten tokens a step (the last step what is left) and a star token a step.</summary>
    private IEnumerator Add_token(WaitForSeconds wait)
    {
        while (true)
        {
            yield return wait;
            if (token_star_count > 0)
            {
                token_star_count--;
                show_token_star_count++;
            }
            bool finished;
            if (token_count > 9)
            {
                finished = token_count <= 10;
                token_count -= 10;
                show_token_count += 10;
            }
            else
            {
                show_token_count += token_count;
                token_count = 0;
                finished = true;
            }
            if (finished)
            {
                // the star tokens still unshown join the last step
                show_token_star_count += token_star_count;
                token_star_count = 0;
            }
            token_t.Value = N(show_token_count);
            token_star__t.Value = N(show_token_star_count);
            Event_manager.sound_event?.Invoke(28);
            if (!finished) continue;
            end_token = true;
            EndAddScore();
            yield break;
        }
    }

    public void EndAddBooty()
    {
        if (!resultShown) return;
        end_booty = true;
        EndAddScore();
    }

    public void EndAddScore()
    {
        if (!end_token || !end_booty || exitShown || IsInvoking(EndOk)) return;
        quest_1.Show();
        quest_1.GameObject.SetActive(true);
        Invoke(EndOk, 1f);
    }

    public void EndOk()
    {
        exitShown = true;
        exit_b.SetActive(true);
        quest_0.Touchable(true);
        quest_1.Touchable(true);
        quest_0.Show();
        quest_0.GameObject.SetActive(true);
    }

    /// <summary>The exit button: back to where the batch started, and the game saves.</summary>
    public void Close_panel()
    {
        if (!exitShown) return;
        running = false;
        loop = null;
        exit_b.SetActive(false);
        Event_manager.close_game_panel_event?.Invoke();
    }

    // ---- the play half ----

    private void Show_play_start()
    {
        var s = Save.save;
        event_name_t.Value = L("Event.Game_" + N(eventN));
        result_game_t.Value = "";
        var hero = heroIndex >= 0 ? s.list_hero[heroIndex] : null;
        play_hero_i.Sprite = hero == null ? null : ResourcesLoad.instance.Show_HeroSkin(hero.id, hero.skin_active);
        play_hero_t.Value = hero == null ? "" : L("Hero.Name_" + N(hero.id));
        games_t.Value = "0/" + N(batch_size);
        wins_t.Value = losses_t.Value = "0";
        run_booty_t.Value = "0";
        run_token_t.Value = "0";
        foreach (var pip in pips) pip.Color = PipEmpty;
    }

    public static readonly Color PipEmpty = Color.FromHex("#2A3160");

    private void Show_game(int i)
    {
        var g = played[i];
        if (g.win) shownWins++;
        else shownLosses++;
        shownBooty += g.booty;
        shownTokens += g.tokens;
        result_game_t.Value = L(g.win ? "Game.Win" : "Game.Los");
        result_game_t.Color = g.win ? WinColor : LossColor;
        Pop(result_game_t.GameObject);
        games_t.Value = N(i + 1) + "/" + N(batch_size);
        wins_t.Value = N(shownWins);
        losses_t.Value = N(shownLosses);
        run_booty_t.Value = (shownBooty > 0 ? "+" : "") + N(shownBooty);
        run_booty_t.Color = shownBooty > 0 ? WinColor : shownBooty < 0 ? LossColor : Theme.TextLight;
        run_token_t.Value = N(shownTokens);
        game_max_count_t.Value = N(Save.save.game_count);
        // the last games, the newest on the right
        for (var k = 0; k < pips.Length; k++)
        {
            var j = i - (pips.Length - 1) + k;
            pips[k].Color = j < 0 ? PipEmpty : played[j].win ? WinColor : LossColor;
        }
        Pop(pips[^1].GameObject);
    }

    private static void Pop(GameObject o) => o.GetComponent<Animator>()?.Play("Pop");
}
