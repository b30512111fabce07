/*
 * Follows backups from the moment they are made to the moment one is restored. Two tests go
 * through a whole game with restarts, where a start copies the record it finds; the others use a
 * bare save fixture, stepping frames or planting a damaged file. Backup names begin with a padded
 * running number, so ordinal name order is also age order. Restoring replaces the save only after
 * both stored copies, file and preference, have been put aside.
 */
using System.Text;
using Chestlight.Game.Tests.Support;

namespace Chestlight.Game.Tests.Core;

/// <summary>The last few distinct records, kept in backups/ beside the save, and how one becomes the save again.</summary>
public class SaveBackupTests
{
    private static string BackupFolder(GameHarness game) => Path.Combine(game.Folder, SaveBackups.FolderName);

    /// <summary>
    /// A missing folder counts as no backups, which is the state after a first start. The ordinal
    /// sort puts the oldest first.
    /// </summary>
    private static string[] Backups(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder).Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal).ToArray() : [];

    [Fact]
    public void Every_start_keeps_the_record_it_began_with_unless_a_backup_holds_it_already()
    {
        using var game = new GameHarness();
        game.FirstStart();
        Assert.Empty(Backups(BackupFolder(game)));
        game.Restart();
        var first = Assert.Single(Backups(BackupFolder(game)));
        Assert.Matches(@"^Save-000001-\d{4}-\d\d-\d\dT\d\d-\d\d-\d\dZ\.json$", first);
        Assert.Equal(File.ReadAllBytes(game.SaveFilePath), File.ReadAllBytes(Path.Combine(BackupFolder(game), first)));

        // nothing changed: no second copy of the same record
        game.Restart();
        Assert.Single(Backups(BackupFolder(game)));

        Save.save.coint_count = 4321;
        // The restart writes the changed record on quitting, and the start that follows finds it
        // different from the last backup and keeps it.
        game.Restart();
        var both = Backups(BackupFolder(game));
        Assert.Equal(2, both.Length);
        Assert.True(SaveDocument.TryRead(File.ReadAllBytes(Path.Combine(BackupFolder(game), both[1])), out var newest));
        Assert.Equal(4321, newest.coint_count);
    }

    [Fact]
    public void An_hour_of_play_keeps_one_more_and_only_the_newest_five_stay()
    {
        using var f = new SaveFixture();
        // One step is now one second of play, so the loop below can count steps as seconds.
        f.Host.FrameSeconds = 1;
        Save.start_game = true;
        var backups = new SaveBackups(f.Files);
        for (var hour = 1; hour <= 7; hour++)
        {
            // A new value each hour makes the record distinct; an unchanged one would not be kept
            // again.
            Save.save.booty_count = hour;
            var before = backups.Names().ToList();
            var seconds = 0;
            // The bound of two intervals ends the loop if no backup appears, and the range check
            // then fails instead of the test hanging.
            while (backups.Names().SequenceEqual(before) && seconds < 2 * Save.BackupEverySeconds)
            {
                f.Host.Step();
                seconds++;
            }
            // one hour of play after the last one (the record itself reached the disk at once)
            Assert.InRange(seconds, Save.BackupEverySeconds - 2, Save.BackupEverySeconds + 2);
            Assert.Equal(Math.Min(hour, SaveBackups.Keep), backups.Names().Count);
        }
        // newest first, numbered on, each a record of its own hour
        var names = backups.Names();
        // The first 11 characters are "Save-" and the six digits. After seven backups, numbers 1
        // and 2 are gone and the numbering has not started over.
        Assert.Equal(["Save-000007", "Save-000006", "Save-000005", "Save-000004", "Save-000003"], names.Select(n => n[..11]));
        Assert.Equal([7, 6, 5, 4, 3], backups.List().Select(e => e.Record!.booty_count));
        Assert.Equal(SaveDocument.ToBytes(Save.save), backups.Folder.Read(names[0]));
    }

    [Fact]
    public void Restoring_a_backup_keeps_both_copies_aside_first_and_the_next_start_plays_it()
    {
        using var game = new GameHarness();
        game.FirstStart("Nova");
        Save.save.coint_count = 100;
        game.Restart();
        // This value reaches the save file and the preference but no backup, so the single backup
        // still holds 100.
        Save.save.coint_count = 999;
        game.Host.Quit();
        var (file, preference) = (File.ReadAllBytes(game.SaveFilePath), new Chestlight.Engine.FilePreferenceStore(Path.Combine(game.Folder, "config", "Preferences.json")).GetString(Save.PreferenceKey));
        var backups = new SaveBackups(new Chestlight.Engine.DiskFileStorage(game.Folder));
        var chosen = Assert.Single(backups.List());
        Assert.Equal((100, "Nova"), (chosen.Record!.coint_count, chosen.Record.name_hero));

        var prefs = new Chestlight.Engine.FilePreferenceStore(Path.Combine(game.Folder, "config", "Preferences.json"));
        var kept = backups.Restore(chosen.Name, prefs, "2027-01-02T03-04-05Z");

        Assert.Equal(["Save.preference.replaced-2027-01-02T03-04-05Z.json", "Save.replaced-2027-01-02T03-04-05Z.json"], kept);
        Assert.Equal(preference, File.ReadAllText(Path.Combine(game.Folder, kept[0]), Encoding.UTF8));
        Assert.Equal(file, File.ReadAllBytes(Path.Combine(game.Folder, kept[1])));
        // The game has quit already; quitting again could write the 999 record over the restored
        // one.
        game.Restart(quitFirst: false);
        Assert.Equal(100, Save.save.coint_count);
        Assert.Equal("Nova", Save.save.name_hero);
    }

    [Fact]
    public void A_damaged_backup_is_listed_as_such_and_never_restored()
    {
        using var f = new SaveFixture();
        var backups = new SaveBackups(f.Files);
        // The object is never closed, so the file is listed but has no record.
        backups.Folder.WriteAtomic("Save-000003-2026-12-23T12-40-00Z.json", "{\"booty_count\": 4"u8);
        f.StoreFile(SaveSamples.Full(seed: 3));
        var entry = Assert.Single(backups.List());
        Assert.Null(entry.Record);
        Assert.ThrowsAny<IOException>(() => backups.Restore(entry.Name, f.Preferences, "stamp"));
        // The refused restore must leave the current save byte for byte as it was.
        Assert.Equal(SaveDocument.ToBytes(SaveSamples.Full(seed: 3)), f.FileBytes);
    }
}
