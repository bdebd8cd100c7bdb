/*
 * Encode writes the PNG signature and then three chunks in the order the format requires. Chunk
 * frames each one with its length and checksum, and Deflate packs the pixel rows for the middle
 * one. The pixel array must hold width x height x 4 bytes, top row first.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ferrovane.Tools.Map;

/// <summary>Writes 8-bit RGBA pixels as a PNG file: a header, one deflated image chunk, an end chunk.</summary>
public static class PngFile
{
    private static readonly uint[] Crc = MakeCrcTable();

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Width and height take 4 bytes each. The last three bytes stay 0: deflate compression,
        // the standard filter method and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", Deflate(width, height, rgba));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Deflate(int width, int height, byte[] rgba)
    {
        using var packed = new MemoryStream();
        // The inner using closes the compressor before ToArray reads the buffer; without that the
        // final compressed bytes would be missing.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                z.WriteByte(0); // no filter on this row
                z.Write(rgba, y * width * 4, width * 4);
            }
        }
        return packed.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, while the checksum covers the type and the data. An
        // empty IEND therefore has length 0 but still a 4-byte body to sum.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var body = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, body);
        data.CopyTo(body, 4);
        png.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(word, Checksum(body));
        png.Write(word);
    }

    private static uint Checksum(byte[] bytes)
    {
        // Standard CRC-32: starts from all ones, takes one table step per byte and inverts the
        // result at the end.
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            c = Crc[(c ^ b) & 0xFF] ^ (c >> 8);
        }
        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // Eight single-bit steps worked out ahead for each byte value. For n = 128, seven
                // shifts bring the 1 down to the lowest bit and the eighth step leaves 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
