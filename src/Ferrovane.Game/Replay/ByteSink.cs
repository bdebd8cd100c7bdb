/*
 * Appends each value to one growing in-memory buffer with no field names or type marks, so a
 * reader must take the values back in the same order and with the same encodings.
 */
using System.Text;

namespace Ferrovane.Game.Replay;

/// <summary>Writes a replay's body: unsigned and zigzag varints, length-prefixed UTF-8 and raw little-endian numbers.</summary>
internal sealed class ByteSink
{
    private readonly MemoryStream stream = new();

    public byte[] ToArray() => stream.ToArray();

    public void Byte(int b) => stream.WriteByte((byte)b);

    public void Count(int v) => Unsigned((ulong)v);

    /// <summary>
    /// Folds the sign into the lowest bit so small negatives stay short: 0, -1, 1, -2 become 0, 1,
    /// 2, 3.
    /// </summary>
    public void Signed(long v) => Unsigned((ulong)((v << 1) ^ (v >> 63)));

    public void Unsigned(ulong v)
    {
        // Low seven bits go first, the high bit meaning more follow: 300 becomes AC 02.
        while (v >= 0x80)
        {
            stream.WriteByte((byte)(v | 0x80));
            v >>= 7;
        }
        stream.WriteByte((byte)v);
    }

    public void Text(string s)
    {
        var bytes = Encoding.UTF8.GetBytes(s);
        Count(bytes.Length);
        stream.Write(bytes);
    }

    public void Single(float f) => Raw(BitConverter.SingleToUInt32Bits(f), 4);

    public void Double(double d) => Raw(BitConverter.DoubleToUInt64Bits(d), 8);

    private void Raw(ulong bits, int bytes)
    {
        for (var i = 0; i < bytes; i++)
        {
            stream.WriteByte((byte)(bits >> (8 * i)));
        }
    }
}
