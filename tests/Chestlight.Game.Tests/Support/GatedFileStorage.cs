using Chestlight.Engine;

namespace Chestlight.Game.Tests.Support;

/// <summary>A storage whose writes of Save.json wait at a gate a test opens, as a slow disk would; it records what it wrote.</summary>
public sealed class GatedFileStorage(IFileStorage inner) : IFileStorage
{
    private readonly SemaphoreSlim gate = new(0);
    private readonly ManualResetEventSlim waiting = new();
    private int inside;

    /// <summary>Waits until a write of Save.json stands at the shut gate.</summary>
    public bool WaitForWaiting() => waiting.Wait(TimeSpan.FromSeconds(20));

    public IFileStorage Inner => inner;
    public List<byte[]> Written { get; } = [];
    /// <summary>The most writes that were under way at once.</summary>
    public int MostAtOnce { get; private set; }
    public bool Closed { get; set; } = true;

    public void Open()
    {
        Closed = false;
        gate.Release(100);
    }

    public string Folder => inner.Folder;
    public bool Exists(string name) => inner.Exists(name);
    public byte[]? Read(string name) => inner.Read(name);

    public void WriteAtomic(string name, ReadOnlySpan<byte> bytes)
    {
        var now = Interlocked.Increment(ref inside);
        lock (Written) MostAtOnce = Math.Max(MostAtOnce, now);
        try
        {
            if (Closed && name == Save.FileName)
            {
                waiting.Set();
                if (!gate.Wait(TimeSpan.FromSeconds(20))) throw new TimeoutException("the gate stayed shut");
            }
            inner.WriteAtomic(name, bytes);
            if (name == Save.FileName)
                lock (Written) Written.Add(bytes.ToArray());
        }
        finally
        {
            Interlocked.Decrement(ref inside);
        }
    }

    public string KeepAside(string baseName, ReadOnlySpan<byte> bytes) => inner.KeepAside(baseName, bytes);
    public string MoveAside(string name, string baseName) => inner.MoveAside(name, baseName);
    public IReadOnlyList<string> Names() => inner.Names();
    public IFileStorage Sub(string folder) => inner.Sub(folder);
    public void Delete(string name) => inner.Delete(name);
}
