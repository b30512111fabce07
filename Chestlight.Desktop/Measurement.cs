using System.Diagnostics;
using System.Globalization;
using System.Text;
using Chestlight.Desktop.Platform;
using Chestlight.Desktop.Rendering;
using Raylib_cs;

namespace Chestlight.Desktop;

/// <summary>
/// Figures for --measure. Start-up: wall time from the process's start to the first frame on screen and to
/// the first screen fully drawn (every picture in, none still fading) and taking clicks, with the CPU the main
/// thread and the whole process used until then. Then, on the settled screen, rounds that alternate the game's
/// own frames with a bare loop replaying the game's last frame (the same draw calls, textures, masks and
/// shapes, captured from the renderer) in the same process and window: the difference is what the game costs
/// beyond its drawing. Each round gives frame work, CPU of the main thread and of the process, and bytes
/// allocated per frame; the report takes the median of the rounds. Every frame's time is kept for the log,
/// tagged with the situation's stage.
/// </summary>
internal sealed class Measurement(string screen, DrawList list)
{
    // past the memory settling the window does a second after its first screen
    private const double SettleSeconds = 2;
    private const double RoundSeconds = 2;
    private const int Rounds = 3;

    private enum Phase { Starting, Waiting, Settling, Game, Capture, Bare, Done }

    /// <summary>What one stretch of frames cost.</summary>
    public sealed class Stretch
    {
        public int Frames;
        public double Seconds, WorkMs, ThreadCpuMs, ProcessCpuMs, WorstMs;
        public long MainBytes, AllBytes, Resident, ManagedHeap;

        public double WorkPerFrame => WorkMs / Math.Max(1, Frames);
        public double ThreadCpuPercent => ThreadCpuMs / 10 / Math.Max(1e-9, Seconds);
        public double ProcessCpuPercent => ProcessCpuMs / 10 / Math.Max(1e-9, Seconds);
        public double MainBytesPerFrame => (double)MainBytes / Math.Max(1, Frames);
        public double AllBytesPerFrame => (double)AllBytes / Math.Max(1, Frames);
    }

    /// <summary>
    /// One frame: when it was on screen, how long it lasted (from its start to the next frame's start, so all its
    /// work and its wait for the display), its work before presenting, and the situation's stage during it.
    /// </summary>
    public record struct FrameTime(int Frame, long At, double DurationMs, double WorkMs, string Stage);

    private Phase phase = Phase.Starting;
    private int round;
    private long phaseStart, frameStart, lastFrameStart;
    private long workTicks;
    private TimeSpan threadCpu0, processCpu0;
    private long mainAlloc0, allAlloc0;
    private double worst;
    private int phaseFrames, frame;
    private readonly List<Stretch> game = [], bare = [];
    private readonly List<FrameTime> times = new(8192);
    // moments are kept as clock readings and turned into times since the process's start only for the report:
    // finding the start takes milliseconds the start itself should not pay
    private readonly long startTicks = Stopwatch.GetTimestamp();
    private double? startMs;

    private double AtMs(long ticks)
    {
        startMs ??= ProcessFigures.SinceStart().TotalMilliseconds - Stopwatch.GetElapsedTime(startTicks).TotalMilliseconds;
        return startMs.Value + Stopwatch.GetElapsedTime(startTicks, ticks).TotalMilliseconds;
    }

    /// <summary>Start-up figures: the clock, main-thread CPU and process CPU at the first frame and once the screen was ready.</summary>
    private (long at, double threadMs, double processMs) firstFrame, readyFrame;

    public (double wallMs, double threadMs, double processMs) FirstFrame => (AtMs(firstFrame.at), firstFrame.threadMs, firstFrame.processMs);
    public (double wallMs, double threadMs, double processMs) Ready => (AtMs(readyFrame.at), readyFrame.threadMs, readyFrame.processMs);
    public int FramesToReady { get; private set; }
    /// <summary>Time the main thread spent compiling code until ready, and how many methods (what ahead-of-time code and the start-up profile left).</summary>
    public (double ms, long methods) ReadyJit { get; private set; }

    /// <summary>True while the bare loop runs instead of the game's frame.</summary>
    public bool Bare => phase == Phase.Bare;

    public bool IsDone => phase == Phase.Done;

    public IReadOnlyList<FrameTime> Times => times;

    private readonly List<(string what, long at)> marks = [];

    /// <summary>Notes a moment of the start (for the report's timeline).</summary>
    public void Mark(string what) => marks.Add((what, Stopwatch.GetTimestamp()));

