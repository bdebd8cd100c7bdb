namespace Ferrovane.Desktop.Window;

/// <summary>
/// The fixed-timestep accumulator: real time goes in, a whole number of logic steps comes out.
/// At most <see cref="MaxStepsPerFrame"/> steps run per drawn frame; time beyond that is dropped,
/// so a slow machine plays slower instead of skipping frames of the game.
/// </summary>
public sealed class FixedStepClock
{
    public const int MaxStepsPerFrame = 4;

    private readonly double step;
    private double accumulated;

    public FixedStepClock(double stepSeconds = 1.0 / 60.0)
    {
        step = stepSeconds;
    }

    /// <summary>Real seconds waiting for the next step (always less than one step after Advance).</summary>
    public double Pending => accumulated;

    /// <summary>Adds real seconds and returns how many logic steps are due now.</summary>
    public int Advance(double realSeconds)
    {
        if (double.IsFinite(realSeconds) && realSeconds > 0)
        {
            accumulated += realSeconds;
        }
        var due = (int)Math.Min(MaxStepsPerFrame + 1, Math.Floor((accumulated + 1e-9) / step));
        if (due > MaxStepsPerFrame)
        {
            // Too far behind: run the most we allow and forget the rest.
            accumulated = 0;
            return MaxStepsPerFrame;
        }
        accumulated = Math.Max(0, accumulated - due * step);
        return due;
    }

    /// <summary>Forgets pending time (after a pause, an advert or a blocking load).</summary>
    public void Reset() => accumulated = 0;
}
