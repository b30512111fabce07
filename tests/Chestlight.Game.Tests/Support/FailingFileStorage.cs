using Chestlight.Engine;

namespace Chestlight.Game.Tests.Support;

/// <summary>A storage whose reads or writes of Save.json fail as a broken disk would; the rest passes through.</summary>
public sealed class FailingFileStorage(IFileStorage inner) : IFileStorage
{
    public IFileStorage Inner => inner;
    public bool FailReads { get; set; }
    public bool FailWrites { get; set; }

    public string Folder => inner.Folder;

    public bool Exists(string name) => inner.Exists(name);

    public byte[]? Read(string name) => FailReads ? throw new IOException("read failed: " + name) : inner.Read(name);

    public void WriteAtomic(string name, ReadOnlySpan<byte> bytes)
    {
        if (FailWrites) throw new IOException("write failed: " + name);
        inner.WriteAtomic(name, bytes);
    }

    public string KeepAside(string baseName, ReadOnlySpan<byte> bytes) => inner.KeepAside(baseName, bytes);

    public void Delete(string name) => inner.Delete(name);
}
