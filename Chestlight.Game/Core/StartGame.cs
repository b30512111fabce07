using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Opens the first panel once start-up is done, and from then on lets a pause save the game.</summary>
public sealed class StartGame : Component
{
    protected override void Start()
    {
        if (Save.save.new_game)
        {
            Event_manager.new_name_event?.Invoke();
            Event_manager.open_main_panel_event?.Invoke();
        }
        else
        {
            Event_manager.open_language_panel_event?.Invoke();
        }
        Save.start_game = true;
    }
}
