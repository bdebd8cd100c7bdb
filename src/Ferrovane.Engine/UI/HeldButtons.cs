using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.UI;

/// <summary>The buttons and sliders held by a key or a pad button, each until what holds it is let go: the keys' and the pad's holds share these steps.</summary>
internal static class HeldButtons
{
    /// <summary>Releases (without a click) every button whose key or pad button is no longer down.</summary>
    public static void ReleaseLetGo<T>(Dictionary<Button, T> holds, List<Button> scratch, Func<T, bool> down)
    {
        if (holds.Count == 0)
        {
            return;
        }
        scratch.Clear();
        foreach (var (b, k) in holds)
        {
            if (!down(k))
            {
                scratch.Add(b);
            }
        }
        Release(holds, scratch);
    }

    /// <summary>Releases the holds on the object going away, and only those.</summary>
    public static void Forget<T>(Dictionary<Button, T> holds, List<Button> scratch, GameObject go)
    {
        scratch.Clear();
        foreach (var b in holds.Keys)
        {
            if (b.GameObject == go)
            {
                scratch.Add(b);
            }
        }
        Release(holds, scratch);
    }

    /// <summary>Releases the sliders held on the object going away, and only those.</summary>
    public static void ForgetSliders(ICollection<Slider> held, List<Slider> scratch, GameObject go)
    {
        scratch.Clear();
        foreach (var s in held)
        {
            if (s.GameObject == go)
            {
                scratch.Add(s);
            }
        }
        foreach (var s in scratch)
        {
            held.Remove(s);
            s.RaiseReleased();
        }
    }

    private static void Release<T>(Dictionary<Button, T> holds, List<Button> released)
    {
        foreach (var b in released)
        {
            holds.Remove(b);
            b.RaiseReleased(false);
        }
    }
}
