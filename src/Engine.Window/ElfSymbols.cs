using System.Globalization;
using System.Text;

namespace Engine.Window;

/// <summary>
/// Finds, in a loaded 64-bit ELF shared library, functions it contains but does not export, from the
/// symbol table of its file on disk. The library is the one mapped at a known exported function's
/// address (read from /proc/self/maps); the load base comes from that function's own table entry.
/// </summary>
internal static class ElfSymbols
{
    const uint SectionSymbols = 2;
    const int SymbolSize = 24, SectionHeaderSize = 64;

    /// <summary>
    /// Run-time addresses of <paramref name="names"/> in the library that exports <paramref name="anchor"/>
    /// at <paramref name="anchorAddress"/>; null when the file cannot be read or lacks any of them.
    /// </summary>
    public static IntPtr[] Find(IntPtr anchorAddress, string anchor, params string[] names)
    {
        var file = MappedFile(anchorAddress);
        if (file is null) return null;
        var values = Read(file, names.Append(anchor).ToArray());
        if (values is null || values.Any(v => v == 0)) return null;
        long loadBase = anchorAddress - (long)values[^1];
        return values.Take(names.Length).Select(v => (IntPtr)(loadBase + (long)v)).ToArray();
    }

    /// <summary>Path of the file mapped at <paramref name="address"/> in this process, or null.</summary>
    static string MappedFile(IntPtr address)
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps)) return null;
        ulong at = (ulong)(long)address;
        foreach (var line in File.ReadLines(maps))
        {
            // "start-end perms offset dev inode   path"
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6) continue;
            var range = parts[0].Split('-');
            if (range.Length != 2
                || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)) continue;
            if (at >= start && at < end) return parts[5].StartsWith('/') ? parts[5].Trim() : null;
        }
        return null;
    }

    /// <summary>Symbol values (offsets from the load base) of <paramref name="names"/>, 0 for a missing one; null when the file is no readable little-endian ELF64.</summary>
    static ulong[] Read(string file, string[] names)
    {
        try
        {
            using var stream = File.OpenRead(file);
            using var reader = new BinaryReader(stream);
            var ident = reader.ReadBytes(16);
            if (ident.Length < 16 || ident[0] != 0x7f || ident[1] != 'E' || ident[2] != 'L' || ident[3] != 'F'
                || ident[4] != 2 || ident[5] != 1) return null;
            stream.Position = 0x28;
            long sectionsAt = reader.ReadInt64();
            stream.Position = 0x3A;
            int entrySize = reader.ReadUInt16(), count = reader.ReadUInt16();
            if (entrySize != SectionHeaderSize || count == 0) return null;

            var sections = new (uint Type, long Offset, long Size, uint Link)[count];
            for (int i = 0; i < count; i++)
            {
                // sh_type at 4, then sh_offset and sh_size at 24, sh_link at 40.
                stream.Position = sectionsAt + (long)i * entrySize + 4;
                uint type = reader.ReadUInt32();
                stream.Position += 16;
                long offset = reader.ReadInt64(), size = reader.ReadInt64();
                uint link = reader.ReadUInt32();
                sections[i] = (type, offset, size, link);
            }
            int table = Array.FindIndex(sections, s => s.Type == SectionSymbols);
            if (table < 0 || sections[table].Link >= count) return null;
            var symbols = ReadAt(stream, sections[table].Offset, sections[table].Size);
            var strings = ReadAt(stream, sections[sections[table].Link].Offset, sections[sections[table].Link].Size);

            var wanted = names.Select(Encoding.ASCII.GetBytes).ToArray();
            var values = new ulong[names.Length];
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                int nameAt = BitConverter.ToInt32(symbols, at);
                ulong value = BitConverter.ToUInt64(symbols, at + 8);
                if (value == 0 || nameAt <= 0 || nameAt >= strings.Length) continue;
                for (int w = 0; w < wanted.Length; w++)
                    if (values[w] == 0 && NameIs(strings, nameAt, wanted[w])) values[w] = value;
            }
            return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    static byte[] ReadAt(Stream stream, long offset, long size)
    {
        stream.Position = offset;
        var bytes = new byte[size];
        stream.ReadExactly(bytes);
        return bytes;
    }

    static bool NameIs(byte[] strings, int at, byte[] name)
    {
        if (at + name.Length >= strings.Length || strings[at + name.Length] != 0) return false;
        return strings.AsSpan(at, name.Length).SequenceEqual(name);
    }
}
