/*
 * Each label's own colour is the choice it offers, so no separate palette exists here. Start
 * collects the buttons and labels, the open event runs Show_Name to repaint them from the save,
 * and New_Color writes a pick back.
 */
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>The colour of the player's name: twelve buttons, each writing the name in the colour it offers; the current one is lit.</summary>
public sealed partial class Color_Name_Panel : Component
{
    public GameObject mass = null!;
    public readonly Image[] button_mass = new Image[ColorCount];
    public readonly Text[] name_mass = new Text[ColorCount];

    public const int ColorCount = 12;

    public static readonly Color NormalButton = Color.FromBytes(80, 89, 111);
    public static readonly Color ChosenButton = Color.FromBytes(255, 124, 0);

    protected override void OnEnable() => Event_manager.open_color_name_panel_event += Show_Name;

    protected override void OnDisable() => Event_manager.open_color_name_panel_event -= Show_Name;

    protected override void Start()
    {
        // Fewer than twelve children leave the remaining slots null; children past the twelfth are
        // ignored.
        for (var i = 0; i < mass.ChildCount && i < ColorCount; i++)
        {
            var child = mass.GetChild(i);
            button_mass[i] = child.GetRequired<Image>();
            name_mass[i] = child.GetComponentInChildren<Text>()!;
        }
    }

    public void Open() => Event_manager.open_color_name_panel_event?.Invoke();

    public void Show_Name()
    {
        for (var i = 0; i < ColorCount; i++)
        {
            // Null here means Start has not filled this slot, so its label is missing too.
            if (button_mass[i] == null) continue;
            name_mass[i].Value = ShownName.Of(Save.save.name_hero);
            button_mass[i].Color = Save.save.color_name.Equals(name_mass[i].Color) ? ChosenButton : NormalButton;
        }
    }

    public void New_Color(Text label)
    {
        // Stored before the repaint and the events, because Show_Name reads the saved colour to
        // decide which button is lit.
        Save.save.color_name = SaveColor.From(label.Color);
        Show_Name();
        Event_manager.new_name_event?.Invoke();
        Event_manager.save_event?.Invoke();
    }
}
