using System.Text;
using Chestlight.Engine;
using Chestlight.Game.Tests.Support;

namespace Chestlight.Game.Tests.Core;

/// <summary>When the record reaches the disk: soon after any change, at once at the moments that matter, one write at a time.</summary>
public class SaveMomentTests
{
    private static Save SaveOf(GameHarness game) => game.Host.Get<Save>("Services/Save");

    private static Save_json Stored(GameHarness game)
    {
        Assert.True(SaveDocument.TryRead(File.ReadAllBytes(game.SaveFilePath), out var stored));
        return stored;
    }

    /// <summary>A game a second past its first start, with the save and the writes it has made so far.</summary>
    private static GameHarness Settled(out Save save, out int writes)
    {
        var game = new GameHarness();
        game.FirstStart();
        game.Advance(1);
        save = SaveOf(game);
        writes = save.Writes;
        return game;
    }

    [Fact]
    public void A_change_anywhere_in_the_record_is_on_disk_within_a_second_and_an_unchanged_record_is_not_written_again()
    {
        using var game = Settled(out var save, out var writes);

        // a field no save moment knows of: feature code calls nothing for it to be saved
        Save.save.star_count = 77;
        game.Advance(Save.CheckSeconds + 0.1);
        Assert.Equal(77, Stored(game).star_count);
        Assert.Equal(writes + 1, save.Writes);

        game.Advance(10);
        Assert.Equal(writes + 1, save.Writes);
    }

    [Fact]
    public void A_record_that_changes_every_frame_is_written_at_most_twice_a_second()
    {
        using var game = Settled(out var save, out var writes);
        for (var frame = 0; frame < 180; frame++)
        {
            Save.save.star_count++;
            game.Step();
        }
        var made = save.Writes - writes;
        Assert.InRange(made, 4, 7);
        game.Advance(Save.CheckSeconds + 0.1);
        Assert.Equal(Save.save.star_count, Stored(game).star_count);
    }

    [Fact]
    public void The_first_name_is_on_disk_the_moment_it_is_confirmed()
    {
        using var game = new GameHarness();
        game.ToNamePanel();
        game.TypeName("name_panel/inputField", "Nova");
        game.Host.Click("name_panel/ok");
        while (!Save.save.new_game) game.Step();

        // the same frame: a crash right now no longer walks the first start again
        var stored = Stored(game);
        Assert.True(stored.new_game);
        Assert.Equal("Nova", stored.name_hero);
    }

    [Fact]
    public void Buying_the_gadget_chest_is_on_disk_with_the_chest_in_it_the_moment_it_opens()
    {
        using var game = new GameHarness();
        game.FirstStart();
        Save.save.cristals_count = 300;
        Event_manager.close_addReward_event!.Invoke();
        game.Host.Click("main_panel/chests/chest_3");
        var reward = game.Host.Get<Add_reward>("UI/Logic");
        while (!reward.presenting) game.Step();

        var stored = Stored(game);
        Assert.Equal(Save.save.cristals_count, stored.cristals_count);
        Assert.Equal(90 + reward.cristal_count, stored.cristals_count);
        Assert.Equal(Save.save.coint_count, stored.coint_count);
        Assert.True(stored.coint_count >= 350);
    }

    /// <summary>Walks a presentation to its end as a player does: the first hero of a choice, then taps until the panel closes.</summary>
    private static void Walk(RewardPlay play, Action? everyFrame)
    {
        for (var i = 0; i < 400 && play.PanelOpen; i++)
        {
            for (var frame = 0; frame < 40; frame++)
            {
                play.Game.Step();
                everyFrame?.Invoke();
            }
            if (play.Host.IsActive("addreward_panel/hero_choice")) play.Game.Click("addreward_panel/hero_choice/hero_0");
            else if (play.Host.CanClick(RewardPlay.Tap)) play.TapPanel();
        }
        Assert.False(play.PanelOpen);
    }

    public static TheoryData<Type_Reward, int, int> Presentations => new()
    {
        { Type_Reward.chest, 0, 0 },
        { Type_Reward.chest, 1, 0 },
        { Type_Reward.chest, 2, 0 },
        { Type_Reward.chest, 3, 0 },
        { Type_Reward.power, 30, 0 },
        { Type_Reward.gadget, 3, 0 },
        { Type_Reward.powerStar, 2, 0 },
        { Type_Reward.statuette, 0, 1 },
        { Type_Reward.heroOrRandom, 7, 3 },
        { Type_Reward.heroOrRandom, 0, 3 },
        { Type_Reward.skin, 5, 2 },
        { Type_Reward.randomSkin, 0, 0 },
        { Type_Reward.promocode, 0, 0 },
    };

    private static byte[] Play(Type_Reward kind, int count, int extra, Action<RewardPlay>? everyFrame)
    {
        using var play = new RewardPlay(new SeededRandom(99));
        RewardPlay.Own(3);
        RewardPlay.Own(9);
        RewardPlay.S.openBox = 5;
        RewardPlay.S.cristals_count = 1000;
        play.Grant(kind, count, extra);
        Walk(play, everyFrame == null ? null : () => everyFrame(play));
        return SaveDocument.ToBytes(Save.save);
    }

    [Theory]
    [MemberData(nameof(Presentations))]
    public void Saving_again_and_again_during_a_presentation_counts_nothing_twice(Type_Reward kind, int count, int extra)
    {
        var plain = Play(kind, count, extra, null);
        var saves = 0;
        var busy = Play(kind, count, extra, play =>
        {
            // a save every frame, and now and then a pause, each with the flush of what is given but not shown
            var save = SaveOf(play.Game);
            Save.save.hero_n++;
            save.Save_game();
            Save.save.hero_n--;
            if (++saves % 25 == 0)
            {
                play.Host.Pause();
                play.Host.Resume();
            }
        });
        Assert.Equal(Encoding.UTF8.GetString(plain), Encoding.UTF8.GetString(busy));
    }

    [Fact]
    public void Saves_in_the_background_never_overlap_and_the_newest_waiting_one_wins()
    {
        using var f = new SaveFixture(wrapFiles: files => new GatedFileStorage(files), background: true);
        var disk = (GatedFileStorage)f.Files;

        // the disk hangs: every save returns at once all the same, so the window never waits for it
        Save.save.booty_count = 1;
        f.Component.Save_game();
        Assert.True(disk.WaitForWaiting());
        foreach (var trophies in (int[])[2, 3, 4])
        {
            Save.save.booty_count = trophies;
            f.Component.Save_game();
        }
        Assert.True(f.Component.Writing);
        Assert.Empty(disk.Written);

        disk.Open();
        f.Host.Quit();

        // the one under way when the disk hung, then the newest of those that waited
        Assert.Equal([1, 4], disk.Written.Select(b => SaveDocument.TryRead(b, out var r) ? r.booty_count : -1));
        Assert.Equal(1, disk.MostAtOnce);
        Assert.False(f.Component.Writing);
        Assert.True(SaveDocument.TryRead(Encoding.UTF8.GetBytes(f.PreferenceText!), out var p));
        Assert.Equal(4, p.booty_count);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_pause_does_not_return_before_its_save_is_on_disk()
    {
        using var f = new SaveFixture(background: true);
        Save.start_game = true;
        Save.save.booty_count = 8;
        f.Host.Pause();
        Assert.False(f.Component.Writing);
        Assert.True(SaveDocument.TryRead(f.FileBytes!, out var stored));
        Assert.Equal(8, stored.booty_count);
    }
}
