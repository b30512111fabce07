using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The side menu: music and sound switches, the store review, the privacy page, and the ways to the
/// leaderboard, the rules, feedback, promo codes and the language chooser. Navigation shows and hides it.
/// </summary>
public sealed partial class Menu_panel : Component
{
    public Image music_i = null!;
    public Image sound_i = null!;
    public Look on_s;
    public Look off_s;
    public Animator anima = null!;
    /// <summary>The shade behind the sheet: it fades in and out with the sheet's slide.</summary>
    public Animator? shadeAnima;
    public bool open;

    protected override void OnEnable()
    {
        Event_manager.open_menu_panel_event += Show;
        Event_manager.close_menu_panel_event += No_show;
    }

    protected override void OnDisable()
    {
        Event_manager.open_menu_panel_event -= Show;
        Event_manager.close_menu_panel_event -= No_show;
    }

    public void Open() => Event_manager.open_menu_panel_event?.Invoke();

    public void Show()
    {
        if (open) return;
        open = true;
        anima.Play("Open");
        shadeAnima?.Play("Open");
        Show_b();
    }

    public void Show_b()
    {
        (Save.save.music ? on_s : off_s).Apply(music_i);
        (Save.save.sound ? on_s : off_s).Apply(sound_i);
    }

    public void Close()
    {
        if (open) Event_manager.close_menu_panel_event?.Invoke();
    }

    public void No_show()
    {
        if (!open) return;
        open = false;
        anima.Play("Close");
        shadeAnima?.Play("Close");
    }

    public void Music()
    {
        Save.save.music = !Save.save.music;
        Show_b();
        Event_manager.check_music_event?.Invoke();
    }

    // effects read the flag each time they play, so nothing needs telling
    public void Sound()
    {
        Save.save.sound = !Save.save.sound;
        Show_b();
    }

    public void Review() => Event_manager.rate_event?.Invoke();

    /// <summary>The game's pages (the privacy notice opens there when no address is set or the browser fails).</summary>
    public Document_panel? pages;

    public void Rules()
    {
        if (pages != null) pages.Open_page("PrivacyUrl", "Privacy.Title", "Privacy.Text");
        else Services.Web.Open(Services.Setting("PrivacyUrl", ""));
    }
}
