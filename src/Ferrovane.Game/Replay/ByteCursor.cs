using System.Text;

namespace Ferrovane.Game.Replay;

/// <summary>
/// Reads a replay's body and never runs past its end: each read after the first failure gives a zero and
/// the first failure is kept, so the reader names what was cut short instead of throwing.
/// </summary>
internal sealed class ByteCursor(byte[] bytes)
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);
    private int at;

    /// <summary>What went wrong first, naming the field; null while every read fitted.</summary>
    public string? Fault { get; private set; }

    public int Left => bytes.Length - at;

    public bool AtEnd => at == bytes.Length;

    public int Byte(string field) => Need(1, field) ? bytes[at++] : 0;

    /// <summary>A count of elements each at least one byte long, so it can never ask for more than is left.</summary>
    public int Count(string field)
    {
        var v = Unsigned(field);
        if (Fault == null && v > (ulong)Left)
        {
            Fail($"{field}: {v} is more than the {Left} bytes left");
        }
        return Fault == null ? (int)v : 0;
    }

    /// <summary>A non-negative number up to int.MaxValue.</summary>
    public int Number(string field)
    {
        var v = Unsigned(field);
        if (Fault == null && v > int.MaxValue)
        {
            Fail($"{field}: {v} is too large");
        }
        return Fault == null ? (int)v : 0;
    }

    public long Signed(string field)
    {
        var v = Unsigned(field);
        return (long)(v >> 1) ^ -(long)(v & 1);
    }

    public ulong Unsigned(string field)
    {
        ulong v = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            if (!Need(1, field))
            {
                return 0;
            }
            var b = bytes[at++];
            v |= (ulong)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                return v;
            }
        }
        Fail($"{field}: a number longer than ten bytes");
        return 0;
    }

    public string Text(string field)
    {
        var length = Count(field);
        if (Fault != null)
        {
            return "";
        }
        try
        {
            var s = StrictUtf8.GetString(bytes, at, length);
            at += length;
            return s;
        }
        catch (DecoderFallbackException)
        {
            Fail($"{field}: not valid UTF-8");
            return "";
        }
    }

    public float Single(string field) => BitConverter.UInt32BitsToSingle((uint)Raw(4, field));

    public double Double(string field) => BitConverter.UInt64BitsToDouble(Raw(8, field));

    public void Fail(string message) => Fault ??= message;

    private ulong Raw(int size, string field)
    {
        if (!Need(size, field))
        {
            return 0;
        }
        ulong v = 0;
        for (var i = 0; i < size; i++)
        {
            v |= (ulong)bytes[at++] << (8 * i);
        }
        return v;
    }

    private bool Need(int size, string field)
    {
        if (Fault != null)
        {
            return false;
        }
        if (Left < size)
        {
            Fail($"{field}: the file ends early");
            return false;
        }
        return true;
    }
}
