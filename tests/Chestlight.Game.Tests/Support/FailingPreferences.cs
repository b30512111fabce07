using Chestlight.Engine;

namespace Chestlight.Game.Tests.Support;

/// <summary>A preference store that fails to flush, or reports a problem with its file, where a test asks; the rest passes through.</summary>
public sealed class FailingPreferences(IPreferenceStore inner) : IPreferenceStore
{
    public bool FailFlush { get; set; }
    public Exception Failure { get; set; } = new IOException("No space left on device", 28);
    public StoreProblem? Problem { get; set; }
    public Exception? LastFlushFailure { get; private set; }

    public bool HasKey(string key) => inner.HasKey(key);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetString(string key, string value) => inner.SetString(key, value);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();

    public bool Flush()
    {
        LastFlushFailure = FailFlush || Problem is { Blocks: true } ? Failure : null;
        return LastFlushFailure == null && inner.Flush();
    }
}
