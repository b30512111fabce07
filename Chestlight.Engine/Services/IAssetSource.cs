namespace Chestlight.Engine;

/// <summary>Read-only game data shipped with the program, addressed by relative paths such as "Data/Heroes.json".</summary>
public interface IAssetSource
{
    bool Exists(string path);

    /// <summary>The asset's bytes; throws <see cref="FileNotFoundException"/> when there is none.</summary>
    byte[] Read(string path);

    /// <summary>Names of the files directly in a folder of the assets.</summary>
    IReadOnlyList<string> List(string folder);
}
