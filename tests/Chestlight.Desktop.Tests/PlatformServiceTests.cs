/*
 * Checks the desktop services that touch the operating system: memory settings, the settings file,
 * the web address opener and the log file. Tests that need files work in a TempFolder of their own
 * and look at the returned value as well as at what was left on disk or in a LogStream. The opener
 * tests put a small shell script in the opener's place, which makes its arguments and exit code
 * visible. That script runs in another process, so those tests poll for its effect for a bounded
 * time.
 */
using System.Runtime.InteropServices;
using Chestlight.Desktop.Platform;
using Chestlight.Engine;

namespace Chestlight.Desktop.Tests;

public sealed class PlatformServiceTests
{
    [Fact]
    public void Large_blocks_stay_mapped_on_their_own_after_a_larger_one_was_freed()
    {
        // Configure answers true on Linux alone. Elsewhere the test ends after this, because the
        // header word read further down is glibc's layout.
        Assert.Equal(OperatingSystem.IsLinux(), MemorySettle.Configure());
        if (!OperatingSystem.IsLinux()) return;
        // left to itself, glibc would serve blocks up to the size of a freed mapped one from a heap from now on
        // (sizes no heap of this busy process has free, so only the threshold decides)
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(32 << 20));
        var p = Marshal.AllocHGlobal(24 << 20);
        try
        {
            // the word before a block holds its size and flags; 2 marks a block mapped on its own
            Assert.Equal(2, Marshal.ReadIntPtr(p - IntPtr.Size) & 2);
        }
        finally
        {
            Marshal.FreeHGlobal(p);
        }
    }

    [Fact]
    public void Settings_are_created_with_the_defaults_when_missing()
    {
        using var dir = new TempFolder();
        var log = new LogStream();
        var values = SettingsFile.Load(dir.Path, log);
        // no made-up addresses: with none the game shows its own pages
        Assert.All(values.Values, v => Assert.Equal("", v));
        // The count is pinned, so a setting added to or taken from the defaults has to be changed
        // here too.
        Assert.Equal(6, values.Count);
        var written = File.ReadAllText(dir.File("Settings.json"));
        // The text searched for has one space after the colon, so this also holds the file to that
        // layout.
        foreach (var kv in SettingsFile.Defaults) Assert.Contains($"\"{kv.Key}\": \"{kv.Value}\"", written);
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void Settings_keep_what_the_file_says_and_fill_in_what_it_lacks()
    {
        using var dir = new TempFolder();
        const string written = """{ "TermsUrl": "https://terms.example/", "Social1Url": "https://chestlight.example/community/board", "Extra": "kept", "Number": 3 }""";
        File.WriteAllText(dir.File("Settings.json"), written);
        var values = SettingsFile.Load(dir.Path, new LogStream());
        Assert.Equal("https://terms.example/", values["TermsUrl"]);
        Assert.Equal("kept", values["Extra"]);
        // A value that is not a JSON string is left out rather than turned into "3", while the
        // unknown but textual Extra passes through.
        Assert.False(values.ContainsKey("Number"));
        Assert.Equal("", values["PrivacyUrl"]);
        // a placeholder an earlier version wrote leads nowhere: it counts as no address, and the file stays as it was
        Assert.Equal("", values["Social1Url"]);
        Assert.Equal(written, File.ReadAllText(dir.File("Settings.json")));
    }

    /// <summary>
    /// Three ways to be unreadable: text that is not JSON, bytes that are not UTF-8, and valid JSON
    /// whose root is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json", false)]
    [InlineData("{ \"TermsUrl\": \"https://caf\u00e9.example/\" }", true)] // saved in Latin-1 by a hand edit
    [InlineData("[\"TermsUrl\"]", false)]
    public void A_broken_settings_file_is_kept_aside_and_the_defaults_are_used_and_written(string text, bool latin1)
    {
        using var dir = new TempFolder();
        // In Latin-1 the accented e is the single byte 0xE9, which is not valid UTF-8 when a dot
        // follows. The JSON of that case is well formed, so its encoding alone breaks it.
        var bytes = latin1 ? System.Text.Encoding.Latin1.GetBytes(text) : System.Text.Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(dir.File("Settings.json"), bytes);
        var log = new LogStream();
        var values = SettingsFile.Load(dir.Path, log);
        Assert.Equal("", values["TermsUrl"]);
        Assert.Equal(bytes, File.ReadAllBytes(dir.File("Settings.unreadable.json")));
        // The second load gets a log of its own, so the single entry checked next comes from the
        // first load.
        Assert.Equal(values, SettingsFile.Load(dir.Path, new LogStream()));
        Assert.Single(log.Recent);
    }

    /// <summary>
    /// Checked returns the address without surrounding blanks, or null to refuse it. Refused here
    /// are other schemes, a word a program would read as an option, a bare path, a host without a
    /// scheme and an empty text.
    /// </summary>
    [Theory]
    [InlineData("https://chestlight.example/privacy", "https://chestlight.example/privacy")]
    [InlineData("  http://example.org/a?b=c  ", "http://example.org/a?b=c")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("chestlight.example/privacy", null)]
    [InlineData("", null)]
    public void Only_web_addresses_are_handed_to_the_opener(string url, string? expected) =>
        Assert.Equal(expected, SystemBrowser.Checked(url));

    [Fact]
    public void The_address_reaches_the_opener_as_one_argument_without_a_shell()
    {
        using var dir = new TempFolder();
        var script = dir.File("opener.sh");
        // Writes each argument in brackets on its own line, so an address split in two would show
        // as an extra line.
        File.WriteAllText(script, $"#!/bin/sh\nfor a in \"$@\"; do printf '[%s]\\n' \"$a\"; done > '{dir.File("args.txt")}'\n");
        // The script needs its execute bit to be started directly; Windows does not support
        // setting Unix modes.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var browser = new SystemBrowser(new LogStream(), script);
        // A shell would end the command at the semicolon and expand ${IFS} and $(id); as one plain
        // argument they stay text.
        const string url = "https://x.example/a;touch${IFS}pwned&b=$(id)";
        Assert.True(browser.Open(url));
        var args = dir.File("args.txt");
        // Open does not wait for the script, so this allows about 2 s (100 x 20 ms) for the file
        // to appear. The shell creates the file before the first printf runs, hence the further
        // pause before reading.
        for (var i = 0; i < 100 && !File.Exists(args); i++) Thread.Sleep(20);
        Thread.Sleep(50);
        Assert.Equal($"[{new Uri(url).AbsoluteUri}]\n", File.ReadAllText(args));
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "pwned")));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    public void An_opener_that_starts_and_then_ends_in_an_error_is_reported_on_the_main_thread(int exitCode, int failures)
    {
        using var dir = new TempFolder();
        var script = dir.File("opener.sh");
        File.WriteAllText(script, $"#!/bin/sh\nexit {exitCode}\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var services = Folders.Under(dir.Path).CreateServices(TimeProvider.System, new SeededRandom(1), DirectoryAssets.BesideProgram());
        var host = new HeadlessHost(services);
        var failed = 0;
        var browser = new SystemBrowser(new LogStream(), script, services.MainThread);
        // Open answers true for both exit codes: it tells that the opener started, and a bad end
        // comes later through the callback. The counter needs no lock, as the callback runs on
        // this thread during Step.
        Assert.True(browser.Open("https://x.example/", () => failed++));
        // the answer comes from another thread; the frames hand it to the main thread
        for (var i = 0; i < 100 && failed == 0; i++)
        {
            // With exit code 0 the counter stays 0 and the loop runs all 100 rounds, which gives a
            // wrong report about 2 s to show.
            Thread.Sleep(20);
            host.Step();
        }
        Assert.Equal(failures, failed);
    }

    [Fact]
    public void Opening_fails_quietly_when_there_is_no_opener_or_the_address_is_refused()
    {
        var log = new LogStream();
        Assert.False(new SystemBrowser(log, "/nonexistent/opener").Open("https://chestlight.example/"));
        Assert.False(new SystemBrowser(log).Open("file:///etc/passwd"));
        // One entry for the opener that could not be started, one for the refused address.
        Assert.Equal(2, log.Recent.Count);
    }

    [Fact]
    public void The_log_file_starts_new_keeps_the_last_one_and_repeats_errors_on_stderr()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("Player.log"), "the run before\n");
        var stream = new LogStream();
        var err = new StringWriter();
        // Opening the log moves the file already there to Player-prev.log. Disposing stops the
        // listening, so the entry logged after this block does not reach the file.
        using (new LogFile(dir.Path, stream, err))
        {
            stream.Log("hello", "", LogType.Log);
            stream.Log("Error Save File", "at somewhere", LogType.Error);
        }
        stream.Log("after closing", "", LogType.Log);
        Assert.Equal("the run before\n", File.ReadAllText(dir.File("Player-prev.log")));
        var text = File.ReadAllText(dir.File("Player.log"));
        // A plain entry is written bare and its empty trace adds no line; an error gets its kind
        // in front and its trace on the next line.
        Assert.Equal("hello\nError: Error Save File\nat somewhere\n", text);
        Assert.Contains("Error Save File", err.ToString());
        Assert.DoesNotContain("hello", err.ToString());
    }
}
