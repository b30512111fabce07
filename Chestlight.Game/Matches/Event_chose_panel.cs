using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The game-event chooser: events 0..14 with their trophy locks, "new" markers that pay 5 tokens on the first
/// visit, a repeating 3-hour countdown, and the choice that sets the event of the next batch. The main
/// panel's event button shows the chosen event and whether an open event is still unvisited. It stays enabled
/// for the whole run (the countdown ticks and the main panel's button follows the record).
/// </summary>
public sealed partial class Event_chose_panel : Component
{
    public const int Events = 15;

    /// <summary>Trophies that open events 1..12 (events 0, 13 and 14 are always open).</summary>
    public static readonly int[] event_booty = [100, 300, 600, 1000, 1500, 2100, 2800, 3600, 4500, 5500, 6000, 600];

    public GameObject[] icon = new GameObject[Events];
    public GameObject mass_icon = null!;
    public Text name_event_t = null!;
    public GameObject[] newGameEvent = new GameObject[Events];
    /// <summary>0..14 one per event, 15 the countdown at the top of the chooser.</summary>
    public Text[] newGameEvent_t = new Text[Events + 1];
    public GameObject[] block = new GameObject[event_booty.Length];
    public Text[] block_t = new Text[event_booty.Length];
    public GameObject newEvent_main = null!;
    public GameObject[] add_token = new GameObject[4];
    /// <summary>The card of each event, outlined when it is the chosen one.</summary>
    public Image[] card = new Image[Events];
    public DateTime dateTime;
    public bool show;
    public bool start;

    private string L(string key) => Services.Localization?.Get(key) ?? key;

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        var s = Save.save;
        if (GlobalTime.CheckValidTime(s.dateTime_event)) dateTime = GlobalTime.ToDateTime(s.dateTime_event);
        else New_reward_event();
        start = true;
        Timer_main();
        New_event();
    }

    protected override void OnEnable()
    {
        Event_manager.open_event_panel_event += OpenEvent;
        Event_manager.open_main_panel_event += Close_panel;
        Event_manager.newLocalization_event += NewLocalization;
        GlobalTime.second_event += Second;
    }

    protected override void OnDisable()
    {
        Event_manager.open_event_panel_event -= OpenEvent;
        Event_manager.open_main_panel_event -= Close_panel;
        Event_manager.newLocalization_event -= NewLocalization;
        GlobalTime.second_event -= Second;
    }

    private void Second()
    {
        Timer_main();
        if (show) Show();
    }

    /// <summary>The main panel's event button.</summary>
    public void Open() => Event_manager.open_event_panel_event?.Invoke();

    public void OpenEvent()
    {
        show = true;
        Show();
        Check_Open();
        Show();
    }

    public void Close_panel()
    {
        if (!show) return;
        show = false;
        ShowNewEvent();
    }

    /// <summary>A new 3-hour countdown from now, kept in the record.</summary>
    public void New_reward_event()
    {
        Save.save.dateTime_event = GlobalTime.NewTimerDateTimeString(0, 3, 0);
        dateTime = GlobalTime.ToDateTime(Save.save.dateTime_event);
        ShowNewEvent();
    }

    public void Timer_main()
    {
        var left = GlobalTime.CheckTime(dateTime);
        if (left.TotalSeconds <= 0)
        {
            New_reward_event();
            left = GlobalTime.CheckTime(dateTime);
        }
        newGameEvent_t[Events].Value = L("Event.Timer") + " " + GlobalTime.ShortCountdown(left);
    }

    /// <summary>Hides the locks of the events the player's trophies now open; a lock never comes back while the game runs.</summary>
    public void Check_Open()
    {
        for (var j = 0; j < block.Length; j++)
            if (Save.save.booty_count >= event_booty[j]) block[j].SetActive(false);
    }

    private bool Unlocked(int n) => n is 0 or 13 or 14 || (n >= 1 && n <= block.Length && !block[n - 1].ActiveSelf);

    private static bool IsNew(int n)
    {
        var flags = Save.save.newGameEvent;
        return n >= 0 && n < flags.Length && flags[n];
    }

    public void Show()
    {
        var chosen = Save.save.event_n;
        for (var i = 0; i < Events; i++)
        {
            if (IsNew(i))
            {
                newGameEvent_t[i].Value = "";
                newGameEvent[i].SetActive(true);
            }
            else
            {
                newGameEvent[i].SetActive(false);
                newGameEvent_t[i].Value = Unlocked(i) ? newGameEvent_t[Events].Value : "";
            }
            card[i].BorderColor = i == chosen ? Theme.Yellow : Theme.CardBorder;
        }
    }

    public void ShowNewEvent()
    {
        var any = false;
        for (var i = 0; i < Events && !any; i++) any = Unlocked(i) && IsNew(i);
        newEvent_main.SetActive(any);
    }

    public void New_event()
    {
        var n = Save.save.event_n;
        if (n != 15)
        {
            // a stored event outside the list is played as event 0, and shown so
            if (n < 0 || n >= Events) n = 0;
            foreach (var i in icon) i.SetActive(false);
            icon[n].SetActive(true);
            NewLocalization();
        }
        ShowNewEvent();
    }

    public void NewLocalization()
    {
        if (!start) return;
        // the club's match leaves the button on the event the player chose; a stored event outside the list reads as 0
        var n = Save.save.event_n;
        if (n != 15) name_event_t.Value = L("Event.Game_" + N(n >= 0 && n < Events ? n : 0));
        for (var j = 0; j < block_t.Length; j++)
            block_t[j].Value = L("Event.Block_0") + " " + N(event_booty[j]) + " " + L("Event.Block_1");
        Timer_main();
    }

    /// <summary>Whether the player's trophies open event n now (events 0, 13 and 14 are always open).</summary>
    public static bool Chose_active(int n) => n is 0 or 13 or 14 || (n >= 1 && n <= event_booty.Length && Save.save.booty_count >= event_booty[n - 1]);

    /// <summary>The card of event n: a locked event refuses, a new one pays its visit, a visited one is chosen.</summary>
    public void Chose(int n)
    {
        if (n < 0 || n >= Events) return;
        var s = Save.save;
        if (!Chose_active(n))
        {
            Event_manager.info_event?.Invoke(L("Info.NoBooty"));
            return;
        }
        if (IsNew(n))
        {
            newGameEvent[n].SetActive(false);
            s.newGameEvent[n] = false;
            Amounts.Add(ref s.tokens_count, 5);
            Amounts.Add(ref s.pass_count, 5);
            Show_add_token();
            Event_manager.addNewEvent_event?.Invoke();
            Show();
            return;
        }
        s.event_n = n;
        New_event();
        s.game_play_count = s.multiplier_max_count;
        Event_manager.chose_gameEvent_event?.Invoke();
        Event_manager.open_main_panel_event?.Invoke();
    }

    private void Show_add_token()
    {
        foreach (var popup in add_token)
        {
            if (popup.ActiveSelf) continue;
            popup.SetActive(true);
            Invoke(() => popup.SetActive(false), 2f);
            return;
        }
    }
}
