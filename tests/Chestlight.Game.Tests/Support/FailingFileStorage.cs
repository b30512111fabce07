using Chestlight.Engine;

namespace Chestlight.Game.Tests.Support;

/// <summary>A storage that fails as a broken or full disk would, where a test asks; the rest passes through.</summary>
public sealed class FailingFileStorage(IFileStorage inner) : IFileStorage
{
    public IFileStorage Inner => inner;
    public bool FailReads { get; set; }
    /// <summary>What a failing read throws (an I/O error unless set).</summary>
    public Func<string, Exception>? ReadFailure { get; set; }
    public bool FailWrites { get; set; }
    /// <summary>What a failing write throws (an I/O error unless set).</summary>
    public Func<string, Exception>? WriteFailure { get; set; }
    /// <summary>Nothing can be kept aside: neither renamed nor copied (a folder that takes no new name).</summary>
    public bool FailKeepingAside { get; set; }
    public int Writes { get; private set; }

    public string Folder => inner.Folder;

    public bool Exists(string name) => inner.Exists(name);

    public byte[]? Read(string name) => FailReads ? throw (ReadFailure?.Invoke(name) ?? new IOException("read failed: " + name)) : inner.Read(name);

    public void WriteAtomic(string name, ReadOnlySpan<byte> bytes)
    {
        Writes++;
        if (FailWrites) throw WriteFailure?.Invoke(name) ?? new IOException("write failed: " + name);
        inner.WriteAtomic(name, bytes);
    }

    public string KeepAside(string baseName, ReadOnlySpan<byte> bytes) =>
        FailKeepingAside ? throw new IOException("no space left to keep " + baseName) : inner.KeepAside(baseName, bytes);

    public string MoveAside(string name, string baseName) =>
        FailKeepingAside ? throw new IOException("cannot rename " + name) : inner.MoveAside(name, baseName);

    public IReadOnlyList<string> Names() => inner.Names();

    public IFileStorage Sub(string folder) => inner.Sub(folder);

    public void Delete(string name) => inner.Delete(name);
}
