using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Short notices for refused actions: one at a time for 2 s, never queued. Missing crystals lead to the ad offers.</summary>
public sealed partial class Info_text : Component
{
    public Text info_t = null!;

    protected override void OnEnable() => Event_manager.info_event += Show;

    protected override void OnDisable() => Event_manager.info_event -= Show;

    public void Show(string text)
    {
        if (info_t.GameObject.ActiveSelf) return;
        info_t.Value = text;
        info_t.GameObject.SetActive(true);
        Invoke(Hiden, 2f);
        if (text == Services.Localization?.Get("Info.NoCristal"))
        {
            Event_manager.open_main_panel_event?.Invoke();
            Event_manager.open_ads_panel_event?.Invoke();
        }
    }

    public void Hiden() => info_t.GameObject.SetActive(false);
}
