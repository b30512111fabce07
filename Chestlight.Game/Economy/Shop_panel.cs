using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The shop: two free timed gifts, seven fixed-price purchases, club tickets limited to five per restock,
/// fifteen hero-or-skin offers paid in sunflakes, the rotating club skin and three free icons. It pays each
/// price from the record and grants through the reward engine. It runs from start-up on, shown or not: the
/// free gifts come back on their timers (which run on while the game is closed) and the main panel's badge
/// counts those waiting.
/// </summary>
public sealed partial class Shop_panel : Component
{
    // ---- scene data ----

    public readonly List<BuySkin> buySkins = [];
    /// <summary>The six section titles, one of them yellow for the section in view.</summary>
    public readonly List<Text> panelNameText = [];
    public Text[] timerIcon_t = new Text[IconCount];
    public Text timer_t = null!, timer_ticket_t = null!, count_free_t = null!, count_add_free_t = null!,
        timer_buyTicket_t = null!, timer_club_t = null!, nameClubSkin_t = null!, token_club_t = null!;
    public GameObject block = null!, block_ticket = null!, icon_1 = null!, icon_2 = null!, free = null!,
        left = null!, right = null!, price_ticket = null!, block_buyTicket = null!, priceClubSkin = null!;
    public Scrollbar scrollbar = null!;
    /// <summary>Affordable markers, indexed as the offers: 0 free gift, 1 power, 2 tokens, 3 tickets, 4 coins,
    /// 5 gems, 6 gadget chest, 7 big star chest, 8 star chest, 9 free tickets, 10 club skin.</summary>
    public GameObject[] buy_ok = new GameObject[11];
    /// <summary>One object per club-skin state 0..3 (3: every club skin bought).</summary>
    public GameObject[] clubSkin = new GameObject[4];
    public GameObject[] iconBlock = new GameObject[IconCount];
    /// <summary>The club skin's cover once the player owns it.</summary>
    public GameObject clubSkinOwned = null!;
    /// <summary>The offer left when the shop scroll shows a section, by section.</summary>
    public float[] sectionScroll = new float[SectionCount];

    // ---- run-time ----

    public int clubHero_n, clubSkin_n;
    /// <summary>The shop is shown and its per-second refresh runs.</summary>
    public bool show;
    public bool block_click;
    public DateTime cointDateTime, ticketDateTime, buyTicketDateTime, clubDateTime;
    public DateTime[] iconDateTime = new DateTime[IconCount];

    public const int SectionCount = 6, IconCount = 3, FreeTickets = 20, TicketsPerRestock = 5;
    public const int PowerPrice = 95, TokenPrice = 50, TicketPrice = 300, CoinsPrice = 100, CristalPrice = 1200,
        GadgetChestPrice = 80, BigStarChestPrice = 3100, StarChestPrice = 1800;

    private static Save_json S => Save.save;

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    private string L(string key) => Services.Localization?.Get(key) ?? key;

    private ILocalization? texts;

    protected override void OnEnable()
    {
        Event_manager.open_shop_panel_event += OpenShop;
        Event_manager.open_main_panel_event += Close_Shop;
        texts = Services.Localization;
        if (texts != null) texts.LanguageChanged += Localization;
    }

    protected override void OnDisable()
    {
        Event_manager.open_shop_panel_event -= OpenShop;
        Event_manager.open_main_panel_event -= Close_Shop;
        if (texts != null) texts.LanguageChanged -= Localization;
        texts = null;
    }

