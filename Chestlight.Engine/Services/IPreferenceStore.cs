namespace Chestlight.Engine;

/// <summary>A key-value store of texts that survives restarts once flushed.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes the store to disk now. Returns false when that failed.</summary>
    bool Flush();
}
