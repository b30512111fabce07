/*
 * Loads a JSON asset into a row type, failing at once with the path when the asset is missing.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>Reads the shipped data tables (JSON under Assets/Data) into their row types.</summary>
public static class DataTable
{
    /// <summary>
    /// Type details come from TableJson first, with reflection as the fallback for types it does
    /// not cover.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(TableJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    public static T Load<T>(IAssetSource assets, string path) where T : new()
    {
        if (!assets.Exists(path)) throw new FileNotFoundException($"the game data '{path}' is missing");
        // A file holding just the JSON literal null yields an empty T; malformed JSON throws.
        return JsonSerializer.Deserialize<T>(assets.Read(path), Options) ?? new T();
    }
}
