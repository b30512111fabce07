/*
 * Drives the shop in a running game and checks that the strip's position, the highlighted title
 * and the arrows agree. The tests open the shop with InShop, move the strip by tab, arrow, wheel
 * or Open_Panel, and then read the section back in two independent ways: Lit takes it from the
 * title colours, InMiddle from where the cards lie on screen. SectionOf ties card names to section
 * numbers 0 to 5, so a new card in the strip needs an entry in SectionCards, or InMiddle throws as
 * soon as it groups the cards.
 */
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>The shop's sideways strip: tabs, arrows, the wheel, the title of the section in view, and right-to-left reading.</summary>
public class ShopStripTests
{
    /// <summary>Cards of each section, by name prefix.</summary>
    private static readonly string[][] SectionCards =
    [
        ["free_gift", "icon_"], ["power", "token", "coint", "cristal"], ["chest_"], ["free_tickets", "buy_ticket"], ["club_skin"], ["skin_"],
    ];

    /// <summary>
    /// An entry ending in an underscore matches as a prefix, any other only as the whole name:
    /// "skin_2" gives 5 through "skin_", while "club_skin" gives 4 by equality. The first matching
    /// section wins, and an unknown name throws rather than being counted in a wrong section.
    /// </summary>
    private static int SectionOf(string card)
    {
        for (var k = 0; k < SectionCards.Length; k++)
            if (SectionCards[k].Any(p => p.EndsWith('_') ? card.StartsWith(p, StringComparison.Ordinal) : card == p)) return k;
        throw new ArgumentException(card);
    }

    private static GameHarness InShop(int language = 0)
    {
        var game = new GameHarness();
        game.FirstStart(language: language);
        game.Click("main_panel/shop");
        return game;
    }

    private static Shop_panel Shop(GameHarness g) => g.Host.Get<Shop_panel>("shop_panel_host");

    private static int Lit(GameHarness g)
    {
        var titles = Shop(g).panelNameText;
        // Two yellow titles, or none, fail here, so the index returned below is never ambiguous.
        Assert.Single(titles, t => t.Color == Theme.Yellow);
        return titles.FindIndex(t => t.Color == Theme.Yellow);
    }

    /// <summary>The section whose cards span the middle of the strip's view; -1 when the middle falls between two sections.</summary>
    private static int InMiddle(GameHarness g)
    {
        // The rectangles read below are only current once layout has run after the last move of
        // the strip.
        g.Scene.UpdateLayout();
        var view = g.Host.Find("shop_panel/strip").WorldRect;
        var middle = view.X + view.Width / 2;
        foreach (var section in g.Host.Find("shop_panel/strip/Content").Children.GroupBy(c => SectionOf(c.Name)))
            if (section.Min(c => c.WorldRect.X) <= middle && middle <= section.Max(c => c.WorldRect.XMax)) return section.Key;
        return -1;
    }

    [Fact]
    public void Every_tab_brings_its_section_into_view_and_lights_its_title()
    {
        using var game = InShop();
        // The shop opens at section 0, so going down from 5 makes the first click a real move;
        // going up, tab 0 would pass without moving anything.
        for (var k = 5; k >= 0; k--)
        {
            game.Click($"shop_panel/tab_{k}");
            Assert.Equal(k, Lit(game));
            Assert.Equal(k, InMiddle(game));
            var card = game.Host.Find("shop_panel/strip/Content").Children.First(c => SectionOf(c.Name) == k);
            Assert.True(game.Host.CanClick(card.Path), card.Path);
        }
    }

    [Fact]
    public void Along_the_whole_strip_the_lit_title_is_the_section_in_the_middle_of_the_view()
    {
        using var game = InShop();
        var shop = Shop(game);
        var looked = 0;
        // 401 positions from 0 to 1, spaced 0.0025 apart, both ends included.
        for (var i = 0; i <= 400; i++)
        {
            var x = i / 400f;
            shop.Open_Panel(x);
            var middle = InMiddle(game);
            if (middle < 0) continue;
            looked++;
            Assert.True(middle == Lit(game), $"at {x:0.000} the middle shows section {middle} and the title lit is {Lit(game)}");
        }
        // Guards against a loop that skips nearly everything: at most 10 of the 401 positions may
        // fall in a gap between sections.
        Assert.True(looked > 390);
    }

    [Fact]
    public void The_arrows_step_one_section_and_hide_at_the_ends_and_the_wheel_scrolls_sideways()
    {
        using var game = InShop();
        Assert.False(game.Host.IsActive("shop_panel/left"));
        for (var k = 1; k <= 5; k++)
        {
            game.Click("shop_panel/right");
            Assert.Equal(k, Lit(game));
        }
        // Two steps back from section 5 give 3.
        game.Click("shop_panel/left");
        game.Click("shop_panel/left");
        Assert.Equal(3, Lit(game));

        var bar = Shop(game).scrollbar;
        var at = bar.Value;
        game.Host.Wheel("shop_panel/strip", -3);
        Assert.True(bar.Value > at, "the wheel turned down moves the strip on");
        // Far more than the strip is long, so this and the -80 below check that the value stops at
        // exactly 0 and 1, with the arrow for that end hidden.
        game.Host.Wheel("shop_panel/strip", 40);
        Assert.Equal(0, bar.Value);
        Assert.False(game.Host.IsActive("shop_panel/left"));
        game.Host.Wheel("shop_panel/strip", -80);
        Assert.Equal(1, bar.Value);
        Assert.False(game.Host.IsActive("shop_panel/right"));
        Assert.True(game.Host.IsActive("shop_panel/left"));
    }

    [Fact]
    public void In_Hebrew_the_strip_starts_on_the_right_and_the_arrows_point_along_it()
    {
        using var game = InShop(language: 13);
        Assert.True(game.Scene.RightToLeft);
        game.Scene.UpdateLayout();
        var gift = game.Host.Find("shop_panel/free_gift").WorldRect;
        // Compares the card's centre with x = 540: X + Width / 2 must be greater than 540.
        Assert.True(gift.X > 540 - gift.Width / 2, "the first section sits at the right");
        game.Click("shop_panel/right");
        Assert.Equal(1, Lit(game));
        game.Click("shop_panel/tab_3");
        // going on is leftwards, going back rightwards
        var on = game.Host.Find("shop_panel/right");
        var back = game.Host.Find("shop_panel/left");
        // The arrows swap sides but keep their meaning: "right" still steps to the next section,
        // though it now stands left of 540.
        Assert.True(on.WorldRect.XMax < 540 && back.WorldRect.X > 540);
        Assert.True(on.Find("Icon").GetRequired<Image>().IsDrawnFlipped);
        Assert.False(back.Find("Icon").GetRequired<Image>().IsDrawnFlipped);
        game.Click("shop_panel/left");
        Assert.Equal(2, Lit(game));
        game.Click("shop_panel/tab_5");
        Assert.Equal(5, InMiddle(game));
    }
}
