namespace Chestlight.Engine;

/// <summary>Files in the application data folder, addressed by plain file names.</summary>
public interface IFileStorage
{
    /// <summary>The folder itself (shown to the player; never used to build paths from outside input).</summary>
    string Folder { get; }

    bool Exists(string name);

    /// <summary>The file's bytes, or null when it does not exist. Throws when it exists but cannot be read.</summary>
    byte[]? Read(string name);

    /// <summary>Replaces the file atomically: a temporary file is written and flushed, then renamed over it.</summary>
    void WriteAtomic(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Keeps bytes under a new name beside the others, never overwriting an existing file. Returns the name used.</summary>
    string KeepAside(string baseName, ReadOnlySpan<byte> bytes);

    void Delete(string name);
}