    /// <summary>Notes a moment that was some time ago (the program's entry, timed before measuring began).</summary>
    public void Mark(string what, TimeSpan ago) => marks.Add((what, Stopwatch.GetTimestamp() - (long)(ago.TotalSeconds * Stopwatch.Frequency)));

    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        if (phase == Phase.Capture)
        {
            list.Clear();
            Quads.Recording = list;
        }
    }

    /// <summary>The frame's work is done; what follows is presenting (and waiting for the display).</summary>
    public void BeforePresent()
    {
        Quads.Recording = null;
        var ticks = Stopwatch.GetTimestamp() - frameStart;
        workTicks += ticks;
        frameWork = ticks * 1000.0 / Stopwatch.Frequency;
    }

    private double frameWork;

    /// <summary>One frame of the bare loop: the captured frame drawn again, nothing else.</summary>
    public void BareFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        // input is read by EndDrawing, as in the game's frame
        Raylib.BeginDrawing();
        Raylib.ClearBackground(DesktopHost.Bars);
        list.Replay();
        var ticks = Stopwatch.GetTimestamp() - frameStart;
        workTicks += ticks;
        frameWork = ticks * 1000.0 / Stopwatch.Frequency;
        Raylib.EndDrawing();
        AfterPresent(true, "bare");
    }

    /// <summary>After a frame is on screen. <paramref name="ready"/>: the measured screen is set up, fully drawn and takes clicks.</summary>
    public void AfterPresent(bool ready, string stage)
    {
        var now = Stopwatch.GetTimestamp();
        var interval = lastFrameStart == 0 ? 0 : Stopwatch.GetElapsedTime(lastFrameStart, frameStart).TotalMilliseconds;
        lastFrameStart = frameStart;
        // the time since the last frame began is how long that frame lasted
        if (times.Count > 0) times[^1] = times[^1] with { DurationMs = interval };
        times.Add(new FrameTime(frame++, now, double.NaN, frameWork, stage));
        phaseFrames++;
        worst = Math.Max(worst, interval);
        switch (phase)
        {
            case Phase.Starting:
                firstFrame = Stamp(now);
                Mark("first frame");
                phase = Phase.Waiting;
                goto case Phase.Waiting;
            case Phase.Waiting:
                if (!ready) return;
                readyFrame = Stamp(now);
                ReadyJit = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds, System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true));
                Mark("ready");
                FramesToReady = frame;
                Enter(Phase.Settling);
                return;
            case Phase.Settling:
                if (Elapsed() >= SettleSeconds) Enter(Phase.Game);
                return;
            case Phase.Game:
                if (Elapsed() < RoundSeconds) return;
                game.Add(Close());
                Enter(Phase.Capture);
                return;
            case Phase.Capture:
                Enter(Phase.Bare);
                return;
            case Phase.Bare:
                if (Elapsed() < RoundSeconds) return;
                bare.Add(Close());
                Enter(++round < Rounds ? Phase.Game : Phase.Done);
                return;
        }
    }

    private static (long, double, double) Stamp(long ticks) =>
        (ticks, ProcessFigures.ThreadCpu().TotalMilliseconds, ProcessFigures.ProcessCpu().TotalMilliseconds);

    private double Elapsed() => Stopwatch.GetElapsedTime(phaseStart).TotalSeconds;

    private void Enter(Phase next)
    {
        phase = next;
        phaseStart = Stopwatch.GetTimestamp();
        phaseFrames = 0;
        workTicks = 0;
        worst = 0;
        threadCpu0 = ProcessFigures.ThreadCpu();
        processCpu0 = ProcessFigures.ProcessCpu();
        mainAlloc0 = GC.GetAllocatedBytesForCurrentThread();
        allAlloc0 = GC.GetTotalAllocatedBytes();
    }

    private Stretch Close() => new()
    {
        Frames = phaseFrames,
        Seconds = Elapsed(),
        WorkMs = workTicks * 1000.0 / Stopwatch.Frequency,
        ThreadCpuMs = (ProcessFigures.ThreadCpu() - threadCpu0).TotalMilliseconds,
        ProcessCpuMs = (ProcessFigures.ProcessCpu() - processCpu0).TotalMilliseconds,
        WorstMs = worst,
        MainBytes = GC.GetAllocatedBytesForCurrentThread() - mainAlloc0,
        AllBytes = GC.GetTotalAllocatedBytes() - allAlloc0,
        Resident = ProcessFigures.Resident(),
        ManagedHeap = GC.GetGCMemoryInfo().TotalCommittedBytes,
    };

    private static double Median(IEnumerable<double> values)
    {
        var v = values.Order().ToArray();
        if (v.Length == 0) return double.NaN;
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }

    /// <summary>
    /// Frames by stage: every frame of a situation's named stages, and the plain screen's frames after it was
    /// first ready (the bare loop's excluded), with the slowest and the number slower than <paramref name="slowMs"/>.
    /// </summary>
    public IEnumerable<(string stage, int frames, double worstMs, int slow)> Stages(double slowMs) =>
        times.Where((t, i) => t.Stage != "bare" && !double.IsNaN(t.DurationMs) && (t.Stage.Length > 0 || i >= FramesToReady))
            .GroupBy(t => t.Stage.Length > 0 ? t.Stage : "screen")
            .Select(g => (g.Key, g.Count(), g.Max(t => t.DurationMs), g.Count(t => t.DurationMs > slowMs)));

    /// <param name="child">The bare window's own start in a process of its own: first frame and resident memory when idle.</param>
    /// <param name="audioBytes">Sound held by the game (samples and the audio device's copies).</param>
    public string Report(SceneRenderer renderer, BareWindow.Startup child, long audioBytes)
    {
        static string F(double v, string format = "F1") => v.ToString(format, CultureInfo.InvariantCulture);
        static string Ratio(double a, double b) => b > 0 && !double.IsNaN(a) ? (a / b).ToString("F2", CultureInfo.InvariantCulture) + "x" : "-";
        double G(Func<Stretch, double> f) => Median(game.Select(f));
        double B(Func<Stretch, double> f) => Median(bare.Select(f));
        var resident = G(s => s.Resident);
        var sb = new StringBuilder();
        sb.AppendLine(CultureInfo.InvariantCulture, $"screen measured: {screen} ({renderer.PicturesDrawn} pictures, {renderer.LabelsDrawn} labels, {renderer.ShapesDrawn} shapes; {list.Quads} quads in {list.Groups} groups, {list.Scissors} scissor changes)");
        sb.AppendLine("                                    game          bare          ratio");
        sb.AppendLine(CultureInfo.InvariantCulture, $"start to first frame            {F(FirstFrame.wallMs, "F0"),8} ms   {F(child.FirstFrameMs, "F0"),8} ms   {Ratio(FirstFrame.wallMs, child.FirstFrameMs)}");
        sb.AppendLine(CultureInfo.InvariantCulture, $"start to screen ready           {F(Ready.wallMs, "F0"),8} ms   {F(child.FirstFrameMs, "F0"),8} ms   {Ratio(Ready.wallMs, child.FirstFrameMs)} (of the bare first frame)");
        sb.AppendLine(CultureInfo.InvariantCulture, $"  CPU until ready               main thread {F(Ready.threadMs, "F0")} ms, process {F(Ready.processMs, "F0")} ms, {FramesToReady} frames; compiling on the main thread {F(ReadyJit.ms, "F0")} ms ({ReadyJit.methods} methods)");
        sb.AppendLine(CultureInfo.InvariantCulture, $"idle, median of {game.Count} rounds of {F(RoundSeconds, "F0")} s each:");
        sb.AppendLine(CultureInfo.InvariantCulture, $"  work before presenting        {F(G(s => s.WorkPerFrame), "F3"),8} ms   {F(B(s => s.WorkPerFrame), "F3"),8} ms   {Ratio(G(s => s.WorkPerFrame), B(s => s.WorkPerFrame))}");
        sb.AppendLine(CultureInfo.InvariantCulture, $"  CPU of the main thread        {F(G(s => s.ThreadCpuPercent)),8} %    {F(B(s => s.ThreadCpuPercent)),8} %    {Ratio(G(s => s.ThreadCpuPercent), B(s => s.ThreadCpuPercent))}");
        sb.AppendLine(CultureInfo.InvariantCulture, $"  CPU of the process            {F(G(s => s.ProcessCpuPercent)),8} %    {F(B(s => s.ProcessCpuPercent)),8} %    {Ratio(G(s => s.ProcessCpuPercent), B(s => s.ProcessCpuPercent))}");
        sb.AppendLine(CultureInfo.InvariantCulture, $"  allocated per frame (main)    {F(G(s => s.MainBytesPerFrame)),8} B    {F(B(s => s.MainBytesPerFrame)),8} B");
        sb.AppendLine(CultureInfo.InvariantCulture, $"  allocated per frame (all)     {F(G(s => s.AllBytesPerFrame)),8} B    {F(B(s => s.AllBytesPerFrame)),8} B");
        sb.AppendLine(CultureInfo.InvariantCulture, $"  frames per round              {F(G(s => s.Frames), "F0"),8}      {F(B(s => s.Frames), "F0"),8}");
        sb.AppendLine(CultureInfo.InvariantCulture, $"resident memory, idle           {F(resident / 1048576),8} MiB  {F(child.ResidentBytes / 1048576.0),8} MiB  {Ratio(resident, child.ResidentBytes)} (sound held: {F(audioBytes / 1048576.0)} MiB)");
        var gc = GC.GetGCMemoryInfo();
        sb.AppendLine(CultureInfo.InvariantCulture, $"managed heap: {F(GC.GetTotalMemory(false) / 1048576.0)} MiB in use, {F(gc.TotalCommittedBytes / 1048576.0)} MiB committed at the last of {GC.CollectionCount(0)} collections ({GC.CollectionCount(2)} full); {F(GC.GetTotalAllocatedBytes() / 1048576.0)} MiB allocated in all");
        var (pic, lab, sha) = renderer.TextureBytes;
        sb.AppendLine(CultureInfo.InvariantCulture, $"textures held: pictures {F(pic / 1048576.0)} MiB, labels {F(lab / 1048576.0)} MiB, shapes {F(sha / 1048576.0)} MiB");
        var (ahead, aheadDrawn) = renderer.LabelsAhead;
        sb.AppendLine(CultureInfo.InvariantCulture, $"labels rasterised while the window opened: {ahead}, drawn by the first frame: {aheadDrawn}");
        sb.Append("start-up:");
        foreach (var (what, at) in marks) sb.Append(CultureInfo.InvariantCulture, $" {what} {AtMs(at):F0} ms;");
        sb.AppendLine();
        foreach (var (stage, frames, worstMs, slow) in Stages(33))
            sb.AppendLine(CultureInfo.InvariantCulture, $"frames, {stage,-20} {frames,5} frames, slowest {F(worstMs)} ms, {slow} over 33 ms");
        // one line per figure for scripts: name, game, bare
        void Fig(string name, double g, double b) => sb.AppendLine(CultureInfo.InvariantCulture, $"FIGURE {name} {F(g, "F3")} {F(b, "F3")}");
        Fig("first_frame_ms", FirstFrame.wallMs, child.FirstFrameMs);
        Fig("ready_ms", Ready.wallMs, child.FirstFrameMs);
        Fig("ready_cpu_main_ms", Ready.threadMs, double.NaN);
        Fig("ready_cpu_process_ms", Ready.processMs, double.NaN);
        Fig("ready_jit_main_ms", ReadyJit.ms, double.NaN);
        Fig("idle_work_ms", G(s => s.WorkPerFrame), B(s => s.WorkPerFrame));
        Fig("idle_cpu_main_pct", G(s => s.ThreadCpuPercent), B(s => s.ThreadCpuPercent));
        Fig("idle_cpu_process_pct", G(s => s.ProcessCpuPercent), B(s => s.ProcessCpuPercent));
        Fig("idle_alloc_main_b", G(s => s.MainBytesPerFrame), B(s => s.MainBytesPerFrame));
        Fig("idle_alloc_all_b", G(s => s.AllBytesPerFrame), B(s => s.AllBytesPerFrame));
        Fig("idle_resident_mib", resident / 1048576, child.ResidentBytes / 1048576.0);
        Fig("audio_held_mib", audioBytes / 1048576.0, 0);
        foreach (var (stage, _, worstMs, slow) in Stages(33))
            Fig("slowest_frame_ms_" + stage.Replace(' ', '_'), worstMs, slow);
        return sb.ToString();
    }

    /// <summary>Every frame's time as lines of text (frame, ms since start, duration, work, stage).</summary>
    public void WriteLog(string path)
    {
        var lines = new List<string> { "frame\tat_ms\tduration_ms\twork_ms\tstage" };
        foreach (var t in times)
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{t.Frame}\t{AtMs(t.At):F1}\t{t.DurationMs:F2}\t{t.WorkMs:F2}\t{t.Stage}"));
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { } dir) Directory.CreateDirectory(dir);
        File.WriteAllLines(full, lines);
    }
}
