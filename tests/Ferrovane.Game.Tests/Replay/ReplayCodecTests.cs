/*
 * Checks that ReplayCodec reads back what it writes and answers damaged input with a named fault.
 * Generated replays go through Write and Read and are compared as text, while random or damaged
 * bytes must yield exactly one of a file and a fault. Unpack and Seal take the file's outer layer
 * off and put it back: 13 bytes of header, then a deflated body. With them a test can damage the
 * body and still pass the checksum, which would otherwise refuse the file first.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using CsCheck;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Replay;

namespace Ferrovane.Game.Tests.Replay;

public class ReplayCodecTests
{
    /// <summary>
    /// The first number is a gap of 0 to 50 frames, which Ordered later adds up into a frame.
    /// Widgets stay within 0 to 2 because the sample lists three, and an event other than Value
    /// carries 0.
    /// </summary>
    private static readonly Gen<ReplayInput> Input =
        Gen.Select(Gen.Int[0, 50], Gen.Int[0, 2], Gen.Enum<WidgetEvent>(), Gen.Single[0f, 1f])
            .Select(t => new ReplayInput(t.Item1, t.Item2, t.Item3, t.Item3 == WidgetEvent.Value ? t.Item4 : 0f));

    /// <summary>Replays with any texts, counts and numbers the streams allow (frames in order, widgets in the list).</summary>
    private static readonly Gen<ReplayFile> Replay =
        Gen.Select(Gen.String, Gen.Int[1, 400], Gen.Int[0, 4], Gen.Int[10, 1000], Input.Array[0, 40], Gen.Int[0, 1_000_000], Gen.Double[0, 1e6], Gen.Select(Gen.String, Gen.Int).Array[0, 5])
            .Select(t => ReplaySamples.Full() with
            {
                Driver = t.Item1,
                Mission = t.Item2,
                Train = t.Item3,
                Fps = t.Item4,
                Inputs = Ordered(t.Item5),
                StartTime = t.Item7,
                StartValues = t.Item8.Select(p => new KeyValuePair<string, int>(p.Item1, p.Item2)).ToArray(),
                Length = t.Item6 + 100,
                Ending = ReplaySamples.Full().Ending with { Frames = t.Item6 },
            });

    [Fact]
    public void What_is_written_reads_back_the_same_for_any_replay() =>
        Replay.Sample(r =>
        {
            var read = ReplayCodec.Read(ReplayCodec.Write(r));
            Assert.Null(read.Fault);
            Assert.Equal(ReplaySamples.Describe(r), ReplaySamples.Describe(read.File!));
        });

    [Fact]
    public void Random_bytes_are_refused_with_a_named_fault_never_an_exception() =>
        Gen.Byte.Array[0, 600].Sample(bytes => Assert.Single(Outcome(ReplayCodec.Read(bytes))));

    [Fact]
    public void Bytes_that_merely_start_like_a_replay_are_refused_too() =>
        Gen.Byte.Array[0, 300].Sample(tail =>
        {
            // The first eight bytes of the tail land where the checksum belongs, so a random tail
            // has practically no chance of matching; a tail under eight bytes does not even fill
            // the header.
            var read = ReplayCodec.Read([.. "FVRP"u8, 1, .. tail]);
            Assert.NotNull(read.Fault);
        });

    [Fact]
    public void A_mutated_file_gives_a_replay_or_a_named_fault() =>
        Gen.Select(Gen.Int[0, 2], Gen.Int, Gen.Byte).Sample(m =>
            Assert.Single(Outcome(ReplayCodec.Read(Mutate(ReplayCodec.Write(ReplaySamples.Full()), m.Item1, m.Item2, m.Item3)))));

    /// <summary>The checksum stops most damage before the body is read: these mutate the body itself and seal it again, so the body's reader meets every byte.</summary>
    [Fact]
    public void A_mutated_body_under_a_good_checksum_gives_a_replay_or_a_named_fault() =>
        Gen.Select(Gen.Int[0, 2], Gen.Int, Gen.Byte).Sample(m =>
        {
            var body = Mutate(Unpack(ReplayCodec.Write(ReplaySamples.Full())), m.Item1, m.Item2, m.Item3);
            Assert.Single(Outcome(ReplayCodec.Read(Seal(body))));
        }, iter: 20_000);

    [Theory]
    [InlineData(0, "not a replay file")]
    [InlineData(12, "not a replay file")]
    [InlineData(40, "checksum")]
    public void A_truncated_file_is_refused_by_name(int keep, string fault)
    {
        // The header takes 13 bytes, so keeping 0 or 12 leaves no whole header, while 40 keeps the
        // header but cuts the packed body that the checksum covers.
        var bytes = ReplayCodec.Write(ReplaySamples.Full());
        Assert.Contains(fault, ReplayCodec.Read(bytes[..keep]).Fault);
    }

    [Theory]
    [MemberData(nameof(BodyFaults))]
    public void A_body_that_cannot_be_played_is_refused_naming_the_field(Func<ReplayFile, ReplayFile> damage, string fault)
    {
        // Write has to let the damaged replay through with a good checksum, so that the refusal
        // comes from Read's check of the field.
        var read = ReplayCodec.Read(ReplayCodec.Write(damage(ReplaySamples.Full())));
        Assert.Null(read.File);
        Assert.Contains(fault, read.Fault);
    }

    public static TheoryData<Func<ReplayFile, ReplayFile>, string> BodyFaults() => new()
    {
        { r => r with { Fps = 5 }, "fps: 5 is outside 10 to 1000" },
        { r => r with { Mission = 0 }, "mission" },
        { r => r with { Inputs = [new(1, 7, WidgetEvent.Click, 0)] }, "input 0: widget 7 is not in the list of 3" },
        { r => r with { Inputs = [new(1, 0, (WidgetEvent)9, 0)] }, "input 0: not a widget event" },
        { r => r with { Inputs = [new(1, 0, WidgetEvent.Value, float.NaN)] }, "input 0: not a widget event" },
        { r => r with { AdCallbacks = [new(1, false, (AdReport)30, 0, "")] }, "advert report" },
        { r => r with { StartTime = double.PositiveInfinity }, "clock" },
        { r => r with { Length = 10 }, "frames: the outcome at frame 10800 lies past the 10 frames recorded" },
        { r => r with { Ending = r.Ending with { Outcome = "won" } }, "outcome: \"won\"" },
    };

    [Fact]
    public void A_body_with_bytes_after_its_end_or_cut_short_is_refused()
    {
        var body = Unpack(ReplayCodec.Write(ReplaySamples.Full()));
        Assert.Contains("bytes after the end", ReplayCodec.Read(Seal([.. body, 0])).Fault);
        // The body ends with the event count (1), the text's length (21) and the 21 bytes of
        // E_021_Level1Completed. Cutting 4 bytes leaves 17 of the text, cutting 22 leaves only the
        // count, and cutting 23 takes the count too. Changing the sample's last event shifts these
        // numbers.
        Assert.Equal("events 0: 21 is more than the 17 bytes left", ReplayCodec.Read(Seal(body[..^4])).Fault);
        Assert.Equal("events: 1 is more than the 0 bytes left", ReplayCodec.Read(Seal(body[..^22])).Fault);
        Assert.Equal("events: the file ends early", ReplayCodec.Read(Seal(body[..^23])).Fault);
    }

    [Fact]
    public void A_file_over_the_limit_is_refused_before_it_is_read() =>
        Assert.Contains("is larger than 512 KiB", ReplayCodec.Read(new byte[ReplayCodec.MaxFileBytes + 1]).Fault);

    [Fact]
    public void A_body_that_unpacks_past_its_limit_is_refused()
    {
        // Nine mebibytes of zeros deflate to a few kilobytes, so the file passes the size limit
        // and the checksum, and only the limit on the unpacked size can stop it.
        var bomb = new byte[9 * 1024 * 1024];
        var read = ReplayCodec.Read(Seal(bomb));
        Assert.Contains("unpacks too large", read.Fault);
    }

    /// <summary>Exactly one of the file and the fault.</summary>
    private static IEnumerable<object> Outcome(ReplayRead read) => new object?[] { read.File, read.Fault }.OfType<object>();

    private static ReplayInput[] Ordered(ReplayInput[] inputs)
    {
        // The running sum turns gaps into frames that never go back: gaps 3, 0, 5 give frames 3,
        // 3, 8. It relies on ToArray running the lambda once per input, in order.
        var frame = 0;
        return inputs.Select(i => i with { Frame = frame += i.Frame }).ToArray();
    }

    /// <summary>Flips a byte, inserts one or cuts the tail, at a place chosen by <paramref name="where"/>.</summary>
    private static byte[] Mutate(byte[] bytes, int how, int where, byte value)
    {
        // The cast to uint keeps the index in range for a negative number too: -1 becomes
        // 4294967295, which gives 5 for a length of 10.
        var at = bytes.Length == 0 ? 0 : (int)((uint)where % (uint)bytes.Length);
        return how switch
        {
            0 when bytes.Length > 0 => Flip(bytes, at, value),
            1 => [.. bytes[..at], value, .. bytes[at..]],
            _ => bytes[..at],
        };
    }

    private static byte[] Flip(byte[] bytes, int at, byte value)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with 0 would change nothing, so 0 is replaced by 1 and the byte differs after each
        // flip.
        copy[at] ^= value == 0 ? (byte)1 : value;
        return copy;
    }

    private static byte[] Unpack(byte[] file)
    {
        using var deflate = new DeflateStream(new MemoryStream(file[13..]), CompressionMode.Decompress);
        var plain = new MemoryStream();
        deflate.CopyTo(plain);
        return plain.ToArray();
    }

    private static byte[] Seal(byte[] body)
    {
        var packed = new MemoryStream();
        // Disposing the deflate stream writes its last block, so the packed bytes are taken only
        // after this block ends.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write(body);
        }
        var bytes = packed.ToArray();
        // The checksum is the first 8 bytes of the SHA-256 of the packed bytes, not of the plain
        // body; the header is 4 + 1 + 8 = 13 bytes, the same 13 that Unpack skips.
        return [.. "FVRP"u8, 1, .. SHA256.HashData(bytes)[..8], .. bytes];
    }

    /// <summary>
    /// The busiest inputs a player makes: three minutes at 60 Hz with the throttle key held on and off (its
    /// value changes every frame it is held), the lever held at each junction, the brake now and then.
    /// </summary>
    [Fact]
    public void Three_minutes_of_keyboard_driving_with_a_value_every_frame_stay_well_under_64_KB()
    {
        var inputs = new List<ReplayInput>();
        var throttle = 0f;
        var random = new Random(7);
        var up = true;
        var switchAt = 0;
        for (var frame = 1; frame <= 3 * 60 * 60; frame++)
        {
            if (frame >= switchAt)
            {
                // Held up or down for a while of the player's choosing, never the same twice.
                up = !up;
                // The fixed seed gives the same holds on each run: 30 to 199 frames up, 10 to 99
                // down.
                switchAt = frame + random.Next(up ? 30 : 10, up ? 200 : 100);
            }
            // A held key moves the throttle by 20 * 0.5 / 60, about 0.167 a frame, so the full
            // range from 0 to 20 takes 120 frames.
            throttle = Math.Clamp(throttle + (up ? 1f : -1f) * 20f * 0.5f / 60f, 0f, 20f);
            inputs.Add(new ReplayInput(frame, 0, WidgetEvent.Value, throttle));
            if (frame % 900 == 0)
            {
                inputs.Add(new ReplayInput(frame, 1, WidgetEvent.Pressed, 0));
                inputs.Add(new ReplayInput(frame + 40, 1, WidgetEvent.Released, 0));
                inputs.Add(new ReplayInput(frame + 40, 2, WidgetEvent.Value, 1f));
            }
        }
        // The releases were added 40 frames ahead of their turn, so the list is sorted; the sort
        // is stable and keeps the order within a frame. The last release falls at 10840, inside
        // the length of 10860.
        var replay = ReplaySamples.Full() with { Inputs = inputs.OrderBy(i => i.Frame).ToArray(), Length = 3 * 60 * 60 + 60 };

        var bytes = ReplayCodec.Write(replay);

        Assert.True(bytes.Length < 32 * 1024, $"{bytes.Length} bytes for {inputs.Count} inputs");
        Assert.Equal(inputs.Count, ReplayCodec.Read(bytes).File!.Inputs.Count);
    }
}
