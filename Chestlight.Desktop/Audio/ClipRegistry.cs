namespace Chestlight.Desktop.Audio;

/// <summary>The game's sound clips by number. Clips are made by code (synthesised) and registered at start-up.</summary>
public sealed class ClipRegistry
{
    private readonly Dictionary<int, PcmClip> clips = [];

    public event Action<int>? Replaced;
    /// <summary>Any clip registered, new or replacing one (on the main thread).</summary>
    public event Action<int>? Registered;

    public void Register(int id, PcmClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var had = clips.ContainsKey(id);
        clips[id] = clip;
        if (had) Replaced?.Invoke(id);
        Registered?.Invoke(id);
    }

    public bool TryGet(int id, out PcmClip clip) => clips.TryGetValue(id, out clip!);

    public int Count => clips.Count;

    /// <summary>Bytes of samples held by the registered clips.</summary>
    public long Bytes
    {
        get
        {
            long n = 0;
            foreach (var c in clips.Values) n += c.Samples.Length * 2L;
            return n;
        }
    }
}
