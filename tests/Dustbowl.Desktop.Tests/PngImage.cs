/*
 * Decodes a screenshot file into plain RGB bytes so that tests can look at single pixels. Read
 * walks the chunks of the file, joins the compressed data, inflates it, undoes the row filters and
 * drops any alpha; Pixel then indexes the result. Anything outside the supported formats throws
 * instead of giving a wrong picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Dustbowl.Desktop.Tests;

/// <summary>
/// Just enough PNG to check a screenshot: 8-bit RGB or RGBA, not interlaced. Rows are unfiltered
/// here, so pixels read back exactly as the game wrote them; row 0 is the top.
/// </summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private readonly byte[] _rgb;

    private PngImage(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        _rgb = rgb;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Checks no bounds of its own: an x equal to Width reads the first pixel of the next row.
    /// </summary>
    public (byte r, byte g, byte b) Pixel(int x, int y)
    {
        int i = (y * Width + x) * 3;
        return (_rgb[i], _rgb[i + 1], _rgb[i + 2]);
    }

    public static PngImage Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        // The IDAT chunks are slices of a single zlib stream, so they are joined before inflating
        // and not inflated one by one.
        using var compressed = new MemoryStream();
        int at = 8;
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8], colour = data[9], interlace = data[12];
                if (depth != 8 || interlace != 0 || (colour != 2 && colour != 6))
                    throw new InvalidDataException($"unsupported PNG: depth {depth}, colour type {colour}, interlace {interlace}");
                channels = colour == 6 ? 4 : 3;
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            // Besides its data a chunk has 4 bytes of length, 4 of type and 4 of checksum; the
            // checksum is stepped over unread.
            at += 12 + length;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("PNG without a header");

        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        int stride = width * channels;
        // Each row is led by one filter byte. A 1280x720 RGBA picture has rows of 5,121 bytes,
        // 3,687,120 in all.
        var raw = new byte[(stride + 1) * height];
        // A plain Read may return fewer bytes than asked for; this one fills the buffer or throws.
        inflate.ReadExactly(raw);

        var rgb = new byte[width * height * 3];
        // Starts as zeros, which is what the filters take as the row above the first. After each
        // row the two buffers swap, so previous holds the finished row above.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int start = y * (stride + 1);
            byte filter = raw[start];
            for (int i = 0; i < stride; i++)
            {
                // Neighbours are one whole pixel back, not one byte, and come from bytes already
                // unfiltered.
                int left = i >= channels ? row[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                int x = raw[start + 1 + i];
                // The cast keeps the low 8 bits, as the filters work modulo 256: 200 + 100 becomes
                // 44.
                row[i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + left,
                    2 => x + up,
                    3 => x + (left + up) / 2,
                    4 => x + Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"bad PNG row filter {filter}"),
                });
            }
            for (int px = 0; px < width; px++)
            {
                rgb[(y * width + px) * 3] = row[px * channels];
                rgb[(y * width + px) * 3 + 1] = row[px * channels + 1];
                rgb[(y * width + px) * 3 + 2] = row[px * channels + 2];
            }
            (previous, row) = (row, previous);
        }
        return new PngImage(width, height, rgb);
    }

    /// <summary>
    /// Returns whichever neighbour is nearest to a + b - c. For 10, 20 and 12 the estimate is 18,
    /// the distances are 8, 2 and 6, and 20 wins. Ties must go to a, then b, or the rows decode
    /// wrongly.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
