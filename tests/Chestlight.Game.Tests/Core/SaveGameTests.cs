/*
 * Exercises how the game's save component writes its record to two places, a preference string and
 * a file, and when it does so. Most tests build a SaveFixture, change the static Save.save,
 * trigger a save directly, through the host or through an event, then compare the stored copies.
 * booty_count serves as a marker: a fresh number before each trigger shows which trigger reached
 * storage. Save.save, Save.start_game and the event hub's delegates are static and shared between
 * tests.
 */
using System.Text;
using Chestlight.Game.Tests.Support;

namespace Chestlight.Game.Tests.Core;

public class SaveGameTests
{
    [Fact]
    public void Saving_writes_the_same_bytes_to_the_flushed_preferences_and_the_file_and_they_load_back()
    {
        using var f = new SaveFixture();
        Save.save = SaveSamples.Full(seed: 11, heroes: 66);

        f.Component.Save_game();

        var file = f.FileBytes!;
        Assert.Equal(file, Encoding.UTF8.GetBytes(f.PreferenceText!));
        Assert.Equal(Encoding.UTF8.GetString(file), f.Component.save_json);
        Assert.Equal(SaveDocument.ToBytes(Save.save), file);

        // a new process on the same folder sees the flushed preference value and installs it
        var saved = Save.save;
        // Save.save is static, so the first record has to be held in saved before Load_game
        // replaces it; otherwise the comparison below would have nothing to compare against.
        using var next = new SaveFixture(folder: f.Folder);
        Assert.Equal(file, Encoding.UTF8.GetBytes(next.PreferenceText!));
        next.Component.Load_game();
        Assert.Empty(SaveSamples.Differences(saved, Save.save));
    }

    [Fact]
    public void A_failing_file_write_is_logged_and_the_preference_copy_still_holds_the_new_state()
    {
        using var f = new SaveFixture();
        // a folder where the file should be: the disk refuses to replace it
        Directory.CreateDirectory(Path.Combine(f.Files.Folder, "Save.json"));
        Save.save.booty_count = 77;

        f.Component.Save_game();

        Assert.Equal(1, f.LogCount("Error Save File"));
        Assert.True(SaveDocument.TryRead(Encoding.UTF8.GetBytes(f.PreferenceText!), out var stored));
        Assert.Equal(77, stored.booty_count);
        // GetFiles skips directories, so the blocking Save.json folder does not count; the check
        // is that the failed write left no partial or temporary file behind.
        Assert.Empty(Directory.GetFiles(f.Files.Folder, "*", SearchOption.AllDirectories));

        // the next save tries the file again
        Directory.Delete(Path.Combine(f.Files.Folder, "Save.json"));
        f.Component.Save_game();
        Assert.Equal(Encoding.UTF8.GetBytes(f.PreferenceText!), f.FileBytes);
    }

    /// <summary>
    /// Gives null both when no preference is stored and when its text cannot be read, so a null
    /// result alone does not tell the two apart.
    /// </summary>
    private static int? StoredTrophies(SaveFixture f) =>
        f.PreferenceText is { } text && SaveDocument.TryRead(Encoding.UTF8.GetBytes(text), out var r) ? r.booty_count : null;

    [Fact]
    public void Pausing_saves_only_once_start_up_is_done_and_quitting_always_saves()
    {
        using var f = new SaveFixture();
        Save.save.booty_count = 1;
        f.Host.Pause();
        Assert.Null(StoredTrophies(f));
        f.Host.Resume();

        Save.start_game = true;
        Save.save.booty_count = 2;
        f.Host.Pause();
        Assert.Equal(2, StoredTrophies(f));
        // Changed while paused: the stored value staying at 2 after the resume proves that
        // resuming does not save.
        Save.save.booty_count = 3;
        f.Host.Resume();
        Assert.Equal(2, StoredTrophies(f));

        Save.start_game = false;
        Save.save.booty_count = 4;
        f.Host.Quit();
        Assert.Equal(4, StoredTrophies(f));
        Assert.Equal(Encoding.UTF8.GetBytes(f.PreferenceText!), f.FileBytes);
        f.AssertNoErrors();
    }

    private static readonly string[] SaveEventNames =
        ["save_event", "equipment_lv_up_event", "buy_lv_pass_event", "close_game_panel_event", "close_addReward_event"];

    public static TheoryData<string> SaveEvents => new(SaveEventNames);

    /// <summary>
    /// Looks the delegate up by field name, so a renamed event fails here with an exception. A
    /// delegate without subscribers is null and raising it does nothing, which matters once the
    /// component is disabled.
    /// </summary>
    private static void Raise(string name) => ((Action?)typeof(Event_manager).GetField(name)!.GetValue(null))?.Invoke();

    [Theory]
    [MemberData(nameof(SaveEvents))]
    public void Each_save_event_saves_while_the_component_is_enabled(string name)
    {
        using var f = new SaveFixture();
        Save.save.booty_count = 5;
        Raise(name);
        Assert.Equal(5, StoredTrophies(f));
        Assert.Equal(Encoding.UTF8.GetBytes(f.PreferenceText!), f.FileBytes);

        f.Component.GameObject.SetActive(false);
        Save.save.booty_count = 6;
        Raise(name);
        Assert.Equal(5, StoredTrophies(f));

        f.Component.GameObject.SetActive(true);
        Raise(name);
        Assert.Equal(6, StoredTrophies(f));
        f.AssertNoErrors();
    }

    [Fact]
    public void No_other_event_of_the_hub_saves()
    {
        using var f = new SaveFixture();
        // Only public fields of exactly type Action are taken; events that carry arguments are not
        // covered.
        var others = typeof(Event_manager).GetFields()
            .Where(e => e.FieldType == typeof(Action) && !SaveEventNames.Contains(e.Name)).ToList();
        // Without this, an empty list would let the test pass having raised nothing.
        Assert.NotEmpty(others);
        foreach (var e in others) ((Action?)e.GetValue(null))?.Invoke();
        Assert.Null(f.PreferenceText);
        Assert.Null(f.FileBytes);
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(3, 2, true)]
    [InlineData(3, 1, false)]
    [InlineData(4, 0, false)]
    [InlineData(9, 0, false)] // a record whose skin list is missing owns nothing
    public void Check_Hero_tells_whether_an_owned_hero_has_the_skin(int id, int skin, bool expected)
    {
        Save.ResetStatics();
        // Skin 1 belongs to hero 5 only, so the case (3, 1) is false unless the lookup mixes
        // heroes. Hero 3 sits at index 1, so an id used as a list position would fail too.
        Save.save.list_hero.Add(new Hero { id = 5, skin_open = [0, 1] });
        Save.save.list_hero.Add(new Hero { id = 3, skin_open = [0, 2] });
        Save.save.list_hero.Add(new Hero { id = 9 });
        Assert.Equal(expected, Check_Add_Hero.Check_Hero(id, skin));
        Save.ResetStatics();
    }
}
