/*
 * Drives loading and saving through storages and preferences that fail on demand, then compares
 * what is on disk with what was there before. Three outcomes are told apart: an unreadable copy is
 * moved aside and the other carries on, a copy that may not be opened stops the game, and a failed
 * write gives a notice and a later retry. Tests store the copies first, then load, then provoke
 * save moments such as Save_game, a pause or a quit. Save.save and Save.start_game are static, so
 * a value set in a test reaches whichever component runs.
 */
using System.Text;
using Chestlight.Engine;
using Chestlight.Game.Tests.Support;

namespace Chestlight.Game.Tests.Core;

/// <summary>Copies that cannot be read, opened or kept aside, and disks that fail: the player's progress is never written over.</summary>
public class SaveSafetyTests
{
    /// <summary>
    /// Both copies get 4 heroes, so trophies alone decide. A file with 900 would beat a preference
    /// copy with 50 if it were read, and finding the 50 in Save.save shows that it was not.
    /// </summary>
    private static Save_json Record(int trophies, string name)
    {
        var record = SaveSamples.Full(seed: trophies, heroes: 4);
        record.booty_count = trophies;
        record.name_hero = name;
        return record;
    }

    /// <summary>
    /// Whole files can be compared byte for byte because equal records give equal bytes.
    /// </summary>
    private static byte[] Bytes(Save_json record) => SaveDocument.ToBytes(record);

    /// <summary>
    /// Each name selects an arm of Fault. "not a plain file" has no arm of its own and lands in the
    /// default, as would a misspelt name.
    /// </summary>
    public static TheoryData<string> ReadFaults => new() { "out of memory", "a fault of the reader", "a failing disk", "not a plain file" };

    /// <summary>
    /// The faults are of unrelated types on purpose of coverage: a loader that caught only
    /// IOException would let the first two escape.
    /// </summary>
    private static Exception Fault(string kind) => kind switch
    {
        "out of memory" => new OutOfMemoryException(),
        "a fault of the reader" => new InvalidOperationException("the reader went wrong"),
        "a failing disk" => new IOException("Input/output error", 5),
        _ => new UnreadableFileException("'Save.json' is a device or a pipe, not a file"),
    };

    [Theory]
    [MemberData(nameof(ReadFaults))]
    public void Any_failure_to_read_the_file_keeps_it_aside_whole_and_the_good_copy_goes_on(string fault)
    {
        using var f = new SaveFixture(wrapFiles: files => new FailingFileStorage(files) { FailReads = true, ReadFailure = _ => Fault(fault) });
        var pref = Record(50, "preference");
        var file = Bytes(Record(900, "file"));
        f.StorePreference(pref);
        f.StoreFile(file);

        f.Component.Load_game();
        ((FailingFileStorage)f.Files).FailReads = false;
        // Reads work again by now, so this save shows that the failure during the load does not
        // block later writing to either copy.
        f.Component.Save_game();

        Assert.Empty(SaveSamples.Differences(pref, Save.save));
        var (name, kept) = Assert.Single(f.KeptAside());
        Assert.StartsWith("Save.unreadable-", name);
        // The content could not be read at load time, so equal bytes mean the file was moved as it
        // stood.
        Assert.Equal(file, kept);
        // the copies now hold the record that was read, not a blank one
        Assert.Equal(Bytes(pref), f.FileBytes);
        Assert.Equal(Bytes(pref), Encoding.UTF8.GetBytes(f.PreferenceText!));
    }

    [Fact]
    public void Nothing_is_written_before_a_load_has_finished()
    {
        using var f = new SaveFixture();
        f.StoreFile(Record(900, "months of play"));
        // Taken before the second component exists, as the state that must survive everything
        // below.
        var stored = f.FileBytes;
        // a second component in a scene of its own, whose start-up never read the copies
        var host = new HeadlessHost(f.Services);
        // Neither Init nor Load_game is called on this component, so it holds no record that came
        // from the copies.
        var unloaded = host.Scene.CreateRoot("Save").AddComponent<Save>();
        Save.start_game = true;

        // Three occasions to write are tried in turn: a direct save, 60 frames of running, and the
        // quit.
        unloaded.Save_game();
        host.Step(60);
        host.Quit();

        Assert.Equal(stored, f.FileBytes);
        // Null means that no preference text was ever stored, not that an empty one was.
        Assert.Null(f.PreferenceText);
        Assert.Equal(0, unloaded.Writes);
    }

