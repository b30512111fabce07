/*
 * Checks which of two stored copies of a save, the preference text or the file, ends up in the
 * static Save.save. Each test puts copies into a SaveFixture, loads through Init or Load_game, and
 * compares the whole record with SaveSamples.Differences, where an empty result means equal. The
 * later tests damage one or both copies and also look at the log and at what was kept aside.
 * Copies have to be stored before the load, and Save.save has to be read before the fixture is
 * disposed.
 */
using System.Text;
using Chestlight.Game.Tests.Support;

namespace Chestlight.Game.Tests.Core;

public class SaveLoadTests
{
    /// <summary>
    /// The name is what tells two records apart when trophies and heroes tie: 500 and 10 on both
    /// sides give the same seed, 510, and so the same generated content.
    /// </summary>
    private static Save_json Record(int trophies, int heroes, string name)
    {
        var record = SaveSamples.Full(seed: trophies + heroes, heroes: heroes);
        record.booty_count = trophies;
        record.name_hero = name;
        return record;
    }

    /// <summary>
    /// The numbers are trophies and heroes of the preference copy, then of the file. Either count
    /// is enough for the file: with 400 against 500 trophies it still wins by 12 heroes against 10.
    /// </summary>
    [Theory]
    [InlineData(500, 10, 400, 12, "file")] // more heroes in the file
    [InlineData(500, 10, 500, 10, "preference")] // a tie keeps the preference copy
    [InlineData(400, 10, 500, 10, "file")] // more trophies in the file
    [InlineData(500, 12, 500, 10, "preference")]
    [InlineData(500, 10, 600, 3, "file")] // trophies decide even with fewer heroes
    [InlineData(600, 3, 500, 10, "file")] // and more heroes win even with fewer trophies
    [InlineData(600, 10, 500, 10, "preference")]
    public void The_file_copy_wins_only_with_more_trophies_or_more_heroes(int prefTrophies, int prefHeroes, int fileTrophies, int fileHeroes, string winner)
    {
        using var f = new SaveFixture();
        var pref = Record(prefTrophies, prefHeroes, "preference");
        var file = Record(fileTrophies, fileHeroes, "file");
        f.StorePreference(pref);
        f.StoreFile(file);

        // No Load_game follows, so Init has to do the loading itself.
        f.Component.Init();

        Assert.Empty(SaveSamples.Differences(winner == "file" ? file : pref, Save.save));
        // The losing copy was readable, so it is passed over without being kept aside.
        Assert.Empty(f.KeptAside());
        Assert.Equal(0, f.LogCount("Error Load File"));
    }

    [Fact]
    public void A_single_copy_is_installed_and_none_leaves_the_fresh_record()
    {
        // Each case disposes its fixture before the next begins. The last one relies on that: it
        // expects a blank Save.save although the case before it loaded 10 trophies.
        using (var f = new SaveFixture())
        {
            var file = Record(10, 2, "only the file");
            f.StoreFile(file);
            f.Component.Load_game();
            Assert.Empty(SaveSamples.Differences(file, Save.save));
        }
        using (var f = new SaveFixture())
        {
            var pref = Record(10, 2, "only the preference");
            f.StorePreference(pref);
            f.Component.Load_game();
            Assert.Empty(SaveSamples.Differences(pref, Save.save));
            Assert.Equal(f.PreferenceText, f.Component.save_json);
        }
        using (var f = new SaveFixture())
        {
            var fresh = Save.save;
            f.Component.Load_game();
            // Same asks for the very object from before the load, so a load without copies must
            // not even swap in another blank record.
            Assert.Same(fresh, Save.save);
            Assert.Empty(SaveSamples.Differences(new Save_json(), Save.save));
            Assert.Empty(f.Log.Recent);
        }
    }

