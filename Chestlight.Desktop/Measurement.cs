using System.Diagnostics;
using System.Globalization;
using Chestlight.Desktop.Rendering;

namespace Chestlight.Desktop;

/// <summary>
/// Start-up and steady-state figures for --measure: time to the first drawn frame, then after a settling time
/// the average frame (whole loop and the work before presenting) and the managed bytes allocated per frame.
/// </summary>
internal sealed class Measurement(Stopwatch sinceStart)
{
    private const double SettleSeconds = 2;
    private const double MeasureSeconds = 4;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double firstFrameMs = -1;
    private double fromProcessMs = -1;
    private double startSeconds = -1;
    private int frames;
    private long frameStart, workTicks, drawTicks, drawStart;
    private long allocStart, drawAllocStart, drawAlloc;
    private int missesAtStart;
    private int startFrame;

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

    public bool Done(int frame, SceneRenderer renderer)
    {
        if (firstFrameMs < 0)
        {
            firstFrameMs = sinceStart.Elapsed.TotalMilliseconds;
            using var self = Process.GetCurrentProcess();
            fromProcessMs = (DateTime.Now - self.StartTime).TotalMilliseconds;
        }
        var t = clock.Elapsed.TotalSeconds;
        if (startSeconds < 0)
        {
            if (t < SettleSeconds) return false;
            startSeconds = t;
            startFrame = frame;
            allocStart = GC.GetAllocatedBytesForCurrentThread();
            missesAtStart = renderer.TextMisses;
            return false;
        }
        frames = frame - startFrame;
        return t - startSeconds >= MeasureSeconds;
    }

    public string Report(SceneRenderer renderer)
    {
        var elapsed = clock.Elapsed.TotalSeconds - startSeconds;
        var alloc = GC.GetAllocatedBytesForCurrentThread() - allocStart;
        var f = Math.Max(1, frames);
        var ms = 1000.0 / Stopwatch.Frequency;
        return string.Create(CultureInfo.InvariantCulture,
            $"""
            start-up to first frame: {fromProcessMs:F0} ms from process start ({firstFrameMs:F0} ms from Main)
            frames measured: {frames} over {elapsed:F1} s ({frames / elapsed:F1} fps)
            frame interval: {elapsed * 1000 / f:F2} ms; work before presenting: {workTicks * ms / f:F3} ms; drawing: {drawTicks * ms / f:F3} ms
            allocated per frame: {(double)alloc / f:F1} bytes (whole loop), {(double)drawAlloc / f:F1} bytes (drawing)
            labels rasterised while measuring: {renderer.TextMisses - missesAtStart}; labels cached: {renderer.CachedTexts}
            """);
    }
}
