using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The player's name and avatar icon; also the last step of the first start. Confirming the first name
/// marks the game as started and opens the main panel; a later renaming goes back to the profile.
/// </summary>
public sealed partial class Name_panel : Component
{
    public GameObject chose = null!;
    public GameObject icon_mass = null!;
    public InputField inputField = null!;
    public int icon_n;
    public GameObject text_new_game = null!;
    public GameObject text_next_game = null!;
    public Image button_ok = null!;
    public Look ok_s;
    public Look no_ok_s;
    public readonly List<Click_Icon> hero_icon = [];

    /// <summary>Longest name, in text elements (what a player sees as characters).</summary>
    public const int NameLimit = 16;

    protected override void OnEnable()
    {
        Event_manager.open_name_panel_event += Show;
        Event_manager.open_statistics_panel_event += ClosePanel;
        Event_manager.open_main_panel_event += ClosePanel;
        inputField.OnValueChanged += OnEdit;
    }

    protected override void OnDisable()
    {
        Event_manager.open_name_panel_event -= Show;
        Event_manager.open_statistics_panel_event -= ClosePanel;
        Event_manager.open_main_panel_event -= ClosePanel;
        inputField.OnValueChanged -= OnEdit;
        Event_manager.chose_icon_event -= Chose;
    }

    protected override void Start()
    {
        for (var i = 0; i < hero_icon.Count; i++) hero_icon[i].Init(i);
    }

    public void Open() => Event_manager.open_name_panel_event?.Invoke();

    public void Show()
    {
        // shown again while open: keep a single subscription, so closing really stops the taps
        Event_manager.chose_icon_event -= Chose;
        Event_manager.chose_icon_event += Chose;
        UnlockTiles();
        var renaming = Save.save.new_game;
        text_next_game.SetActive(renaming);
        text_new_game.SetActive(!renaming);
        Chose(Save.save.icon_hero_n);
        inputField.Text = Save.save.name_hero;
        Input_name();
    }

    /// <summary>Unlocks the tiles the player has earned; the panel never locks one.</summary>
    private void UnlockTiles()
    {
        var s = Save.save;
        if (Check_Add_Hero.Check_Hero(34, 7)) Unlock(16);
        if (Check_Add_Hero.Check_Hero(26, 8) || Check_Add_Hero.Check_Hero(26, 9) || Check_Add_Hero.Check_Hero(26, 10)) Unlock(17);
        for (var i = 0; i < 4 && i < s.addIcon.Length; i++)
            if (s.addIcon[i]) Unlock(18 + i);
        for (var i = 0; i < 3 && i < s.freeIcon.Length; i++)
            if (s.freeIcon[i]) Unlock(22 + i);
        foreach (var hero in s.list_hero)
        {
            if (!Check_Add_Hero.Check_Hero(hero.id, 0)) continue;
            Unlock(25 + hero.id);
            if (hero.master > 7) Unlock(91 + hero.id);
        }
    }

    private void Unlock(int tile)
    {
        if (tile >= 0 && tile < hero_icon.Count) hero_icon[tile].Unlock();
    }

    public void Chose(int n)
    {
        // an index from a damaged record must not move the frame off the list
        if (n < 0 || n >= hero_icon.Count) return;
        icon_n = n;
        MoveFrame(chose, hero_icon[n].GameObject);
    }

    /// <summary>Puts the selection frame round a tile: centred on it, at scale 1.</summary>
    internal static void MoveFrame(GameObject frame, GameObject tile)
    {
        frame.SetParent(tile);
        frame.Stretch(-8, -8, -8, -8);
        frame.LocalScale = System.Numerics.Vector2.One;
    }

    private void OnEdit(string _) => Input_name();

    public void Input_name() => (IsBlank(inputField.Text) ? no_ok_s : ok_s).Apply(button_ok);

    public void Ok()
    {
        var name = inputField.Text.Trim();
        if (name.Length == 0)
        {
            Event_manager.info_event?.Invoke(Services.Localization?.Get("Info.Name") ?? "Info.Name");
            return;
        }
        inputField.Text = name;
        Save.save.icon_hero_n = icon_n;
        Save.save.name_hero = name;
        Event_manager.new_name_event?.Invoke();
        if (!Save.save.new_game)
        {
            Save.save.new_game = true;
            Event_manager.open_main_panel_event?.Invoke();
            // saved at once: the first start is over for good, whatever happens next
            Event_manager.save_event?.Invoke();
        }
        else
        {
            Event_manager.open_statistics_panel_event?.Invoke();
        }
    }

    public void ClosePanel() => Event_manager.chose_icon_event -= Chose;

    /// <summary>A name of nothing but spaces counts as no name.</summary>
    public static bool IsBlank(string text) => text.Trim().Length == 0;
}
