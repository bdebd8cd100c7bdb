using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.Animation;

/// <summary>An animator reduced to what the game drives: integer parameters and its enabled flag.
/// The window reads the parameters to pose simple procedural animations.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, int> ints = new();

    public void SetInteger(string name, int value) => ints[name] = value;

    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Seconds this animator has been running while enabled (for the window's procedural poses).</summary>
    public float PlayTime { get; private set; }

    public override void Update() => PlayTime += Time.DeltaTime;
}
