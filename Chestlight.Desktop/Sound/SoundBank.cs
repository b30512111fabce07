using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Chestlight.Desktop.Sound;

/// <summary>
/// Every clip the game plays, synthesised on background threads of the lowest priority, so the window never
/// waits for it: the cues of the first screens first (the start-up cue, the click, back), then the other
/// effects and hero cues (they are tiny), the music in between as it is asked for. With
/// <c>musicOnDemand</c> a track is made only once it is asked for; otherwise every track follows the effects.
/// Clip 14 does not exist. Readiness can be polled or awaited; <see cref="ClipReady"/> fires on a worker
/// thread as each clip is done. A worker ends when nothing is waiting and a new one starts when a track is
/// asked for later, so an idle bank holds no thread and no working buffer.
/// </summary>
public sealed class SoundBank
{
    private readonly TaskCompletionSource<SoundClip>?[] slots = new TaskCompletionSource<SoundClip>?[ClipCatalog.Highest + 1];
    // a clip is queued, being made or made once it is here: it is never made twice
    private readonly bool[] taken = new bool[ClipCatalog.Highest + 1];
    private readonly LinkedList<int> queue = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int effectsLeft;
    private int clipsLeft;
    private long effectsTicks = -1;
    private long totalTicks = -1;
    private int maxWorkers;
    private int running;

    private SoundBank(int firstMusic, bool musicOnDemand)
    {
        // Kept free of LINQ: this runs on the caller's thread.
        foreach (var n in ClipCatalog.All)
            slots[n] = new TaskCompletionSource<SoundClip>(TaskCreationOptions.RunContinuationsAsynchronously);
        var effects = new List<Task>();
        foreach (var n in ClipCatalog.OneShotOrder)
        {
            Enqueue(n);
            effects.Add(slots[n]!.Task);
        }
        if (ClipCatalog.IsMusic(firstMusic)) EnqueueMusic(firstMusic);
        if (!musicOnDemand)
        {
            // The result loop is short and needed after the first batch of matches, before most menu tracks.
            Enqueue(ClipCatalog.ResultMusic);
            foreach (var n in ClipCatalog.MenuNumbers) Enqueue(n);
        }
        effectsLeft = effects.Count;
        clipsLeft = ClipCatalog.All.Length;
        EffectsReady = Task.WhenAll(effects);
        var all = new Task[ClipCatalog.All.Length];
        for (var i = 0; i < all.Length; i++) all[i] = slots[ClipCatalog.All[i]]!.Task;
        AllReady = Task.WhenAll(all);
    }

    /// <summary>Every clip number the bank holds, ascending.</summary>
    public static IReadOnlyList<int> Numbers => ClipCatalog.All;

    public static bool Exists(int number) => ClipCatalog.Exists(number);

    /// <summary>True for the menu tracks and the result loop, which loop; every other clip plays once.</summary>
    public static bool IsMusic(int number) => ClipCatalog.IsMusic(number);

    /// <summary>Completes when every effect and hero cue is ready.</summary>
    public Task EffectsReady { get; }

    /// <summary>Completes when every clip is ready (with music on demand, once every track was asked for too).</summary>
    public Task AllReady { get; }

    /// <summary>Time from <see cref="Start"/> until the effects and cues were ready; null while rendering.</summary>
    public TimeSpan? EffectsTime => Elapsed(ref effectsTicks);

    /// <summary>Time from <see cref="Start"/> until every clip was ready; null while rendering.</summary>
    public TimeSpan? TotalTime => Elapsed(ref totalTicks);

    /// <summary>Workers making clips at the moment.</summary>
    public int Running => Volatile.Read(ref running);

    /// <summary>Raised on a worker thread each time a clip is ready; handlers must not throw.</summary>
    public event Action<SoundClip>? ClipReady;

    /// <summary>
    /// Starts synthesis in the background and returns at once. <paramref name="firstMusic"/> (a menu track or
    /// the result loop) is rendered right after the first screens' cues; <paramref name="workers"/> 0 picks a
    /// count from the cores.
    /// </summary>
    public static SoundBank Start(int firstMusic = -1, int workers = 0, bool musicOnDemand = false)
    {
        var bank = new SoundBank(firstMusic, musicOnDemand);
        bank.Run(workers);
        return bank;
    }

    /// <summary>A bank that has not started rendering yet (tests attach to it first).</summary>
    internal static SoundBank Create(int firstMusic = -1, bool musicOnDemand = false) => new(firstMusic, musicOnDemand);

