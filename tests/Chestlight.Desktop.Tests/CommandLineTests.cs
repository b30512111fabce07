/*
 * Starts the built Chestlight.dll as a child process and judges it by its exit code, its two
 * output streams and the files it leaves in a temporary folder. RunOn does the launching, and Run
 * is the same with no display. The restore tests begin from WithBackups, which lays down two
 * backups and one current save, held both as a file and in the preference store. Record gives the
 * same bytes for the same arguments, so a test can rebuild the expected file and compare it byte
 * for byte.
 */
using System.Diagnostics;
using System.Text;
using Chestlight.Engine;
using Chestlight.Game;

namespace Chestlight.Desktop.Tests;

/// <summary>The program from the command line, with no window: bad data folders and restoring a backup.</summary>
public sealed class CommandLineTests
{
    private static (int code, string output, string errors) Run(string input, params string[] args) => RunOn(null, input, args);

    private static (int code, string output, string errors) RunOn(string? display, string input, params string[] args)
    {
        // Redirecting the streams requires UseShellExecute to be false, and dotnet has to be on
        // the path.
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Chestlight.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        // The child inherits the test process's environment, so these are removed first; otherwise
        // a developer's own data folder or display would change the result.
        info.Environment.Remove("CHESTLIGHT_DATA_DIR");
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null) info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        // Both reads start before the input is written and before the wait, because a child that
        // fills an unread pipe would block and never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        p.StandardInput.Write(input);
        // Closing the input lets a prompt that reads past the given text see the end of the stream
        // instead of waiting until the timeout.
        p.StandardInput.Close();
        Assert.True(p.WaitForExit(60_000), "the program did not end");
        return (p.ExitCode, output.Result, errors.Result);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_one_is_named_in_one_line_with_the_reason_and_exit_code_2()
    {
        using var dir = new TempFolder();
        var file = dir.File("a-file");
        File.WriteAllText(file, "not a folder");
        // Two ways to fail: the path is itself a file, or it lies below one and so cannot be
        // created.
        foreach (var (path, reason) in new[] { (file, "it is a file, not a folder"), (Path.Combine(file, "below"), "cannot use") })
        {
            var (code, output, errors) = Run("", "--data-dir", path);
            Assert.Equal(2, code);
            Assert.Empty(output);
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Chestlight: cannot use '", line);
            // For a path below the file, the message must name the file in the way: a-file/below
            // is reported as a-file.
            Assert.Contains(path.StartsWith(file + "/", StringComparison.Ordinal) ? file : path, line);
            Assert.Contains(reason, line);
            // Lines of a .NET stack trace begin this way, so this shows that no raw exception was
            // printed.
            Assert.DoesNotContain("   at ", errors);
        }
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":219", "the display ':219' cannot be opened")]
    public void With_no_display_to_open_the_window_on_the_program_says_so_and_ends_without_touching_the_save(string? display, string reason)
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        var (code, output, errors) = RunOn(display, "", "--data-dir", data);
        Assert.Equal(1, code);
        Assert.Empty(output);
        Assert.Contains("Chestlight: ", errors);
        Assert.Contains(reason, errors);
        // The test never creates the data folder's save, so its absence shows the program wrote
        // none before giving up.
        Assert.False(File.Exists(Path.Combine(data, "Save.json")));
    }

    /// <summary>
    /// The single hero and the coin count reappear in the backup listing, as "1 hero, 200 coins".
    /// </summary>
    private static byte[] Record(int coins, string name)
    {
        var r = new Save_json { new_game = true, name_hero = name, coint_count = coins };
        r.list_hero.Add(new Hero { id = 0, skin_open = [0], statistics = new int[4] });
        return SaveDocument.ToBytes(r);
    }

    /// <summary>A data folder with a current save in both copies and two backups.</summary>
    private static (string data, SaveBackups backups, byte[] current) WithBackups(TempFolder dir)
    {
        var data = dir.File("data");
        var files = new DiskFileStorage(data);
        var backups = new SaveBackups(files);
        // Added oldest first, so a listing with the newest first proves that it was sorted and not
        // just read in order of adding.
        backups.Add(Record(100, "Older"), "2026-12-20T10-00-00Z");
        backups.Add(Record(200, "Newer"), "2026-12-22T10-00-00Z");
        var current = Record(999, "Now");
        files.WriteAtomic(Save.FileName, current);
        var preferences = new FilePreferenceStore(Path.Combine(data, "config", Folders.PreferencesFile));
        preferences.SetString(Save.PreferenceKey, Encoding.UTF8.GetString(current));
        // The child reads preferences from disk, so the flush has to succeed before it starts.
        Assert.True(preferences.Flush());
        return (data, backups, current);
    }

    [Fact]
    public void Restoring_lists_the_backups_newest_first_and_puts_the_chosen_one_back_after_a_yes()
    {
        using var dir = new TempFolder();
        var (data, _, current) = WithBackups(dir);

        // The number picks a place in the printed list, not a backup's own number: 2 is the older
        // save, whose file is numbered 000001.
        var (code, output, errors) = Run("2\ny\n", "--data-dir", data, "--restore-backup");

        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Contains("1) 2026-12-22 10:00:00 UTC  \"Newer\", 0 trophies, 1 hero, 200 coins", output);
        Assert.Contains("2) 2026-12-20 10:00:00 UTC  \"Older\", 0 trophies, 1 hero, 100 coins", output);
        Assert.Contains("Restored Save-000001-2026-12-20T10-00-00Z.json.", output);
        Assert.Equal(Record(100, "Older"), File.ReadAllBytes(Path.Combine(data, Save.FileName)));
        var preferences = new FilePreferenceStore(Path.Combine(data, "config", Folders.PreferencesFile));
        Assert.Equal(Encoding.UTF8.GetString(Record(100, "Older")), preferences.GetString(Save.PreferenceKey));
        // what the save held is kept, both copies
        Assert.Equal(current, File.ReadAllBytes(Directory.GetFiles(data, "Save.replaced-*.json").Single()));
        // Single fails on none as well as on several, so exactly one replaced copy must exist for
        // each of the two stores.
        Assert.Equal(current, File.ReadAllBytes(Directory.GetFiles(data, "Save.preference.replaced-*.json").Single()));
    }

    /// <summary>
    /// The cases are a plain no, an empty answer, a number beyond the two backups, and input that
    /// ends at once.
    /// </summary>
    [Theory]
    [InlineData("1\nn\n")]
    [InlineData("1\n\n")]
    [InlineData("7\n")]
    [InlineData("")]
    public void Anything_but_a_number_and_a_yes_restores_nothing(string input)
    {
        using var dir = new TempFolder();
        var (data, _, current) = WithBackups(dir);
        var (code, output, _) = Run(input, "--data-dir", data, "--restore-backup");
        // Declining counts as a normal end, so the code is 0, unlike the refusal for a folder in
        // use, which gives 1.
        Assert.Equal(0, code);
        Assert.Contains("Nothing was restored.", output);
        Assert.Equal(current, File.ReadAllBytes(Path.Combine(data, Save.FileName)));
        Assert.Empty(Directory.GetFiles(data, "*replaced*"));
    }

    [Fact]
    public void Restoring_is_refused_while_a_game_runs_on_the_folder()
    {
        using var dir = new TempFolder();
        var (data, _, current) = WithBackups(dir);
        // The test process holds the lock as a running game would. The child must run inside the
        // using block, since disposing the lock releases the folder.
        Assert.Equal(FolderLock.Outcome.Taken, FolderLock.TryTake(data, out var held, out _));
        using (held)
        {
            // This input would restore the newest backup if it were accepted, so the unchanged
            // save below is due to the lock.
            var (code, _, errors) = Run("1\ny\n", "--data-dir", data, "--restore-backup");
            Assert.Equal(1, code);
            Assert.Contains("already running with this save", errors);
        }
        Assert.Equal(current, File.ReadAllBytes(Path.Combine(data, Save.FileName)));
    }
}