    /// <summary>Once, when the game starts: every countdown read or started, then the free gifts checked from here on.</summary>
    protected override void Start()
    {
        // a gift waiting with a pick it could have drawn keeps it: restarting the game does not roll the gift again
        if (!S.shop_free_add)
        {
            if (!FreePickValid) RandFree();
        }
        else if (GlobalTime.CheckValidTime(S.dateTime_shop_free)) cointDateTime = GlobalTime.ToDateTime(S.dateTime_shop_free);
        else NewTimeCoint();

        if (S.shop_free_ticket_add)
        {
            if (GlobalTime.CheckValidTime(S.dateTime_shop_free_ticket)) ticketDateTime = GlobalTime.ToDateTime(S.dateTime_shop_free_ticket);
            else NewTimeTicket();
        }

        // a count below 0 is read as none left: the restock runs
        if (S.buy_ticket_n <= 0)
        {
            if (GlobalTime.CheckValidTime(S.dateTime_buyTicket)) buyTicketDateTime = GlobalTime.ToDateTime(S.dateTime_buyTicket);
            else NewTimeBuyTicket();
        }

        for (var i = 0; i < buySkins.Count; i++)
        {
            if (!GlobalTime.CheckValidTime(S.dateTimeShopSkins[i])) S.dateTimeShopSkins[i] = SkinOfferTime(i);
            buySkins[i].dateTime = GlobalTime.ToDateTime(S.dateTimeShopSkins[i]);
        }

        ClubSkinRotation.Check();
        clubDateTime = ClubSkinRotation.EndTime;

        for (var i = 0; i < IconCount; i++)
        {
            if (!GlobalTime.CheckValidTime(S.dateTimeShopFreeIcon[i])) S.dateTimeShopFreeIcon[i] = GlobalTime.NewTimerDateTimeString(0, 0, IconDays);
            iconDateTime[i] = GlobalTime.ToDateTime(S.dateTimeShopFreeIcon[i]);
        }

        ShowClubSkin();
        MainTimer();
        Check_free();
        CheckIcon();
        foreach (var offer in buySkins) offer.Init(Services.Localization);
        ShowScroll(scrollbar.Value, 0);
        GlobalTime.second_event += MainTimer;
    }

    protected override void OnDestroy()
    {
        GlobalTime.second_event -= MainTimer;
        if (show) GlobalTime.second_event -= Timer;
    }

    public const int IconDays = 12;

    /// <summary>Player icon of free icon 0; the shop's three are 22, 23 and 24.</summary>
    public const int FreeIconFirst = 22;

    /// <summary>The end time of hero-or-skin offer i's countdown started now: 72 + 2 × i hours.</summary>
    private static string SkinOfferTime(int i) => GlobalTime.NewTimerDateTimeString(0, 72 + 2 * i, 0);

    // ---- showing ----

    /// <summary>Raised by the main panel's shop button: navigation shows the shop.</summary>
    public void Open() => Event_manager.open_shop_panel_event?.Invoke();

    public void OpenShop()
    {
        if (!show)
        {
            show = true;
            GlobalTime.second_event += Timer;
        }
        Refresh();
    }

    /// <summary>Every label and marker from the record (the shop's refresh).</summary>
    private void Refresh()
    {
        Timer();
        token_club_t.Value = N(S.token_club);
        count_free_t.Value = "+" + N(S.shop_free_count);
        icon_1.SetActive(S.shop_free == 0);
        icon_2.SetActive(S.shop_free != 0);
        ShowClubSkin();
        Check_Buy();
        block.SetActive(S.shop_free_add);
        block_ticket.SetActive(S.shop_free_ticket_add);
        // green while the gift waits, grey while its countdown runs
        Pill(timer_t, S.shop_free_add);
        Pill(timer_ticket_t, S.shop_free_ticket_add);
    }

    private static void Pill(Text timer, bool counting) =>
        timer.GameObject.Parent!.GetRequired<Image>().Color = counting ? Theme.Grey : Theme.Green;

    public void Close_Shop()
    {
        if (!show) return;
        show = false;
        GlobalTime.second_event -= Timer;
    }

    /// <summary>The section buttons: puts the scroll at the given value.</summary>
    public void Open_Panel(float n) => scrollbar.Value = n;

    /// <summary>The section the title highlight names for a scroll value.</summary>
    public static int SectionAt(float x) => x < 0.02f ? 0 : x < 0.19f ? 1 : x < 0.37f ? 2 : x < 0.43f ? 3 : x < 0.49f ? 4 : 5;

    public void ShowScroll(float x, float y)
    {
        left.SetActive(x > 0.15f);
        right.SetActive(!(x > 0.85f));
        foreach (var t in panelNameText) t.Color = Theme.TextLight;
        var lit = SectionAt(x);
        panelNameText[lit].Color = Theme.Yellow;
        for (var k = 0; k < tabFrames.Length; k++) tabFrames[k].SetActive(k == lit);
    }

    /// <summary>The frame round the tab of the section in view.</summary>
    public GameObject[] tabFrames = new GameObject[SectionCount];

    /// <summary>The arrows: the section before or after the one in view; past the first or the last, the strip's end.</summary>
    public void MoveSection(int step)
    {
        var at = SectionAt(scrollbar.Value);
        var next = at + step;
        if (next < 0) Open_Panel(0);
        else if (next >= SectionCount) Open_Panel(1);
        else Open_Panel(sectionScroll[next]);
    }

    public void Localization()
    {
        foreach (var offer in buySkins) offer.Localization(Services.Localization);
        ShowClubSkin();
        if (show) Timer();
    }

    // ---- timers ----

