/*
 * Holds an event's subscribers in an array that Add and Remove replace, never alter, so Raise can
 * walk its array while handlers subscribe or leave.
 */
namespace Ferrovane.Splines;

/// <summary>
/// Handlers of one follower event, kept copy-on-write so raising and the "already subscribed?"
/// check allocate nothing per frame.
/// </summary>
internal sealed class HandlerList<T>
{
    private Action<T>[] handlers = Array.Empty<Action<T>>();

    public bool IsEmpty => handlers.Length == 0;

    public void Add(Action<T>? h)
    {
        if (h == null)
        {
            return;
        }
        var next = new Action<T>[handlers.Length + 1];
        handlers.CopyTo(next, 0);
        next[^1] = h;
        handlers = next;
    }

    public void Remove(Action<T>? h)
    {
        // Only the first match goes, so a handler added twice still runs once per raise.
        var i = h == null ? -1 : Array.IndexOf(handlers, h);
        if (i < 0)
        {
            return;
        }
        var next = new Action<T>[handlers.Length - 1];
        Array.Copy(handlers, 0, next, 0, i);
        Array.Copy(handlers, i + 1, next, i, handlers.Length - i - 1);
        handlers = next;
    }

    public bool Contains(Action<T> h) => Array.IndexOf(handlers, h) >= 0;

    public void Raise(T args)
    {
        // A handler removed mid-raise is still called this time; one added waits for the next
        // raise.
        var snapshot = handlers;
        for (var i = 0; i < snapshot.Length; i++)
        {
            snapshot[i](args);
        }
    }
}
