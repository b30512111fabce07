using Raylib_cs;

namespace Chestlight.Desktop.Rendering;

/// <summary>
/// Textures made on demand, kept while they are used: when the total goes over the budget, the ones used
/// longest ago (never one used in the current frame) are unloaded until a quarter of the budget is free again.
/// </summary>
internal sealed class TextureCache<TKey, TValue>(long budgetBytes) : IDisposable where TKey : notnull
{
    public sealed class Entry(Texture2D texture, TValue value, long bytes)
    {
        public Texture2D Texture { get; } = texture;
        public TValue Value { get; } = value;
        public long Bytes { get; } = bytes;
        public long LastUsed;
    }

    private readonly Dictionary<TKey, Entry> map = [];
    private readonly List<KeyValuePair<TKey, Entry>> scratch = [];
    private long frame;

    public long UsedBytes { get; private set; }
    public long BudgetBytes => budgetBytes;
    public int Count => map.Count;
    public int Evicted { get; private set; }

    public bool TryGet(in TKey key, out Entry entry)
    {
        if (!map.TryGetValue(key, out entry!)) return false;
        entry.LastUsed = frame;
        return true;
    }

    public Entry Add(TKey key, Texture2D texture, TValue value, long bytes)
    {
        if (map.Remove(key, out var old)) Unload(old);
        var e = new Entry(texture, value, bytes) { LastUsed = frame };
        map[key] = e;
        UsedBytes += bytes;
        return e;
    }

    /// <summary>Ends a frame: trims the cache when it is over budget.</summary>
    public void EndFrame()
    {
        if (UsedBytes > budgetBytes) Trim(budgetBytes * 3 / 4);
        frame++;
    }

    private void Trim(long target)
    {
        scratch.Clear();
        foreach (var kv in map)
            if (kv.Value.LastUsed < frame) scratch.Add(kv);
        scratch.Sort(static (a, b) => a.Value.LastUsed.CompareTo(b.Value.LastUsed));
        foreach (var kv in scratch)
        {
            if (UsedBytes <= target) break;
            map.Remove(kv.Key);
            Unload(kv.Value);
            Evicted++;
        }
        scratch.Clear();
    }

    private void Unload(Entry e)
    {
        if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        UsedBytes -= e.Bytes;
    }

    /// <summary>
    /// Runs the cache's code once with an entry that holds no texture and is gone again: its generic code is compiled
    /// on the thread that calls this (the start-up thread) instead of in the first frame, on the window's.
    /// </summary>
    public void WarmUp(TKey key, TValue value)
    {
        TryGet(key, out _);
        Add(key, default, value, 0);
        TryGet(key, out _);
        Clear();
    }

    public void Clear()
    {
        foreach (var e in map.Values) Unload(e);
        map.Clear();
    }

    public void Dispose() => Clear();
}
