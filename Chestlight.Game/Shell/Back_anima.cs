/*
 * Turns game events into looks of the background. While enabled, the component listens to
 * Event_manager; the handlers pass a look's name to New_anima, which picks colours through
 * New_color and then adjusts what that look needs. Awake chooses the main panel's look once and
 * keeps it in normal, normal_spot and spriteBackground for each later return to that panel. Apart
 * from the events, FixedUpdate keeps moving the texture.
 */
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The full-screen background behind every panel: a calm look on panels, a look for the main panel chosen at
/// each start, a colour per kind of reward while it is presented (a new hero tints it with its rarity), and a
/// texture that scrolls for ever.
/// </summary>
public sealed partial class Back_anima : Component
{
    public Image back_i = null!;
    public Image spot_i = null!;
    public GameObject back_2 = null!;
    /// <summary>
    /// Indexed by look number, 0 to 15; entries 11 to 15 belong to the main panel.
    /// </summary>
    public Color[] color_back = new Color[16];
    public Color[] color_spot = new Color[16];
    public GameObject sun = null!;
    public GameObject spot = null!;
    public Image anima_back = null!;
    public string chrome_s = "Background/Chrome";
    public string main_s = "";
    public string[] backSprite = new string[5];
    public Rect rect = new(0, 0, 1, 1);
    public Color normal;
    public Color normal_spot;
    /// <summary>
    /// Written by Color_rarity and read by the hero looks in New_anima, so it keeps the last
    /// presented hero's colour.
    /// </summary>
    public Color rarity;
    /// <summary>
    /// True when the chosen main look has a picture in back_2 over its colour; false when it is
    /// colour alone.
    /// </summary>
    public bool spriteBackground;

    /// <summary>Rarity colours, 8 bits per channel; 6 and above are white.</summary>
    public static readonly Color[] RarityColors =
    [
        Color.FromBytes(147, 214, 244), Color.FromBytes(46, 221, 28), Color.FromBytes(3, 134, 248),
        Color.FromBytes(177, 22, 238), Color.FromBytes(239, 65, 64), Color.FromBytes(248, 200, 32),
        Color.FromBytes(255, 255, 255),
    ];

    // chosen as the scene wakes, so the main panel opened by start-up already shows it
    protected override void Awake()
    {
        // k is 0 to 4, so k + 11 stays within the main-panel entries: k = 2 takes colours 13 and
        // the picture Back_2.
        var k = Services.Random.Range(0, 5);
        normal = color_back[k + 11];
        normal_spot = color_spot[k + 11];
        // The fifth look is a plain colour, so back_2 gets no picture and stays hidden on the main
        // panel.
        if (k == 4)
        {
            spriteBackground = false;
        }
        else
        {
            spriteBackground = true;
            back_2.GetRequired<Image>().Sprite = backSprite[k];
        }
    }

    /// <summary>
    /// Each subscription here needs its counterpart in OnDisable. Without it a disabled background
    /// would go on changing, and enabling it again would run the handler twice per event.
    /// </summary>
    protected override void OnEnable()
    {
        Event_manager.closeAllPanel_event += Normal_anima;
        Event_manager.openMainPanel_event += OpenMain;
        Event_manager.open_chest_event += Open_chest;
        Event_manager.new_coint_event += Add_coint;
        Event_manager.new_cristal_event += Add_cristal;
        Event_manager.add_power_event += Add_power;
        Event_manager.add_gadgetStarPower_event += Add_GadgetStartPower;
        Event_manager.end_Addreward_event += End_addReward;
        Event_manager.add_ticket_reward_event += Add_ticket_reward;
        Event_manager.add_tokenX2_reward_event += Add_tokenX2_reward;
        Event_manager.addCredit_event += Add_tokenX2_reward;
        Event_manager.add_pass_event += Add_pass;
        Event_manager.add_statuette_event += Add_statuette_reward;
        Event_manager.add_multi_reward_event += Add_multi_reward;
        Event_manager.add_hero_event += Color_rarity;
    }

