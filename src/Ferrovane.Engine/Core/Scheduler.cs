using System.Collections;

namespace Ferrovane.Engine.Core;

/// <summary>Delayed calls by method name and timed routines, both counted in scaled time.</summary>
public sealed class Scheduler
{
    private const double Epsilon = 1e-7;

    // Sized for a busy scene up front, so the first calls of a scene do not grow them.
    private readonly List<DelayedCall> calls = new(32);
    private readonly List<Routine> routines = new(16);
    private readonly List<DelayedCall> dueCalls = new(32);
    private readonly GameTime time;
    private long sequence;

    internal Scheduler(GameTime time)
    {
        this.time = time;
    }

    public int PendingCalls => calls.Count;

    internal void Invoke(Component owner, Action method, float seconds)
    {
        calls.Add(new DelayedCall(owner, method, time.Time + Math.Max(0f, seconds), sequence++));
    }

    /// <summary>Cancels the owner's calls of the method's name (every call when no method is given).</summary>
    internal void CancelInvoke(Component owner, Action? method)
    {
        var name = new MethodName(method);
        var kept = 0;
        for (var i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (c.Owner != owner || (method != null && !name.Matches(c.Method)))
            {
                calls[kept++] = c;
            }
        }
        calls.RemoveRange(kept, calls.Count - kept);
    }

    internal bool IsInvoking(Component owner, Action method)
    {
        var name = new MethodName(method);
        for (var i = 0; i < calls.Count; i++)
        {
            if (calls[i].Owner == owner && name.Matches(calls[i].Method))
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

    /// <summary>A value, so scheduling a call adds nothing to the heap beyond the caller's delegate.</summary>
    private readonly record struct DelayedCall(Component Owner, Action Method, double Due, long Sequence);

    /// <summary>
    /// The key of a delayed call is its method's name. Reading a delegate's method costs a reflection
    /// lookup (and an allocation) the first time, so a call scheduled with an equal delegate matches at
    /// once and names are read only to tell other delegates apart.
    /// </summary>
    private struct MethodName(Action? method)
    {
        private string? name;

        public bool Matches(Action scheduled)
        {
            if (method == null || scheduled.Equals(method))
            {
                return method != null;
            }
            // Two parameterless methods of one object never share a name: no need to ask reflection (which allocates).
            if (scheduled.Target != null && ReferenceEquals(scheduled.Target, method.Target))
            {
                return false;
            }
            name ??= method.Method.Name;
            return scheduled.Method.Name == name;
        }
    }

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
