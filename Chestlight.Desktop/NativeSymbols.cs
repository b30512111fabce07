using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;
using System.Text;

namespace Chestlight.Desktop;

/// <summary>
/// Finds functions of a loaded native library that it does not export, by its own symbol table: the window
/// library links its windowing layer in statically and keeps those symbols local, but the table is shipped
/// (the library is not stripped). A symbol's address is its table value moved by as much as an exported
/// symbol's is. Linux (64-bit ELF) only; anything else finds nothing.
/// </summary>
internal static partial class NativeSymbols
{
    /// <summary>
    /// Addresses of the wanted symbols in the loaded library that exports <paramref name="exported"/>, or null
    /// when the library or any wanted symbol cannot be found.
    /// </summary>
    public static Dictionary<string, nint>? Find(nint library, string exported, IReadOnlyCollection<string> wanted)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(library, exported, out var exportedAddress)) return null;
        var path = LibraryPath(exportedAddress);
        if (path == null) return null;
        Dictionary<string, ulong>? values;
        var names = new HashSet<string>(wanted) { exported };
        try
        {
            values = ReadSymbols(path, names);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        if (values == null || !values.TryGetValue(exported, out var exportedValue)) return null;
        var shift = exportedAddress - (nint)exportedValue;
        var found = new Dictionary<string, nint>();
        foreach (var name in wanted)
        {
            if (!values.TryGetValue(name, out var v) || v == 0) return null;
            found[name] = (nint)v + shift;
        }
        return found;
    }

    /// <summary>
    /// The symbols from the library file mapped into memory rather than read: the file is megabytes, of which
    /// only the tables are looked at, and a copy on the managed heap stays there as garbage until a full collection.
    /// </summary>
    private static unsafe Dictionary<string, ulong>? ReadSymbols(string path, IReadOnlySet<string> names)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var length = stream.Length;
        if (length < 64 || length > int.MaxValue) return null;
        using var map = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
        using var view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        try
        {
            return ReadSymbols(new ReadOnlySpan<byte>(start + view.PointerOffset, (int)length), names);
        }
        finally
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
        }
    }

    /// <summary>Values of the named function symbols in a 64-bit little-endian ELF file's symbol table.</summary>
    internal static Dictionary<string, ulong>? ReadSymbols(ReadOnlySpan<byte> elf, IReadOnlySet<string> names)
    {
        // ELF magic, 64-bit class, little-endian
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1) return null;
        var sectionOffset = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        if (sectionSize < 64 || sectionOffset <= 0 || sectionOffset + (long)sectionSize * sectionCount > elf.Length) return null;
        var result = new Dictionary<string, ulong>();
        // only names of a wanted length are turned into strings: the table has thousands
        var lengths = new HashSet<int>();
        foreach (var n in names) lengths.Add(n.Length);
        for (var s = 0; s < sectionCount; s++)
        {
            var sh = elf.Slice((int)(sectionOffset + (long)s * sectionSize), sectionSize);
            const uint symbolTable = 2;
            if (BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != symbolTable) continue;
            var offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]);
            var size = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            var entry = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x38..]);
            if (entry < 24 || link >= sectionCount || offset < 0 || offset + size > elf.Length) return null;
            var strings = elf.Slice((int)(sectionOffset + (long)link * sectionSize), sectionSize);
            var stringsOffset = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            var stringsSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]);
            if (stringsOffset < 0 || stringsOffset + stringsSize > elf.Length) return null;
            var table = elf.Slice((int)stringsOffset, (int)stringsSize);
            for (var at = offset; at + entry <= offset + size; at += entry)
            {
                var sym = elf.Slice((int)at, 24);
                const int function = 2;
                if ((sym[4] & 0xF) != function) continue;
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                if (nameAt <= 0 || nameAt >= table.Length) continue;
                var rest = table[nameAt..];
                var end = rest.IndexOf((byte)0);
                if (end <= 0 || !lengths.Contains(end)) continue;
                var name = Encoding.ASCII.GetString(rest[..end]);
                if (names.Contains(name)) result[name] = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            }
        }
        return result;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int DlAddr(nint address, out DlInfo info);

    private static string? LibraryPath(nint address)
    {
        try
        {
            if (DlAddr(address, out var info) == 0 || info.FileName == 0) return null;
            return Marshal.PtrToStringUTF8(info.FileName);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }
}
