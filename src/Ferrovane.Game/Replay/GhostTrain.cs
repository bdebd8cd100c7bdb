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

    private RunRecorder? recorder;
    private long shownTenths = long.MinValue;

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
            ShowGap(Gap);
        }
    }

    /// <summary>The text changes only when the gap does (by a tenth of a second), so a steady frame makes no new text.</summary>
    private void ShowGap(Label gap)
    {
        recorder ??= Scene.FindComponents<RunRecorder>().FirstOrDefault();
        var seconds = Track.Gap(Frame, recorder?.Distance ?? 0f);
        var tenths = seconds is double s ? (long)Math.Round(s * 10) : long.MaxValue;
        if (tenths != shownTenths)
        {
            shownTenths = tenths;
            gap.Text = GapText(seconds);
        }
    }

    /// <summary>"+1.4 s" behind, "-0.6 s" ahead (level shows "+0.0 s"), "" when there is nothing to compare.</summary>
    public static string GapText(double? seconds)
    {
        if (seconds is not double s)
        {
            return "";
        }
        var tenths = Math.Round(s * 10);
        return string.Create(CultureInfo.InvariantCulture, $"{(tenths >= 0 ? "+" : "-")}{Math.Abs(tenths) / 10:0.0} s");
    }

    private Scene Scene => GameObject.Scene!;
}
