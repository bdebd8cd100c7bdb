/*
 * Encodes a tiny image and takes the resulting PNG apart again by hand, checking signature, chunk
 * order, header and pixel rows.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Ferrovane.Tools.Map;

namespace Ferrovane.Tools.Tests.Map;

public sealed class PngFileTests
{
    [Fact]
    public void A_png_holds_its_size_its_rows_unfiltered_and_sound_checksums()
    {
        // Three by two pixels at four bytes each, so 24 bytes with 12 to a row.
        var rgba = new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 9, 8, 7, 255, 1, 2, 3, 255, 4, 5, 6, 255 };
        var png = PngFile.Encode(3, 2, rgba);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        // The header holds width and height as big-endian integers, then bit depth 8 and colour
        // type 6, which is RGBA.
        Assert.Equal((3, 2, 8, 6), (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)), (int)header[8], (int)header[9]));
        // IEND carries no data, so its checksum covers just the type name and is the same in every
        // PNG.
        Assert.Equal(0xAE426082u, chunks[2].Crc);
        using var z = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        // Each row is preceded by a filter byte, 0 for unfiltered, which gives 26 bytes in all.
        var expected = new byte[] { 0 }.Concat(rgba[..12]).Concat(new byte[] { 0 }).Concat(rgba[12..]).ToArray();
        Assert.Equal(expected, raw.ToArray());
    }

    /// <summary>
    /// Walks the chunks after the 8-byte signature. Each is a length, a type, the data and a
    /// checksum, so the step is 12 plus the length: a 13-byte IHDR moves from 8 to 33.
    /// </summary>
    private static List<(string Type, byte[] Data, uint Crc)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[], uint)>();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            chunks.Add((type, png[(at + 8)..(at + 8 + length)], BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length))));
            at += 12 + length;
        }
        return chunks;
    }
}
