namespace Ferrovane.Game.Mission;

/// <summary>
/// Remembers the latest way to fail that has begun: a barrier, buffer stops at the end of a wrong line,
/// the clock, a refused refill or health running out. A failure shown with none of these (critical
/// health ending the revive countdown) is put down to health.
/// </summary>
public sealed class FailureCause
{
    private bool barrier;
    private bool wrongLine;
    private bool timeOut;
    private bool fuel;
    private bool health;
    private FailCause latest;

    /// <summary>Looks at this frame's signs; each counts when it rises.</summary>
    public void Watch(bool wrongLineNow, bool barrierNow, bool timeOutNow, bool fuelNow, bool healthOutNow)
    {
        Rise(ref wrongLine, wrongLineNow, FailCause.WrongLine);
        Rise(ref barrier, barrierNow, FailCause.Barrier);
        Rise(ref timeOut, timeOutNow, FailCause.TimeOut);
        Rise(ref fuel, fuelNow, FailCause.Fuel);
        Rise(ref health, healthOutNow, FailCause.Health);
    }

    /// <summary>The cause of a failure with the health gauge as it stands.</summary>
    public FailCause Of(float health) => latest != FailCause.None ? latest : health <= 0.1f ? FailCause.Health : FailCause.None;

    /// <summary>The line the fail panel shows.</summary>
    public static string Text(FailCause cause) => cause switch
    {
        FailCause.TimeOut => "Time ran out",
        FailCause.Health => "Health ran out",
        FailCause.Fuel => "Fuel ran out",
        FailCause.Barrier => "The train hit a barrier",
        FailCause.WrongLine => "Wrong line: the train ran into the buffer stops",
        _ => "",
    };

    /// <summary>The name the simulator reports ("barrier-final" is the wrong line's buffer stops).</summary>
    public static string? Code(FailCause cause) => cause switch
    {
        FailCause.TimeOut => "time-out",
        FailCause.Health => "health",
        FailCause.Fuel => "fuel-refused",
        FailCause.Barrier => "barrier",
        FailCause.WrongLine => "barrier-final",
        _ => null,
    };

    private void Rise(ref bool was, bool now, FailCause cause)
    {
        if (now && !was)
        {
            latest = cause;
        }
        was = now;
    }
}
