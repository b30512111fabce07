/*
 * Serves asset reads, lookups and listings, each of which first passes its path through PathOf,
 * the check that keeps it under Root.
 */
#pragma warning disable RS0030 // assets are read-only files shipped beside the program
namespace Chestlight.Engine;

/// <summary>Assets from a folder on disk (the program's "Assets" folder by default).</summary>
public sealed class DirectoryAssets : IAssetSource
{
    public DirectoryAssets(string root) => Root = Path.GetFullPath(root);

    public static DirectoryAssets BesideProgram() => new(Path.Combine(AppContext.BaseDirectory, "Assets"));

    public string Root { get; }

    private string PathOf(string path)
    {
        // GetFullPath resolves any ".." before the comparison, and Combine drops Root when the
        // path is absolute, so both cases show up in the result.
        var full = Path.GetFullPath(Path.Combine(Root, path));
        // The added separator keeps a sibling such as "Assets2" from matching "Assets"; Root
        // itself passes so that List can read the top folder.
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && full != Root)
            throw new ArgumentException($"asset path leaves the asset folder: '{path}'");
        return full;
    }

    public bool Exists(string path) => File.Exists(PathOf(path));

    public byte[] Read(string path)
    {
        var p = PathOf(path);
        if (!File.Exists(p)) throw new FileNotFoundException($"no asset '{path}'", p);
        return File.ReadAllBytes(p);
    }

    public IReadOnlyList<string> List(string folder)
    {
        var p = PathOf(folder);
        if (!Directory.Exists(p)) return [];
        return Directory.GetFiles(p).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToList();
    }
}
