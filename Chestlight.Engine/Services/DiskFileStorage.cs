/*
 * Maps plain names to paths in one folder through PathOf, then leaves the work mostly to
 * LocalFiles for inspecting, reading and moving, and to AtomicFile for writing.
 */
#pragma warning disable RS0030 // this is the storage service: the one place that touches files
namespace Chestlight.Engine;

/// <summary>Files in one folder on disk. Names are plain file names; anything that could leave the folder is refused.</summary>
public sealed class DiskFileStorage : IFileStorage
{
    public DiskFileStorage(string folder, bool create = true)
    {
        Folder = Path.GetFullPath(folder);
        if (create) Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    private static void Check(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || name.IndexOfAny(['/', '\\', '\0']) >= 0)
            throw new ArgumentException($"not a plain file name: '{name}'");
    }

    private string PathOf(string name)
    {
        Check(name);
        return Path.Combine(Folder, name);
    }

    /// <summary>
    /// True for anything under the name, a folder included, whereas Names lists regular files only.
    /// </summary>
    public bool Exists(string name) => LocalFiles.Inspect(PathOf(name)).Kind != FileKind.Absent;

    public byte[]? Read(string name) => LocalFiles.ReadBounded(PathOf(name));

    public void WriteAtomic(string name, ReadOnlySpan<byte> bytes) => AtomicFile.Write(PathOf(name), bytes);

    public string KeepAside(string baseName, ReadOnlySpan<byte> bytes)
    {
        var stem = Path.GetFileNameWithoutExtension(baseName);
        var ext = Path.GetExtension(baseName);
        var name = baseName;
        // Tries numbered names until one is free: with "a.json" and "a-1.json" taken, the result
        // is "a-2.json".
        for (var i = 1; Exists(name); i++) name = $"{stem}-{i}{ext}";
        // WriteNew throws if something takes the name after the loop's check, so an existing file
        // is not replaced.
        AtomicFile.WriteNew(PathOf(name), bytes);
        return name;
    }

    public string MoveAside(string name, string baseName)
    {
        // PathOf checks only name, so baseName needs its own check before it is passed on.
        Check(baseName);
        return LocalFiles.MoveAside(PathOf(name), baseName);
    }

    public IReadOnlyList<string> Names()
    {
        if (!Directory.Exists(Folder)) return [];
        var names = new List<string>();
        foreach (var p in Directory.EnumerateFiles(Folder))
        {
            var name = Path.GetFileName(p);
            if (LocalFiles.Inspect(p).Kind == FileKind.Regular) names.Add(name);
        }
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// The folder name must pass Check, so each call goes down one level. Nothing is created yet:
    /// AtomicFile makes the folder on the first write, and until then Names returns an empty list.
    /// </summary>
    public IFileStorage Sub(string folder) => new DiskFileStorage(PathOf(folder), create: false);

    public void Delete(string name)
    {
        var p = PathOf(name);
        if (File.Exists(p)) File.Delete(p);
    }
}
