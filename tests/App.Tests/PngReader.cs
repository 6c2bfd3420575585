/*
 * Gives the tests a decoder that shares no code with the encoder they check. Read walks the
 * chunks, takes the size and colour type from IHDR, joins the IDAT bodies and inflates them, then
 * hands the bytes to Unfilter, which undoes the row filters and adds alpha where there is none.
 * Crc32 guards each chunk read and Adler32 the inflated data. A mismatch or a format outside the
 * supported ones throws InvalidDataException, so a test fails with the reason.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace MoonlightLodge.App.Tests;

/// <summary>
/// Decodes 8-bit RGB or RGBA PNG files (what screenshots are) into RGBA pixels. It checks every
/// chunk's CRC-32 and the zlib stream's Adler-32 itself, so a writer that gets either wrong fails.
/// </summary>
internal static class PngReader
{
    /// <summary>
    /// Rgba holds four bytes a pixel, row after row from the top without padding, so its length is
    /// Width * Height * 4.
    /// </summary>
    public sealed record Picture(int Width, int Height, byte[] Rgba);

    public static Picture Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
            throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var data = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte CRC, 12 bytes more than
        // its body. IHDR at byte 8 has a body of 13, so the next chunk starts at 33.
        for (int at = 8; at + 8 <= bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            // A length above the int range reads as negative. The sum is made in long, as a huge
            // length would overflow an int and slip past the check.
            if (length < 0 || (long)at + 12 + length > bytes.Length)
                throw new InvalidDataException($"The chunk at byte {at} runs past the end of the file.");
            var type = Encoding.ASCII.GetString(bytes, at + 4, 4);
            var body = bytes.AsSpan(at + 8, length);
            uint storedCrc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8 + length));
            // The CRC covers the type and the body but not the length field, hence 4 + length from
            // the type on.
            uint crc = Crc32(bytes.AsSpan(at + 4, 4 + length));
            if (storedCrc != crc) throw new InvalidDataException($"The {type} chunk's CRC is {storedCrc:X8}, its bytes give {crc:X8}.");
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // In IHDR, byte 8 is the bit depth, byte 9 the colour type and byte 12 the
                // interlace method.
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced PNGs are read.");
                channels = body[9] switch { 6 => 4, 2 => 3, _ => throw new InvalidDataException($"Colour type {body[9]} is not read.") };
            }
            else if (type == "IDAT") data.Write(body);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        // The stream may be split over several IDAT chunks at any byte, so it is inflated only
        // once they are joined.
        var zlib = data.ToArray();
        // A zlib stream: a 2-byte header (deflate, no preset dictionary), the deflate data, then the Adler-32.
        if (zlib.Length < 6 || (zlib[0] & 0x0F) != 8 || (zlib[1] & 0x20) != 0 || ((zlib[0] << 8) | zlib[1]) % 31 != 0)
            throw new InvalidDataException("The image data is not a zlib stream.");
        using var inflated = new MemoryStream();
        // DeflateStream takes bare deflate data, so the 2 bytes before it and the 4 after it are
        // cut off.
        using (var deflate = new DeflateStream(new MemoryStream(zlib, 2, zlib.Length - 6), CompressionMode.Decompress)) deflate.CopyTo(inflated);
        var raw = inflated.ToArray();
        uint storedAdler = BinaryPrimitives.ReadUInt32BigEndian(zlib.AsSpan(^4));
        uint adler = Adler32(raw);
        if (storedAdler != adler) throw new InvalidDataException($"The image data's Adler-32 is {storedAdler:X8}, its pixels give {adler:X8}.");
        return new Picture(width, height, Unfilter(raw, width, height, channels));
    }

    // Worked bit by bit from the polynomial, on purpose apart from any writer's table.
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            // The polynomial is in its reflected form, so bits leave at the low end.
            for (int bit = 0; bit < 8; bit++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }

    private static uint Adler32(byte[] bytes)
    {
        // The first sum starts at 1, so the single byte 1 gives a = 2, b = 2 and the result
        // 00020002. Reducing at each step keeps both sums within 16 bits.
        uint a = 1, b = 0;
        foreach (var value in bytes)
        {
            a = (a + value) % 65521;
            b = (b + a) % 65521;
        }
        return (b << 16) | a;
    }

    /// <summary>
    /// Each raw row is a filter byte followed by stride bytes. Rows must be done from the top and
    /// left to right, because the filters refer to neighbours already decoded.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var rows = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int value = raw[y * (stride + 1) + 1 + x];
                // The neighbour is the same channel one pixel back, not the byte before; outside
                // the picture it counts as 0.
                int left = x >= channels ? rows[y * stride + x - channels] : 0;
                int up = y > 0 ? rows[(y - 1) * stride + x] : 0;
                int upLeft = x >= channels && y > 0 ? rows[(y - 1) * stride + x - channels] : 0;
                // The cast keeps the low 8 bits, as the filters work modulo 256: 200 + 100 gives
                // 44. The average is taken in int, before any wrapping.
                rows[y * stride + x] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + left,
                    2 => value + up,
                    3 => value + (left + up) / 2,
                    4 => value + Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                });
            }
        }
        if (channels == 4) return rows;
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < rows.Length; i += 3, j += 4)
        {
            rgba[j] = rows[i];
            rgba[j + 1] = rows[i + 1];
            rgba[j + 2] = rows[i + 2];
            rgba[j + 3] = 255;
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20, 10 the
    /// estimate is 20, so b is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
