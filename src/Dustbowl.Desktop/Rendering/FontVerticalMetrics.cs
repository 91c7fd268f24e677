using System.Buffers.Binary;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// A font file's units per em and its horizontal-header ascent, descent and line gap. raylib sizes
/// fonts by ascent-to-descent height; the UI sizes text by the em, as designers expect, so the two
/// are converted with these numbers.
/// </summary>
internal readonly struct FontVerticalMetrics
{
    public FontVerticalMetrics(float emHeight, float lineGap)
    {
        EmHeight = emHeight;
        LineGap = lineGap;
    }

    /// <summary>Ascent to descent, in ems (raylib's "font size" for one em of text).</summary>
    public float EmHeight { get; }

    /// <summary>Extra room between lines, in ems.</summary>
    public float LineGap { get; }

    /// <summary>Typical values for a sans face, for a file whose tables cannot be read.</summary>
    public static FontVerticalMetrics Typical => new(1.17f, 0f);

    /// <summary>Reads 'head' and 'hhea' from a TrueType or OpenType file (not a collection).</summary>
    public static FontVerticalMetrics Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return Typical;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        int unitsPerEm = 0, ascent = 0, descent = 0, gap = 0;
        bool head = false, hhea = false;
        for (int i = 0; i < tables; i++)
        {
            int at = 12 + i * 16;
            if (at + 16 > file.Length) break;
            ReadOnlySpan<byte> tag = file.Slice(at, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8)..]);
            if (tag.SequenceEqual("head"u8) && offset >= 0 && offset + 20 <= file.Length)
            {
                unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(file[(offset + 18)..]);
                head = true;
            }
            else if (tag.SequenceEqual("hhea"u8) && offset >= 0 && offset + 10 <= file.Length)
            {
                ascent = BinaryPrimitives.ReadInt16BigEndian(file[(offset + 4)..]);
                descent = BinaryPrimitives.ReadInt16BigEndian(file[(offset + 6)..]);
                gap = BinaryPrimitives.ReadInt16BigEndian(file[(offset + 8)..]);
                hhea = true;
            }
        }
        if (!head || !hhea || unitsPerEm <= 0 || ascent - descent <= 0) return Typical;
        float em = unitsPerEm;
        return new FontVerticalMetrics((ascent - descent) / em, Math.Max(0, gap) / em);
    }
}