    internal void Run(int workers)
    {
        lock (queue) maxWorkers = workers > 0 ? workers : Math.Clamp(Environment.ProcessorCount - 1, 1, 4);
        Spawn();
    }

    /// <summary>Renders one clip on the calling thread; the same number always gives the same samples.</summary>
    public static SoundClip Render(int number) => ClipCatalog.Render(number);

    /// <summary>Renders every clip (in parallel) and waits for them; for tools and tests.</summary>
    public static IReadOnlyDictionary<int, SoundClip> RenderAll()
    {
        var clips = new SoundClip[ClipCatalog.All.Length];
        Parallel.For(0, clips.Length, i => clips[i] = ClipCatalog.Render(ClipCatalog.All[i]));
        return clips.ToDictionary(c => c.Number);
    }

    /// <summary>Renders every clip and writes it as a WAV file into <paramref name="directory"/>, for listening.</summary>
    public static IReadOnlyList<string> ExportWav(string directory) => WavFile.Export(RenderAll().Values.OrderBy(c => c.Number), directory);

    public bool IsReady(int number) => Slot(number) is { Task.IsCompletedSuccessfully: true };

    public bool TryGet(int number, [NotNullWhen(true)] out SoundClip? clip)
    {
        clip = Slot(number) is { Task.IsCompletedSuccessfully: true } slot ? slot.Task.Result : null;
        return clip != null;
    }

    /// <summary>The clip when it is ready, moving it forward (see <see cref="Prefer"/>) if it is still waiting.</summary>
    public Task<SoundClip> WhenReady(int number)
    {
        var slot = Slot(number) ?? throw new ArgumentOutOfRangeException(nameof(number), number, "No such clip");
        Prefer(number);
        return slot.Task;
    }

    /// <summary>
    /// Moves a clip that has not started rendering forward, or asks for a track not asked for yet: an effect
    /// goes to the front of the queue, a music track right after the first screens' cues still waiting.
    /// </summary>
    public void Prefer(int number)
    {
        if (Slot(number) == null) return;
        lock (queue)
        {
            if (ClipCatalog.IsMusic(number))
            {
                if (taken[number] && !queue.Remove(number)) return;
                EnqueueMusic(number);
            }
            else
            {
                if (!queue.Remove(number)) return;
                queue.AddFirst(number);
            }
        }
        Spawn();
    }

    private void Enqueue(int number)
    {
        if (taken[number]) return;
        taken[number] = true;
        queue.AddLast(number);
    }

    private void EnqueueMusic(int number)
    {
        taken[number] = true;
        var at = queue.First;
        while (at != null && ClipCatalog.FirstScreens.Contains(at.Value)) at = at.Next;
        if (at == null) queue.AddLast(number);
        else queue.AddBefore(at, number);
    }

    private void Spawn()
    {
        lock (queue)
        {
            while (running < maxWorkers && running < queue.Count)
            {
                running++;
                new Thread(Work) { IsBackground = true, Name = "Sound synthesis", Priority = ThreadPriority.Lowest }.Start();
            }
        }
    }

    private static TimeSpan? Elapsed(ref long ticks)
    {
        var value = Volatile.Read(ref ticks);
        return value < 0 ? null : TimeSpan.FromTicks(value);
    }

    private TaskCompletionSource<SoundClip>? Slot(int number) => number >= 0 && number < slots.Length ? slots[number] : null;

    private void Work()
    {
        // the synthesis is background work: whatever else the machine does comes first
        Platform.ThreadNice.Lowest();
        while (true)
        {
            int number;
            lock (queue)
            {
                if (queue.First == null)
                {
                    running--;
                    return;
                }
                number = queue.First.Value;
                queue.RemoveFirst();
            }
            var slot = slots[number]!;
            SoundClip? clip = null;
            Exception? failure = null;
            try
            {
                clip = ClipCatalog.Render(number);
            }
            catch (Exception e)
            {
                // A clip that fails to render stays silent; the rest of the bank is unaffected.
                failure = e;
            }
            // The timings are taken before the clip is published, so whoever awaits the last one sees them.
            if (!ClipCatalog.IsMusic(number) && Interlocked.Decrement(ref effectsLeft) == 0) Volatile.Write(ref effectsTicks, clock.Elapsed.Ticks);
            if (Interlocked.Decrement(ref clipsLeft) == 0) Volatile.Write(ref totalTicks, clock.Elapsed.Ticks);
            if (clip == null)
            {
                slot.TrySetException(failure!);
                continue;
            }
            slot.TrySetResult(clip);
            ClipReady?.Invoke(clip);
        }
    }
}
