namespace Chestlight.Engine;

/// <summary>A key-value store of texts that survives restarts once flushed. Safe to use from any thread.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes the store to disk now. Returns false when that failed or was refused.</summary>
    bool Flush();

    /// <summary>Why the stored file could not be used when the store was opened; null when it could (or there was none).</summary>
    StoreProblem? Problem => null;

    /// <summary>Why the last flush failed; null after one that worked.</summary>
    Exception? LastFlushFailure => null;
}
