using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Shop_panel
{
    /// <summary>The fifteen hero-or-skin offers: two heroes no random unlock gives, then skins no random drop gives.</summary>
    public static readonly (int id, int skin, int price)[] SkinOffers =
    [
        (64, 0, 2400), (65, 0, 3200), (64, 4, 900), (65, 3, 900), (22, 6, 450), (3, 11, 350), (11, 14, 400),
        (58, 5, 650), (18, 10, 450), (57, 4, 500), (20, 8, 500), (55, 5, 650), (6, 10, 350), (51, 6, 500), (25, 5, 450),
    ];

    /// <summary>Where the shop scroll's value moves the title highlight from one section to the next.</summary>
    private static readonly float[] SectionThresholds = [0, 0.02f, 0.19f, 0.37f, 0.43f, 0.49f];

    /// <summary>Width of the strip in view, and how far it scrolls (canvas units).</summary>
    public const float ViewWidth = 1040, ScrollRange = 5000;

    // the strip's rows start a little below its top edge, so the marks at the cards' corners are not clipped
    private const float ViewTop = 560, ViewBottom = 230, Gap = 20, TopRoom = 16, RowHeight = (1920 - ViewTop - ViewBottom - TopRoom - Gap) / 2;

    /// <summary>
    /// Start of each section along the strip, and its end: a section is the one named while the middle of the
    /// view lies in it, so its title lights up exactly while it is the one the player looks at.
    /// </summary>
    public static float SectionStart(int k) => k >= SectionCount ? ScrollRange + ViewWidth : k == 0 ? 0 : SectionThresholds[k] * ScrollRange + ViewWidth / 2;

    /// <summary>The scroll value that shows section k: its start at the left edge, or the whole of it in the middle when it is narrower.</summary>
    public static float SectionValue(int k)
    {
        var width = SectionStart(k + 1) - SectionStart(k);
        var offset = SectionStart(k) - Math.Max(0, (ViewWidth - width) / 2);
        return Math.Clamp(offset / ScrollRange, 0, 1);
    }

    /// <summary>Size groups: the offers' captions, their prices and the section tabs.</summary>
    public const string CaptionGroup = "Shop.Caption", PriceGroup = "Shop.Price", TabGroup = "Shop.Tab";

    /// <summary>
    /// The shop screen <c>shop_panel</c>: six section tabs over a sideways strip of offer cards, arrows and a
    /// scroll bar under it, and the free-gift badge on the main panel's shop button. The component lives on an
    /// always-shown host around the screen, so its free gifts run from start-up whether the shop is shown or not.
    /// </summary>
    public static Shop_panel Create(GameObject panels, GameObject mainPanel)
    {
        var host = PanelFrame.Host(panels, "shop_panel");
        var o = PanelFrame.Full(host, "shop_panel", "Panel.shop");
        var c = new Shop_panel { screen = o };

        for (var k = 0; k < SectionCount; k++)
        {
            var n = k;
            c.sectionScroll[k] = SectionValue(k);
            var tab = Ui.Button(o, "tab_" + N(k), "", () => c.Open_Panel(c.sectionScroll[n]), ButtonStyle.Neutral);
            tab.GameObject.Place(Ui.TopLeft, new Vector2(30 + k % 3 * 346, -298 - k / 3 * 130), new Vector2(330, 122));
            var title = Ui.LocalizedLabel(tab.GameObject, "title", "Shop.Section_" + N(k), 40, group: TabGroup);
            title.GameObject.Stretch(14, 14, 6, 6);
            c.panelNameText.Add(title);
            var frame = Ui.Plate(tab.GameObject, "chose_frame", Color.Clear, Theme.ButtonRadius, 6, Theme.Yellow);
            frame.GameObject.Stretch(-4, -4, -4, -4);
            c.tabFrames[k] = frame.GameObject;
        }

        var area = Ui.Node(o, "strip_area");
        area.Stretch(20, 20, ViewTop, ViewBottom);
        var (scroll, content, bar) = Ui.HorizontalList(area, "strip");
        scroll.ScrollSensitivity = 360;
        content.SizeDelta = new Vector2(ScrollRange + ViewWidth, 0);
        c.scrollbar = bar;
        bar.GameObject.Place(Ui.BottomCenter, new Vector2(0, -125), new Vector2(700, 20), new Vector2(0.5f, 0.5f));
        scroll.OnValueChanged += v => c.ShowScroll(v.X, v.Y);

        c.left = Arrow(o, "left", -1, () => c.MoveSection(-1));
        c.right = Arrow(o, "right", 1, () => c.MoveSection(1));

        c.FreeSection(content);
        c.OffersSection(content);
        c.ChestSection(content);
        c.TicketSection(content);
        c.ClubSection(content);
        c.SkinSection(content);

        (c.free, c.count_add_free_t) = Ui.CornerBadge(mainPanel.Find("shop"), "free", Theme.Green);
        host.AddComponent(c);
        return c;
    }

    /// <summary>The overlay shown when the club skin is tapped without enough club tokens: where they come from, and the way to the club.</summary>
    public static GameObject CreateOpenClub(GameObject overlays)
    {
        var o = PanelFrame.Overlay(overlays, "openClub_panel");
        var card = Ui.Card(o, "card");
        PanelFrame.PopIn(card.GameObject).Place(Ui.Center, Vector2.Zero, new Vector2(900, 820));
        var title = Ui.LocalizedLabel(card.GameObject, "title", "League.OpenClubTitle", Theme.HeadingSize);
        title.GameObject.Place(Ui.TopCenter, new Vector2(0, -50), new Vector2(820, 110));
        var token = Ui.Picture(card.GameObject, "token", "Currency/ClubToken");
        token.GameObject.Place(Ui.TopCenter, new Vector2(0, -170), new Vector2(200, 200));
        var info = Ui.LocalizedLabel(card.GameObject, "info", "League.OpenClubInfo", Theme.BodySize, color: Theme.TextDim);
        info.Wrap = true;
        info.GameObject.Place(Ui.TopCenter, new Vector2(0, -390), new Vector2(800, 170));
        var club = Ui.Button(card.GameObject, "to_club", "League.ToClub", MainPanel.OpenClub, ButtonStyle.Go);
        club.GameObject.Place(Ui.BottomCenter, new Vector2(-210, 60), new Vector2(380, 140), new Vector2(0.5f, 0));
        var close = Ui.Button(card.GameObject, "close", "Common.Close", () => Event_manager.back_event?.Invoke(), ButtonStyle.Secondary);
        close.GameObject.Place(Ui.BottomCenter, new Vector2(210, 60), new Vector2(380, 140), new Vector2(0.5f, 0));
        return o;
    }

    private static GameObject Arrow(GameObject o, string name, int direction, Action move)
    {
        var b = Ui.IconButton(o, name, "Ui/Arrow", move, 130);
        b.GameObject.Place(direction < 0 ? Ui.BottomLeft : Ui.BottomRight, new Vector2(direction * -40, 40), new Vector2(130, 130));
        // one picture pointing on; the way back is its mirror image (and in a right-to-left layout both turn round)
        if (direction < 0) b.GameObject.Find("Icon").LocalScale = new Vector2(-1, 1);
        return b.GameObject;
    }

    // ---- cards ----

    /// <summary>A card on the strip: section k, at x from the section's start, in row 0 (top) or 1; a tap runs buy.</summary>
    private static GameObject Card(GameObject content, string name, int section, float x, int row, float width, float height, Action buy)
    {
        var card = Ui.Card(content, name, Theme.CardLight);
        card.BorderWidth = 5;
        card.BorderColor = Theme.CardBorder;
        card.GameObject.Place(Ui.TopLeft, new Vector2(SectionStart(section) + Gap / 2 + x, -TopRoom - row * (RowHeight + Gap)), new Vector2(width, height));
        New_Button.Attach(card.GameObject, buy);
        return card.GameObject;
    }

    private static float SectionWidth(int k) => SectionStart(k + 1) - SectionStart(k) - Gap;

    /// <summary>The caption across the top of a card.</summary>
    /// <summary>The caption across the top of a card, kept clear of the corner mark on wide enough cards.</summary>
    private static Text Caption(GameObject card, string key, float height = 100)
    {
        var t = Ui.LocalizedLabel(card, "caption", key, 40, group: CaptionGroup);
        t.Wrap = true;
        t.GameObject.Place(Ui.TopCenter, new Vector2(0, -14), new Vector2(CaptionWidth(card), height));
        return t;
    }

    private static float CaptionWidth(GameObject card) => card.SizeDelta.X - (card.SizeDelta.X > 300 ? 2 * 54 : 28);

    private static Image Picture(GameObject card, string? sprite, float y, float size)
    {
        var p = Ui.Picture(card, "picture", sprite);
        p.GameObject.Place(Ui.Center, new Vector2(0, y), new Vector2(size, size));
        return p;
    }

    /// <summary>The price along the bottom of a card: the currency's picture and the amount.</summary>
    private static Text Price(GameObject card, string currency, int price, string name = "price")
    {
        var pill = Ui.Plate(card, name, Theme.Ink.WithAlpha(0.75f), 34, 4, Theme.CardBorder);
        pill.GameObject.Place(Ui.BottomCenter, new Vector2(0, 18), new Vector2(Math.Min(card.SizeDelta.X - 36, 260), 80), new Vector2(0.5f, 0));
        var icon = Ui.Picture(pill.GameObject, "icon", currency);
        icon.GameObject.Place(Ui.MiddleLeft, new Vector2(6, 0), new Vector2(74, 74), new Vector2(0, 0.5f));
        var t = Ui.Label(pill.GameObject, "price_t", N(price), 42, group: PriceGroup);
        t.GameObject.Stretch(80, 14, 4, 4);
        return t;
    }

    /// <summary>The green mark at a card's corner while the player can pay for it.</summary>
    private static GameObject Ok(GameObject card)
    {
        var ok = Ui.Plate(card, "buy_ok", Theme.Green, 30, 5, Theme.Outline).GameObject;
        ok.Place(Ui.TopRight, new Vector2(12, 12), new Vector2(64, 64), new Vector2(1, 1));
        Ui.Label(ok, "mark", "!", 44);
        ok.AddComponent<Animator>().With("Pulse", new AnimationClip(1.2f, loop: true)
            .At(0, scale: 1).At(0.6f, scale: 1.15f).At(1.2f, scale: 1));
        ok.AddComponent<PlayOnEnable>().state = "Pulse";
        ok.SetActive(false);
        return ok;
    }

    /// <summary>A dark cover over a card that is taken or owned, with a caption; the card under it stays tappable.</summary>
    private static GameObject Cover(GameObject card, string name, string? key, bool tick = false)
    {
        var cover = Ui.Card(card, name, Theme.Ink.WithAlpha(0.62f), Theme.Radius, blocksClicks: false).GameObject;
        if (tick)
        {
            var mark = Ui.Picture(cover, "tick", "Ui/Check");
            mark.GameObject.Place(Ui.Center, new Vector2(0, 40), new Vector2(130, 130));
        }
        if (key != null)
        {
            var t = Ui.LocalizedLabel(cover, "caption", key, 40, color: Theme.TextDim, group: CaptionGroup);
            t.GameObject.Place(Ui.Center, new Vector2(0, tick ? -70 : 60), new Vector2(card.SizeDelta.X - 30, 70));
        }
        cover.SetActive(false);
        return cover;
    }

    /// <summary>A countdown line: a small clock and the time left beside it, or over it on a narrow card.</summary>
    private static Text Countdown(GameObject parent, string name, Vector2 at, float width, bool stacked = false)
    {
        var row = Ui.Node(parent, name + "_row", Ui.BottomCenter, at, new Vector2(width, stacked ? 100 : 56));
        var clock = Ui.Picture(row, "clock", "Ui/Timer");
        if (stacked) clock.GameObject.Place(Ui.TopCenter, Vector2.Zero, new Vector2(46, 46));
        else clock.GameObject.Place(Ui.MiddleLeft, Vector2.Zero, new Vector2(52, 52), new Vector2(0, 0.5f));
        var t = Ui.Label(row, name, "", Theme.SmallSize, stacked ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft, Theme.TextDim);
        if (stacked) t.GameObject.Stretch(0, 0, 48, 0);
        else t.GameObject.Stretch(60, 0, 0, 0);
        return t;
    }

    // ---- sections ----

    private void FreeSection(GameObject content)
    {
        var w = SectionWidth(0);
        var gift = Card(content, "free_gift", 0, 0, 0, w, RowHeight, Add_Free);
        Caption(gift, "Shop.FreeGift");
        icon_1 = Picture(gift, "Currency/Coins", 40, 230).GameObject;
        icon_2 = Ui.Picture(gift, "picture_2", "Currency/Cristal").GameObject;
        icon_2.Place(Ui.Center, new Vector2(0, 40), new Vector2(230, 230));
        count_free_t = Ui.Label(gift, "count_free_t", "", 56, color: Theme.Yellow);
        count_free_t.GameObject.Place(Ui.BottomCenter, new Vector2(0, 110), new Vector2(w - 40, 70), new Vector2(0.5f, 0));
        block = Cover(gift, "block", null);
        timer_t = FreeTimer(gift);
        buy_ok[0] = Ok(gift);

        var iw = (w - 2 * Gap) / IconCount;
        for (var i = 0; i < IconCount; i++)
        {
            var n = i;
            var card = Card(content, "icon_" + N(i), 0, i * (iw + Gap), 1, iw, RowHeight, () => AddIcon(n));
            Caption(card, "Shop.FreeIcon", 110);
            var pic = Picture(card, Pictures.PlayerIcon(FreeIconFirst + i), 50, iw - 50);
            pic.PreserveAspect = true;
            timerIcon_t[i] = Countdown(card, "timerIcon_t", new Vector2(0, 100), iw - 16, stacked: true);
            var pill = Ui.Plate(card, "free_pill", Theme.Green, 30, 4, Theme.Outline);
            pill.GameObject.Place(Ui.BottomCenter, new Vector2(0, 18), new Vector2(iw - 30, 72), new Vector2(0.5f, 0));
            Ui.LocalizedLabel(pill.GameObject, "free_t", "Common.Free", Theme.SmallSize, group: PriceGroup).GameObject.Stretch(8, 8, 2, 2);
            iconBlock[i] = Cover(card, "iconBlock", "Shop.Owned", tick: true);
        }
    }

    /// <summary>The green "Free!" pill of a free gift, which turns into its countdown once the gift is taken.</summary>
    private static Text FreeTimer(GameObject card)
    {
        var pill = Ui.Plate(card, "timer", Theme.Green, 34, 4, Theme.Outline);
        pill.GameObject.Place(Ui.BottomCenter, new Vector2(0, 18), new Vector2(Math.Min(card.SizeDelta.X - 36, 260), 80), new Vector2(0.5f, 0));
        var t = Ui.Label(pill.GameObject, "timer_t", "", 42, group: PriceGroup);
        t.GameObject.Stretch(10, 10, 4, 4);
        return t;
    }

    private void OffersSection(GameObject content)
    {
        var w = (SectionWidth(1) - Gap) / 2;
        (string name, string key, string picture, string currency, int price, Action buy, int marker)[] offers =
        [
            ("power", "Shop.Power", "Currency/Power", "Currency/Cristal", PowerPrice, Buy_power, 1),
            ("token", "Shop.Token", "Currency/TokenX2", "Currency/Cristal", TokenPrice, Buy_token, 2),
            ("coint", "Shop.Coins", "Currency/Coins", "Currency/Cristal", CoinsPrice, Buy_coint, 4),
            ("cristal", "Shop.Cristal", "Currency/Cristal", "Currency/Coins", CristalPrice, Buy_cristal, 5),
        ];
        for (var i = 0; i < offers.Length; i++)
        {
            var (name, key, picture, currency, price, buy, marker) = offers[i];
            var card = Card(content, name, 1, i / 2 * (w + Gap), i % 2, w, RowHeight, buy);
            Caption(card, key);
            Picture(card, picture, 20, 250);
            Price(card, currency, price);
            buy_ok[marker] = Ok(card);
        }
    }

    private void ChestSection(GameObject content)
    {
        var full = SectionWidth(2);
        var w = (full - Gap) / 2;
        var grand = Card(content, "chest_grand_star", 2, 0, 0, w, RowHeight, Buy_chest_3);
        Caption(grand, "Shop.GrandChest");
        Picture(grand, "Chest/Chest_2", 10, 280);
        Price(grand, "Currency/Star", StarChestPrice);
        buy_ok[8] = Ok(grand);
        var gizmo = Card(content, "chest_gizmo_star", 2, w + Gap, 0, w, RowHeight, Buy_chest_Gadget_2);
        Caption(gizmo, "Shop.GizmoChest");
        Picture(gizmo, "Chest/Chest_3", 10, 280);
        Price(gizmo, "Currency/Star", BigStarChestPrice);
        buy_ok[7] = Ok(gizmo);
        var gems = Card(content, "chest_grand_gems", 2, 0, 1, full, RowHeight, Buy_chest_Gadget);
        Caption(gems, "Shop.GrandChest");
        Picture(gems, "Chest/Chest_2", 10, 280);
        Price(gems, "Currency/Cristal", GadgetChestPrice);
        buy_ok[6] = Ok(gems);
    }

    private void TicketSection(GameObject content)
    {
        var w = SectionWidth(3);
        var free = Card(content, "free_tickets", 3, 0, 0, w, RowHeight, Add_Free_ticket);
        Caption(free, "Shop.FreeTickets", 110);
        Picture(free, "Currency/Ticket", 30, 220);
        var amount = Ui.Label(free, "amount", "+" + N(FreeTickets), 52, color: Theme.Yellow);
        amount.GameObject.Place(Ui.BottomCenter, new Vector2(0, 110), new Vector2(w - 30, 70), new Vector2(0.5f, 0));
        block_ticket = Cover(free, "block_ticket", null);
        timer_ticket_t = FreeTimer(free);
        buy_ok[9] = Ok(free);

        var buy = Card(content, "buy_ticket", 3, 0, 1, w, RowHeight, Buy_ticket);
        Caption(buy, "Shop.Ticket", 110);
        Picture(buy, "Currency/Ticket", 40, 220);
        ticketsLeft = Ui.Label(buy, "tickets_left", "", Theme.SmallSize, color: Theme.TextDim);
        ticketsLeft.GameObject.Place(Ui.BottomCenter, new Vector2(0, 110), new Vector2(w - 30, 56), new Vector2(0.5f, 0));
        price_ticket = Price(buy, "Currency/Cristal", TicketPrice, "price_ticket").GameObject.Parent!;
        block_buyTicket = Cover(buy, "block_buyTicket", "Shop.TicketsLeft");
        timer_buyTicket_t = Ui.Label(block_buyTicket, "timer_buyTicket_t", "", 44, color: Theme.Yellow);
        timer_buyTicket_t.GameObject.Place(Ui.Center, new Vector2(0, -20), new Vector2(w - 30, 70));
        buy_ok[3] = Ok(buy);
    }

    private void ClubSection(GameObject content)
    {
        var w = SectionWidth(4);
        var h = 2 * RowHeight + Gap;
        var card = Card(content, "club_skin", 4, 0, 0, w, h, BuyClubSkin);
        Caption(card, "Shop.ClubSkin");
        for (var state = 0; state < ClubSkinRotation.Count; state++)
        {
            var (hero, skin) = ClubSkinRotation.Of(state);
            clubSkin[state] = Ui.Picture(card, "clubSkin_" + N(state), Pictures.HeroSkin(hero, skin)).GameObject;
            clubSkin[state].Place(Ui.TopCenter, new Vector2(0, -110), new Vector2(w - 20, 450));
        }
        clubSkin[ClubSkinRotation.AllBought] = Ui.Picture(card, "clubSkin_3", "Ui/Check").GameObject;
        clubSkin[ClubSkinRotation.AllBought].Place(Ui.TopCenter, new Vector2(0, -220), new Vector2(220, 220));
        nameClubSkin_t = Ui.Label(card, "nameClubSkin_t", "", 40, color: Theme.Yellow);
        nameClubSkin_t.Wrap = true;
        nameClubSkin_t.GameObject.Place(Ui.TopCenter, new Vector2(0, -570), new Vector2(w - 24, 110));
        var next = Ui.LocalizedLabel(card, "next", "Shop.NewOffer", Theme.SmallSize, color: Theme.TextDim);
        next.GameObject.Place(Ui.BottomCenter, new Vector2(0, 374), new Vector2(w - 24, 50));
        timer_club_t = Ui.Label(card, "timer_club_t", "", Theme.SmallSize, color: Theme.TextLight);
        timer_club_t.Wrap = true;
        timer_club_t.GameObject.Place(Ui.BottomCenter, new Vector2(0, 314), new Vector2(w - 24, 60));
        var have = Ui.LocalizedLabel(card, "tokens_caption", "Shop.ClubTokens", Theme.SmallSize, color: Theme.TextDim);
        have.GameObject.Place(Ui.BottomCenter, new Vector2(0, 244), new Vector2(w - 24, 50));
        var tokens = Ui.Node(card, "tokens", Ui.BottomCenter, new Vector2(0, 184), new Vector2(w - 60, 60));
        var tokenIcon = Ui.Picture(tokens, "icon", "Currency/ClubToken");
        tokenIcon.GameObject.Place(Ui.MiddleLeft, Vector2.Zero, new Vector2(60, 60), new Vector2(0, 0.5f));
        token_club_t = Ui.Label(tokens, "token_club_t", "0", 40);
        token_club_t.GameObject.Stretch(64, 0, 0, 0);
        priceClubSkin = Price(card, "Currency/ClubToken", ClubSkinRotation.Price, "priceClubSkin").GameObject.Parent!;
        clubSkinOwned = Cover(card, "owned", "Shop.Owned", tick: true);
        buy_ok[10] = Ok(card);
    }

    private void SkinSection(GameObject content)
    {
        const int columns = 8;
        var w = (SectionWidth(5) - (columns - 1) * Gap) / columns;
        for (var i = 0; i < SkinOffers.Length; i++)
        {
            var n = i;
            var (id, skin, price) = SkinOffers[i];
            var card = Card(content, "skin_" + N(i), 5, i / 2 * (w + Gap), i % 2, w, RowHeight, () => Buy_Skin(n));
            var offer = new BuySkin { id = id, skin = skin, price = price };
            offer.nameText = Ui.Label(card, "nameText", "", 36, color: skin <= 0 ? Theme.Yellow : Theme.TextLight, group: CaptionGroup);
            offer.nameText.Wrap = true;
            offer.nameText.GameObject.Place(Ui.TopCenter, new Vector2(0, -12), new Vector2(CaptionWidth(card), 100));
            offer.icon = Picture(card, null, 28, 250);
            if (skin <= 0)
            {
                // a hero offer says so: its picture alone looks like any skin
                var tag = Ui.Plate(card, "hero_tag", Theme.Yellow, 22, 4, Theme.Outline);
                tag.GameObject.Place(Ui.TopLeft, new Vector2(14, -118), new Vector2(150, 50));
                var t = Ui.LocalizedLabel(tag.GameObject, "hero_t", "Shop.NewHero", 30, color: Theme.Ink);
                t.OutlineWidth = 0;
                t.GameObject.Stretch(8, 8, 2, 2);
            }
            offer.timerText = Countdown(card, "timerText", new Vector2(0, 104), w - 30);
            offer.priceText = Price(card, "Currency/Sun", price);
            offer.blockObject = Cover(card, "blockObject", "Shop.Owned", tick: true);
            offer.buyOkObject = Ok(card);
            buySkins.Add(offer);
        }
    }
}
