namespace Chestlight.Game;

/// <summary>The active hero on the main panel. It redraws only what changed since it last drew.</summary>
public sealed partial class Hero_main_panel_info : Hero_info_panel
{
    public int show_skin = -1, show_orden = -1, show_lv = -1, show_booty = -1;

    protected override void OnEnable()
    {
        Event_manager.open_main_panel_event += Show_main_panel;
        // the panel is shown by the very raise this view would hear, so it catches up here
        Show_main_panel();
    }

    protected override void OnDisable() => Event_manager.open_main_panel_event -= Show_main_panel;

    public void Show_main_panel()
    {
        var s = Save.save;
        var active = ActiveHero.Index(s);
        if (active < 0) return;
        var h = s.list_hero[active];
        id = h.id;
        if (h.skin_active != show_skin || active != show_orden)
        {
            Show_skin(true);
            Show_name(true);
            Color_rarity();
            show_skin = h.skin_active;
            show_orden = active;
        }
        if (h.power_lv != show_lv)
        {
            Show_lv_power(true);
            show_lv = h.power_lv;
        }
        if (h.booty != show_booty)
        {
            Show_booty(true);
            Show_rank(true);
            show_booty = h.booty;
        }
    }
}
