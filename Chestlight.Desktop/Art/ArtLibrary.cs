using Chestlight.Desktop.Rendering;
using Chestlight.Engine;
using Raylib_cs;

namespace Chestlight.Desktop.Art;

/// <summary>
/// Pictures by name as textures: each is drawn by the registry on first use, uploaded with mipmaps (and set to
/// repeat, for scrolling textures) and kept while used; the least recently used go when memory runs over.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    private readonly TextureCache<string, int> cache = new(256L << 20);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly ILogStream log;

    public ArtLibrary(PictureRegistry registry, ILogStream log)
    {
        Registry = registry;
        this.log = log;
    }

    public PictureRegistry Registry { get; }

    internal Texture2D Get(string name)
    {
        if (cache.TryGet(name, out var e)) return e.Texture;
        using var bitmap = Registry.Render(name, out var failure);
        if (failure != null && reported.Add(name))
            log.Log($"Picture '{name}' could not be drawn: {failure.Message}", failure.StackTrace ?? "", LogType.Error);
        var t = Gpu.FromBitmap(bitmap, repeat: true);
        return cache.Add(name, t, 0, Gpu.Bytes(t, 4)).Texture;
    }

    public void EndFrame() => cache.EndFrame();

    public void Dispose() => cache.Dispose();
}