    public static TheoryData<string> Unreadable => new() { "a link to an endless device", "a file too large to be a save", "a folder" };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_is_no_plain_save_is_renamed_aside_unread_and_the_preference_copy_goes_on(string what)
    {
        using var f = new SaveFixture();
        var pref = Record(50, "preference");
        f.StorePreference(pref);
        // These cases need real entries in the fixture's folder, as links, lengths and folders are
        // matters of the file system.
        var path = Path.Combine(f.Files.Folder, Save.FileName);
        switch (what)
        {
            case "a link to an endless device":
                // Reading this link to its end would never finish, so the loader has to recognise
                // it before it reads.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a file too large to be a save":
                // SetLength makes the file 4096 bytes longer than the read limit without any
                // content being written. CreateNew throws if a file is already there.
                using (var fs = new FileStream(path, FileMode.CreateNew)) fs.SetLength(LocalFiles.MaxReadBytes + 4096);
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
        // Noted before the load and compared with the entry set aside, which shows that the link,
        // large file or folder itself was renamed.
        var kind = LocalFiles.Inspect(path);

        f.Component.Load_game();
        f.Component.Save_game();

        Assert.Empty(SaveSamples.Differences(pref, Save.save));
        // Looks for entries of any sort because one case is a folder, and Single fails if there is
        // more than one.
        var aside = Directory.GetFileSystemEntries(f.Files.Folder, "Save.unreadable-*").Single();
        Assert.Equal(kind, LocalFiles.Inspect(aside));
        // With the name free again, the save puts a plain file where the odd entry was.
        Assert.Equal(Bytes(pref), f.FileBytes);
    }

    public static TheoryData<string> DeniedCopies => new() { "file", "preferences" };

    [Theory]
    [MemberData(nameof(DeniedCopies))]
    public void A_copy_that_may_not_be_opened_stops_the_game_before_anything_is_written(string copy)
    {
        // One flag steers both wrappers: when it is true the file refuses to be read, otherwise
        // the preferences report a Denied problem.
        var denied = copy == "file";
        using var f = new SaveFixture(
            wrapFiles: files => new FailingFileStorage(files) { FailReads = denied, ReadFailure = n => new UnauthorizedAccessException($"Access to the path '{n}' is denied.") },
            wrapPreferences: p => new FailingPreferences(p)
            {
                Problem = denied ? null : new StoreProblem(StoreProblemKind.Denied, "/home/player/.config/Chestlight/Preferences.json", "Access denied"),
            });
        f.WithTexts();
        var pref = Record(50, "preference");
        f.StorePreference(pref);
        f.StoreFile(Record(900, "file"));
        // Goes through Inner because the wrapper itself throws on reading in the "file" case.
        var (fileBefore, prefBefore) = (((FailingFileStorage)f.Files).Inner.Read(Save.FileName), f.PreferenceText);
        // A starting count, so that writes made while setting up are not held against the game.
        var writes = ((FailingFileStorage)f.Files).Writes;

        f.Component.Load_game();

        // Unlike a damaged copy, a denied one may hold good progress that nobody could look at.
        // Going on with the other copy could overwrite it, so writing stays off even though that
        // copy is readable.
        Assert.False(f.Component.CanWrite);
        var app = f.Services.App;
        var path = denied ? Path.Combine(f.Files.Folder, Save.FileName) : "/home/player/.config/Chestlight/Preferences.json";
        Assert.Contains(path, app.StopReason);
        Assert.Contains("Cannot read your save", f.Log.Recent.Select(m => m.message).Last(m => m.Contains(path, StringComparison.Ordinal)));

        // no moment writes: not a save event, not a pause, not the quit
        Save.start_game = true;
        // From here each save moment is tried once, and the write count and both copies must come
        // out unchanged.
        Event_manager.save_event?.Invoke();
        f.Component.Save_game();
        f.Host.Step(60);
        f.Host.Pause();
        f.Host.Resume();
        f.Host.Quit();
        Assert.Equal(writes, ((FailingFileStorage)f.Files).Writes);
        Assert.Equal(fileBefore, ((FailingFileStorage)f.Files).Inner.Read(Save.FileName));
        Assert.Equal(prefBefore, f.PreferenceText);
        // A denied copy stays under its own name; only unreadable ones are moved.
        Assert.Empty(f.KeptAside());

        // the screen that replaces the game says what and which file, and lets the player go
        var screenHost = new HeadlessHost(new ServiceSet(f.Clock, new SeededRandom(1), new MemoryPreferenceStore(), new MemoryFileStorage(), f.Services.Assets)
        {
            Localization = f.Services.Localization,
        });
        // The screen is built in a separate host with empty stores in memory, so it has to work
        // from the stop reason and the texts, without a loaded save.
        app.StopScreen!(screenHost.Scene);
        screenHost.Step(2);
        Assert.Equal("Your progress is safe", screenHost.TextOf("stop_screen/Card/title"));
        Assert.Equal(f.Services.Localization!.Get("Stop.Denied"), screenHost.TextOf("stop_screen/Card/body"));
        Assert.Equal(path, screenHost.TextOf("stop_screen/Card/file/path"));
        screenHost.Click("stop_screen/Card/quit");
        screenHost.RunUntil(() => screenHost.Scene.HasQuit, 1);
        // The click is counted by the services of the screen's own host, and one click must ask to
        // quit once.
        Assert.Equal(1, screenHost.Services.App.QuitCalls);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_stays_as_it_is_and_the_preference_copy_carries_the_game()
    {
        using var f = new SaveFixture(wrapFiles: files => new FailingFileStorage(files) { FailKeepingAside = true });
        f.WithTexts();
        var notices = f.Notices();
        var pref = Record(50, "preference");
        f.StorePreference(pref);
        f.StoreFile("{\"booty_count\": 90");

        f.Component.Load_game();
        Save.start_game = true;
        // 51 differs from the loaded 50, so finding it in the preferences proves a new write.
        Save.save.booty_count = 51;
        f.Component.Save_game();
        f.Host.Step(2);

        // One writable copy is enough to play on.
        Assert.True(f.Component.CanWrite);
        // The damaged text has no second copy, so the save must skip the file.
        Assert.Equal("{\"booty_count\": 90", Encoding.UTF8.GetString(f.FileBytes!));
        Assert.True(SaveDocument.TryRead(Encoding.UTF8.GetBytes(f.PreferenceText!), out var stored));
        Assert.Equal(51, stored.booty_count);
        Assert.Equal([f.Services.Localization!.Get("Save.LeftInPlace")], notices);
    }

    [Fact]
    public void When_no_copy_is_left_to_write_to_the_game_stops_and_both_damaged_copies_stay()
    {
        // A damaged preference text is also kept as a file, so this one failing storage blocks the
        // rescue of both copies.
        using var f = new SaveFixture(wrapFiles: files => new FailingFileStorage(files) { FailKeepingAside = true });
        f.StorePreference("{\"booty_count\": 80");
        f.StoreFile("{\"booty_count\": 90");

        f.Component.Load_game();
        // The quit is a save moment too, and it must leave both damaged texts alone.
        f.Host.Quit();

        Assert.False(f.Component.CanWrite);
        Assert.Contains("Cannot keep a damaged save aside", f.Services.App.StopReason);
        Assert.Equal("{\"booty_count\": 90", Encoding.UTF8.GetString(f.FileBytes!));
        Assert.Equal("{\"booty_count\": 80", f.PreferenceText);
    }

    /// <summary>
    /// The text is valid JSON with an object at its root, so parsing alone does not reveal the
    /// damage. Taken for a new game, it would be overwritten by the save that follows the load.
    /// </summary>
    [Fact]
    public void A_document_of_which_nothing_can_be_used_is_kept_aside_not_taken_for_a_new_game()
    {
        using var f = new SaveFixture();
        // every value of the wrong type: a hand edit gone wrong, or a file of another program
        var text = """{ "new_game": "yes", "coint_count": "a lot", "booty_count": [900], "list_hero": {"id": 3}, "name_hero": 7 }""";
        f.StoreFile(text);

        f.Component.Load_game();
        f.Component.Save_game();

        var (name, bytes) = Assert.Single(f.KeptAside());
        Assert.StartsWith("Save.unreadable-", name);
        Assert.Equal(text, Encoding.UTF8.GetString(bytes));
        Assert.Equal(1, f.LogCount("Error Load File"));
    }

    [Fact]
    public void A_save_that_reaches_no_copy_tells_the_player_and_is_tried_again_at_the_next_moment()
    {
        // The same exception is given to the file and to the preferences, so no copy takes the
        // record. Its second argument becomes the HResult.
        var full = new IOException("No space left on device : '/data/.Save.json.tmp'", 28);
        using var f = new SaveFixture(
            wrapFiles: files => new FailingFileStorage(files) { FailWrites = true, WriteFailure = _ => full },
            wrapPreferences: p => new FailingPreferences(p) { FailFlush = true, Failure = full });
        f.WithTexts();
        var notices = f.Notices();
        var files = (FailingFileStorage)f.Files;
        Save.start_game = true;

        Save.save.coint_count = 10;
        f.Component.Save_game();
        Assert.Equal(["Could not save: the disk is full"], notices);
        // Counted per save, not per copy: two copies failed and the count is 1.
        Assert.Equal(1, f.Component.FailedWrites);

        // the next save moment tries again at once, and the notice is not repeated every time
        Save.save.coint_count = 11;
        f.Component.Save_game();
        // The second attempt did reach the storage, while the list of notices still has one entry.
        Assert.Equal(2, files.Writes);
        Assert.Single(notices);

        // with room again, the record is written: not by a look at the record too soon after a failure, but after a while
        files.FailWrites = false;
        ((FailingPreferences)f.Preferences).FailFlush = false;
        // One second short of the wait nothing is tried. Two more seconds carry the clock past it,
        // and the waiting record with 11 coins is written.
        f.Host.Advance(Save.RetrySeconds - 1);
        Assert.Equal(2, files.Writes);
        f.Host.Advance(2);
        Assert.True(SaveDocument.TryRead(f.FileBytes!, out var stored));
        Assert.Equal(11, stored.coint_count);
        // The -1 makes an unreadable preference text fail the comparison.
        Assert.Equal(stored.coint_count, SaveDocument.TryRead(Encoding.UTF8.GetBytes(f.PreferenceText!), out var p) ? p.coint_count : -1);

        // a failing disk at quit is logged and the quit goes on
        files.FailWrites = true;
        // Counted just before the quit because the earlier failures have been logged as well.
        var logged = f.LogCount("Error Save File");
        // Changes the record so that the quit has something new to save.
        Save.save.coint_count = 12;
        f.Host.Quit();
        f.AssertNoErrors();
        Assert.Equal(logged + 1, f.LogCount("Error Save File"));
    }

    /// <summary>
    /// Codes 28 and 122 share one notice, 30 has its own, and a denied access is known by its type.
    /// Code 5 has no wording of its own, so the exception's message is shown after the prefix.
    /// </summary>
    public static TheoryData<Exception, string> Reasons => new()
    {
        { new IOException("No space left on device", 28), "Could not save: the disk is full" },
        { new IOException("Disk quota exceeded", 122), "Could not save: the disk is full" },
        { new IOException("Read-only file system", 30), "Could not save: the disk is read-only" },
        { new UnauthorizedAccessException("Access to the path is denied."), "Could not save: the save folder may not be written to" },
        { new IOException("Input/output error", 5), "Could not save: Input/output error" },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void The_notice_says_why_in_the_players_words(Exception failure, string notice)
    {
        // Both copies must fail, as in the other test that expects this kind of notice.
        using var f = new SaveFixture(
            wrapFiles: files => new FailingFileStorage(files) { FailWrites = true, WriteFailure = _ => failure },
            wrapPreferences: p => new FailingPreferences(p) { FailFlush = true, Failure = failure });
        f.WithTexts();
        var notices = f.Notices();
        Save.save.coint_count = 10;
        f.Component.Save_game();
        Assert.Equal([notice], notices);
    }
}
