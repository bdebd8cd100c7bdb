using Ferrovane.Tools.Bench;

namespace Ferrovane.Desktop.Bench;

/// <summary>
/// What the frames over the budget were made of: the mean of each phase (wall and main-thread CPU) over
/// them against the same over every frame, so a slow frame can be told to come from fill (present), the
/// main thread being descheduled (draw wall far above its CPU), catch-up logic steps, or time outside the phases.
/// </summary>
internal sealed class SlowFrames
{
    public const double BudgetMs = 16.7;

    private readonly Sums all = new();
    private readonly Sums slow = new();

    public void Add(double frameMs, FrameTimer logic, FrameTimer paint, FrameTimer present, int steps)
    {
        all.Add(frameMs, logic, paint, present, steps);
        if (frameMs > BudgetMs)
        {
            slow.Add(frameMs, logic, paint, present, steps);
        }
    }

    public void Report()
    {
        ProbeReport.Write("slow_frames", slow.Count);
        slow.Write("slow");
        all.Write("all");
    }

    private sealed class Sums
    {
        private double frame, logic, paint, paintCpu, present, steps;
        public int Count { get; private set; }

        public void Add(double frameMs, FrameTimer l, FrameTimer d, FrameTimer p, int due)
        {
            Count++;
            frame += frameMs;
            logic += l.LastWall;
            paint += d.LastWall;
            paintCpu += d.LastCpu;
            present += p.LastWall;
            steps += due;
        }

        public void Write(string prefix)
        {
            var n = Math.Max(1, Count);
            ProbeReport.Write($"{prefix}_frame_ms", frame / n);
            ProbeReport.Write($"{prefix}_logic_ms", logic / n);
            ProbeReport.Write($"{prefix}_paint_ms", paint / n);
            ProbeReport.Write($"{prefix}_paint_cpu_ms", paintCpu / n);
            ProbeReport.Write($"{prefix}_present_ms", present / n);
            ProbeReport.Write($"{prefix}_other_ms", (frame - logic - paint - present) / n);
            ProbeReport.Write($"{prefix}_steps", steps / n);
        }
    }
}
