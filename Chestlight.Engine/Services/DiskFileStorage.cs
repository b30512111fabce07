#pragma warning disable RS0030 // this is the storage service: the one place that touches files
namespace Chestlight.Engine;

/// <summary>Files in one folder on disk. Names are plain file names; anything that could leave the folder is refused.</summary>
public sealed class DiskFileStorage : IFileStorage
{
    public DiskFileStorage(string folder)
    {
        Folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    private string PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || name.IndexOfAny(['/', '\\', '\0']) >= 0)
            throw new ArgumentException($"not a plain file name: '{name}'");
        return Path.Combine(Folder, name);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[]? Read(string name)
    {
        var p = PathOf(name);
        return File.Exists(p) ? File.ReadAllBytes(p) : null;
    }

    public void WriteAtomic(string name, ReadOnlySpan<byte> bytes) => AtomicFile.Write(PathOf(name), bytes);

    public string KeepAside(string baseName, ReadOnlySpan<byte> bytes)
    {
        var stem = Path.GetFileNameWithoutExtension(baseName);
        var ext = Path.GetExtension(baseName);
        var name = baseName;
        for (var i = 1; File.Exists(PathOf(name)); i++) name = $"{stem}-{i}{ext}";
        AtomicFile.Write(PathOf(name), bytes);
        return name;
    }

    public void Delete(string name)
    {
        var p = PathOf(name);
        if (File.Exists(p)) File.Delete(p);
    }
}