    [Fact]
    public void A_file_that_is_not_json_is_logged_kept_aside_and_the_preference_copy_is_used()
    {
        using var f = new SaveFixture();
        var pref = Record(100, 1, "preference");
        f.StorePreference(pref);
        f.StoreFile("this is not a saved game");

        f.Component.Load_game();

        Assert.Empty(SaveSamples.Differences(pref, Save.save));
        Assert.Equal(1, f.LogCount("Error Load File"));
        var (name, bytes) = Assert.Single(f.KeptAside());
        // The exact name can be asserted because the fixture's time stands still.
        Assert.Equal("Save.unreadable-2026-12-23T12-40-00Z.json", name);
        Assert.Equal("this is not a saved game", Encoding.UTF8.GetString(bytes));
    }

    [Fact]
    public void A_preference_copy_that_does_not_parse_counts_as_absent_and_the_file_is_used()
    {
        using var f = new SaveFixture();
        var file = Record(1, 1, "file");
        // With 900 trophies and 30 heroes this copy would beat the file's 1 and 1 if any part of
        // it were believed. The slice throws if the document is shorter than 5000 characters.
        var cut = Encoding.UTF8.GetString(SaveDocument.ToBytes(Record(900, 30, "cut short")))[..5000];
        f.StorePreference(cut);
        f.StoreFile(file);

        f.Component.Load_game();

        Assert.Empty(SaveSamples.Differences(file, Save.save));
        Assert.Equal(1, f.LogCount("Error Load Preferences"));
        Assert.Equal(0, f.LogCount("Error Load File"));
        var (name, bytes) = Assert.Single(f.KeptAside());
        Assert.Equal("Save.preference.unreadable-2026-12-23T12-40-00Z.json", name);
        Assert.Equal(cut, Encoding.UTF8.GetString(bytes));
    }

    [Fact]
    public void Both_copies_unreadable_start_a_new_game_and_every_unreadable_text_is_kept_without_overwriting()
    {
        using var f = new SaveFixture();
        // Two ways to be unreadable: an object that is never closed, and valid JSON whose root is
        // an array.
        f.StorePreference("{\"booty_count\": 5");
        f.StoreFile("[\"not an object\"]");

        f.Component.Load_game();
        Assert.Empty(SaveSamples.Differences(new Save_json(), Save.save));
        Assert.Equal(1, f.LogCount("Error Load File"));
        Assert.Equal(1, f.LogCount("Error Load Preferences"));

        // a second start in the same second keeps new copies beside the first ones
        f.StoreFile("[\"second\"]");
        f.Component.Load_game();
        // The preference text is still in its store at the second load, so it is kept twice. Names
        // ending in "-1.json" come first because '-' sorts before '.'.
        Assert.Equal(
            [
                ("Save.preference.unreadable-2026-12-23T12-40-00Z-1.json", "{\"booty_count\": 5"),
                ("Save.preference.unreadable-2026-12-23T12-40-00Z.json", "{\"booty_count\": 5"),
                ("Save.unreadable-2026-12-23T12-40-00Z-1.json", "[\"second\"]"),
                ("Save.unreadable-2026-12-23T12-40-00Z.json", "[\"not an object\"]"),
            ],
            f.KeptAside().Select(k => (k.name, Encoding.UTF8.GetString(k.bytes))));
    }

    [Fact]
    public void A_file_that_fails_to_read_is_moved_aside_whole_and_the_preference_copy_is_used()
    {
        using var f = new SaveFixture(wrapFiles: files => new FailingFileStorage(files) { FailReads = true });
        var pref = Record(3, 1, "preference");
        // These bytes are held for the comparison below; 999 trophies would win over 3 if the file
        // could be read.
        var file = SaveDocument.ToBytes(Record(999, 40, "file"));
        f.StorePreference(pref);
        f.StoreFile(file);

        f.Component.Load_game();

        Assert.Empty(SaveSamples.Differences(pref, Save.save));
        Assert.Equal(1, f.LogCount("Error Load File"));
        var (name, bytes) = Assert.Single(f.KeptAside());
        Assert.Equal("Save.unreadable-2026-12-23T12-40-00Z.json", name);
        Assert.Equal(file, bytes);
        // Once the unreadable file is out of the way, saving may go on.
        Assert.True(f.Component.CanWrite);
    }
}
