using System.Collections;

namespace Ferrovane.Engine;

/// <summary>Delayed calls by method name and timed routines, both counted in scaled time.</summary>
public sealed class Scheduler
{
    private const double Epsilon = 1e-7;

    private readonly List<DelayedCall> calls = new();
    private readonly List<Routine> routines = new();
    private readonly List<DelayedCall> dueCalls = new();
    private readonly GameTime time;
    private long sequence;

    internal Scheduler(GameTime time)
    {
        this.time = time;
    }

    public int PendingCalls => calls.Count;

    internal void Invoke(Component owner, Action method, float seconds)
    {
        calls.Add(new DelayedCall(owner, method, method.Method.Name, time.Time + Math.Max(0f, seconds), sequence++));
    }

    internal void CancelInvoke(Component owner, string? name)
    {
        calls.RemoveAll(c => c.Owner == owner && (name == null || c.Name == name));
    }

    internal bool IsInvoking(Component owner, string name)
    {
        foreach (var c in calls)
        {
            if (c.Owner == owner && c.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    internal void StartRoutine(Component owner, IEnumerator routine)
    {
        var r = new Routine(owner, routine);
        // The first stretch of a routine runs at once, as far as its first yield.
        if (Advance(r))
        {
            routines.Add(r);
        }
    }

    internal void StopRoutines(Component owner) => routines.RemoveAll(r => r.Owner == owner);

    internal void RemoveOwnedBy(Func<Component, bool> predicate)
    {
        calls.RemoveAll(c => predicate(c.Owner));
        routines.RemoveAll(r => predicate(r.Owner));
    }

    /// <summary>Runs the delayed calls whose time has come, then the routines that are due.</summary>
    internal void Run()
    {
        dueCalls.Clear();
        for (var i = 0; i < calls.Count; i++)
        {
            if (calls[i].Due <= time.Time + Epsilon)
            {
                dueCalls.Add(calls[i]);
                calls.RemoveAt(i);
                i--;
            }
        }
        if (dueCalls.Count > 1)
        {
            dueCalls.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        }
        foreach (var call in dueCalls)
        {
            if (!call.Owner.GameObject.Destroyed)
            {
                call.Method();
            }
        }
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.Owner.GameObject.Destroyed)
            {
                routines.RemoveAt(i);
                i--;
                continue;
            }
            if (!r.Owner.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            if (r.WaitUntil > time.Time + Epsilon)
            {
                continue;
            }
            if (r.StartedFrame == time.FrameCount)
            {
                continue;
            }
            if (!Advance(r))
            {
                routines.Remove(r);
                i--;
            }
        }
    }

    private bool Advance(Routine r)
    {
        r.StartedFrame = time.FrameCount;
        if (!r.Body.MoveNext())
        {
            return false;
        }
        r.WaitUntil = r.Body.Current is WaitForSeconds w ? time.Time + w.Seconds : double.NegativeInfinity;
        return true;
    }

    private sealed record DelayedCall(Component Owner, Action Method, string Name, double Due, long Sequence);

    private sealed class Routine
    {
        public Routine(Component owner, IEnumerator body)
        {
            Owner = owner;
            Body = body;
        }

        public Component Owner { get; }
        public IEnumerator Body { get; }
        public double WaitUntil { get; set; }
        public long StartedFrame { get; set; }
    }
}
