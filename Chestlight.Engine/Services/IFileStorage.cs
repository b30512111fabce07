namespace Chestlight.Engine;

/// <summary>Files in the application data folder, addressed by plain file names.</summary>
public interface IFileStorage
{
    /// <summary>The folder itself (shown to the player; never used to build paths from outside input).</summary>
    string Folder { get; }

    bool Exists(string name);

    /// <summary>
    /// The file's bytes, or null when nothing has that name. Throws <see cref="UnauthorizedAccessException"/> when
    /// it may not be opened, <see cref="UnreadableFileException"/> when it is not a plain file of at most
    /// <see cref="LocalFiles.MaxReadBytes"/> (nothing is read then), and other exceptions when reading fails.
    /// </summary>
    byte[]? Read(string name);

    /// <summary>Replaces the file atomically: a temporary file is created new, written and flushed, then renamed over it.</summary>
    void WriteAtomic(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Keeps bytes under a new name beside the others, never overwriting an existing file. Returns the name used.</summary>
    string KeepAside(string baseName, ReadOnlySpan<byte> bytes);

    /// <summary>
    /// Renames a file to a new name built from <paramref name="baseName"/>, never replacing one and never copying.
    /// Returns the name used; throws when it could not be moved (it is then where it was).
    /// </summary>
    string MoveAside(string name, string baseName);

    /// <summary>The plain files in the folder, by name.</summary>
    IReadOnlyList<string> Names();

    /// <summary>The storage of a folder inside this one (created when first written to).</summary>
    IFileStorage Sub(string folder);

    void Delete(string name);
}