    /// <summary>Every second from start-up, shown or not: a free gift whose countdown is over is offered again.</summary>
    public void MainTimer()
    {
        if (S.shop_free_add && Ended(cointDateTime)) New_Free();
        if (S.shop_free_ticket_add && Ended(ticketDateTime)) New_Ticket_Free();
    }

    private static bool Ended(DateTime end) => GlobalTime.CheckTime(end).TotalSeconds <= 0;

    private static string Short(DateTime end) => GlobalTime.ShortCountdown(GlobalTime.CheckTime(end));

    /// <summary>Every second while shown: the countdowns, and the ones that have ended renewed.</summary>
    public void Timer()
    {
        // behind the reward panel or another screen the labels wait; the shop runs this again when shown
        if (!ShopShown) return;
        timer_t.Value = S.shop_free_add ? Short(cointDateTime) : L("Shop.Free");
        timer_ticket_t.Value = S.shop_free_ticket_add ? Short(ticketDateTime) : L("Shop.Free");
        if (S.buy_ticket_n <= 0)
        {
            timer_buyTicket_t.Value = Short(buyTicketDateTime);
            if (Ended(buyTicketDateTime)) New_BuyTicket();
        }
        // the rotation is the record's: the club shop may have moved it on since this shop last looked
        if (ClubSkinRotation.Check()) ShowClubSkin();
        clubDateTime = ClubSkinRotation.EndTime;
        if (S.skin_club_n <= 2) timer_club_t.Value = GlobalTime.ShowTime(clubDateTime);
        for (var i = 0; i < buySkins.Count; i++)
        {
            var offer = buySkins[i];
            offer.timerText.Value = GlobalTime.ShowTime(offer.dateTime);
            if (Ended(offer.dateTime))
            {
                S.dateTimeShopSkins[i] = SkinOfferTime(i);
                offer.dateTime = GlobalTime.ToDateTime(S.dateTimeShopSkins[i]);
            }
        }
        for (var i = 0; i < IconCount; i++)
        {
            timerIcon_t[i].Value = GlobalTime.ShowTime(iconDateTime[i]);
            if (Ended(iconDateTime[i]))
            {
                S.dateTimeShopFreeIcon[i] = GlobalTime.NewTimerDateTimeString(0, 0, IconDays);
                iconDateTime[i] = GlobalTime.ToDateTime(S.dateTimeShopFreeIcon[i]);
            }
        }
    }

    /// <summary>The shop's screen object (the component lives on an always-shown host around it).</summary>
    public GameObject screen = null!;

    private bool ShopShown => screen.ActiveInHierarchy;

    public void NewTimeCoint()
    {
        S.dateTime_shop_free = GlobalTime.NewTimerDateTimeString(30, 0, 0);
        cointDateTime = GlobalTime.ToDateTime(S.dateTime_shop_free);
    }

    public void NewTimeTicket()
    {
        S.dateTime_shop_free_ticket = GlobalTime.NewTimerDateTimeString(0, 8, 0);
        ticketDateTime = GlobalTime.ToDateTime(S.dateTime_shop_free_ticket);
    }

    public void NewTimeBuyTicket()
    {
        S.dateTime_buyTicket = GlobalTime.NewTimerDateTimeString(55, 19, 0);
        buyTicketDateTime = GlobalTime.ToDateTime(S.dateTime_buyTicket);
    }

    // ---- free gifts ----

    /// <summary>Whether the stored free gift is one <see cref="RandFree"/> could have drawn.</summary>
    private static bool FreePickValid => S.shop_free == 1 ? S.shop_free_count is >= 5 and <= 15 : S.shop_free == 0 && S.shop_free_count is >= 15 and <= 55;

    /// <summary>A new free gift: 5 to 15 gems or 15 to 55 coins.</summary>
    public void RandFree()
    {
        S.shop_free = Services.Random.Range(0, 2);
        S.shop_free_count = S.shop_free == 1 ? Services.Random.Range(5, 16) : Services.Random.Range(15, 56);
    }

    public void Add_Free()
    {
        if (!Check_Block() || S.shop_free_add) return;
        NewTimeCoint();
        S.shop_free_add = true;
        OpenShop();
        Check_free();
        Save.rewardNoAds = true;
        Event_manager.addReward_event?.Invoke(S.shop_free == 1 ? Type_Reward.cristal : Type_Reward.coins, S.shop_free_count, 0);
    }

    public void Add_Free_ticket()
    {
        if (!Check_Block() || S.shop_free_ticket_add) return;
        NewTimeTicket();
        S.shop_free_ticket_add = true;
        OpenShop();
        Check_free();
        Save.rewardNoAds = true;
        Event_manager.addReward_event?.Invoke(Type_Reward.tickets, FreeTickets, 0);
    }

