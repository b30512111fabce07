/*
 * Checks what the naming dialogs accept and store: the player's name and avatar, the colour of the
 * name, and the club's name and emblem. Each test starts a GameHarness, opens a panel by a button
 * or an Event_manager event, uses its controls and then reads the static Save.save and the panel
 * now open. Own writes heroes straight into that save and has to run before the panel opens, so
 * that the tiles take them into account. Counters on save_event separate the colour choice and the
 * founding of a club, which ask for a save, from renaming, which does not.
 */
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

public class NamingTests
{
    private static string Notice(GameHarness game) =>
        game.Host.IsActive("Info_text/info_t") ? game.Host.TextOf("Info_text/info_t") : "";

    /// <summary>
    /// The limit counts whole characters, not UTF-16 units: an emoji takes two units, so the
    /// sixteen that are kept are 32 units long. Spaces around a name are dropped, and a null in
    /// kept marks input that is blank after that and must be refused.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("    ", null)]
    [InlineData("  Nova Star  ", "Nova Star")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOP")]
    [InlineData("😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀", "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀")]
    public void A_name_is_trimmed_kept_to_sixteen_characters_and_refused_when_blank(string typed, string? kept)
    {
        using var game = new GameHarness();
        game.ToNamePanel();
        if (typed.Length > 0) game.TypeName("name_panel/inputField", typed);
        var ok = game.Host.Get<Image>("name_panel/ok");
        // Grey does not mean switched off: the button still takes the click below, and that click
        // is what brings the notice.
        Assert.Equal(kept == null ? Theme.Grey : Theme.Green, ok.Color);
        game.Click("name_panel/ok");
        if (kept == null)
        {
            Assert.Equal("Please type a name first.", Notice(game));
            Assert.False(Save.save.new_game);
            Assert.Equal("", Save.save.name_hero);
            Assert.Equal(panel.name_hero, game.Open());
        }
        else
        {
            Assert.Equal(kept, Save.save.name_hero);
            Assert.Equal(panel.main, game.Open());
        }
    }

    [Fact]
    public void Renaming_returns_to_the_profile_keeps_the_game_started_and_asks_for_no_save()
    {
        using var game = new GameHarness();
        game.FirstStart("Nova");
        var saves = 0;
        Event_manager.save_event += () => saves++;
        Event_manager.open_name_panel_event!.Invoke();
        Assert.True(game.Host.IsActive("name_panel/text_next_game"));
        Assert.False(game.Host.IsActive("name_panel/text_new_game"));
        Assert.Equal("Nova", game.Host.Get<InputField>("name_panel/inputField").Text);
        // Assigning Text replaces the Nova that the dialog was filled with; typing would have
        // added to it.
        game.Host.Get<InputField>("name_panel/inputField").Text = "Vega";
        game.Click("name_panel/icon_3");
        game.Click("name_panel/ok");
        Assert.Equal(panel.statistics, game.Open());
        Assert.True(Save.save.new_game);
        Assert.Equal(("Vega", 3), (Save.save.name_hero, Save.save.icon_hero_n));
        Assert.Equal(0, saves);

        // the tiles no longer answer once the dialog is closed
        Event_manager.chose_icon_event?.Invoke(5);
        Assert.Equal(3, game.Host.Get<Name_panel>("name_panel_host").icon_n);
    }

    /// <summary>
    /// Adds a new hero with this id to the save without looking for one already there. Skin 0 means
    /// that no skin is added to skin_open, and master is the mastery that the tiles are unlocked
    /// by.
    /// </summary>
    private static void Own(int id, int skin = 0, int master = 0)
    {
        var hero = ResourcesLoad.instance.NewHero(id);
        if (skin != 0) hero.skin_open!.Add(skin);
        hero.master = master;
        Save.save.list_hero.Add(hero);
    }

    /// <summary>
    /// Tile 37 needs only hero 12, while 103 needs the same hero with a mastery of 8, so 7 is too
    /// low. Tile 16 opens with skin 7 of hero 34 but not with 6, and tile 17 with skin 9 or 10 of
    /// hero 26 but not with 7: owning the hero is not enough for a skin tile.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 0, 37, true)]
    [InlineData(12, 0, 7, 103, false)]
    [InlineData(12, 0, 8, 103, true)]
    [InlineData(34, 7, 0, 16, true)]
    [InlineData(34, 6, 0, 16, false)]
    [InlineData(26, 9, 0, 17, true)]
    [InlineData(26, 10, 0, 17, true)]
    [InlineData(26, 7, 0, 17, false)]
    public void Avatar_tiles_unlock_for_owned_heroes_skins_and_mastery(int hero, int skin, int master, int tile, bool unlocked)
    {
        using var game = new GameHarness();
        game.FirstStart();
        var panelComponent = game.Host.Get<Name_panel>("name_panel_host");
        // The tile is locked before Own runs, so an unlocked one afterwards can be put down to the
        // hero just added.
        Assert.False(panelComponent.hero_icon[tile].Unlocked);
        Own(hero, skin, master);
        Event_manager.open_name_panel_event!.Invoke();
        Assert.Equal(unlocked, panelComponent.hero_icon[tile].Unlocked);
        Assert.True(panelComponent.hero_icon[25].Unlocked, "hero 0 of a new game");
        Assert.True(panelComponent.hero_icon[15].Unlocked);
        Assert.False(panelComponent.hero_icon[91].Unlocked);
    }

    [Fact]
    public void Earned_tiles_can_be_chosen_locked_ones_not_and_the_list_opens_at_the_top()
    {
        using var game = new GameHarness();
        game.FirstStart();
        Save.save.freeIcon[1] = true;
        Save.save.addIcon[2] = true;
        Own(12, master: 8);
        Event_manager.open_name_panel_event!.Invoke();
        var n = game.Host.Get<Name_panel>("name_panel_host");
        // The range covers tiles 16 to 156. Hero 0 accounts for 25, hero 12 for 37 (25 + 12) and
        // its mastery of 8 for 103; the two flags set in the save account for 20 and 23.
        Assert.Equal([20, 23, 25, 37, 103], Enumerable.Range(16, 141).Where(i => n.hero_icon[i].Unlocked));

        // Tile 18 is not among the unlocked ones, so the click must leave the choice at 0.
        game.Click("name_panel/icon_18");
        Assert.Equal(0, n.icon_n);
        game.Click("name_panel/icon_20");
        Assert.Equal(20, n.icon_n);
        Assert.Same(n.hero_icon[20].GameObject, n.chose.Parent);

        // the mastery tile lies further down the list
        Assert.False(game.Host.CanClick("name_panel/icon_103"));
        // Turns the wheel until the tile comes into view. The cap of 40 steps keeps a tile that
        // never gets there from looping without end.
        for (var i = 0; i < 40 && !game.Host.CanClick("name_panel/icon_103"); i++) game.Host.Wheel("name_panel/icon_list", -1);
        Assert.True(game.Host.Get<ScrollRect>("name_panel/icon_list").VerticalNormalizedPosition < 0.5f);
        game.Click("name_panel/icon_103");
        Assert.Equal(103, n.icon_n);
        game.Click("name_panel/ok");
        Assert.Equal(103, Save.save.icon_hero_n);

        Event_manager.open_name_panel_event!.Invoke();
        game.Advance(0.05);
        // 1 is the top of the list. Tile 103 is the stored choice and lies far below, so opening
        // the dialog moves the marker to it but does not scroll to it.
        Assert.Equal(1, game.Host.Get<ScrollRect>("name_panel/icon_list").VerticalNormalizedPosition);
        Assert.Same(n.hero_icon[103].GameObject, n.chose.Parent);
    }

    [Fact]
    public void The_stored_colour_is_lit_and_choosing_one_names_and_saves_at_once()
    {
        using var game = new GameHarness();
        game.FirstStart("Nova");
        var (names, saves) = (0, 0);
        Event_manager.new_name_event += () => names++;
        Event_manager.save_event += () => saves++;
        Event_manager.open_color_name_panel_event!.Invoke();
        var c = game.Host.Get<Color_Name_Panel>("color_name_panel_host");
        Assert.Equal([0], Lit(c));
        Assert.All(c.name_mass, t => Assert.Equal("Nova", t.Value));
        Assert.All(c.button_mass.Where((_, i) => i != 0), b => Assert.Equal(Color.FromBytes(80, 89, 111), b.Color));

        // There is no confirm step: this one click lights the button, stores the colour and raises
        // new_name_event and save_event once each.
        game.Click("color_name_panel/color_6");
        Assert.Equal([6], Lit(c));
        Assert.Equal(Color.FromBytes(255, 124, 0), c.button_mass[6].Color);
        Assert.True(Save.save.color_name.Equals(Color_Name_Panel.Offered[6]));
        Assert.Equal((1, 1), (names, saves));

        game.Host.PressBack();
        Assert.Equal(panel.statistics, game.Open());
    }

    /// <summary>
    /// Finds the lit buttons by their colour among places 0 to 11. It gives a sequence rather than
    /// one index, so a button left lit after a new choice would show up as a second entry.
    /// </summary>
    private static IEnumerable<int> Lit(Color_Name_Panel c) =>
        Enumerable.Range(0, 12).Where(i => c.button_mass[i].Color == Color_Name_Panel.ChosenButton);

    /// <summary>
    /// new_club decides where back leads: to the main panel while there is no club, and to the
    /// club's panel once it is founded. Until then the club button opens the naming dialog instead.
    /// </summary>
    [Fact]
    public void Founding_a_club_needs_a_name_and_back_goes_to_the_club_only_once_it_has_one()
    {
        using var game = new GameHarness();
        game.FirstStart();
        var host = game.Host;
        var saves = 0;
        Event_manager.save_event += () => saves++;
        game.Click("main_panel/club");
        Assert.Equal(panel.name_club, game.Open());
        Assert.Equal("Found your own club!", host.TextOf("name_club_panel/info_t"));
        host.PressBack();
        Assert.Equal(panel.main, game.Open());

        game.Click("main_panel/club");
        game.TypeName("name_club_panel/inputField", "   ");
        game.Click("name_club_panel/ok");
        Assert.Equal("Please type a name first.", Notice(game));
        Assert.False(Save.save.new_club);
        game.Advance(2);

        // Set directly, so the three spaces typed before are replaced and not added to. The spaces
        // around the name are gone in the stored Ember Crew.
        host.Get<InputField>("name_club_panel/inputField").Text = "  Ember Crew ";
        game.Click("name_club_panel/emblem_4");
        game.Click("name_club_panel/ok");
        Assert.Equal(("Ember Crew", 4, true), (Save.save.club_name, Save.save.club_icon_n, Save.save.new_club));
        // The counter has run since before the blank attempt, so 1 also shows that the refused
        // name asked for no save.
        Assert.Equal(1, saves);
        Assert.Equal(panel.club, game.Open());

        // The same dialog now serves for renaming: it has another title, and the stored name and
        // emblem are already filled in.
        Event_manager.open_name_club_panel_event!.Invoke();
        Assert.Equal("Rename your club", host.TextOf("name_club_panel/info_t"));
        Assert.Equal("Ember Crew", host.Get<InputField>("name_club_panel/inputField").Text);
        Assert.Same(host.Find("name_club_panel/emblem_4"), host.Get<Name_Club_Panel>("name_club_panel_host").chose.Parent);
        host.PressBack();
        Assert.Equal(panel.club, game.Open());
    }
}
