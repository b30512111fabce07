using Chestlight.Engine;

namespace Chestlight.Game.Tests.Support;

/// <summary>Files kept in memory, for loops that load thousands of documents; same contract as the disk storage.</summary>
public sealed class MemoryFileStorage : IFileStorage
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public string Folder => "memory";

    public IEnumerable<string> Names => files.Keys;

    public bool Exists(string name) => files.ContainsKey(name);

    public byte[]? Read(string name) => files.TryGetValue(name, out var b) ? (byte[])b.Clone() : null;

    public void WriteAtomic(string name, ReadOnlySpan<byte> bytes) => files[name] = bytes.ToArray();

    public string KeepAside(string baseName, ReadOnlySpan<byte> bytes)
    {
        var stem = Path.GetFileNameWithoutExtension(baseName);
        var ext = Path.GetExtension(baseName);
        var name = baseName;
        for (var i = 1; files.ContainsKey(name); i++) name = $"{stem}-{i}{ext}";
        files[name] = bytes.ToArray();
        return name;
    }

    public void Delete(string name) => files.Remove(name);

    public void Clear() => files.Clear();
}
