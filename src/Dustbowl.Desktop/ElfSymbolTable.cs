/*
 * Finds where named functions sit in a library, exported or not, by reading the file's bytes
 * instead of asking the loader. TryRead goes from the file header to the section headers, from
 * there to the first symbol table and its linked string table, and compares the symbols' names
 * with the wanted ones. GlfwMouseButtons adds the results to the load address to form function
 * pointers, after checking one against a real export.
 */
using System.Buffers.Binary;
using System.Text;

namespace Dustbowl.Desktop;

/// <summary>Reads the full symbol table (.symtab) of a 64-bit little-endian ELF shared library: names to offsets.</summary>
internal static class ElfSymbolTable
{
    private const int SectionSymbolTable = 2;

    /// <summary>
    /// The offsets from the load address of the named symbols, in <paramref name="names"/>' order (0 where missing);
    /// false when the file is not such a library or has no full symbol table (a stripped build).
    /// </summary>
    public static bool TryRead(string path, string[] names, long[] offsets)
    {
        // Zero means "not found", both to the caller and to the matching loop below, so earlier
        // contents must go.
        Array.Clear(offsets);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        ReadOnlySpan<byte> f = file;
        // "\x7fELF", 64-bit, little-endian.
        if (f.Length < 64 || f[0] != 0x7f || f[1] != 'E' || f[2] != 'L' || f[3] != 'F' || f[4] != 2 || f[5] != 1) return false;
        long sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(f[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3C..]);
        // The whole header table must end within the file: 30 headers of 64 bytes at offset 10000
        // need 11920 bytes.
        if (sectionSize < 64 || sectionTable <= 0 || sectionTable + (long)sectionSize * sectionCount > f.Length) return false;
        for (int s = 0; s < sectionCount; s++)
        {
            ReadOnlySpan<byte> header = f.Slice((int)(sectionTable + (long)s * sectionSize), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SectionSymbolTable) continue;
            long symbols = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            long entry = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            if (entry < 24 || link >= sectionCount || symbols + size > f.Length) return false;
            // A symbol table's link field is the index of the section that holds its names.
            ReadOnlySpan<byte> strings = f.Slice((int)(sectionTable + (long)link * sectionSize), 64);
            long stringsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            long stringsSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]);
            if (stringsAt + stringsSize > f.Length) return false;
            ReadOnlySpan<byte> text = f.Slice((int)stringsAt, (int)stringsSize);
            var wanted = new byte[names.Length][];
            for (int n = 0; n < names.Length; n++) wanted[n] = Encoding.ASCII.GetBytes(names[n]);
            // Steps by the file's own entry size, which may exceed the 24 bytes read from each
            // entry.
            for (long at = symbols; at + entry <= symbols + size; at += entry)
            {
                ReadOnlySpan<byte> sym = f.Slice((int)at, 24);
                int name = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                if (name <= 0 || name >= text.Length) continue;
                ReadOnlySpan<byte> rest = text[name..];
                int end = rest.IndexOf((byte)0);
                if (end <= 0) continue;
                // The first nonzero value wins; a match whose value is 0, such as an undefined
                // import, leaves the slot open for a later definition.
                for (int n = 0; n < names.Length; n++)
                    if (offsets[n] == 0 && rest[..end].SequenceEqual(wanted[n]))
                        offsets[n] = (long)BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            }
            // True even when some names were not found, so callers must check their offsets for 0.
            return true;
        }
        return false;
    }
}
