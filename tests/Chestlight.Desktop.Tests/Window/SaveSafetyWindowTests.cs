/*
 * Starts the built game as a separate process on data folders prepared with sound, damaged, locked
 * or oversized saves, then checks the exit code, the output and the files left behind. In the
 * usual path Played writes the same record to both save copies, a test alters files or their
 * owners, Snapshot takes the bytes, GameProcess runs the game, and the files are read again after
 * it has exited. Runs that must stop also leave a screenshot, which AssertStopScreen checks
 * against the same screen laid out headless. Two attributes skip the tests that need root, runuser
 * or a tmpfs where these are not to be had.
 */
using System.Diagnostics;
using System.Text;
using Chestlight.Engine;
using Chestlight.Game;
using SkiaSharp;

namespace Chestlight.Desktop.Tests.Window;

/// <summary>
/// A window test that runs the game as another user, on files that user may not open or change: it needs root
/// (to hand the files over and to start the game as "nobody") and runuser.
/// </summary>
public sealed class OtherUserWindowFactAttribute : FactAttribute
{
    public OtherUserWindowFactAttribute()
    {
        // An unset and an empty DISPLAY count the same here. Xvfb is only asked for when there is
        // no display to use already, and the else leaves one reason: the first thing found
        // missing.
        if (!XDisplay.XvfbInstalled && Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
            Skip = "Xvfb is not installed, so the window cannot be opened";
        else if (Environment.UserName != "root" || XDisplay.Find("runuser") == null)
            Skip = "only root can give files to another user and start the game as that user (with runuser)";
    }
}

/// <summary>A window test on a disk that fills up: it needs root and a tmpfs it may mount (probed once).</summary>
public sealed class FullDiskWindowFactAttribute : FactAttribute
{
    /// <summary>
    /// Holds null when a small tmpfs could be mounted, otherwise the text for Skip. Being static
    /// and lazy, the probe runs when an attribute first asks for it, and later attributes reuse the
    /// answer.
    /// </summary>
    private static readonly Lazy<string?> Unavailable = new(() =>
    {
        if (Environment.UserName != "root") return "only root can mount a small disk to fill";
        var probe = Path.Combine(Path.GetTempPath(), "chestlight-mount-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(probe);
        try
        {
            using var m = Process.Start("mount", ["-t", "tmpfs", "-o", "size=16k", "tmpfs", probe])!;
            m.WaitForExit();
            if (m.ExitCode != 0) return "a tmpfs cannot be mounted here";
            using var u = Process.Start("umount", [probe])!;
            u.WaitForExit();
            return null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the executable cannot be started, so a machine
            // without the command gives a skipped test and not an error while tests are being
            // collected.
            return "mount is not installed";
        }
        finally
        {
            // Runs on each way out, including the early return after a refused mount. The delete
            // is not recursive, so it needs an empty folder with nothing mounted on it; that is
            // why umount is waited for first.
            Directory.Delete(probe);
        }
    });

    public FullDiskWindowFactAttribute()
    {
        // The display is checked first, so Unavailable.Value is not read, and nothing is mounted,
        // when the test would be skipped for want of a window.
        if (!XDisplay.XvfbInstalled && Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
            Skip = "Xvfb is not installed, so the window cannot be opened";
        else if (Unavailable.Value is { } why)
            Skip = why;
    }
}

/// <summary>The real program on real files that could cost a player their progress: each keeps every byte of it.</summary>
[Collection(WindowCollection.Name)]
public sealed class SaveSafetyWindowTests(XDisplay display)
{
    private static readonly SKColor QuitRed = new(0xFF, 0x54, 0x68);

    /// <summary>A data folder of a player who has played: a named record in both copies.</summary>
    private static string Played(TempFolder dir, string name = "data")
    {
        var data = dir.File(name);
        // Creates the data folder along with config below it, so the save can be written straight
        // after.
        Directory.CreateDirectory(Path.Combine(data, "config"));
        var record = new Save_json { new_game = true, name_hero = "Mira", coint_count = 4200, booty_count = 310, music = true, pass_17 = true };
        record.list_hero.Add(new Hero { id = 0, power_lv = 3, skin_open = [0], statistics = new int[4] });
        // The same bytes go into the save file and, as text, into the preference, so either copy
        // alone can bring back Mira with 4200. Tests that damage one copy count on this.
        var bytes = SaveDocument.ToBytes(record);
        File.WriteAllBytes(Path.Combine(data, Game.Save.FileName), bytes);
        var preferences = new FilePreferenceStore(Path.Combine(data, "config", Folders.PreferencesFile));
        preferences.SetString(Game.Save.PreferenceKey, Encoding.UTF8.GetString(bytes));
        // The preference has to be on disk before the game starts, because the game is another
        // process and reads the file, not this object.
        Assert.True(preferences.Flush());
        return data;
    }

    /// <summary>Every file of a folder (the lock of a running game aside: it holds nothing).</summary>
    private static Dictionary<string, byte[]> Snapshot(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(p => Path.GetFileName(p) != FolderLock.FileName)
            .ToDictionary(p => Path.GetRelativePath(folder, p), File.ReadAllBytes);

    /// <summary>
    /// Changes the owner of the whole tree under the path, so call it once the files are in place:
    /// what the test writes later belongs to the test's own user again.
    /// </summary>
    private static void Own(string path, string user)
    {
        using var p = Process.Start("chown", ["-R", user, path])!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>Where the stop screen's Quit button is, from the same screen built headless.</summary>
    private static (int x, int y) QuitButton(int w, int h)
    {
        // Only the layout matters, so preferences stay in memory and the storage is told not to
        // create its folder. The position is read from the screen for a game already running but
        // used for other problems too, which relies on Quit sitting in the same place whatever the
        // message.
        var services = new ServiceSet(TimeProvider.System, new SeededRandom(1), new MemoryPreferenceStore(), new DiskFileStorage(Path.GetTempPath(), create: false), DirectoryAssets.BesideProgram());
        var host = new HeadlessHost(services);
        StopScreen.Create(host.Scene, StartProblem.Running("/x"));
        host.Step(2);
        return GameLayout.OnScreen(EventSystem.VisibleRect(host.Find("stop_screen/Card/quit")).Center, w, h);
    }

    /// <summary>The stop screen drawn: a card with the red Quit button where the screen puts it.</summary>
    private static void AssertStopScreen(string shot)
    {
        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        var (x, y) = QuitButton(bitmap.Width, bitmap.Height);
        // Samples 60 pixels left of the button's centre, so the button has to reach at least that
        // far in a shot of this size.
        var c = bitmap.GetPixel(x - 60, y);
        // Each channel may be off by up to 29: red 0xFF accepts 226 to 255, green 0x54 (84)
        // accepts 55 to 113, blue 0x68 (104) accepts 75 to 133.
        Assert.True(Math.Abs(c.Red - QuitRed.Red) < 30 && Math.Abs(c.Green - QuitRed.Green) < 30 && Math.Abs(c.Blue - QuitRed.Blue) < 30, $"the Quit button is {c}");
        // Looks at each third pixel both ways, about a ninth of the picture. Flat areas add one
        // colour each, while the smoothed edges of text add many, so more than 100 colours means
        // more than bare panels was drawn.
        var colours = new HashSet<uint>();
        for (var py = 0; py < bitmap.Height; py += 3)
            for (var px = 0; px < bitmap.Width; px += 3)
                colours.Add((uint)bitmap.GetPixel(px, py));
        Assert.True(colours.Count > 100, $"only {colours.Count} colours: no text on the screen");
    }

    /// <summary>
    /// Three starts use one folder. The second must give up with code 1 while the first still runs;
    /// the first then dies by SIGKILL, which leaves it no chance to tidy up, and the third must
    /// start all the same and load the save.
    /// </summary>
    [WindowFact]
    public void A_second_game_on_the_same_save_says_so_and_touches_nothing_and_a_killed_game_keeps_nobody_out()
    {
        using var dir = new TempFolder();
        var data = Played(dir);
        using (var first = new GameProcess(display, data))
        {
            first.WaitForWindow();
            first.WaitForGameStart(data);
            // Gives the first game time to finish its start-up writes; one landing after the
            // snapshot would be blamed on the second game.
            Thread.Sleep(1000);
            var before = Snapshot(data);

            var shot = dir.File("second.png");
            using (var second = new GameProcess(display, data, "--screenshot", shot, "--frames", "10"))
            {
                Assert.Equal(1, second.WaitForExit());
                Assert.Contains("Chestlight is already running with this save", second.Output);
            }
            AssertStopScreen(shot);
            // not one file was written, renamed or rotated by the second start
            var after = Snapshot(data);
            // The names are sorted because the order in which a folder lists its files is not
            // fixed.
            Assert.Equal(before.Keys.Order(), after.Keys.Order());
            foreach (var (name, bytes) in before)
                if (name != LogFileName) Assert.True(bytes.AsSpan().SequenceEqual(after[name]), name + " changed");
            // The log is left out of the byte comparison because it may grow, but only at its end:
            // the old text must still be its beginning.
            Assert.StartsWith(Encoding.UTF8.GetString(before[LogFileName]), Encoding.UTF8.GetString(after[LogFileName]));

            // killed outright, the first game lets go of the folder with its life
            using (var kill = Process.Start("kill", ["-KILL", first.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!) kill.WaitForExit();
            // The process has to be gone before the third start. Its exit code is ignored, since a
            // killed process does not report a clean end.
            first.WaitForExit();
        }
        using var third = new GameProcess(display, data);
        third.WaitForWindow();
        third.WaitForGameStart(data);
        using (var term = Process.Start("kill", ["-TERM", third.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!) term.WaitForExit();
        // Waiting for the end also makes sure that whatever the game saves on its way out is
        // complete before the file is read below.
        Assert.Equal(0, third.WaitForExit(20));
        Assert.True(SaveDocument.TryRead(File.ReadAllBytes(Path.Combine(data, Game.Save.FileName)), out var saved));
        Assert.Equal(("Mira", 4200), (saved.name_hero, saved.coint_count));
    }

    private const string LogFileName = "Player.log";

    [OtherUserWindowFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_save_the_player_may_not_open_stops_the_game_with_a_message_and_nothing_is_written()
    {
        using var dir = new TempFolder();
        var data = Played(dir);
        // The order matters: this hands over the whole folder, and the next change takes the save
        // alone back to root. The other way round, the save would end up with nobody and could be
        // opened.
        Own(data, "nobody");
        // left to root by a start with sudo
        Own(Path.Combine(data, Game.Save.FileName), "root");
        File.SetUnixFileMode(Path.Combine(data, Game.Save.FileName), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        var shots = dir.File("shots");
        Directory.CreateDirectory(shots);
        // The screenshot is written by the game, running as nobody, so that user must own the
        // folder it goes to.
        Own(shots, "nobody");
        var shot = Path.Combine(shots, "denied.png");
        var before = Snapshot(data);

        using (var game = GameProcess.As("nobody", display, data, "--screenshot", shot, "--frames", "10"))
        {
            Assert.Equal(1, game.WaitForExit());
            Assert.Contains("Cannot read your save: " + Path.Combine(data, Game.Save.FileName) + " may not be opened", game.Output);
        }
        AssertStopScreen(shot);
        var after = Snapshot(data);
        // Goes through the earlier files only, so new ones may appear. The log is such a file:
        // Played writes none, and the refusal is looked for in it below.
        foreach (var (name, bytes) in before) Assert.True(bytes.AsSpan().SequenceEqual(after[name]), name + " changed");
        Assert.Empty(Directory.GetFiles(data, "*unreadable*", SearchOption.AllDirectories));
        Assert.False(Directory.Exists(Path.Combine(data, SaveBackups.FolderName)));
        Assert.Contains("Cannot read your save", File.ReadAllText(Path.Combine(data, LogFileName)));
    }

    /// <summary>
    /// Plays two rounds. First the save file is damaged and fixed in place by its folder's
    /// permissions, while the preference copy is sound and writable, so the game runs and exits
    /// with 0. Then the preference copy is damaged and locked as well, and the game must stop with
    /// 1.
    /// </summary>
    [OtherUserWindowFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_damaged_copy_that_cannot_be_moved_aside_stays_as_it_is_while_the_other_copy_carries_the_game()
    {
        using var dir = new TempFolder();
        var data = Played(dir);
        File.WriteAllText(Path.Combine(data, Game.Save.FileName), "{\"name_hero\": \"Mira\", \"coint_count\": 42");
        // the player's own config folder; a data folder the game may read but not change
        Own(Path.Combine(data, "config"), "nobody");
        // This is mode 755 on a folder that still belongs to root: others may list and read, but
        // renaming or replacing a file needs write permission on the folder, which nobody lacks.
        File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        var damaged = File.ReadAllBytes(Path.Combine(data, Game.Save.FileName));
        var shots = dir.File("shots");
        Directory.CreateDirectory(shots);
        Own(shots, "nobody");

        using (var game = GameProcess.As("nobody", display, data, "--screenshot", Path.Combine(shots, "left.png"), "--frames", "60"))
            Assert.Equal(0, game.WaitForExit());

        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(data, Game.Save.FileName)));
        // A new store reads what the game left on disk. A value of 4200 shows that the whole copy
        // was used, as the damaged file breaks off at 42.
        var preferences = new FilePreferenceStore(Path.Combine(data, "config", Folders.PreferencesFile));
        Assert.True(SaveDocument.TryRead(Encoding.UTF8.GetBytes(preferences.GetString(Game.Save.PreferenceKey)), out var carried));
        Assert.Equal(("Mira", 4200), (carried.name_hero, carried.coint_count));

        // with the preference copy damaged too, nothing is left to write to: the game stops and both stay
        File.WriteAllText(Path.Combine(data, "config", Folders.PreferencesFile), "{\"Save\": \"{\\\"coint_count\\\": 7\"}");
        var config = Path.Combine(data, "config");
        File.SetUnixFileMode(config, File.GetUnixFileMode(data));
        // Overwriting the preferences file did not change its owner, so the recursive change is
        // needed to take the file from nobody as well as the folder.
        Own(config, "root");
        var before = Snapshot(data);
        using (var game = GameProcess.As("nobody", display, data, "--screenshot", Path.Combine(shots, "stuck.png"), "--frames", "10"))
        {
            Assert.Equal(1, game.WaitForExit());
            Assert.Contains("Cannot keep a damaged save aside", game.Output);
        }
        AssertStopScreen(Path.Combine(shots, "stuck.png"));
        var after = Snapshot(data);
        foreach (var (name, bytes) in before) Assert.True(bytes.AsSpan().SequenceEqual(after[name]), name + " changed");
    }

    [WindowFact]
    public void A_file_no_save_could_be_is_renamed_aside_unread_and_the_game_goes_on_from_the_other_copy()
    {
        foreach (var what in (string[])["a link to /dev/zero", "a 1 GB file"])
        {
            using var dir = new TempFolder();
            var data = Played(dir);
            var path = Path.Combine(data, Game.Save.FileName);
            // Both ways of making the new file fail if something already exists at the path.
            File.Delete(path);
            if (what == "a 1 GB file")
            {
                using var fs = new FileStream(path, FileMode.CreateNew);
                // Sets the length to 1,073,741,824 bytes without writing them one by one.
                fs.SetLength(1L << 30);
            }
            else
            {
                File.CreateSymbolicLink(path, "/dev/zero");
            }
            var clock = Stopwatch.StartNew();
            using (var game = new GameProcess(display, data, "--screenshot", dir.File("shot.png"), "--frames", "30"))
                Assert.Equal(0, game.WaitForExit());
            // Reading /dev/zero to its end would never finish, so the time limit shows that the
            // file was judged without being read through. It is tighter than the 30 seconds
            // WaitForExit allows.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(25), what);

            var aside = Directory.GetFileSystemEntries(data, "Save.unreadable-*.json").Single();
            // The full length, or the link's own target, shows that the entry itself was moved and
            // not a shortened copy made. Neither check reads the content.
            if (what == "a 1 GB file") Assert.Equal(1L << 30, new FileInfo(aside).Length);
            else Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget);
            Assert.True(SaveDocument.TryRead(File.ReadAllBytes(path), out var saved), what);
            Assert.Equal(("Mira", 4200), (saved.name_hero, saved.coint_count));
            Assert.Contains("kept as Save.unreadable-", File.ReadAllText(Path.Combine(data, LogFileName)));
        }
    }

    /// <summary>
    /// Puts a byte that is not valid UTF-8 into three files. In Latin-1 é is the single byte 0xE9,
    /// which in UTF-8 must be followed by two continuation bytes, not by a quote. Preferences and
    /// settings are set aside under new names, while the save is still read.
    /// </summary>
    [WindowFact]
    public void Text_that_is_not_UTF8_in_any_file_never_stops_the_game()
    {
        using var dir = new TempFolder();
        var data = Played(dir);
        var config = Path.Combine(data, "config");
        // hand edits saved in Latin-1
        File.WriteAllBytes(Path.Combine(config, Folders.PreferencesFile), Encoding.Latin1.GetBytes("{\"Save\": \"café\"}"));
        File.WriteAllBytes(Path.Combine(config, Folders.SettingsFile), Encoding.Latin1.GetBytes("{\"PrivacyUrl\": \"https://café.example/\"}"));
        var save = Path.Combine(data, Game.Save.FileName);
        File.WriteAllBytes(save, Encoding.Latin1.GetBytes(File.ReadAllText(save).Replace("\"Mira\"", "\"Mirá\"", StringComparison.Ordinal)));

        using (var game = new GameProcess(display, data, "--screenshot", dir.File("shot.png"), "--frames", "30"))
            Assert.Equal(0, game.WaitForExit());

        Assert.True(File.Exists(Path.Combine(config, "Preferences.unreadable.json")));
        Assert.True(File.Exists(Path.Combine(config, "Settings.unreadable.json")));
        Assert.True(SaveDocument.TryRead(File.ReadAllBytes(save), out var saved));
        // The bad byte costs the last letter of the name and nothing more: the coins are still
        // 4200.
        Assert.Equal(("Mir", 4200), (saved.name_hero, saved.coint_count));
        var log = File.ReadAllText(Path.Combine(data, LogFileName));
        Assert.Contains("Game started", log);
        // Exactly one such line is accepted, so a message repeated on each read of the settings
        // fails too.
        Assert.Single(log.Split('\n'), l => l.Contains("Settings could not be read", StringComparison.Ordinal));
    }

    [FullDiskWindowFact]
    public void A_full_disk_is_told_and_the_way_out_still_ends_cleanly_with_the_last_save_whole()
    {
        using var dir = new TempFolder();
        var mount = dir.File("disk");
        Directory.CreateDirectory(mount);
        using (var m = Process.Start("mount", ["-t", "tmpfs", "-o", "size=160k", "tmpfs", mount])!)
        {
            m.WaitForExit();
            Assert.Equal(0, m.ExitCode);
        }
        try
        {
            // The record is written after the mount, or it would be hidden beneath it, and before
            // the disk is filled, or it would not fit.
            var data = Played(dir, "disk/data");
            File.WriteAllBytes(Path.Combine(mount, "fill"), new byte[1]);
            using (var fill = new FileStream(Path.Combine(mount, "fill"), FileMode.Append))
            {
                // Writes blocks of 4096 bytes until the disk refuses one; the exception is the
                // only way out of the loop.
                try
                {
                    while (true) fill.Write(new byte[4096]);
                }
                catch (IOException)
                {
                }
            }
            var stored = File.ReadAllBytes(Path.Combine(data, Game.Save.FileName));
            using var game = new GameProcess(display, data);
            game.WaitForWindow();
            // A fixed wait, because WaitForGameStart looks for a line in Player.log, which a full
            // disk may keep from being written. The message is looked for in the captured output
            // below for the same reason.
            Thread.Sleep(3000);
            using (var term = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!) term.WaitForExit();
            Assert.Equal(0, game.WaitForExit(20));
            Assert.DoesNotContain("Unhandled", game.Output);
            Assert.Equal(stored, File.ReadAllBytes(Path.Combine(data, Game.Save.FileName)));
            Assert.Contains("Could not save: No space left on device", game.Output);
        }
        finally
        {
            // The game is declared inside the try, so it is disposed, and killed if still running,
            // before this runs: a disk in use cannot be unmounted. The unmount in turn comes
            // before the temporary folder is deleted.
            using var u = Process.Start("umount", [mount])!;
            u.WaitForExit();
        }
    }

    [WindowFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_ready_made_situation_plays_in_a_new_private_folder_of_its_own_and_leaves_none_behind()
    {
        var temp = Path.GetTempPath();
        string[] Scenario() => Directory.GetDirectories(temp, "chestlight-scenario-*");
        // Folders already there, from other runs, are noted so that the search below considers
        // only new ones.
        var before = Scenario();
        // no data folder given: GameProcess always gives one, so this start is made by hand
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Chestlight.dll"));
        info.ArgumentList.Add("--scenario");
        info.ArgumentList.Add("main");
        info.Environment["DISPLAY"] = display.Display;
        info.Environment.Remove("CHESTLIGHT_DATA_DIR");
        using var p = Process.Start(info)!;
        // Both streams are read to the end and the text dropped; with nobody reading, a full pipe
        // would block the game.
        _ = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        string? mine = null;
        var clock = Stopwatch.StartNew();
        while (mine == null && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            // A new folder counts once its log says the game has started, so the checks below meet
            // a running game. Until then the search repeats, for up to 30 seconds.
            mine = Scenario().Except(before).FirstOrDefault(d => File.Exists(Path.Combine(d, LogFileName)) && File.ReadAllText(Path.Combine(d, LogFileName)).Contains("Game started", StringComparison.Ordinal));
            Thread.Sleep(100);
        }
        Assert.NotNull(mine);
        // Mode 700: the owner alone may list, enter or change the folder.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(mine));
        // The process id must not be the whole of the ending, as that would make the name
        // predictable.
        Assert.NotEqual("chestlight-scenario-" + p.Id, Path.GetFileName(mine));
        // SIGTERM lets the game end by itself and remove its folder; Process.Kill would give it no
        // chance to.
        using (var term = Process.Start("kill", ["-TERM", p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!) term.WaitForExit();
        Assert.True(p.WaitForExit(20_000));
        Assert.Equal(0, p.ExitCode);
        Assert.False(Directory.Exists(mine));
    }
}
