namespace Ferrovane.Desktop.Window;

/// <summary>
/// The automatic 3D resolution: given the time each drawn frame took (from its start to the end of its
/// present), it lowers the 3D view's share of the window a step when frames keep running over the budget
/// (a few in a window, with the window's median frame short of room too: spikes between quick frames are
/// not the pixels' doing) and raises it a step once frames have had room for a while. The two marks lie far apart, so a share
/// that only just holds is kept rather than flickering; a step up that is undone soon after doubles the
/// calm asked before the next one. Each step down is a trial: when the frames after it are no quicker
/// than those before (by their medians, so the few spikes that set it off do not count) and still run over
/// (a loaded machine, or a renderer whose time is not in the pixels), the step is taken back and no lower share is tried for
/// a while, so the picture is not blurred for nothing. Where the
/// display's refresh paces the frames (vertical sync on a graphics card), a frame's time includes that
/// wait, so only a missed refresh counts as over.
/// </summary>
public sealed class RenderScaler
{
    /// <summary>The shares it chooses from, full first.</summary>
    public static readonly float[] Steps = [1f, 0.875f, 0.75f, 0.625f, 0.5f];

    /// <summary>Frames judged together for a step down, and for the trial after it.</summary>
    public const int Window = 30;

    /// <summary>Frames over the mark within one window that take the share a step down.</summary>
    public const int OverToLower = 3;

    /// <summary>Frames in a row with room before a step up (doubled after a step up that did not hold, up to <see cref="MaxCalm"/>).</summary>
    public const int CalmToRaise = 120;

    public const int MaxCalm = CalmToRaise * 16;

    /// <summary>A frame over this share of the budget is over: a margin kept for the frames that vary.</summary>
    public const double OverShare = 0.9;

    /// <summary>A frame under this share of the budget leaves room for the next step up (a step up adds up to 1.3 times the pixels).</summary>
    public const double RoomShare = 0.55;

    /// <summary>With the display pacing the frames, a frame this many budgets long has missed a refresh.</summary>
    public const double MissedRefresh = 1.5;

    /// <summary>A step down must take at least this share off the median frame to be kept.</summary>
    public const double Gain = 0.05;

    /// <summary>Frames after a step down that did not pay before a lower share is tried again (doubled each time one does not pay, up to <see cref="MaxHold"/>).</summary>
    public const int HoldAfterNoGain = 1800;

    public const int MaxHold = HoldAfterNoGain * 8;

    /// <summary>Frames after a change left out of the trial: the first draws at a new size make its texture.</summary>
    public const int Settle = 2;

    /// <summary>Frames left out after a scene load: its first frames upload what they show and run long whatever the share.</summary>
    public const int AfterLoad = 60;

    private readonly double overMs;
    private readonly double roomMs;
    private int step;
    private readonly double[] recent = new double[2 * Window];
    private readonly double[] trial = new double[Window];
    private readonly double[] scratch = new double[2 * Window];
    private int ignore;
    private int recentHead;
    private int recentCount;
    private int seen;
    private int over;
    private int calm;
    private int calmNeeded = CalmToRaise;
    private int sinceRaise = int.MaxValue;
    private double trialBefore = double.NaN;
    private int trialFrames;
    private int trialOver;
    private int floor;
    private int floorHeld;
    private int holdNeeded = HoldAfterNoGain / 2;

    /// <param name="budgetMs">The time a frame may take.</param>
    /// <param name="pacedByDisplay">Whether a frame's time includes waiting for the display's refresh.</param>
    /// <param name="scale">The share to start from (the nearest step at or below it).</param>
    public RenderScaler(double budgetMs, bool pacedByDisplay = false, float scale = 1f)
    {
        overMs = budgetMs * (pacedByDisplay ? MissedRefresh : OverShare);
        roomMs = budgetMs * RoomShare;
        floor = Steps.Length - 1;
        while (step < Steps.Length - 1 && Steps[step] > scale + 0.001f)
        {
            step++;
        }
    }

    /// <summary>The share of the window the 3D view is drawn at now.</summary>
    public float Scale => Steps[step];

    /// <summary>The budget for frames held to a cap (0: none): its period, but never less than a 60th of a second.</summary>
    public static double BudgetFor(double framesPerSecond) => 1000.0 / (framesPerSecond > 0 ? Math.Min(framesPerSecond, 60.0) : 60.0);

    /// <summary>Takes one drawn frame's time (ms); true when the share changed.</summary>
    public bool Add(double frameMs)
    {
        if (ignore > 0)
        {
            ignore--;
            return false;
        }
        Age();
        calm = frameMs < roomMs ? calm + 1 : 0;
        if (!double.IsNaN(trialBefore))
        {
            return Trial(frameMs);
        }
        recent[recentHead] = frameMs;
        recentHead = (recentHead + 1) % recent.Length;
        recentCount = Math.Min(recentCount + 1, recent.Length);
        seen++;
        over += frameMs > overMs ? 1 : 0;
        if (over >= OverToLower && step < floor && Median(recent, recentCount) > roomMs)
        {
            return Lower();
        }
        if (calm >= calmNeeded && step > 0)
        {
            return Raise();
        }
        if (seen >= Window)
        {
            seen = 0;
            over = 0;
        }
        return false;
    }

    /// <summary>Drops what the frames so far said and leaves out the next few (after a scene load, whose frames say nothing of the ones after).</summary>
    public void Forget(int leaveOut)
    {
        Restart();
        ignore = leaveOut;
    }

    private void Restart()
    {
        seen = 0;
        over = 0;
        calm = 0;
        recentCount = 0;
        recentHead = 0;
        trialFrames = -Settle;
        trialOver = 0;
    }

    private void Age()
    {
        if (sinceRaise < int.MaxValue)
        {
            sinceRaise++;
        }
        if (floor < Steps.Length - 1 && ++floorHeld >= holdNeeded)
        {
            floor = Steps.Length - 1;
        }
    }

    private bool Lower()
    {
        if (sinceRaise <= 4 * CalmToRaise)
        {
            calmNeeded = Math.Min(calmNeeded * 2, MaxCalm);
        }
        trialBefore = Median(recent, recentCount);
        step++;
        Restart();
        return true;
    }

    private bool Raise()
    {
        step--;
        sinceRaise = 0;
        Restart();
        return true;
    }

    private double Median(double[] values, int count)
    {
        Array.Copy(values, scratch, count);
        Array.Sort(scratch, 0, count);
        return count == 0 ? double.NaN : scratch[count / 2];
    }

    /// <summary>The frames after a step down: once a window of them is in, the step is kept if it paid, else taken back.</summary>
    private bool Trial(double frameMs)
    {
        if (++trialFrames <= 0)
        {
            return false;
        }
        trial[trialFrames - 1] = frameMs;
        trialOver += frameMs > overMs ? 1 : 0;
        if (trialFrames < Window)
        {
            return false;
        }
        var paid = Median(trial, Window) <= trialBefore * (1 - Gain) || trialOver < OverToLower;
        trialBefore = double.NaN;
        if (paid)
        {
            Restart();
            return false;
        }
        step--;
        floor = step;
        floorHeld = 0;
        holdNeeded = Math.Min(holdNeeded * 2, MaxHold);
        Restart();
        return true;
    }
}
