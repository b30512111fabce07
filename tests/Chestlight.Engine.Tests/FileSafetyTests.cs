/*
 * Checks on real files that saving and loading never damage what is on disk: AtomicFile replaces a
 * file through a temporary one, LocalFiles inspects, reads and moves files, FilePreferenceStore
 * keeps settings on top of them, and FolderLock guards a data folder. Each test works in its own
 * Scratch folder, puts it into an awkward state, makes the call, then looks at the folder again.
 * What stayed untouched matters as much as the returned result. Several tests need Unix tools or
 * paths such as mkfifo, chown and /dev/zero.
 */
using System.Diagnostics;
using System.Text;

namespace Chestlight.Engine.Tests;

/// <summary>A fresh folder for the files of one test, removed at the end.</summary>
internal sealed class Scratch : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor body, so Folder already has its value here.
    /// </summary>
    public Scratch() => Directory.CreateDirectory(Folder);

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "chestlight-files-" + Guid.NewGuid().ToString("N")[..10]);

    /// <summary>
    /// Only joins the path and creates nothing, so it can also name files that must be absent.
    /// </summary>
    public string this[string name] => Path.Combine(Folder, name);

    /// <summary>
    /// WriteAllText encodes as UTF-8 without a byte order mark, so tests that compare whole files
    /// know exactly what is on disk.
    /// </summary>
    public string Write(string name, string text)
    {
        File.WriteAllText(this[name], text);
        return this[name];
    }

    /// <summary>
    /// The recursive delete removes a symbolic link itself and does not follow it, so links to
    /// /dev/zero or to other files are harmless here. An IOException is swallowed so that cleanup
    /// does not hide the test's own result.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>A test that needs file permissions to hold; root reads and writes any file, so it is skipped there.</summary>
public sealed class NotAsRootFactAttribute : FactAttribute
{
    /// <summary>
    /// xunit reports a test as skipped once Skip holds a text; left null, the test runs as a plain
    /// fact.
    /// </summary>
    public NotAsRootFactAttribute()
    {
        if (Environment.UserName == "root")
            Skip = "root may open any file, so a denied file cannot be made here; the window tests run the game as another user for it";
    }
}

public class FileSafetyTests
{
    /// <summary>
    /// .NET has no call to create a named pipe file, so the system's mkfifo does it. The arguments
    /// go as a list, so a path with spaces stays one argument, and the exit code is checked here so
    /// that a failed setup is not mistaken for a failed read.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var p = Process.Start("mkfifo", [path])!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>
    /// Sets a length without writing any data, so a file system with sparse files gives it almost
    /// no disk space. CreateNew throws if the name is already taken.
    /// </summary>
    private static void Sparse(string path, long size)
    {
        using var fs = new FileStream(path, FileMode.CreateNew);
        fs.SetLength(size);
    }

    /// <summary>
    /// The strings are labels, not paths: the switch in the test turns them into things on disk. A
    /// label added here needs its own case there, or it falls into the default one.
    /// </summary>
    public static TheoryData<string> Planted()
    {
        var planted = new TheoryData<string> { "link to a file", "dangling link", "folder" };
        // only root can give a file to another user
        if (Environment.UserName == "root") planted.Add("another's file");
        return planted;
    }

    [Theory]
    [MemberData(nameof(Planted))]
    public void Nothing_planted_under_the_temporary_name_is_written_through_and_the_file_stays_whole(string planted)
    {
        using var dir = new Scratch();
        var target = dir.Write("Save.json", "old");
        var victim = dir.Write("victim.txt", "not the game's");
        var tmp = AtomicFile.TemporaryPath(target);
        // Pins the temporary name, a dot before and .tmp after, in the target's folder. What is
        // planted below must sit exactly there, or the write would never meet it.
        Assert.Equal(dir[".Save.json.tmp"], tmp);
        switch (planted)
        {
            case "link to a file":
                File.CreateSymbolicLink(tmp, victim);
                break;
            // Writing through this link would create "nowhere", which is why its absence is
            // checked at the end.
            case "dangling link":
                File.CreateSymbolicLink(tmp, dir["nowhere"]);
                break;
            case "folder":
                Directory.CreateDirectory(tmp);
                break;
            default:
                File.WriteAllText(tmp, "someone else's");
                using (var chown = Process.Start("chown", ["nobody", tmp])!) chown.WaitForExit();
                break;
        }

        // ThrowsAny also accepts classes derived from IOException, so the cases may fail with
        // different ones.
        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(target, "new"u8));

