using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The consent panel, shown at every start until the first name is confirmed: accept, read the terms, or
/// decline and confirm quitting. Nothing about it is stored. While it is up it takes every tap and the back key.
/// </summary>
public sealed partial class GDRP : Component, IBackHandler
{
    public GameObject gdrp_panel = null!;
    public GameObject close_game_panel = null!;

    protected override void Start()
    {
        if (!Save.save.new_game) gdrp_panel.SetActive(true);
    }

    public void Close_GDRP() => gdrp_panel.SetActive(false);

    /// <summary>The game's pages (the terms of use open there when no address is set or the browser fails).</summary>
    public Document_panel? pages;

    public void Private()
    {
        if (pages != null) pages.Open_page("TermsUrl", "Terms.Title", "Terms.Text");
        else Services.Web.Open(Services.Setting("TermsUrl", ""));
    }

    public void Close() => close_game_panel.SetActive(true);

    public void NoClose() => close_game_panel.SetActive(false);

    public void Close_Game() => Services.App.Quit();

    /// <summary>The back key answers the quit question with "stay"; on the consent itself it does nothing.</summary>
    public bool OnBack()
    {
        if (close_game_panel.ActiveSelf)
        {
            NoClose();
            return true;
        }
        return gdrp_panel.ActiveSelf;
    }
}
