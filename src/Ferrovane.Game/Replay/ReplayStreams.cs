/*
 * Turns a replay's inputs, focus pauses, advert answers and advert reports into bytes and back.
 * Write and Read must keep the same stream order and field order, since no tags mark where one
 * stream ends and the next begins. Read casts enum bytes unchecked; Problem is the separate check
 * that turns unknown values into a message.
 */
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Replay;

/// <summary>The per-frame streams of a replay, frames written as the step from the one before (most are 0 to a few).</summary>
internal static class ReplayStreams
{
    public static void Write(ByteSink s, ReplayFile r)
    {
        s.Count(r.Inputs.Count);
        var frame = 0;
        foreach (var i in r.Inputs)
        {
            // Frames must not go down along the list, or the step would be negative. Inputs at
            // frames 3, 3 and 10 are written as steps 3, 0 and 7.
            s.Count(i.Frame - frame);
            frame = i.Frame;
            s.Count(i.Widget);
            s.Byte((int)i.Kind);
            // Only this kind carries its number, so any value held by another kind is dropped here
            // and reads back as 0.
            if (i.Kind == WidgetEvent.Value)
            {
                s.Single(i.Value);
            }
        }
        WriteFrames(s, r.FocusPauses);
        s.Count(r.AdAnswers.Count);
        foreach (var a in r.AdAnswers)
        {
            // The top bit holds the answer and the low seven the question, so a question must stay
            // below 128. Question 2 answered yes becomes 0x82. The frame that follows is written
            // whole, not as a step.
            s.Byte((int)a.Question | (a.Answer ? 0x80 : 0));
            s.Count(a.Frame);
            s.Count(a.Nth);
        }
        WriteCallbacks(s, r.AdCallbacks);
    }

    /// <summary>
    /// The initialisers run in the order written, each moving the cursor on, so reordering them
    /// would misread the bytes.
    /// </summary>
    public static ReplayFile Read(ByteCursor c, ReplayFile f) => f with
    {
        Inputs = Inputs(c),
        FocusPauses = Frames(c),
        AdAnswers = Answers(c),
        AdCallbacks = Callbacks(c),
    };

    /// <summary>What makes the streams unplayable (a widget not in the list, a kind not known); null when none.</summary>
    public static string? Problem(ReplayFile f)
    {
        for (var i = 0; i < f.Inputs.Count; i++)
        {
            var input = f.Inputs[i];
            // An index equal to the count is already out of range, as the list starts at 0.
            if (input.Widget >= f.Widgets.Count)
            {
                return $"input {i}: widget {input.Widget} is not in the list of {f.Widgets.Count}";
            }
            // The kind came from a raw byte and the value from raw bits, so an undefined kind, NaN
            // or infinity can reach this point.
            if (!Enum.IsDefined(input.Kind) || !float.IsFinite(input.Value))
            {
                return $"input {i}: not a widget event ({(int)input.Kind}, {input.Value})";
            }
        }
        foreach (var a in f.AdAnswers)
        {
            if (!Enum.IsDefined(a.Question))
            {
                return $"advert answer: question {(int)a.Question} is not known";
            }
        }
        foreach (var cb in f.AdCallbacks)
        {
            if (!Enum.IsDefined(cb.Report))
            {
                return $"advert report: {(int)cb.Report} is not known";
            }
        }
        return null;
    }

    private static ReplayInput[] Inputs(ByteCursor c)
    {
        var inputs = new ReplayInput[c.Count("inputs")];
        var frame = 0;
        for (var i = 0; i < inputs.Length; i++)
        {
            // Steps 3, 0 and 7 add back up to frames 3, 3 and 10.
            frame = Add(c, frame, c.Number($"input {i}"));
            var widget = c.Number($"input {i}");
            var kind = (WidgetEvent)c.Byte($"input {i}");
            var value = kind == WidgetEvent.Value ? c.Single($"input {i}") : 0f;
            inputs[i] = new ReplayInput(frame, widget, kind, value);
        }
        return inputs;
    }

    private static void WriteFrames(ByteSink s, IReadOnlyList<int> frames)
    {
        s.Count(frames.Count);
        var last = 0;
        foreach (var f in frames)
        {
            s.Count(f - last);
            last = f;
        }
    }

    private static int[] Frames(ByteCursor c)
    {
        var frames = new int[c.Count("pauses")];
        var last = 0;
        for (var i = 0; i < frames.Length; i++)
        {
            last = frames[i] = Add(c, last, c.Number($"pause {i}"));
        }
        return frames;
    }

    private static AdAnswer[] Answers(ByteCursor c)
    {
        var answers = new AdAnswer[c.Count("advert answers")];
        for (var i = 0; i < answers.Length; i++)
        {
            var b = c.Byte($"advert answer {i}");
            // Arguments are evaluated left to right, so the two numbers are taken in the order
            // Write put them. Byte 0x82 gives question 2 and true.
            answers[i] = new AdAnswer((AdQuestion)(b & 0x7F), c.Number($"advert answer {i}"), c.Number($"advert answer {i}"), (b & 0x80) != 0);
        }
        return answers;
    }

    private static void WriteCallbacks(ByteSink s, IReadOnlyList<AdCallback> callbacks)
    {
        s.Count(callbacks.Count);
        var frame = 0;
        foreach (var cb in callbacks)
        {
            s.Count(cb.Frame - frame);
            frame = cb.Frame;
            // Same packing as the answers: the top bit tells whether the report came inside a
            // step.
            s.Byte((int)cb.Report | (cb.InStep ? 0x80 : 0));
            s.Double(cb.Amount);
            s.Text(cb.Text);
        }
    }

    private static AdCallback[] Callbacks(ByteCursor c)
    {
        var callbacks = new AdCallback[c.Count("advert reports")];
        var frame = 0;
        for (var i = 0; i < callbacks.Length; i++)
        {
            frame = Add(c, frame, c.Number($"advert report {i}"));
            var b = c.Byte($"advert report {i}");
            callbacks[i] = new AdCallback(frame, (b & 0x80) != 0, (AdReport)(b & 0x7F), c.Double($"advert report {i}"), c.Text($"advert report {i}"));
        }
        return callbacks;
    }

    private static int Add(ByteCursor c, int frame, int step)
    {
        // Summed as long because an int sum would wrap to a negative frame: 2147483647 plus 1 is
        // refused here, and the previous frame is returned.
        if ((long)frame + step > int.MaxValue)
        {
            c.Fail("a frame past the largest number");
            return frame;
        }
        return frame + step;
    }
}
