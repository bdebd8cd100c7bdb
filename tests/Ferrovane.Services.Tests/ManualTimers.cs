namespace Ferrovane.Services.Tests;

/// <summary>A clock whose timers fire only when the test says so, so a background retry is stepped, never waited for.</summary>
public sealed class ManualTimers : TimeProvider
{
    private readonly List<Timer> timers = new();

    public int Active => timers.Count(t => !t.Disposed);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(callback, state);
        timers.Add(timer);
        return timer;
    }

    /// <summary>Runs every live timer's callback once, as its period coming round would.</summary>
    public void FireAll()
    {
        foreach (var timer in timers.Where(t => !t.Disposed).ToList())
        {
            timer.Fire();
        }
    }

    private sealed class Timer(TimerCallback callback, object? state) : ITimer
    {
        public bool Disposed { get; private set; }

        public void Fire() => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period) => !Disposed;

        public void Dispose() => Disposed = true;

        public ValueTask DisposeAsync()
        {
            Disposed = true;
            return ValueTask.CompletedTask;
        }
    }
}
