/*
 * Keeps one flag, Spinning, that Toggle flips and Update reads on each frame. Toggle also logs the
 * new state, plays the click if there is one, and starts or pauses the hum to match.
 */
using System.Numerics;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;

namespace Ferrovane.Tools.Dev;

/// <summary>Turns its object about the vertical axis while spinning, with the engine hum running (check scene only).</summary>
public sealed class Spinner : Component
{
    public bool Spinning { get; private set; }
    public float DegreesPerSecond { get; set; } = 90f;
    public AudioSource? Hum { get; set; }
    public AudioClip? Click { get; set; }

    public void Toggle()
    {
        Spinning = !Spinning;
        Debug.Log(Spinning ? "check scene: spinning" : "check scene: stopped");
        if (Click != null)
        {
            Hum?.PlayOneShot(Click);
        }
        if (Spinning)
        {
            Hum?.Play();
        }
        else
        {
            Hum?.Pause();
        }
    }

    public override void Update()
    {
        if (Spinning)
        {
            // Scaling by the frame time keeps the speed independent of the frame rate: at 90
            // degrees per second, a 0.02 s frame turns 1.8 degrees.
            Transform.Rotate(Axes.Up, DegreesPerSecond * Time.DeltaTime);
        }
    }
}
