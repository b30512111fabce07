/*
 * Edits the club's name and emblem as a draft and writes them to the save only in Ok. The open
 * event runs Show, which loads the saved values. After that Chose changes only icon_n and the
 * frame, and typing changes only the field and the button's look. Ok stores the draft, raises
 * save_event and then opens the club panel.
 */
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Founds or renames the player's club: its name and its emblem.</summary>
public sealed partial class Name_Club_Panel : Component
{
    public Text info_t = null!;
    public GameObject chose = null!;
    public GameObject icon_mass = null!;
    public InputField inputField = null!;
    public Image button_ok = null!;
    public Look ok_s;
    public Look no_ok_s;
    public readonly List<GameObject> icon_list = [];
    public int icon_n;

    protected override void OnEnable()
    {
        Event_manager.open_name_club_panel_event += Show;
        inputField.OnValueChanged += OnEdit;
    }

    protected override void OnDisable()
    {
        Event_manager.open_name_club_panel_event -= Show;
        inputField.OnValueChanged -= OnEdit;
    }

    protected override void Start()
    {
        icon_list.Clear();
        foreach (var child in icon_mass.Children) icon_list.Add(child);
    }

    public void Open() => Event_manager.open_name_club_panel_event?.Invoke();

    public void Show()
    {
        if (Save.save.new_club)
        {
            info_t.Value = Text("League.New_Name");
            inputField.Text = Save.save.club_name;
        }
        else
        {
            info_t.Value = Text("League.New");
        }
        Chose(Save.save.club_icon_n);
        Input_name();
    }

    public void Chose(int n)
    {
        // Until Start has filled icon_list every index is out of range, and the earlier choice
        // stands.
        if (n < 0 || n >= icon_list.Count) return;
        icon_n = n;
        Name_panel.MoveFrame(chose, icon_list[n]);
    }

    private void OnEdit(string _) => Input_name();

    public void Input_name() => (Name_panel.IsBlank(inputField.Text) ? no_ok_s : ok_s).Apply(button_ok);

    public void Ok()
    {
        var name = inputField.Text.Trim();
        // Input_name only recolours the button and does not disable it, so a blank name can still
        // arrive here.
        if (name.Length == 0)
        {
            Event_manager.info_event?.Invoke(Text("Info.Name"));
            return;
        }
        inputField.Text = name;
        Save.save.club_icon_n = icon_n;
        Save.save.club_name = name;
        // From now on Show loads the saved name, and Panel_Manager.Back leaves this panel for the
        // club instead of main.
        Save.save.new_club = true;
        Event_manager.save_event?.Invoke();
        Event_manager.open_club_panel_event?.Invoke();
    }

    private string Text(string key) => Services.Localization?.Get(key) ?? key;
}
