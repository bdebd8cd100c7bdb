using System.Globalization;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission.Debrief;

namespace Ferrovane.Game.Replay;

/// <summary>
/// The record run's train, drawn see-through beside the player's: each frame its cars take the places the
/// record run's cars had after the same frame. Its cars have no colliders (no contacts) and nothing reads
/// them; the HUD shows the gap to it in seconds ("+1.4 s" while the player is behind).
/// </summary>
public sealed class GhostTrain : Component
{
    public GhostTrack Track = null!;
    public GameObject[] Cars = [];
    public Label? Gap;

    /// <summary>Frames this mission has run, counted as the record run's were (the building step is 1).</summary>
    public int Frame { get; private set; }

    public override void LateUpdate()
    {
        Frame++;
        var at = Track.CarsAt(Frame);
        for (var i = 0; i < Cars.Length; i++)
        {
            Cars[i].SetActive(i < at.Count);
            if (i < at.Count)
            {
                Cars[i].Transform.Position = at[i].Position;
                Cars[i].Transform.Rotation = at[i].Rotation;
            }
        }
        if (Gap != null)
        {
            Gap.Text = GapText(Track.Gap(Frame, Scene.FindComponents<RunRecorder>().FirstOrDefault()?.Distance ?? 0f));
        }
    }

    /// <summary>"+1.4 s" behind, "-0.6 s" ahead, "" when there is nothing to compare.</summary>
    public static string GapText(double? seconds) =>
        seconds is double s ? string.Create(CultureInfo.InvariantCulture, $"{(s >= 0 ? "+" : "-")}{Math.Abs(s):0.0} s") : "";

    private Scene Scene => GameObject.Scene!;
}
