/*
 * Copies the saved balances into the bar's labels and decides which currency groups are visible.
 * OnEnable subscribes to static events and OnDisable removes the same handlers. Balance events
 * lead to New_Score, which rereads Save.save, while panel events switch groups. The credit balance
 * takes its own path through ShowChromoCredit. Create must assign the labels and groups before a
 * handler runs.
 */
using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>The currency bar: balances from the record, with groups shown or hidden for the main panel, the shop and the credit track.</summary>
public sealed partial class Score : Component
{
    public Text cristal_t = null!, coint_t = null!, ticket_t = null!, star_t = null!, snowball_t = null!, chromoCredit_t = null!;
    /// <summary>
    /// The cristal pill has no field here: no handler switches it, so it shows whenever the bar
    /// does.
    /// </summary>
    public GameObject star = null!, coint = null!, snowball = null!, ticket = null!, chromoCredit = null!;
    /// <summary>The bar itself; navigation shows and hides it.</summary>
    public GameObject bar = null!;

    protected override void Start() => New_Score();

    /// <summary>
    /// Each subscription needs its twin in OnDisable, or the static event would keep calling this
    /// component after it is disabled.
    /// </summary>
    protected override void OnEnable()
    {
        Event_manager.new_hero_power_event += New_Score;
        Event_manager.buy_lv_pass_event += New_Score;
        Event_manager.close_addReward_event += New_Score;
        Event_manager.hero_lv_up_event += New_Score;
        Event_manager.end_game_event += EndGame;
        Event_manager.open_main_panel_event += OpenMain;
        Event_manager.open_shop_panel_event += Show_Star;
        Event_manager.openHeroForCredit_event += ShowCreditHero;
        Event_manager.buyCredit_event += ShowChromoCredit;
    }

    protected override void OnDisable()
    {
        Event_manager.new_hero_power_event -= New_Score;
        Event_manager.buy_lv_pass_event -= New_Score;
        Event_manager.close_addReward_event -= New_Score;
        Event_manager.hero_lv_up_event -= New_Score;
        Event_manager.end_game_event -= EndGame;
        Event_manager.open_main_panel_event -= OpenMain;
        Event_manager.open_shop_panel_event -= Show_Star;
        Event_manager.openHeroForCredit_event -= ShowCreditHero;
        Event_manager.buyCredit_event -= ShowChromoCredit;
    }

    /// <summary>
    /// The invariant culture gives the same plain digits on every device: 12500 becomes "12500",
    /// with no separators.
    /// </summary>
    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    public void New_Score()
    {
        var s = Save.save;
        cristal_t.Value = N(s.cristals_count);
        coint_t.Value = N(s.coint_count);
        ticket_t.Value = N(s.league_ticket_count);
        star_t.Value = N(s.star_count);
        snowball_t.Value = N(s.sheet);
    }

    /// <summary>
    /// The event passes the result, but balances are reread the same way for a win or a loss.
    /// </summary>
    public void EndGame(bool win) => New_Score();

    public void OpenMain()
    {
        coint.SetActive(true);
        snowball.SetActive(true);
        ticket.SetActive(true);
        chromoCredit.SetActive(false);
        star.SetActive(false);
    }

    /// <summary>
    /// Only adds the star group; OpenMain is what hides it again.
    /// </summary>
    public void Show_Star() => star.SetActive(true);

    public void ShowCreditHero()
    {
        coint.SetActive(false);
        snowball.SetActive(false);
        ticket.SetActive(false);
        chromoCredit.SetActive(true);
        // New_Score leaves this label alone, so it is filled here as the group appears.
        ShowChromoCredit();
    }

    public void ShowChromoCredit() => chromoCredit_t.Value = N(Save.save.chromoCredit);
}
