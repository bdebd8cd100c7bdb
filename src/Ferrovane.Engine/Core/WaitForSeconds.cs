namespace Ferrovane.Engine.Core;

/// <summary>Yielded by a timed routine: resume after this many seconds of scaled time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
