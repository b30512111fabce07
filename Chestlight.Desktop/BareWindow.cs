using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Chestlight.Desktop;

/// <summary>
/// The yardstick for --measure: a plain Raylib window that draws as many pictures, labels and shapes as a game
/// screen did, with nothing of the game behind it, on the same letterboxed 1080 × 1920 canvas.
/// </summary>
internal static class BareWindow
{
    public sealed record Figures(double intervalMs, double workMs, double cpuPercent, double bytesPerFrame, int frames);

    private sealed class Content : IDisposable
    {
        private readonly Texture2D[] textures;
        private readonly (int kind, float x0, float y0, float x1, float y1)[] items;
        private readonly string[] texts;

        /// <param name="items">What the game's frame drew, in screen pixels of a window of the given size.</param>
        public Content((int kind, float x0, float y0, float x1, float y1)[] items, int windowW, int windowH)
        {
            this.items = items;
            // a few distinct textures, reused like the game's cached pictures
            textures = new Texture2D[16];
            for (var i = 0; i < textures.Length; i++)
            {
                var img = Raylib.GenImageGradientLinear(256, 256, i * 37 % 360, new Color(40 + i * 13 % 200, 90 + i * 7 % 150, 200, 255), Color.White);
                textures[i] = Raylib.LoadTextureFromImage(img);
                Raylib.UnloadImage(img);
            }
            texts = new string[items.Length];
            for (var i = 0; i < items.Length; i++) texts[i] = "Label " + i.ToString(CultureInfo.InvariantCulture);
            (w0, h0) = (windowW, windowH);
        }

        private readonly int w0, h0;

        public void Draw()
        {
            // the recorded rectangles were taken in a window of w0 x h0; scale them to the present one
            var sx = Raylib.GetScreenWidth() / (float)w0;
            var sy = Raylib.GetScreenHeight() / (float)h0;
            var font = Raylib.GetFontDefault();
            for (var i = 0; i < items.Length; i++)
            {
                var (kind, x0, y0, x1, y1) = items[i];
                var r = new Rectangle(x0 * sx, y0 * sy, (x1 - x0) * sx, (y1 - y0) * sy);
                switch (kind)
                {
                    case 0:
                        var t = textures[i % textures.Length];
                        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), r, Vector2.Zero, 0, Color.White);
                        break;
                    case 1:
                        Raylib.DrawTextEx(font, texts[i], new Vector2(r.X, r.Y), MathF.Max(10, r.Height * 0.8f), 2, Color.White);
                        break;
                    default:
                        Raylib.DrawRectangleRounded(r, 0.3f, 8, new Color(40, 60, 140, 230));
                        break;
                }
            }
        }

        public void Dispose()
        {
            foreach (var t in textures) Raylib.UnloadTexture(t);
        }
    }

    /// <summary>Draws as much as the game did in the already open window for a while, and measures it.</summary>
    public static Figures Measure((int kind, float x0, float y0, float x1, float y1)[] items, double seconds)
    {
        using var content = new Content(items, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        using var self = Process.GetCurrentProcess();
        // settle first, like the game's measurement
        for (var i = 0; i < 60 && !Raylib.WindowShouldClose(); i++) Frame(content, out _);
        self.Refresh();
        var cpu0 = self.TotalProcessorTime;
        var alloc0 = GC.GetAllocatedBytesForCurrentThread();
        var wall = Stopwatch.StartNew();
        long work = 0;
        var frames = 0;
        while (wall.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
        {
            Frame(content, out var w);
            work += w;
            frames++;
        }
        var elapsed = wall.Elapsed.TotalSeconds;
        self.Refresh();
        var cpu = (self.TotalProcessorTime - cpu0).TotalSeconds / elapsed * 100;
        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - alloc0) / Math.Max(1, frames);
        return new Figures(elapsed * 1000 / Math.Max(1, frames), work * 1000.0 / Stopwatch.Frequency / Math.Max(1, frames), cpu, bytes, frames);
    }

    private static void Frame(Content content, out long workTicks)
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.PollInputEvents();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(10, 10, 26, 255));
        content.Draw();
        workTicks = Stopwatch.GetTimestamp() - start;
        Raylib.EndDrawing();
    }

    /// <summary>The child process of the comparison: opens a bare window, draws one frame, prints the time since the process started.</summary>
    public static int Startup(string itemsFile)
    {
        var items = Load(itemsFile);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "Chestlight bare");
        using (var content = new Content(items.items, items.w, items.h))
        {
            Frame(content, out _);
            using var self = Process.GetCurrentProcess();
            var ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
            Console.WriteLine("first frame: " + ms.ToString("F0", CultureInfo.InvariantCulture));
        }
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Runs <see cref="Startup"/> in a new process and reads its figure; -1 when it could not run.</summary>
    public static double StartupInChild((int kind, float x0, float y0, float x1, float y1)[] items)
    {
        var file = Path.Combine(Path.GetTempPath(), "chestlight-bare-" + Environment.ProcessId + ".txt");
        Save(file, items, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var exe = Environment.ProcessPath;
        var dll = typeof(BareWindow).Assembly.Location;
        if (exe == null) return -1;
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, UseShellExecute = false };
        if (!Path.GetFileNameWithoutExtension(exe).Equals("Chestlight", StringComparison.OrdinalIgnoreCase)) psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add("--bare-startup");
        psi.ArgumentList.Add(file);
        using var p = Process.Start(psi);
        if (p == null) return -1;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(30000);
        File.Delete(file);
        foreach (var line in output.Split('\n'))
            if (line.StartsWith("first frame: ", StringComparison.Ordinal)
                && double.TryParse(line["first frame: ".Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var ms))
                return ms;
        return -1;
    }

    private static void Save(string file, (int kind, float x0, float y0, float x1, float y1)[] items, int w, int h)
    {
        var lines = new List<string> { string.Create(CultureInfo.InvariantCulture, $"{w} {h}") };
        foreach (var (k, x0, y0, x1, y1) in items) lines.Add(string.Create(CultureInfo.InvariantCulture, $"{k} {x0} {y0} {x1} {y1}"));
        File.WriteAllLines(file, lines);
    }

    private static ((int kind, float x0, float y0, float x1, float y1)[] items, int w, int h) Load(string file)
    {
        var lines = File.ReadAllLines(file);
        var head = lines[0].Split(' ');
        var items = lines.Skip(1).Select(l => l.Split(' ')).Select(p => (int.Parse(p[0], CultureInfo.InvariantCulture),
            float.Parse(p[1], CultureInfo.InvariantCulture), float.Parse(p[2], CultureInfo.InvariantCulture),
            float.Parse(p[3], CultureInfo.InvariantCulture), float.Parse(p[4], CultureInfo.InvariantCulture))).ToArray();
        return (items, int.Parse(head[0], CultureInfo.InvariantCulture), int.Parse(head[1], CultureInfo.InvariantCulture));
    }
}
