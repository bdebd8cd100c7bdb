/*
 * Turns a ReplayFile into the plain bytes that ReplayCodec deflates, and back again. The bytes
 * carry no field names, so Write and Read must list the same fields in the same order with
 * matching encodings, and a change to one needs the same change in the other. Read collects faults
 * in the cursor instead of throwing, then passes a cleanly read file to Checked, which judges the
 * values themselves.
 */
namespace Ferrovane.Game.Replay;

/// <summary>The fields of a replay's body in their order: what it was played on, its streams, how it ended.</summary>
internal static class ReplayBody
{
    private static readonly string[] Outcomes = ["completed", "failed", "running"];

    public static void Write(ByteSink s, ReplayFile r)
    {
        s.Text(r.GameVersion);
        s.Text(r.ContentHash);
        s.Count(r.Mission);
        s.Count(r.Train);
        s.Text(r.Driver);
        s.Count(r.Fps);
        s.Signed(r.RecordedAt);
        s.Byte(r.RecordRun ? 1 : 0);
        s.Signed(r.StartFrame);
        s.Double(r.StartTime);
        s.Double(r.StartUnscaledTime);
        s.Single(r.StartTimeScale);
        s.Count(r.StartValues.Count);
        foreach (var (key, value) in r.StartValues)
        {
            s.Text(key);
            s.Signed(value);
        }
        s.Count(r.Widgets.Count);
        foreach (var w in r.Widgets)
        {
            s.Text(w);
        }
        ReplayStreams.Write(s, r);
        s.Count(r.Length);
        WriteEnding(s, r.Ending);
    }

    public static ReplayRead Read(ByteCursor c)
    {
        // Initialisers run in the order written, so each line here also moves the cursor;
        // reordering them would read the wrong bytes.
        var file = new ReplayFile
        {
            GameVersion = c.Text("version"),
            ContentHash = c.Text("content"),
            Mission = c.Number("mission"),
            Train = c.Number("train"),
            Driver = c.Text("driver"),
            Fps = c.Number("fps"),
            RecordedAt = c.Signed("date"),
            RecordRun = c.Byte("record") == 1,
            StartFrame = c.Signed("clock"),
            StartTime = c.Double("clock"),
            StartUnscaledTime = c.Double("clock"),
            StartTimeScale = c.Single("clock"),
            StartValues = StartValues(c),
            Widgets = Texts(c, "widgets"),
        };
        file = ReplayStreams.Read(c, file);
        // Length comes before the ending, as in Write, and both follow the streams.
        file = file with { Length = c.Number("length"), Ending = ReadEnding(c) };
        // Leftover bytes are reported only if nothing failed earlier, so they cannot hide the
        // first cause.
        if (c.Fault == null && !c.AtEnd)
        {
            c.Fail($"{c.Left} bytes after the end");
        }
        return c.Fault is { } fault ? ReplayRead.Refused(fault) : Checked(file);
    }

    private static ReplayRead Checked(ReplayFile f)
    {
        // The first matching arm gives the message, and the streams are checked only once the
        // header values pass. An ending at frame 500 in a replay of 400 frames is refused.
        var problem = f switch
        {
            { Fps: < 10 or > 1000 } => $"fps: {f.Fps} is outside 10 to 1000",
            { Mission: < 1 } => "mission: 0 is not a mission",
            _ when f.StartFrame < 0 || !double.IsFinite(f.StartTime) || !double.IsFinite(f.StartUnscaledTime) || f.StartTime < 0 || f.StartUnscaledTime < 0 || !float.IsFinite(f.StartTimeScale) || f.StartTimeScale < 0 => "clock: not a time a run can start at",
            _ when f.Ending.Frames > f.Length => $"frames: the outcome at frame {f.Ending.Frames} lies past the {f.Length} frames recorded",
            _ when !Outcomes.Contains(f.Ending.Outcome) => $"outcome: \"{f.Ending.Outcome}\" is not completed, failed or running",
            _ => ReplayStreams.Problem(f),
        };
        return problem == null ? new ReplayRead(f, null) : ReplayRead.Refused(problem);
    }

    private static KeyValuePair<string, int>[] StartValues(ByteCursor c)
    {
        var values = new KeyValuePair<string, int>[c.Count("saved values")];
        for (var i = 0; i < values.Length; i++)
        {
            var key = c.Text($"saved value {i}");
            var value = c.Signed($"saved value {i}");
            // Without this check the cast below would wrap, turning 4294967301 into 5. The loop
            // goes on after the fault, and Read refuses the file at the end.
            if (value is < int.MinValue or > int.MaxValue)
            {
                c.Fail($"saved value {i}: {value} is not a 32-bit number");
            }
            values[i] = new(key, (int)value);
        }
        return values;
    }

    private static string[] Texts(ByteCursor c, string field)
    {
        var texts = new string[c.Count(field)];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = c.Text($"{field} {i}");
        }
        return texts;
    }

    private static void WriteEnding(ByteSink s, ReplayEnding e)
    {
        s.Text(e.Outcome);
        s.Text(e.Cause);
        s.Count(e.Frames);
        s.Signed(e.Earnings);
        s.Text(e.Tutorial);
        s.Count(e.Events.Count);
        foreach (var name in e.Events)
        {
            s.Text(name);
        }
    }

    /// <summary>
    /// Reads in the order WriteEnding wrote. Earnings outside the int range are clamped, not
    /// refused: 3000000000 becomes 2147483647.
    /// </summary>
    private static ReplayEnding ReadEnding(ByteCursor c) => new()
    {
        Outcome = c.Text("outcome"),
        Cause = c.Text("cause"),
        Frames = c.Number("frames"),
        Earnings = (int)Math.Clamp(c.Signed("earnings"), int.MinValue, int.MaxValue),
        Tutorial = c.Text("tutorial"),
        Events = Texts(c, "events"),
    };
}