    protected override void OnDisable()
    {
        Event_manager.closeAllPanel_event -= Normal_anima;
        Event_manager.openMainPanel_event -= OpenMain;
        Event_manager.open_chest_event -= Open_chest;
        Event_manager.new_coint_event -= Add_coint;
        Event_manager.new_cristal_event -= Add_cristal;
        Event_manager.add_power_event -= Add_power;
        Event_manager.add_gadgetStarPower_event -= Add_GadgetStartPower;
        Event_manager.end_Addreward_event -= End_addReward;
        Event_manager.add_ticket_reward_event -= Add_ticket_reward;
        Event_manager.add_tokenX2_reward_event -= Add_tokenX2_reward;
        Event_manager.addCredit_event -= Add_tokenX2_reward;
        Event_manager.add_pass_event -= Add_pass;
        Event_manager.add_statuette_event -= Add_statuette_reward;
        Event_manager.add_multi_reward_event -= Add_multi_reward;
        Event_manager.add_hero_event -= Color_rarity;
    }

    public void Normal_anima() => New_anima("normal");
    public void OpenMain() => New_anima("main");
    public void Open_chest() => New_anima("chest");
    public void Add_coint(int amount) => New_anima("coint");
    public void Add_cristal(int amount) => New_anima("cristal");
    public void Add_power(int id, int points) => New_anima("power");
    public void Add_GadgetStartPower() => New_anima("power");
    public void End_addReward() => New_anima("sun");
    public void Add_ticket_reward() => New_anima("ticket");
    public void Add_tokenX2_reward() => New_anima("tokenX2");
    public void Add_pass() => New_anima("pass");
    public void Add_statuette_reward() => New_anima("pass");
    public void Add_multi_reward() => New_anima("multi");

    /// <summary>
    /// Stores the colour before calling New_anima, which reads it. Rarity 5 gives the gold of (248,
    /// 200, 32); 9 is clamped to 6 and gives white, and a negative value is clamped to 0.
    /// </summary>
    public void Color_rarity(int id)
    {
        var r = ResourcesLoad.instance.ShowHeroInfo(id).rarity;
        rarity = RarityColors[Math.Clamp(r, 0, 6)];
        New_anima("add_hero");
    }

    /// <summary>
    /// Sets the full base state of a look, clearing the sprite as well, so the chrome of an earlier
    /// look does not linger. Callers that want another colour or a sprite must set it after this
    /// call. color_n must be 0 to 15.
    /// </summary>
    public void New_color(int color_n, bool spot_b, bool sun_b)
    {
        back_i.Color = color_back[color_n];
        spot_i.Color = color_spot[color_n];
        spot.SetActive(spot_b);
        sun.SetActive(sun_b);
        back_i.Sprite = null;
    }

    public void New_anima(string look)
    {
        // Hidden first for whatever look follows, or the main panel's picture would stay over a
        // reward's colour; only the main look shows it again.
        back_2.SetActive(false);
        switch (look)
        {
            case "normal":
                New_color(1, true, false);
                break;
            case "main":
                New_color(0, true, false);
                // Overrides the colours New_color has just set from entry 0 with the ones Awake
                // chose, so the order matters.
                spot_i.Color = normal_spot;
                back_i.Color = normal;
                back_2.SetActive(spriteBackground);
                break;
            case "chest":
                New_color(3, true, false);
                break;
            case "coint":
                New_color(4, true, false);
                break;
            case "cristal":
                New_color(5, true, false);
                break;
            case "power":
                New_color(6, true, true);
                break;
            case "sun":
                New_color(2, true, true);
                break;
            case "ticket":
                New_color(7, true, false);
                break;
            case "tokenX2":
                New_color(8, true, false);
                break;
            case "pass":
                New_color(6, true, true);
                // White leaves the chrome picture untinted; the spot keeps the colour of entry 6.
                back_i.Color = Color.White;
                back_i.Sprite = chrome_s;
                break;
            // The two hero looks differ only in the sun, which turns for add_hero and is off for
            // start_hero. Both hide the spot.
            case "add_hero":
            case "start_hero":
                New_color(0, false, look == "add_hero");
                back_i.Color = rarity;
                if (rarity == Color.White) back_i.Sprite = chrome_s;
                break;
        }
    }

    protected override void FixedUpdate()
    {
        // the texture drifts slowly upwards; it wraps, so the offset only needs to stay small
        rect = rect with { Y = rect.Y - 0.0003f };
        // Adding a whole number of texture heights makes no visible jump: -1000.0003 becomes about
        // -0.0003. Left to grow, the offset would lose precision until, past 8192, a step of
        // 0.0003 rounded away and the drift stopped.
        if (rect.Y < -1000) rect = rect with { Y = rect.Y + 1000 };
        anima_back.UvRect = rect;
    }
}