    public void New_Free()
    {
        S.shop_free_add = false;
        RandFree();
        Refresh();
        Check_free();
    }

    public void New_Ticket_Free()
    {
        S.shop_free_ticket_add = false;
        Refresh();
        Check_free();
    }

    /// <summary>The main panel's badge: how many free gifts wait to be taken.</summary>
    public void Check_free()
    {
        var count = (S.shop_free_add ? 0 : 1) + (S.shop_free_ticket_add ? 0 : 1);
        free.SetActive(count > 0);
        count_add_free_t.Value = N(count);
    }

    // ---- purchases ----

    /// <summary>Lets a click through and holds every other click of the shop for 1 s (also after a refusal).</summary>
    private bool Check_Block()
    {
        if (block_click) return false;
        block_click = true;
        Invoke(NoBlock, 1f);
        return true;
    }

    private void NoBlock() => block_click = false;

    private void Notice(string key) => Event_manager.info_event?.Invoke(L(key));

    /// <summary>Pays price from the balance and grants, or says what is missing.</summary>
    private void Buy(ref int balance, int price, string noticeKey, Type_Reward kind, int count)
    {
        if (!Check_Block()) return;
        if (balance >= price)
        {
            Amounts.Add(ref balance, -price);
            Event_manager.addReward_event?.Invoke(kind, count, 0);
        }
        else
        {
            Notice(noticeKey);
        }
    }

    public void Buy_power() => Buy(ref S.cristals_count, PowerPrice, "Info.NoCristal", Type_Reward.power, 220);

    public void Buy_token() => Buy(ref S.cristals_count, TokenPrice, "Info.NoCristal", Type_Reward.token, 1000);

    public void Buy_coint() => Buy(ref S.cristals_count, CoinsPrice, "Info.NoCristal", Type_Reward.coins, 1000);

    public void Buy_cristal() => Buy(ref S.coint_count, CristalPrice, "Info.NoCoint", Type_Reward.cristal, 100);

    public void Buy_chest_Gadget() => Buy(ref S.cristals_count, GadgetChestPrice, "Info.NoCristal", Type_Reward.chest, 2);

    public void Buy_chest_Gadget_2() => Buy(ref S.star_count, BigStarChestPrice, "Info.NoStar", Type_Reward.chest, 3);

    public void Buy_chest_3() => Buy(ref S.star_count, StarChestPrice, "Info.NoStar", Type_Reward.chest, 2);

    public void Buy_ticket()
    {
        if (!Check_Block() || S.buy_ticket_n <= 0) return;
        if (S.cristals_count < TicketPrice)
        {
            Notice("Info.NoCristal");
            return;
        }
        S.buy_ticket_n--;
        if (S.buy_ticket_n <= 0)
        {
            NewTimeBuyTicket();
            Check_BuyTicket();
        }
        Amounts.Add(ref S.cristals_count, -TicketPrice);
        Event_manager.addReward_event?.Invoke(Type_Reward.tickets, FreeTickets, 0);
    }

    public void Check_BuyTicket()
    {
        var none = S.buy_ticket_n <= 0;
        buy_ok[3].SetActive(!none && S.cristals_count >= TicketPrice);
        price_ticket.SetActive(!none);
        block_buyTicket.SetActive(none);
        if (!none) ticketsLeft.Value = N(S.buy_ticket_n) + "/" + N(TicketsPerRestock);
    }

    /// <summary>How many ticket purchases are left before the restock ("3/5").</summary>
    public Text ticketsLeft = null!;

    public void New_BuyTicket()
    {
        S.buy_ticket_n = TicketsPerRestock;
        Check_BuyTicket();
    }

    public void Check_Buy()
    {
        CheckBuyClubSkin();
        Check_BuyTicket();
        var s = S;
        buy_ok[0].SetActive(!s.shop_free_add);
        buy_ok[1].SetActive(s.cristals_count >= PowerPrice);
        buy_ok[2].SetActive(s.cristals_count >= TokenPrice);
        buy_ok[4].SetActive(s.cristals_count >= CoinsPrice);
        buy_ok[5].SetActive(s.coint_count >= CristalPrice);
        buy_ok[6].SetActive(s.cristals_count >= GadgetChestPrice);
        buy_ok[7].SetActive(s.star_count >= BigStarChestPrice);
        buy_ok[8].SetActive(s.star_count >= StarChestPrice);
        buy_ok[9].SetActive(!s.shop_free_ticket_add);
        for (var i = 0; i < buySkins.Count; i++) CheckSkin(i);
    }

