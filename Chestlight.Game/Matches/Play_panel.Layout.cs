/*
 * Builds the match screen's object tree in code and hands the nodes that change at run time to a
 * Play_panel through its fields. Create makes the component first, so that button handlers can be
 * bound to it, then builds the stepper on the main panel, the shared header, the play half and the
 * result half, and attaches the component to the host last. Texts and visibility set here are
 * starting values: Play, Show_game and Result overwrite them during a batch. The two halves are
 * siblings under one panel, and Play and Result swap them.
 */
using System.Globalization;
using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Play_panel
{
    /// <summary>
    /// The match screen <c>play_panel</c> (the event at the top and the verdict under it, then either the play
    /// half with the hero, the latest results and the running totals, or the result half with the trophy change,
    /// every earning, the mastery strip, the hero's trophies, two quest cards and the exit), and the batch size
    /// over the main panel's Play button, which it wires. The behaviour lives on <paramref name="host"/>, which
    /// stays enabled.
    /// </summary>
    public static Play_panel Create(GameObject panels, GameObject host, MainPanel main, QuestTable quests)
    {
        var p = new Play_panel();
        var o = PanelFrame.Full(panels, "play_panel", null);

        // the batch size over the Play button
        main.playButton.AddListener(p.Check_start_game);
        // The stepper hangs under the main panel, not under the match panel, because the size is
        // chosen before a batch starts; Play then copies it into batch_size.
        var stepper = Ui.Node(main.GameObject, "batch");
        stepper.Place(Ui.BottomRight, new Vector2(-40, 226), new Vector2(330, 120), new Vector2(1, 0));
        var minus = Ui.Button(stepper, "minus_b", "", p.Minus_game, ButtonStyle.Secondary);
        minus.GameObject.Place(Ui.MiddleLeft, Vector2.Zero, new Vector2(120, 120), new Vector2(0, 0.5f));
        Sign(minus.GameObject, plus: false);
        p.minus_b = minus.button;
        var plus = Ui.Button(stepper, "plus_b", "", p.Plus_game, ButtonStyle.Secondary);
        plus.GameObject.Place(Ui.MiddleRight, Vector2.Zero, new Vector2(120, 120), new Vector2(1, 0.5f));
        Sign(plus.GameObject, plus: true);
        p.plus_b = plus.button;
        // The "x5" lasts only until Show_game_play_count writes the stored size, which Start does
        // first.
        p.game_count_t = Ui.Label(stepper, "game_count_t", "x5", 50, color: Theme.Yellow);
        // Insets of 124 clear the 120-wide buttons by 4 on both sides, leaving 330 - 248 = 82 for
        // the number.
        p.game_count_t.GameObject.Stretch(124, 124, 0, 0);

        // the event and the verdict, over both halves
        var header = Ui.Card(o, "event", Theme.TopBar, 40, blocksClicks: false);
        header.GameObject.Place(Ui.TopCenter, new Vector2(0, -40), new Vector2(1000, 190));
        p.mass_icon_1 = Ui.Node(header.GameObject, "mass_icon_1");
        p.mass_icon_1.Place(Ui.MiddleLeft, new Vector2(16, 0), new Vector2(250, 166), new Vector2(0, 0.5f));
        // The index is the event number: Play switches all the icons off and then turns on
        // icon_mass_1[eventN]. The pictures must therefore stay in event order.
        for (var i = 0; i < p.icon_mass_1.Length; i++)
        {
            var pic = Ui.Picture(p.mass_icon_1, "icon_" + I(i), Pictures.GameEvent(i));
            p.icon_mass_1[i] = pic.GameObject;
            pic.GameObject.SetActive(false);
        }
        p.event_name_t = Ui.Label(header.GameObject, "event_name_t", "", 56, TextAnchor.MiddleLeft);
        p.event_name_t.Wrap = true;
        // The icon area ends at 16 + 250 = 266, so a left inset of 290 leaves a gap of 24 before
        // the name.
        p.event_name_t.GameObject.Stretch(290, 24, 10, 10);

        // The verdict sits on the panel itself because both halves use it: Show_game writes each
        // game's outcome and Result the batch's. Inside the play half it would disappear when
        // Result hides that half.
        p.result_game_t = Ui.Label(o, "result_game_t", "", 96);
        p.result_game_t.GameObject.Place(Ui.TopCenter, new Vector2(0, -250), new Vector2(1000, 130));
        // The clip must be called "Pop", the name the Pop method plays after a new verdict is
        // written.
        p.result_game_t.GameObject.AddComponent<Animator>().With("Pop", new AnimationClip(0.25f)
            .At(0, scale: 1.25f).At(0.25f, scale: 1, ease: Ease.OutBack));

        PlayHalf(p, o);
        ResultHalf(p, o, host, quests);
        // Attached only after the fields are filled: Start writes to game_count_t,
        // game_max_count_t and minus_b, which would still be null earlier.
        host.AddComponent(p);
        return p;
    }

    /// <summary>
    /// The invariant culture keeps node names such as "pip_3" the same under any system language.
    /// </summary>
    private static string I(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>A bold plus or minus drawn with bars, the same in every script.</summary>
    private static void Sign(GameObject button, bool plus)
    {
        // A minus is the one horizontal bar of 56 by 16; a plus adds a second bar turned to 16 by
        // 56, crossing it at the centre.
        for (var i = 0; i < (plus ? 2 : 1); i++)
        {
            var bar = Ui.Card(button, i == 0 ? "bar" : "bar_v", Theme.TextLight, 8, blocksClicks: false);
            bar.GameObject.Place(Ui.Center, Vector2.Zero, i == 0 ? new Vector2(56, 16) : new Vector2(16, 56));
        }
    }

    /// <summary>A rounded plate with an icon and a number, optionally a caption under the number.</summary>
    private static Text Earning(GameObject parent, string name, string icon, string? caption, Vector2 anchor, Vector2 at, Vector2 size, out GameObject cell)
    {
        var plate = Ui.Plate(parent, name, Theme.TopBar, 34, 4, Theme.CardBorder);
        plate.GameObject.Place(anchor, at, size);
        cell = plate.GameObject;
        var pic = Ui.Picture(cell, "icon", icon);
        pic.GameObject.Place(Ui.MiddleLeft, new Vector2(12, 0), new Vector2(size.Y - 30, size.Y - 30), new Vector2(0, 0.5f));
        // The icon starts at 12 and is size.Y - 30 wide, so it ends at size.Y - 18 and the text
        // begins 12 further on. At height 150 that is an icon from 12 to 132 and text from 144.
        var left = size.Y - 6;
        var number = Ui.Label(cell, name + "_t", "0", 54, TextAnchor.MiddleLeft);
        if (caption != null)
        {
            // The shares 0.42 and 0.58 add up to 1, so number and caption meet without
            // overlapping: at height 150 the number spans 8 to 87 and the caption 87 to 144.
            // Change both together.
            number.GameObject.Stretch(left, 12, 8, size.Y * 0.42f);
            var c = Ui.LocalizedLabel(cell, "caption", caption, 28, TextAnchor.MiddleLeft, Theme.TextDim);
            c.GameObject.Stretch(left, 12, size.Y * 0.58f, 6);
        }
        else
        {
            number.GameObject.Stretch(left, 12, 6, 6);
        }
        return number;
    }

    private static void PlayHalf(Play_panel p, GameObject o)
    {
        var half = Ui.Node(o, "play_half");
        p.play_panel = half;

        var name = Ui.Plate(half, "hero_name", Theme.TopBar, 40, 4, Theme.CardBorder);
        name.GameObject.Place(Ui.TopCenter, new Vector2(0, -400), new Vector2(560, 96));
        p.play_hero_t = Ui.Label(name.GameObject, "play_hero_t", "", 52);
        p.play_hero_t.GameObject.Stretch(20, 20, 0, 0);
        // Has no sprite yet; Show_play_start sets the hero's active skin when a batch starts.
        p.play_hero_i = Ui.Picture(half, "play_hero_i", null);
        p.play_hero_i.GameObject.Place(Ui.TopCenter, new Vector2(0, -500), new Vector2(720, 760));
        // The first and last keys are equal, so the loop repeats without a jump.
        p.play_hero_i.GameObject.AddComponent<Animator>().With("Bob", new AnimationClip(1.6f, loop: true)
            .At(0, Vector2.Zero).At(0.8f, new Vector2(0, 18)).At(1.6f, Vector2.Zero));
        p.play_hero_i.GameObject.AddComponent<PlayOnEnable>().state = "Bob";

        var pips = Ui.Node(half, "pips");
        // Ten pips of 80 at a step of 92, less the gap of 12 after the last one, give 908. The 10
        // has to match the length of the pips array.
        pips.Place(Ui.BottomCenter, new Vector2(0, 500), new Vector2(10 * 92 - 12, 80), new Vector2(0.5f, 0));
        // Pip 0 is the leftmost and the last one shows the newest game. After the third game
        // Show_game colours pips 7, 8 and 9 and leaves the others empty.
        for (var k = 0; k < p.pips.Length; k++)
        {
            var pip = Ui.Card(pips, "pip_" + I(k), PipEmpty, 22, blocksClicks: false);
            pip.GameObject.Place(Ui.MiddleLeft, new Vector2(k * 92, 0), new Vector2(80, 80), new Vector2(0, 0.5f));
            pip.BorderWidth = 4;
            pip.BorderColor = Theme.Outline;
            // Show_game pops only the last pip, where the newest game lands; the others just
            // change colour.
            pip.GameObject.AddComponent<Animator>().With("Pop", new AnimationClip(0.2f).At(0, scale: 1.35f).At(0.2f, scale: 1, ease: Ease.OutBack));
            p.pips[k] = pip;
        }

        // wins, the game number and losses
        var wins = Ui.Plate(half, "wins", WinColor.WithAlpha(0.85f), 34, 5, Theme.Outline);
        wins.GameObject.Place(Ui.BottomCenter, new Vector2(-330, 340), new Vector2(240, 130), new Vector2(0.5f, 0));
        p.wins_t = Ui.Label(wins.GameObject, "wins_t", "0", 66);
        var losses = Ui.Plate(half, "losses", LossColor.WithAlpha(0.85f), 34, 5, Theme.Outline);
        losses.GameObject.Place(Ui.BottomCenter, new Vector2(330, 340), new Vector2(240, 130), new Vector2(0.5f, 0));
        p.losses_t = Ui.Label(losses.GameObject, "losses_t", "0", 66);
        var games = Ui.Plate(half, "games", Theme.TopBar, 34, 4, Theme.CardBorder);
        games.GameObject.Place(Ui.BottomCenter, new Vector2(0, 340), new Vector2(340, 130), new Vector2(0.5f, 0));
        var gamesCaption = Ui.LocalizedLabel(games.GameObject, "caption", "Play.Games", 30, color: Theme.TextDim);
        gamesCaption.GameObject.Stretch(10, 10, 6, 76);
        p.games_t = Ui.Label(games.GameObject, "games_t", "0/0", 54);
        p.games_t.GameObject.Stretch(10, 10, 44, 6);

        // running totals and the token goal
        p.run_booty_t = Earning(half, "run_booty", "Currency/Booty", "Play.Trophies", Ui.BottomCenter, new Vector2(-250, 160), new Vector2(460, 150), out _);
        p.run_token_t = Earning(half, "run_token", "Currency/Token", "Play.Tokens", Ui.BottomCenter, new Vector2(250, 160), new Vector2(460, 150), out _);
        var goal = Ui.Plate(half, "goal", Theme.TopBar, 30, 4, Theme.CardBorder);
        goal.GameObject.Place(Ui.BottomCenter, new Vector2(0, 40), new Vector2(700, 90), new Vector2(0.5f, 0));
        var goalCaption = Ui.LocalizedLabel(goal.GameObject, "caption", "Play.Countdown", 34, TextAnchor.MiddleLeft, Theme.TextDim);
        goalCaption.GameObject.Stretch(24, 300, 4, 4);
        // Shows the saved game_count, which AddToken lowers by the tokens earned and sets to
        // 1000000 once it falls below 1. Both Show_game and Show_game_play_count refresh it.
        p.game_max_count_t = Ui.Label(goal.GameObject, "game_max_count_t", "0", 44, TextAnchor.MiddleRight, Theme.Yellow);
        p.game_max_count_t.GameObject.Stretch(400, 24, 4, 4);
    }

    private static void ResultHalf(Play_panel p, GameObject o, GameObject host, QuestTable quests)
    {
        var half = Ui.Node(o, "result_half");
        p.result_panel = half;
        // Hidden until Result shows it; Play hides it again for the next batch.
        half.SetActive(false);

        var booty = Ui.Node(half, "booty");
        booty.Place(Ui.TopCenter, new Vector2(0, -390), new Vector2(600, 110));
        var cup = Ui.Picture(booty, "icon", "Currency/Booty");
        cup.GameObject.Place(Ui.MiddleLeft, new Vector2(40, 0), new Vector2(100, 100), new Vector2(0, 0.5f));
        p.booty_t = Ui.Label(booty, "booty_t", "0", 92, TextAnchor.MiddleLeft);
        p.booty_t.GameObject.Stretch(160, 20, 0, 0);

        // every earning: tokens and star tokens count up, the rest show as they are; the ones a batch did not bring close up
        var size = new Vector2(320, 150);
        // Three cells of 320 with two gaps of 20 fill the width of 1000, and two rows of 150 with
        // one gap fill the height of 320.
        var grid = Ui.Grid(half, "earnings", size, new Vector2(20, 20), 3);
        grid.Place(Ui.TopCenter, new Vector2(0, -520), new Vector2(1000, 320));
        p.token_t = Earning(grid, "token", "Currency/Token", "Play.Tokens", Ui.TopCenter, Vector2.Zero, size, out _);
        p.token_star__t = Earning(grid, "token_star_", "Currency/StarToken", "Play.StarTokens", Ui.TopCenter, Vector2.Zero, size, out _);
        p.add_sniwball_t = Earning(grid, "add_sniwball", "Currency/Sun", "Play.Sunflakes", Ui.TopCenter, Vector2.Zero, size, out _);
        // From here on the cell is kept as well as its number, because Result hides star points,
        // club tokens and doublers when there are none to show. The three cells before stay
        // visible and fill the first row.
        p.star_t = Earning(grid, "star", "Currency/Star", "Play.StarPoints", Ui.TopCenter, Vector2.Zero, size, out p.star);
        p.token_club_t = Earning(grid, "club_reward", "Currency/ClubToken", "Play.ClubTokens", Ui.TopCenter, Vector2.Zero, size, out p.club_reward);
        p.token_x2_t = Earning(grid, "token_x2", "Currency/TokenX2", "Play.Doublers", Ui.TopCenter, Vector2.Zero, size, out p.token_x2);

        // what follows the earnings moves up when they take one row
        var below = Ui.Node(half, "below_earnings");
        // Result raises this node by 170, one row of 150 plus its gap of 20, when none of the
        // three optional cells is shown.
        p.below_earnings = below;

        // mastery: the points this batch brought, over the strip
        var strip = Ui.Node(below, "mastery");
        // The two rows end at 520 + 320 = 840, so 870 leaves a gap of 30. With one row, both edges
        // move up by 170 and the gap stays the same.
        strip.Place(Ui.TopCenter, new Vector2(0, -870), MasterProgress.Size);
        p.masterProgress = MasterProgress.Create(strip);
        var pill = Ui.Plate(strip, "addMasterToken", Theme.Purple, 26, 4, Theme.Outline);
        pill.GameObject.Place(Ui.TopRight, new Vector2(-150, 30), new Vector2(220, 56), new Vector2(1, 1));
        // Result shows the pill only for a positive trophy change, the same condition under which
        // Credit_result adds mastery.
        p.addMasterToken = pill.GameObject;
        p.addMasterTokenText = Ui.Label(pill.GameObject, "addMasterTokenText", "", 40);
        p.addMasterTokenText.GameObject.Stretch(10, 10, 0, 0);

        p.hero_game_info = Hero_game_info.Create(below, host);

        p.statuette = Ui.Node(below, "statuette", Ui.TopRight, new Vector2(-50, -1060), new Vector2(160, 160));
        Hero_Statuette.CreateCompact(p.statuette);
        // Start_add shows it half a second after Result, just before the token count-up starts.
        p.statuette.SetActive(false);

        // The quest cards are children of the half, not of below_earnings, so they stay put when
        // the earnings take one row. This one appears once both the token and the trophy count-ups
        // have ended.
        p.quest_1 = Quest.Create(half, "quest_1", quests.Of(13));
        p.quest_1.GameObject.Place(Ui.BottomCenter, new Vector2(0, 430), Quest.CardSize, new Vector2(0.5f, 0));
        p.quest_1.GameObject.SetActive(false);
        p.quest_0 = Quest.Create(half, "quest_0", quests.Of(14));
        p.quest_0.GameObject.Place(Ui.BottomCenter, new Vector2(0, 185), Quest.CardSize, new Vector2(0.5f, 0));
        // Appears a second after the other card, together with the exit button, in EndOk.
        p.quest_0.GameObject.SetActive(false);

        var exit = Ui.Button(half, "exit_b", "Play.Exit", p.Close_panel, ButtonStyle.Primary);
        exit.GameObject.Place(Ui.BottomCenter, new Vector2(0, 36), new Vector2(460, 130), new Vector2(0.5f, 0));
        // GetRequired reuses the Animator the button already has, so "Open" is added beside
        // whatever clips it holds.
        exit.GameObject.GetRequired<Animator>().With("Open", new AnimationClip(PanelFrame.OpenSeconds)
            .At(0, scale: 0.9f, alpha: 0).At(PanelFrame.OpenSeconds, scale: 1, alpha: 1, ease: Ease.OutBack));
        exit.GameObject.AddComponent<PlayOnEnable>();
        // Stays hidden until EndOk, which also sets exitShown; Close_panel ignores a press before
        // that.
        exit.GameObject.SetActive(false);
        p.exit_b = exit.GameObject;
    }
}
