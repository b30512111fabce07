using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using Chestlight.Engine;
using Chestlight.Game.Tests.Support;
using Xunit.Abstractions;

namespace Chestlight.Game.Tests.Core;

/// <summary>
/// The real game played in a child process, killed (SIGKILL) at random moments again and again on one folder:
/// right after the name is confirmed, during chest presentations, while buying, during the close-time save.
/// </summary>
public class SaveKillTests(ITestOutputHelper output)
{
    /// <summary>Kills in one run: 16 by default (about half a minute); CHESTLIGHT_KILLS=200 for the long run.</summary>
    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("CHESTLIGHT_KILLS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 16;

    private static string StressProgram =>
        typeof(SaveKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "SaveStress").Value!;

    /// <summary>What the child said, each line with the moment it arrived.</summary>
    private sealed class Child : IDisposable
    {
        private readonly Process process;
        private readonly List<(TimeSpan at, string line)> lines = [];
        private readonly Stopwatch clock;
        private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Child(string folder, int seed, Stopwatch clock)
        {
            this.clock = clock;
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add(StressProgram);
            info.ArgumentList.Add(folder);
            info.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
            process = Process.Start(info)!;
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data == null) return;
                lock (lines) lines.Add((clock.Elapsed, e.Data));
                if (e.Data == "ready") ready.TrySetResult();
            };
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data != null) lock (lines) lines.Add((clock.Elapsed, "stderr " + e.Data));
            };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public bool WaitReady() => ready.Task.Wait(TimeSpan.FromSeconds(30));

        public bool Exited => process.HasExited;

        public int ExitCode => process.ExitCode;

        public List<(TimeSpan at, string line)> Lines
        {
            get
            {
                lock (lines) return lines.ToList();
            }
        }

        public void Kill()
        {
            if (process.HasExited) return;
            // SIGKILL: no quit path, no flush, nothing
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        public void Dispose()
        {
            Kill();
            process.Dispose();
        }
    }

    /// <summary>Progress a record shows: small chests opened, gadget chests opened, named.</summary>
    private readonly record struct Progress(int small, int gadget, bool named);

    /// <summary>
    /// The record holds exactly what its chests give: every small chest 15 coins, 3 gems and 4 points, every gadget
    /// chest 350 coins, 20 gems for its price of 210, 88 points, 14 parts, a token and 500 doublers.
    /// </summary>
    private static Progress Check(Save_json r, string where)
    {
        var small = r.hero_n - r.chest_1_count;
        var gadget = r.token_x2_count / 500;
        Assert.True(r.token_x2_count % 500 == 0, $"{where}: {r.token_x2_count} doublers");
        Assert.True(small >= 0 && r.chest_1_count >= 0, $"{where}: {r.hero_n} chests given, {r.chest_1_count} left");
        var power = r.list_hero.Count > 0 ? r.list_hero[0].power : 0;
        Assert.True(
            (r.coint_count, r.cristals_count, power, r.details, r.token_equipment[0])
            == (15 * small + 350 * gadget, r.game_timer_minutes + 3 * small - 190 * gadget, 4 * small + 88 * gadget, 14 * gadget, gadget),
            $"{where}: {small} small and {gadget} gadget chests, but coins {r.coint_count}, gems {r.cristals_count} of {r.game_timer_minutes} given, " +
            $"power {power}, parts {r.details}, tokens {r.token_equipment[0]}");
        return new Progress(small, gadget, r.new_game);
    }

    /// <summary>The record the next start installs, by the game's own load, without writing anything into the folder.</summary>
    private static Save_json LoadAsAStartWould(string folder)
    {
        Event_manager.Clear();
        Save.ResetStatics();
        var services = new ServiceSet(TimeProvider.System, new SeededRandom(1),
            new FilePreferenceStore(Path.Combine(folder, "config", Folders.PreferencesFile)),
            new FailingFileStorage(new DiskFileStorage(folder)) { FailWrites = true },
            new DirectoryAssets(Path.Combine(AppContext.BaseDirectory, "Assets")));
        var save = new HeadlessHost(services).Scene.CreateRoot("Save").AddComponent<Save>();
        save.Load_game();
        Assert.True(save.CanWrite);
        var record = Save.save;
        Save.ResetStatics();
        return record;
    }

    private static Save_json ReadCopy(byte[]? bytes, string where)
    {
        Assert.True(bytes != null, where + " is missing");
        Assert.True(SaveDocument.TryRead(bytes, out var record), where + " is not a readable save");
        return record;
    }

    [Fact]
    public void A_game_killed_at_any_moment_of_play_restarts_with_a_record_the_player_saw_and_every_copy_readable()
    {
        Assert.True(File.Exists(StressProgram), "the stress program is built beside the tests: " + StressProgram);
        var folder = Path.Combine(Path.GetTempPath(), "chestlight-kill-" + Guid.NewGuid().ToString("N"));
        var random = new Random(5);
        var clock = Stopwatch.StartNew();
        var before = new Progress(0, 0, false);
        int quits = 0, presentations = 0, moments = 0;
        var landed = new Dictionary<string, int>(StringComparer.Ordinal);
        try
        {
            for (var round = 0; round < Kills; round++)
            {
                var where = $"kill {round + 1}";
                if (round > 0 && round % 8 == 0)
                {
                    // now and then a new player, so kills also land around a first start
                    Directory.Delete(folder, recursive: true);
                    before = new Progress(0, 0, false);
                }
                List<(TimeSpan at, string line)> said;
                TimeSpan killedAt;
                using (var child = new Child(folder, round, clock))
                {
                    Assert.True(child.WaitReady(), where + ": the game did not start: " + string.Join("\n", child.Lines.Select(l => l.line)));
                    // most kills land in the first seconds of play, some later on
                    var delay = random.Next(0, 4) == 0 ? random.Next(1500, 6000) : random.Next(0, 1500);
                    var until = clock.Elapsed + TimeSpan.FromMilliseconds(delay);
                    while (clock.Elapsed < until && !child.Exited) Thread.Sleep(5);
                    killedAt = clock.Elapsed;
                    var exited = child.Exited;
                    child.Kill();
                    said = child.Lines;
                    if (exited)
                    {
                        Assert.True(child.ExitCode == 0, $"{where}: the game ended by itself with {child.ExitCode}: " + string.Join("\n", said.Select(l => l.line)));
                        Assert.Contains(said, l => l.line == "quitting");
                    }
                }
                Assert.DoesNotContain(said, l => l.line.StartsWith("stderr", StringComparison.Ordinal) || l.line.StartsWith("locked", StringComparison.Ordinal));
                // where the kill landed: what the player had last seen
                var last = said.Last().line.Split(' ') is [var first, var second, ..] && first == "seen" ? "during " + second : said.Last().line;
                landed[last] = landed.GetValueOrDefault(last) + 1;
                if (said.Any(l => l.line == "quitting")) quits++;

                // every copy is a whole, readable save, and nothing was put aside as unreadable; a new player killed
                // before the first save has none yet
                var file = new DiskFileStorage(folder).Read(Save.FileName);
                var preferences = new FilePreferenceStore(Path.Combine(folder, "config", Folders.PreferencesFile));
                Assert.Null(preferences.Problem);
                var preferenceText = preferences.HasKey(Save.PreferenceKey) ? Encoding.UTF8.GetBytes(preferences.GetString(Save.PreferenceKey)) : null;
                Assert.False(file != null && preferenceText == null, where + ": the preference copy is written first");
                Assert.Empty(Directory.GetFiles(folder, "*unreadable*", SearchOption.AllDirectories));
                foreach (var backup in new SaveBackups(new DiskFileStorage(folder)).List())
                    Assert.True(backup.Record != null, $"{where}: backup {backup.Name} is damaged");
                var filed = file == null ? new Progress(0, 0, false) : Check(ReadCopy(file, where + ": Save.json"), where + ": Save.json");
                if (preferenceText != null) Check(ReadCopy(preferenceText, where + ": the preference copy"), where + ": the preference copy");
                Assert.True(file != null || before == new Progress(0, 0, false), where + ": Save.json is gone");

                // what the next start plays is what the player had: nothing lost beyond the last two seconds,
                // nothing counted twice, never less than what the start before had
                var now = Check(LoadAsAStartWould(folder), where + ": the record loaded");
                Assert.True(now.small >= before.small && now.gadget >= before.gadget && (now.named || !before.named),
                    $"{where}: {now} after {before}");
                var seen = said.Where(l => l.line.StartsWith("seen ", StringComparison.Ordinal)).ToList();
                moments += seen.Count;
                presentations += seen.Count(l => l.line.StartsWith("seen chest", StringComparison.Ordinal) || l.line.StartsWith("seen purchase", StringComparison.Ordinal));
                foreach (var (at, line) in seen)
                {
                    var p = line.Split(' ');
                    var shown = new Progress(int.Parse(p[2], CultureInfo.InvariantCulture), int.Parse(p[3], CultureInfo.InvariantCulture), p[4] == "1");
                    Assert.True(shown.small <= now.small + 1 && shown.gadget <= now.gadget + 1, $"{where}: the player saw {shown}, the save holds {now}");
                    if (killedAt - at < TimeSpan.FromSeconds(2.5)) continue;
                    Assert.True(now.small >= shown.small && now.gadget >= shown.gadget && (now.named || !shown.named),
                        $"{where}: the player saw {shown} at {at}, killed at {killedAt}; the save holds {now}");
                }
                Assert.True(filed.small <= now.small, where);
                before = now;
            }
            // the loop went where it should: presentations and quits among the kills
            output.WriteLine($"{Kills} kills in {clock.Elapsed.TotalSeconds:F0} s; {presentations} presentations, {quits} quits; the kills landed: " +
                string.Join(", ", landed.OrderBy(l => l.Key, StringComparer.Ordinal).Select(l => $"{l.Key} {l.Value}")));
            Assert.True(landed.Keys.Any(k => k.StartsWith("during", StringComparison.Ordinal)), "no kill landed during play");
            Assert.True(presentations > Kills / 3, $"only {presentations} presentations in {Kills} runs");
            Assert.True(moments > presentations, "nothing else was seen");
            if (Kills >= 100)
            {
                Assert.True(quits > 0, "no run reached its quit");
                foreach (var moment in (string[])["during name", "during chest", "during purchase", "quitting"])
                    Assert.True(landed.GetValueOrDefault(moment) > 0, "no kill landed " + moment);
            }
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
