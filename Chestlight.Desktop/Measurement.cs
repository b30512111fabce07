using System.Diagnostics;
using System.Globalization;
using Chestlight.Desktop.Rendering;

namespace Chestlight.Desktop;

/// <summary>
/// Figures for --measure: start-up to the first drawn frame, then, once the measured screen is set up and has
/// settled, the average frame (whole loop, work before presenting, drawing), CPU use and managed bytes allocated
/// per frame — each next to a bare Raylib window drawing as many pictures, labels and shapes in the same run.
/// </summary>
internal sealed class Measurement(Stopwatch sinceStart, string screen)
{
    private const double SettleSeconds = 2;
    private const double MeasureSeconds = 4;

    private readonly Stopwatch clock = new();
    private double firstFrameMs = -1;
    private double fromProcessMs = -1;
    private double startSeconds = -1;
    private int frames;
    private long frameStart, workTicks, drawTicks, drawStart;
    private long allocStart, drawAllocStart, drawAlloc;
    private long pictures, labels, shapes;
    private TimeSpan cpuStart, cpuUsed;
    private long allocEnd;
    private double elapsedAtEnd;
    private int missesAtStart;
    private int startFrame;

    /// <summary>The measured screen is set up: settling starts now.</summary>
    public void Begin() => clock.Start();

    public bool Begun => clock.IsRunning;

    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    public void BeginDraw()
    {
        drawStart = Stopwatch.GetTimestamp();
        drawAllocStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndDraw()
    {
        if (startSeconds < 0) return;
        drawTicks += Stopwatch.GetTimestamp() - drawStart;
        drawAlloc += GC.GetAllocatedBytesForCurrentThread() - drawAllocStart;
    }

    public void EndWork()
    {
        if (startSeconds >= 0) workTicks += Stopwatch.GetTimestamp() - frameStart;
    }

    private static TimeSpan Cpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    public bool Done(int frame, SceneRenderer renderer)
    {
        if (firstFrameMs < 0)
        {
            firstFrameMs = sinceStart.Elapsed.TotalMilliseconds;
            using var self = Process.GetCurrentProcess();
            fromProcessMs = (DateTime.Now - self.StartTime).TotalMilliseconds;
        }
        if (!clock.IsRunning) return false;
        var t = clock.Elapsed.TotalSeconds;
        if (startSeconds < 0)
        {
            if (t < SettleSeconds) return false;
            startSeconds = t;
            startFrame = frame;
            allocStart = GC.GetAllocatedBytesForCurrentThread();
            missesAtStart = renderer.TextMisses;
            cpuStart = Cpu();
            return false;
        }
        frames = frame - startFrame;
        pictures += renderer.PicturesDrawn;
        labels += renderer.LabelsDrawn;
        shapes += renderer.ShapesDrawn;
        if (t - startSeconds < MeasureSeconds) return false;
        cpuUsed = Cpu() - cpuStart;
        allocEnd = GC.GetAllocatedBytesForCurrentThread();
        elapsedAtEnd = t - startSeconds;
        if (renderer.Record != null) LastFrame = renderer.Record[..renderer.Recorded];
        return true;
    }

    /// <summary>The last measured frame's draws, kept for the bare window to repeat.</summary>
    public (int kind, float x0, float y0, float x1, float y1)[] LastFrame { get; private set; } = [];

    public (int pictures, int labels, int shapes) Drawn
    {
        get
        {
            var f = Math.Max(1, frames);
            return ((int)(pictures / f), (int)(labels / f), (int)(shapes / f));
        }
    }

    public string Report(SceneRenderer renderer, BareWindow.Figures bare, double bareStartupMs)
    {
        var elapsed = elapsedAtEnd;
        var alloc = allocEnd - allocStart;
        var f = Math.Max(1, frames);
        var ms = 1000.0 / Stopwatch.Frequency;
        var interval = elapsed * 1000 / f;
        var work = workTicks * ms / f;
        var cpu = cpuUsed.TotalSeconds / elapsed * 100;
        var (p, l, s) = Drawn;
        static string Ratio(double a, double b) => b > 0 ? (a / b).ToString("F2", CultureInfo.InvariantCulture) + "x" : "-";
        return string.Create(CultureInfo.InvariantCulture,
            $"""
            screen measured: {screen} ({p} pictures, {l} labels, {s} shapes drawn per frame)
                                          game        bare window   ratio
            start-up to first frame   {fromProcessMs,8:F0} ms   {bareStartupMs,8:F0} ms   {Ratio(fromProcessMs, bareStartupMs)}
            frame interval            {interval,8:F2} ms   {bare.intervalMs,8:F2} ms   {Ratio(interval, bare.intervalMs)}
            work before presenting    {work,8:F3} ms   {bare.workMs,8:F3} ms   {Ratio(work, bare.workMs)}
            CPU use                   {cpu,8:F1} %    {bare.cpuPercent,8:F1} %    {Ratio(cpu, bare.cpuPercent)}
            allocated per frame       {(double)alloc / f,8:F1} B    {bare.bytesPerFrame,8:F1} B
            frames: {frames} game, {bare.frames} bare; drawing alone: {drawTicks * ms / f:F3} ms, {(double)drawAlloc / f:F1} B per frame
            labels rasterised while measuring: {renderer.TextMisses - missesAtStart}; labels cached: {renderer.CachedTexts}
            (start-up from process start; the game's includes booting the game and its first-start screen)
            """);
    }
}
