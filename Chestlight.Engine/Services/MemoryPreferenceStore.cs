/*
 * Reads and writes go to one dictionary and Flush copies it into another, so Flushed shows the
 * values as they stood at the last flush.
 */
namespace Chestlight.Engine;

/// <summary>A preference store held in memory only; a flush keeps a copy a test can read.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = [];

    public Dictionary<string, string> Flushed { get; } = [];
    public int FlushCount { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public bool Flush()
    {
        // Cleared first, so that keys deleted since the previous flush do not linger in the copy.
        Flushed.Clear();
        foreach (var kv in values) Flushed[kv.Key] = kv.Value;
        FlushCount++;
        return true;
    }
}
