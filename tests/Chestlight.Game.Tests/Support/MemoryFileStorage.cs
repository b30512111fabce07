/*
 * Keeps each file as a byte array in a dictionary keyed by its exact name, with subfolders as
 * nested instances made on first request. Bytes are copied on the way in and on the way out, so a
 * caller that alters its array cannot change what is stored. Nothing is locked.
 */
using Chestlight.Engine;

namespace Chestlight.Game.Tests.Support;

/// <summary>Files kept in memory, for loops that load thousands of documents; same contract as the disk storage.</summary>
public sealed class MemoryFileStorage : IFileStorage
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MemoryFileStorage> folders = new(StringComparer.Ordinal);

    public string Folder => "memory";

    public IEnumerable<string> Names => files.Keys;

    public bool Exists(string name) => files.ContainsKey(name);

    public byte[]? Read(string name) => files.TryGetValue(name, out var b) ? (byte[])b.Clone() : null;

    public void WriteAtomic(string name, ReadOnlySpan<byte> bytes) => files[name] = bytes.ToArray();

    private string FreeName(string baseName)
    {
        var stem = Path.GetFileNameWithoutExtension(baseName);
        var ext = Path.GetExtension(baseName);
        var name = baseName;
        // With a.json and a-1.json taken, a.json becomes a-2.json.
        for (var i = 1; files.ContainsKey(name); i++) name = $"{stem}-{i}{ext}";
        return name;
    }

    public string KeepAside(string baseName, ReadOnlySpan<byte> bytes)
    {
        var name = FreeName(baseName);
        files[name] = bytes.ToArray();
        return name;
    }

    public string MoveAside(string name, string baseName)
    {
        // The file is taken out before a free name is sought, so moving it aside to its own name
        // keeps that name.
        if (!files.Remove(name, out var bytes)) throw new FileNotFoundException(name);
        var target = FreeName(baseName);
        files[target] = bytes;
        return target;
    }

    /// <summary>
    /// Returns a sorted copy, while the property of the same name is a live, unsorted view.
    /// </summary>
    IReadOnlyList<string> IFileStorage.Names() => files.Keys.Order(StringComparer.Ordinal).ToList();

    public IFileStorage Sub(string folder) => folders.TryGetValue(folder, out var f) ? f : folders[folder] = new MemoryFileStorage();

    public void Delete(string name) => files.Remove(name);

    public void Clear()
    {
        files.Clear();
        folders.Clear();
    }
}
