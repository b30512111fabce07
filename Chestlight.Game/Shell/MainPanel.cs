using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>The main panel, hub of the game: the player's badge and the ways to every other screen.</summary>
public sealed partial class MainPanel : Component
{
    public Text playerName = null!;
    public Image avatar = null!;
    public Text trophies = null!;

    protected override void OnEnable()
    {
        Event_manager.open_main_panel_event += Refresh;
        Event_manager.new_name_event += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        Event_manager.open_main_panel_event -= Refresh;
        Event_manager.new_name_event -= Refresh;
    }

    public void Refresh()
    {
        var s = Save.save;
        playerName.Value = ShownName.Of(s.name_hero);
        playerName.Color = s.color_name.IsZero ? Color.White : s.color_name.ToColor();
        avatar.Sprite = ResourcesLoad.instance?.ShowIcon(Math.Clamp(s.icon_hero_n, 0, Pictures.PlayerIconCount - 1));
        trophies.Value = s.booty_count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The club button: the club panel once it has a name, the naming panel before.</summary>
    public static void OpenClub()
    {
        if (Save.save.new_club) Event_manager.open_club_panel_event?.Invoke();
        else Event_manager.open_name_club_panel_event?.Invoke();
    }
}
