using System.Diagnostics;
using System.Globalization;
using Chestlight.Engine;
using Chestlight.Game;

namespace Chestlight.SaveStress;

/// <summary>
/// Plays the real game, headless and at the speed of a real window, on a data folder until it is killed: the
/// first start with a name, then small chests it gives itself and opens, and gadget chests it buys with gems it
/// gives itself, tapping through each presentation at its own pace; now and then it quits. It writes what it
/// gives itself into fields of the record no behaviour uses, so every saved record tells what it must hold:
/// <c>hero_n</c> small chests given, <c>game_timer_minutes</c> gems given. Every draw of the game is the lowest
/// possible, so each chest of a kind holds the same items. Prints "ready" once the game runs, "seen ..." each
/// time the player sees progress (a name confirmed, a presentation), "quitting" before it quits.
/// </summary>
public static class Program
{
    /// <summary>The lowest value of every draw: a small chest is 15 coins, 3 gems and 4 power points for the first hero.</summary>
    private sealed class LowestDraws : IRandomSource
    {
        public int Range(int minInclusive, int maxExclusive) => minInclusive;

        public float Range(float minInclusive, float maxExclusive) => minInclusive;
    }

    private const string Tap = "addreward_panel/" + Add_reward.TapArea;

    public static int Main(string[] args)
    {
        if (args.Length < 2 || !ulong.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
        {
            Console.Error.WriteLine("usage: Chestlight.SaveStress <folder> <seed>");
            return 2;
        }
        var folders = Folders.Under(args[0]);
        Directory.CreateDirectory(folders.Data);
        // as the desktop does: a killed player's lock keeps nobody out
        if (FolderLock.TryTake(folders.Data, out var held, out var why) != FolderLock.Outcome.Taken)
        {
            Console.WriteLine("locked " + why);
            return 3;
        }
        using (held)
        {
            var choice = new SeededRandom(seed);
            var services = folders.CreateServices(TimeProvider.System, new LowestDraws(), new DirectoryAssets(Path.Combine(AppContext.BaseDirectory, "Assets")));
            services.WriteInBackground = true;
            var player = new Player(new HeadlessHost(services) { ThrowOnErrors = false }, choice);
            GameBoot.Install(player.Host.Scene);
            player.Host.RunUntil(() => Save.start_game, 30);
            Console.WriteLine("ready");
            return player.Play();
        }
    }

    private sealed class Player(HeadlessHost host, SeededRandom choice)
    {
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private long frames;

        public HeadlessHost Host => host;

        /// <summary>One frame, at the pace of a window at 60 frames a second.</summary>
        private void Frame()
        {
            host.Step();
            frames++;
            var due = frames * 1000 / 60;
            var ahead = due - clock.ElapsedMilliseconds;
            if (ahead > 0) Thread.Sleep((int)ahead);
        }

        private void Wait(double seconds)
        {
            for (var i = 0; i < seconds * 60; i++) Frame();
        }

        private void Click(string path)
        {
            host.Click(path);
            Wait(0.25);
        }

        private static void Seen(string what)
        {
            var s = Save.save;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seen {what} {s.hero_n - s.chest_1_count} {s.token_x2_count / 500} {(s.new_game ? 1 : 0)}"));
        }

        public int Play()
        {
            if (!Save.save.new_game)
            {
                Click("gdrp_panel/accept");
                Click("language_panel/language_0");
                host.Type("name_panel/inputField", "Stresstest");
                Wait(0.2);
                host.Click("name_panel/ok");
                while (!Save.save.new_game) Frame();
                Seen("name");
                // a look at the main panel before anything else
                Wait(choice.Range(10, 90) / 60.0);
            }
            while (true)
            {
                var pick = choice.Range(0, 100);
                if (pick < 4)
                {
                    Console.WriteLine("quitting");
                    host.Quit();
                    return 0;
                }
                var s = Save.save;
                if (pick < 60)
                {
                    // a small chest comes, and the player opens it
                    s.chest_1_count++;
                    s.hero_n++;
                    Event_manager.new_token_event?.Invoke();
                    Open("main_panel/chests/chest_1", "chest");
                }
                else if (pick < 80)
                {
                    if (s.cristals_count < Chest_panel.GadgetChestPrice)
                    {
                        s.cristals_count += 300;
                        s.game_timer_minutes += 300;
                        Event_manager.close_addReward_event?.Invoke();
                    }
                    Open("main_panel/chests/chest_3", "purchase");
                }
                else
                {
                    Wait(choice.Range(1, 60) / 60.0);
                }
            }
        }

        private void Open(string chest, string what)
        {
            host.Click(chest);
            for (var i = 0; i < 60 && !host.IsActive("addreward_panel"); i++) Frame();
            if (!host.IsActive("addreward_panel")) return;
            Seen(what);
            // taps at the player's own pace until the presentation is over
            for (var i = 0; i < 200 && host.IsActive("addreward_panel"); i++)
            {
                Wait(choice.Range(12, 90) / 60.0);
                if (host.CanClick(Tap)) host.Click(Tap);
            }
            Wait(1.1);
        }
    }
}