    public void CheckSkin(int i)
    {
        var offer = buySkins[i];
        var owned = offer.Owned;
        offer.blockObject.SetActive(owned);
        offer.priceText.GameObject.Parent!.SetActive(!owned);
        offer.buyOkObject.SetActive(!owned && S.sheet >= offer.price);
    }

    public void Buy_Skin(int n)
    {
        if (!Check_Block() || n < 0 || n >= buySkins.Count) return;
        var offer = buySkins[n];
        // an offer the player has is never sold again, and asks for nothing
        if (offer.Owned) return;
        if (S.sheet < offer.price)
        {
            Notice("Info.NoSnowball");
            return;
        }
        if (!offer.IsHero && !Check_Add_Hero.Check_Hero(offer.id, 0))
        {
            Notice("Info.NoHero");
            return;
        }
        Amounts.Add(ref S.sheet, -offer.price);
        if (offer.IsHero) Event_manager.addReward_event?.Invoke(Type_Reward.hero, offer.id, 0);
        else Event_manager.addReward_event?.Invoke(Type_Reward.skin, offer.id, offer.skin);
    }

    // ---- club skin ----

    public void ShowClubSkin()
    {
        var state = S.skin_club_n;
        for (var i = 0; i < clubSkin.Length; i++) clubSkin[i].SetActive(i == state);
        if (state >= 0 && state < ClubSkinRotation.Count)
        {
            (clubHero_n, clubSkin_n) = ClubSkinRotation.Of(state);
            priceClubSkin.SetActive(!ClubSkinRotation.Owned);
            clubSkinOwned.SetActive(ClubSkinRotation.Owned);
            nameClubSkin_t.Value = L(string.Format(CultureInfo.InvariantCulture, "Hero.SkinName_{0}_{1}", clubHero_n, clubSkin_n));
        }
        else
        {
            priceClubSkin.SetActive(false);
            clubSkinOwned.SetActive(false);
            nameClubSkin_t.Value = "";
            timer_club_t.Value = L("League.Shop_NoSkin");
        }
    }

    public void ShowNewClubSkin()
    {
        ClubSkinRotation.Advance();
        ShowClubSkin();
    }

    public void NewClubSkin()
    {
        ClubSkinRotation.Renew();
        clubDateTime = ClubSkinRotation.EndTime;
        ShowClubSkin();
    }

    /// <summary>Whether the player has n club tokens; when buying, pays them, or opens the way to earn more.</summary>
    public bool CheckToken(int n, bool buy)
    {
        if (S.token_club < n)
        {
            if (buy) Event_manager.openOpenClub_panel_event?.Invoke();
            return false;
        }
        if (buy)
        {
            Amounts.Add(ref S.token_club, -n);
            token_club_t.Value = N(S.token_club);
        }
        return true;
    }

    public void CheckBuyClubSkin() =>
        buy_ok[10].SetActive(S.skin_club_n <= 2 && !ClubSkinRotation.Owned && CheckToken(ClubSkinRotation.Price, false));

    public void BuyClubSkin()
    {
        // what is on offer is the record's now, whichever shop moved it last
        if (ClubSkinRotation.Check()) ShowClubSkin();
        if (S.skin_club_n > 2) return;
        // a skin the player already has is shown as owned and never charged for
        if (ClubSkinRotation.Owned) return;
        if (S.token_club < ClubSkinRotation.Price)
        {
            Event_manager.openOpenClub_panel_event?.Invoke();
            return;
        }
        var (hero, skin) = ClubSkinRotation.Of(S.skin_club_n);
        if (!Check_Add_Hero.Check_Hero(hero, 0))
        {
            Notice("Info.NoHero");
            return;
        }
        CheckToken(ClubSkinRotation.Price, true);
        S.buy_club_skin[S.skin_club_n] = true;
        Event_manager.addReward_event?.Invoke(Type_Reward.skin, hero, skin);
        ShowNewClubSkin();
        CheckBuyClubSkin();
    }

    // ---- free icons ----

    public void AddIcon(int n)
    {
        if (n < 0 || n >= IconCount || S.freeIcon[n]) return;
        S.freeIcon[n] = true;
        CheckIcon();
        Event_manager.addReward_event?.Invoke(Type_Reward.icon, n, 0);
    }

    public void CheckIcon()
    {
        for (var i = 0; i < IconCount; i++) iconBlock[i].SetActive(S.freeIcon[i]);
    }
}
