using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Chooses one of the 14 languages. It is also the first screen of a first start, and its start-up code
/// puts the stored language back at every later start, whether the panel is shown or not.
/// </summary>
public sealed partial class language_panel : Component, Initialization
{
    public readonly Image[] button_i = new Image[LanguageCount];
    public Look chose_sprite;
    public Look normal_sprite;
    public GameObject close_b = null!;

    public const int LanguageCount = 14;

    /// <summary>
    /// The panel's start-up code. The start-up driver calls it (it is on the start-up list after the record and
    /// the localisation tables are ready), so it runs before the first panel opens even when this panel stays hidden.
    /// </summary>
    public void Init()
    {
        if (Save.save.new_game)
        {
            New_Language(Save.save.language_n);
        }
        else
        {
            Chose(0);
            close_b.SetActive(false);
        }
    }

    public void Open() => Event_manager.open_language_panel_event?.Invoke();

    public void New_Language(int n)
    {
        Save.save.language_n = n;
        Chose(n);
        if (n >= 0 && n < LanguageCount) Services.Localization?.SetLanguage(Other_Setting.LanguageNames[n]);
        if (!Save.save.new_game)
        {
            Event_manager.open_name_panel_event?.Invoke();
            close_b.SetActive(true);
        }
        Event_manager.newLocalization_event?.Invoke();
    }

    public void Chose(int n)
    {
        foreach (var b in button_i) normal_sprite.Apply(b);
        // a stored index out of range marks no button
        if (n >= 0 && n < button_i.Length) chose_sprite.Apply(button_i[n]);
    }

    public void Close()
    {
        if (Save.save.new_game) Event_manager.open_main_panel_event?.Invoke();
    }
}