        Assert.Equal("old", File.ReadAllText(target));
        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.False(File.Exists(dir["nowhere"]));
        // The planted thing must still be there: the write refuses, it does not clear the way by
        // deleting it.
        Assert.NotEqual(FileKind.Absent, LocalFiles.Inspect(tmp).Kind);
    }

    [Fact]
    public void A_temporary_file_left_by_a_cut_write_is_replaced_and_the_write_leaves_nothing_behind()
    {
        using var dir = new Scratch();
        var target = dir.Write("Save.json", "old");
        // The counterpart of the planted cases: a regular file of the same user under the
        // temporary name is taken as a leftover and does not stop the write.
        File.WriteAllText(AtomicFile.TemporaryPath(target), "half a sa");

        AtomicFile.Write(target, "new"u8);

        Assert.Equal("new", File.ReadAllText(target));
        Assert.Equal(["Save.json"], Directory.GetFileSystemEntries(dir.Folder).Select(Path.GetFileName));
        // writing anew never replaces what is there
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteNew(target, "newer"u8));
        Assert.Equal("new", File.ReadAllText(target));
        // The refused WriteNew must not leave a temporary file either.
        Assert.Equal(["Save.json"], Directory.GetFileSystemEntries(dir.Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Only_plain_files_within_the_bound_are_read_and_nothing_else_is_touched()
    {
        using var dir = new Scratch();
        // Absent gives null and empty gives an empty array, so a caller can tell the two apart.
        Assert.Null(LocalFiles.ReadBounded(dir["absent"]));
        Assert.Equal("plain"u8.ToArray(), LocalFiles.ReadBounded(dir.Write("plain.json", "plain")));
        Assert.Empty(LocalFiles.ReadBounded(dir.Write("empty.json", ""))!);

        // One byte over the bound, the smallest size that must be refused.
        Sparse(dir["huge.json"], LocalFiles.MaxReadBytes + 1);
        File.CreateSymbolicLink(dir["zero.json"], "/dev/zero");
        File.CreateSymbolicLink(dir["linked.json"], dir["plain.json"]);
        MakeFifo(dir["pipe.json"]);
        Directory.CreateDirectory(dir["folder.json"]);
        var clock = Stopwatch.StartNew();
        // linked.json points to a plain file that was read without trouble above, so its refusal
        // is about being a link, not about the target.
        foreach (var name in (string[])["huge.json", "zero.json", "linked.json", "pipe.json", "folder.json"])
        {
            var ex = Assert.Throws<UnreadableFileException>(() => LocalFiles.ReadBounded(dir[name]));
            Assert.Contains(name, ex.Message);
        }
        // nothing was read: a pipe would have blocked, the endless device and the huge file would have filled memory
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5));
        // Inspect describes the entry itself: zero.json is a Link although it leads to a device.
        // huge.json is Regular, so only its size can have had it refused.
        Assert.Equal(
            [FileKind.Regular, FileKind.Link, FileKind.Other, FileKind.Directory],
            new[] { "huge.json", "zero.json", "pipe.json", "folder.json" }.Select(n => LocalFiles.Inspect(dir[n]).Kind));
    }

    [Fact]
    public void Moving_aside_renames_without_copying_and_never_takes_a_name_in_use()
    {
        using var dir = new Scratch();
        // One GiB by length only; the same length after the move shows that the file arrived
        // whole.
        Sparse(dir["Save.json"], 1L << 30);
        dir.Write("Save.unreadable.json", "an older one");

        var kept = LocalFiles.MoveAside(dir["Save.json"], "Save.unreadable.json");

        // The wanted name is taken, so a number goes in before the extension. The result is a bare
        // name without its folder, hence dir[kept] below.
        Assert.Equal("Save.unreadable-1.json", kept);
        Assert.False(File.Exists(dir["Save.json"]));
        Assert.Equal(1L << 30, new FileInfo(dir[kept]).Length);
        Assert.Equal("an older one", File.ReadAllText(dir["Save.unreadable.json"]));
        // a link is moved as a link; what it points to stays
        File.CreateSymbolicLink(dir["Save.json"], "/dev/zero");
        kept = LocalFiles.MoveAside(dir["Save.json"], "Save.unreadable.json");
        Assert.Equal(FileKind.Link, LocalFiles.Inspect(dir[kept]).Kind);
        // The link was just moved away, so there is no Save.json left to move.
        Assert.Throws<FileNotFoundException>(() => LocalFiles.MoveAside(dir["Save.json"], "x.json"));
    }

    /// <summary>
    /// Four ways to be unreadable: bytes that are not UTF-8, JSON cut short, valid JSON whose root
    /// is an array instead of an object, and an escape for half a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("{\"Save\": \"caf\u00e9\"}", true)] // Latin-1 bytes written below
    [InlineData("{\"Save\": ", false)]
    [InlineData("[\"Save\"]", false)]
    [InlineData("{\"Save\": \"\\ud800\"}", false)]
    public void An_unreadable_preference_file_is_moved_aside_whole_and_the_store_starts_empty(string text, bool latin1)
    {
        using var dir = new Scratch();
        var path = dir["Preferences.json"];
        // Latin-1 writes é as the single byte 0xE9. In UTF-8 that byte must be followed by
        // continuation bytes, but here a quote follows, so decoding fails.
        var bytes = latin1 ? Encoding.Latin1.GetBytes(text) : Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(path, bytes);
        var log = new LogStream();
        var lines = new List<string>();
        // Subscribed before the store is built, because the constructor loads the file and reports
        // the problem.
        log.MessageReceived += (m, _, _) => lines.Add(m);

        var store = new FilePreferenceStore(path, log);

        Assert.False(store.HasKey("Save"));
        Assert.Equal(StoreProblemKind.KeptAside, store.Problem!.Kind);
        Assert.Equal("Preferences.unreadable.json", store.Problem.KeptAs);
        Assert.Equal(bytes, File.ReadAllBytes(dir["Preferences.unreadable.json"]));
        Assert.Single(lines);
        // A file kept aside does not block the store: the old name is free again, so a flush
        // succeeds and a second store reads the value back.
        store.SetString("Save", "fresh");
        Assert.True(store.Flush());
        Assert.Equal("fresh", new FilePreferenceStore(path).GetString("Save"));
    }

    [Fact]
    public void A_preference_file_too_large_to_be_one_is_moved_aside_unread()
    {
        using var dir = new Scratch();
        Sparse(dir["Preferences.json"], 1L << 30);
        var store = new FilePreferenceStore(dir["Preferences.json"]);
        Assert.Equal(StoreProblemKind.KeptAside, store.Problem!.Kind);
        Assert.Equal(1L << 30, new FileInfo(dir["Preferences.unreadable.json"]).Length);
        Assert.False(File.Exists(dir["Preferences.json"]));
    }

    [NotAsRootFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_preference_file_that_may_not_be_opened_is_never_written_over()
    {
        using var dir = new Scratch();
        var path = dir.Write("Preferences.json", "{\"Save\": \"months of play\"}");
        // With no permission bits the file exists but cannot be opened. This must come out as
        // Denied and not as KeptAside, since nothing is known about its content.
        File.SetUnixFileMode(path, UnixFileMode.None);
        try
        {
            var store = new FilePreferenceStore(path);
            Assert.Equal(StoreProblemKind.Denied, store.Problem!.Kind);
            Assert.True(store.Problem.Blocks);
            // Setting a value does not throw; the refusal shows in Flush, which returns false and
            // leaves its reason in LastFlushFailure.
            store.SetString("Save", "a new game");
            Assert.False(store.Flush());
            Assert.NotNull(store.LastFlushFailure);
        }
        finally
        {
            // Gives the permissions back even after a failed assertion; the final read of the
            // content needs them too.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        Assert.Equal("{\"Save\": \"months of play\"}", File.ReadAllText(path));
    }

    [Fact]
    public void A_preference_file_as_earlier_versions_wrote_it_reads_back_and_is_written_in_the_same_form()
    {
        // The exact bytes a player's Preferences.json holds: two-space indents, raw non-ASCII, keys in the order written.
        const string Stored = "{\n  \"Save\": \"{\\\"name\\\":\\\"Ж<Tövik>\\\"}\",\n  \"Volume\": \"0.5\"\n}";
        using var dir = new Scratch();
        var path = dir.Write("Preferences.json", Stored);
        var store = new FilePreferenceStore(path);
        Assert.Null(store.Problem);
        Assert.Equal("{\"name\":\"Ж<Tövik>\"}", store.GetString("Save"));
        Assert.Equal("0.5", store.GetString("Volume"));
        store.SetString("Volume", "0.75");
        Assert.True(store.Flush());
        // "0.5" occurs once in the text, so the expected file differs in that value alone; key
        // order, indents and escapes must match exactly.
        Assert.Equal(Stored.Replace("0.5", "0.75"), File.ReadAllText(path));
    }

    [Fact]
    public void The_store_takes_writes_from_several_threads_and_the_file_stays_one_document()
    {
        using var dir = new Scratch();
        var store = new FilePreferenceStore(dir["Preferences.json"]);
        // The 200 rounds share seven keys (i % 7) and flush at once, so writers collide both in
        // memory and on the file. Which value wins is not fixed, so afterwards only the keys are
        // counted.
        Parallel.For(0, 200, i =>
        {
            store.SetString("k" + (i % 7), new string('x', i));
            Assert.True(store.Flush());
        });
        var back = new FilePreferenceStore(dir["Preferences.json"]);
        Assert.Null(back.Problem);
        Assert.Equal(7, Enumerable.Range(0, 7).Count(k => back.HasKey("k" + k)));
        Assert.False(File.Exists(AtomicFile.TemporaryPath(dir["Preferences.json"])));
    }

    [Fact]
    public void One_process_holds_a_data_folder_until_it_lets_go()
    {
        using var dir = new Scratch();
        Assert.Equal(FolderLock.Outcome.Taken, FolderLock.TryTake(dir.Folder, out var first, out _));
        // The second attempt comes from the same process and is still refused, with no lock object
        // but with a reason to show.
        Assert.Equal(FolderLock.Outcome.Held, FolderLock.TryTake(dir.Folder, out var second, out var why));
        Assert.Null(second);
        Assert.NotEmpty(why);
        first!.Dispose();
        // the file stays behind; it does not keep anyone out
        Assert.True(File.Exists(dir[FolderLock.FileName]));
        Assert.Equal(FolderLock.Outcome.Taken, FolderLock.TryTake(dir.Folder, out var again, out _));
        again!.Dispose();
        // A folder that does not exist is told apart from one in use: Unavailable, not Held.
        Assert.Equal(FolderLock.Outcome.Unavailable, FolderLock.TryTake(dir["no such folder"], out _, out _));
    }
}
