using System.Globalization;
using System.Text;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The last few distinct good records, in backups/ beside Save.json: one at every start and one per hour of play,
/// each written atomically, the oldest dropped beyond <see cref="Keep"/>. Names carry a running number and the
/// time, "Save-000012-2026-12-23T12-40-00Z.json", so the order never depends on the clock.
/// </summary>
public sealed class SaveBackups
{
    public const string FolderName = "backups";
    public const int Keep = 5;
    private const string Prefix = "Save-";

    private readonly IFileStorage data;
    private readonly IFileStorage folder;

    public SaveBackups(IFileStorage data)
    {
        this.data = data;
        folder = data.Sub(FolderName);
    }

    public IFileStorage Folder => folder;

    /// <summary>A backup as a player picks it: its name, when it was made, and the record it holds (null when unreadable).</summary>
    public sealed record Entry(string Name, string Stamp, Save_json? Record);

    /// <summary>The backups, newest first.</summary>
    public IReadOnlyList<string> Names()
    {
        var found = new List<(long number, string name)>();
        foreach (var name in folder.Names())
            if (Number(name) is { } n) found.Add((n, name));
        found.Sort((a, b) => b.number.CompareTo(a.number));
        return found.ConvertAll(f => f.name);
    }

    private static long? Number(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(".json", StringComparison.Ordinal)) return null;
        var dash = name.IndexOf('-', Prefix.Length);
        if (dash < 0) return null;
        return long.TryParse(name.AsSpan(Prefix.Length, dash - Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    /// <summary>The time in a backup's name, as written there.</summary>
    public static string StampOf(string name)
    {
        var dash = name.IndexOf('-', Prefix.Length);
        return dash < 0 ? "" : name[(dash + 1)..^".json".Length];
    }

    /// <summary>Every backup with the record it holds, newest first.</summary>
    public IReadOnlyList<Entry> List()
    {
        var entries = new List<Entry>();
        foreach (var name in Names())
        {
            Save_json? record = null;
            try
            {
                if (folder.Read(name) is { } bytes && SaveDocument.TryRead(bytes, out var r)) record = r;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
            }
            entries.Add(new Entry(name, StampOf(name), record));
        }
        return entries;
    }

    /// <summary>
    /// Keeps <paramref name="bytes"/> as the newest backup unless a backup already holds exactly them, and drops the
    /// oldest beyond <see cref="Keep"/>. Returns the name written, or null when it was no new record.
    /// </summary>
    public string? Add(ReadOnlySpan<byte> bytes, string stamp)
    {
        var names = Names();
        foreach (var n in names)
        {
            byte[]? existing;
            try
            {
                existing = folder.Read(n);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            if (existing != null && bytes.SequenceEqual(existing)) return null;
        }
        var next = names.Count == 0 ? 1 : Number(names[0])!.Value + 1;
        var name = string.Create(CultureInfo.InvariantCulture, $"{Prefix}{next:D6}-{stamp}.json");
        folder.WriteAtomic(name, bytes);
        for (var i = Keep - 1; i < names.Count; i++) folder.Delete(names[i]);
        return name;
    }

    /// <summary>
    /// Makes a backup the save again, in both copies. What the copies held is kept aside first (the file renamed,
    /// the preference text written beside it), so a restore loses nothing; the names they were kept as are
    /// returned. Call it only while no game runs on the folder.
    /// </summary>
    public IReadOnlyList<string> Restore(string name, IPreferenceStore preferences, string stamp)
    {
        if (preferences.Problem is { Blocks: true } problem) throw new IOException("the preference file cannot be used: " + problem.Reason);
        var bytes = folder.Read(name) ?? throw new FileNotFoundException("no backup named " + name);
        if (!SaveDocument.TryRead(bytes, out _)) throw new IOException(name + " does not hold a readable save");
        var kept = new List<string>();
        // in this order a stop at any step leaves a complete save that the next start reads
        if (preferences.HasKey(Save.PreferenceKey))
            kept.Add(data.KeepAside($"Save.preference.replaced-{stamp}.json", Encoding.UTF8.GetBytes(preferences.GetString(Save.PreferenceKey))));
        if (data.Exists(Save.FileName)) kept.Add(data.MoveAside(Save.FileName, $"Save.replaced-{stamp}.json"));
        preferences.SetString(Save.PreferenceKey, Encoding.UTF8.GetString(bytes));
        if (!preferences.Flush()) throw preferences.LastFlushFailure ?? new IOException("the preferences could not be written");
        data.WriteAtomic(Save.FileName, bytes);
        return kept;
    }
}
