namespace Ferrovane.Desktop.UI;

/// <summary>
/// What a text was drawn or measured with, besides its characters: where, how large, in which colours and
/// font. Two draws of the same characters with equal looks give the same picture.
/// </summary>
internal readonly record struct TextLook(float X, float Y, float W, float H, float Size, int Align, uint Color, uint Outline, bool Bold, bool InRect);

/// <summary>
/// Values kept per text and look (a text's drawn geometry, its measured size) while the text is in use, so
/// a HUD whose texts change a few times a second builds each one once. A value not asked for during
/// <see cref="KeepFrames"/> frames is dropped and handed to the release action. Nothing is allocated once
/// the texts on screen have been seen, except when a text longer than any before arrives.
/// </summary>
internal sealed class TextCache<TValue>
{
    /// <summary>Frames a value may go unused before it is dropped (half a second at 60 frames a second).</summary>
    public const int KeepFrames = 30;

    private readonly Dictionary<int, Entry> entries;
    private readonly Stack<Entry> spare;
    private readonly List<int> stale;
    private readonly Action<TValue> release;
    private int frame;

    /// <param name="release">What to do with a value that is dropped.</param>
    /// <param name="room">Texts kept before anything more is allocated (a HUD shows a few dozen at once).</param>
    public TextCache(Action<TValue> release, int room = 256)
    {
        this.release = release;
        entries = new Dictionary<int, Entry>(room);
        stale = new List<int>(room);
        spare = new Stack<Entry>(room);
        for (var i = 0; i < room; i++)
        {
            spare.Push(new Entry { Text = new char[32] });
        }
    }

    public int Count => entries.Count;

    /// <summary>The value kept for the text drawn with this look, marked as used this frame.</summary>
    public bool TryGet(ReadOnlySpan<char> text, in TextLook look, out TValue value)
    {
        if (entries.TryGetValue(Hash(text, look), out var e) && e.Look == look && text.SequenceEqual(e.Text.AsSpan(0, e.Length)))
        {
            e.LastUsed = frame;
            value = e.Value;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Keeps a value for the text and look; a value kept before under the same hash is released.</summary>
    public void Add(ReadOnlySpan<char> text, in TextLook look, TValue value)
    {
        var hash = Hash(text, look);
        if (entries.Remove(hash, out var old))
        {
            Drop(old);
        }
        var e = spare.Count > 0 ? spare.Pop() : new Entry();
        if (e.Text.Length < text.Length)
        {
            e.Text = new char[Math.Max(16, text.Length)];
        }
        text.CopyTo(e.Text);
        e.Length = text.Length;
        e.Look = look;
        e.Value = value;
        e.LastUsed = frame;
        entries.Add(hash, e);
    }

    /// <summary>Ends a frame: every so often, drops the values not asked for in the last <see cref="KeepFrames"/> frames.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 8 != 0)
        {
            return;
        }
        foreach (var (hash, e) in entries)
        {
            if (frame - e.LastUsed > KeepFrames)
            {
                stale.Add(hash);
            }
        }
        foreach (var hash in stale)
        {
            entries.Remove(hash, out var e);
            Drop(e!);
        }
        stale.Clear();
    }

    /// <summary>Drops and releases every value (when the fonts or the window go away).</summary>
    public void Clear()
    {
        foreach (var e in entries.Values)
        {
            release(e.Value);
        }
        entries.Clear();
    }

    private void Drop(Entry e)
    {
        release(e.Value);
        e.Value = default!;
        spare.Push(e);
    }

    private static int Hash(ReadOnlySpan<char> text, in TextLook look) => HashCode.Combine(string.GetHashCode(text), look);

    private sealed class Entry
    {
        public char[] Text = [];
        public int Length;
        public TextLook Look;
        public TValue Value = default!;
        public int LastUsed;
    }
}
