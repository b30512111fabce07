using System.Diagnostics;
using System.Reflection;
using System.Text;
using Chestlight.Engine;
using Chestlight.Game.Tests.Support;

namespace Chestlight.Game.Tests.Core;

public class SaveKillTests
{
    private static string StressProgram =>
        typeof(SaveKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "SaveStress").Value!;

    [Fact]
    public void A_process_killed_at_any_moment_leaves_both_copies_complete_and_no_progress_lost()
    {
        Assert.True(File.Exists(StressProgram), "the stress program is built beside the tests: " + StressProgram);
        var folder = Path.Combine(Path.GetTempPath(), "chestlight-kill-" + Guid.NewGuid().ToString("N"));
        var random = new Random(5);
        var trophies = 0;
        try
        {
            for (var round = 0; round < 20; round++)
            {
                using (var child = Start(folder, seed: round))
                {
                    Thread.Sleep(random.Next(0, 60));
                    child.Kill(entireProcessTree: true);
                    child.WaitForExit();
                }

                // both copies are whole documents, and nothing was put aside as unreadable
                var preferences = new FilePreferenceStore(SaveFixture.PreferencesPath(folder));
                Assert.True(preferences.HasKey("Save"), $"round {round}: no preference copy");
                Assert.True(SaveDocument.TryRead(Encoding.UTF8.GetBytes(preferences.GetString("Save")), out var fromPreferences), $"round {round}: preference copy broken");
                var file = new DiskFileStorage(SaveFixture.DataFolder(folder)).Read("Save.json");
                Assert.NotNull(file);
                Assert.True(SaveDocument.TryRead(file, out var fromFile), $"round {round}: file copy broken");
                Assert.Empty(Directory.GetFiles(folder, "*unreadable*", SearchOption.AllDirectories));
                // the preference copy is written first, so the file is at most one save behind
                Assert.InRange(fromPreferences.booty_count - fromFile.booty_count, 0, 1);

                using var f = new SaveFixture(folder: folder);
                f.Component.Load_game();
                Assert.Equal(fromPreferences.booty_count, Save.save.booty_count);
                Assert.True(Save.save.booty_count > trophies, $"round {round}: {Save.save.booty_count} trophies after {trophies}");
                trophies = Save.save.booty_count;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Process Start(string folder, int seed)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(StressProgram);
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var child = Process.Start(info)!;
        var ready = child.StandardOutput.ReadLineAsync();
        if (!ready.Wait(TimeSpan.FromSeconds(20)) || ready.Result != "ready")
        {
            child.Kill(entireProcessTree: true);
            Assert.Fail("the stress program did not start");
        }
        return child;
    }
}
