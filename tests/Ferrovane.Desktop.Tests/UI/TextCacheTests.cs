using Ferrovane.Desktop.UI;

namespace Ferrovane.Desktop.Tests.Ui;

/// <summary>
/// The cache the text painter keeps each text's quads and size in: a kept value is given back only for the
/// same characters drawn the same way, a text no longer drawn gives its value back once, and a steady
/// HUD whose texts change costs no allocation.
/// </summary>
public sealed class TextCacheTests
{
    private static readonly TextLook Look = new(10f, 20f, 90f, 14f, 13f, 1, 0xFFEEDDCC, 0xCC0E0C0A, true, true);

    /// <summary>Draws that differ from ("380 m", <see cref="Look"/>) in one thing each.</summary>
    private static readonly (string Text, TextLook Look)[] Others =
    [
        ("380 n", Look),
        ("380 m ", Look),
        ("380", Look),
        ("380 m", Look with { X = 11f }),
        ("380 m", Look with { Y = 20.5f }),
        ("380 m", Look with { W = 91f }),
        ("380 m", Look with { H = 15f }),
        ("380 m", Look with { Size = 14f }),
        ("380 m", Look with { Align = 2 }),
        ("380 m", Look with { Color = 0xFFEEDDCD }),
        ("380 m", Look with { Outline = 0 }),
        ("380 m", Look with { Bold = false }),
        ("380 m", Look with { InRect = false }),
    ];

    public static TheoryData<int> OtherDraws() => new(Enumerable.Range(0, Others.Length));

    [Theory]
    [MemberData(nameof(OtherDraws))]
    public void A_value_is_given_back_only_for_the_same_characters_drawn_the_same_way(int other)
    {
        var cache = new TextCache<int>(_ => { });
        cache.Add("380 m", Look, 7);

        Assert.False(cache.TryGet(Others[other].Text, Others[other].Look, out _));
        // The same characters from another string (a label formats its text anew) find it.
        Assert.True(cache.TryGet(new string("x380 mx".AsSpan(1, 5)), Look, out var kept));
        Assert.Equal(7, kept);
    }

    [Fact]
    public void A_text_not_drawn_for_a_while_gives_its_value_back_once_while_texts_drawn_every_frame_stay()
    {
        var released = new List<int>();
        var cache = new TextCache<int>(released.Add);
        cache.Add("Station", Look, 1);
        cache.Add("Drop-off", Look, 2);

        for (var frame = 0; frame < TextCache<int>.KeepFrames + 16; frame++)
        {
            Assert.True(cache.TryGet("Station", Look, out _));
            cache.EndFrame();
        }

        Assert.Equal([2], released);
        Assert.False(cache.TryGet("Drop-off", Look, out _));
        Assert.True(cache.TryGet("Station", Look, out _));
        cache.Clear();
        Assert.Equal([2, 1], released);
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void Keeping_a_text_again_gives_the_old_value_back()
    {
        var released = new List<int>();
        var cache = new TextCache<int>(released.Add);
        cache.Add("121", Look, 1);
        cache.Add("121", Look, 2);

        Assert.True(cache.TryGet("121", Look, out var kept));
        Assert.Equal(2, kept);
        Assert.Equal([1], released);
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void A_hud_whose_texts_change_every_frame_allocates_nothing_once_it_has_run_a_while()
    {
        var cache = new TextCache<int>(_ => { });
        var text = new char[8];
        void Frames(int from, int count)
        {
            for (var frame = from; frame < from + count; frame++)
            {
                // A distance counting down each frame beside labels that stay.
                frame.TryFormat(text, out var n);
                if (!cache.TryGet(text.AsSpan(0, n), Look, out _))
                {
                    cache.Add(text.AsSpan(0, n), Look, frame);
                }
                if (!cache.TryGet("Limit 150", Look, out _))
                {
                    cache.Add("Limit 150", Look, 0);
                }
                cache.EndFrame();
            }
        }
        Frames(0, 200);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(200, 2000);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(cache.Count, 2, TextCache<int>.KeepFrames + 10);
    }
}
