using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission.Notices;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Mission.Debrief;

/// <summary>
/// The debrief on an outcome panel: speed and the speed limit over the distance of the run, the zones
/// marked (stations, the stations missed, junctions, the drop-off, the spans over the limit) and the health and fuel lines
/// under it. Drawn from the recorder into widgets laid out once, when the panel opens.
/// </summary>
public sealed class DebriefView : Component
{
    /// <summary>The limit every speed-restriction zone sets, as the HUD shows speed.</summary>
    public const float LimitSpeed = LimitWarning.OverSpeed * 10f;

    private static readonly RunFlags[] Kinds = { RunFlags.Station, RunFlags.Over, RunFlags.Junction, RunFlags.DropOff, RunFlags.Missed };
    private readonly float[] runStart = new float[Kinds.Length];
    private bool drawn;

    public RunRecorder Recorder = null!;
    public DebriefLayout Layout = null!;
    public LinePlot Speed = null!;
    public LinePlot Limit = null!;
    public LinePlot Health = null!;
    public LinePlot Fuel = null!;

    /// <summary>The marks of each zone kind, in the order station, over the limit, junction, drop-off, station missed.</summary>
    public DebriefSpans[] Spans = Array.Empty<DebriefSpans>();
    public Label TopSpeed = null!;
    public Label LimitText = null!;
    public Label TotalDistance = null!;

    /// <summary>The top of the speed scale: the run's highest speed rounded up to fifty, and room above the limit.</summary>
    public float Top { get; private set; }

    /// <summary>Drawn as the panel opens, so the panel's first frame already shows the run.</summary>
    public override void OnEnable()
    {
        if (Recorder != null && !drawn)
        {
            Draw();
        }
    }

    public override void Update()
    {
        if (drawn)
        {
            return;
        }
        Draw();
        // Until the recorder has its last sample the panel may have opened a frame early: draw again then.
        drawn = Recorder.Closed;
    }

    public void Draw()
    {
        var log = Recorder.Log;
        var total = log.Count > 0 ? MathF.Max(1f, log[log.Count - 1].Distance) : 1f;
        Top = ScaleTop(log);
        Speed.Clear();
        Limit.Clear();
        Health.Clear();
        Fuel.Clear();
        foreach (var s in Spans)
        {
            s.Clear();
        }
        Array.Fill(runStart, float.NaN);
        var lastX = Layout.Speed.X;
        for (var i = 0; i < log.Count; i++)
        {
            var s = log[i];
            var x = Layout.X(s.Distance, total);
            Speed.Add(new Vector2(x, Layout.SpeedY(s.Speed, Top)));
            Health.Add(new Vector2(x, Layout.GaugeY(s.Health)));
            Fuel.Add(new Vector2(x, Layout.GaugeY(s.Fuel)));
            LimitLine(s, x);
            Zones(s.Flags, x);
            lastX = x;
        }
        Zones(RunFlags.None, lastX);
        Texts(total);
    }

    private void LimitLine(RunSample s, float x)
    {
        if ((s.Flags & RunFlags.Limit) != 0)
        {
            Limit.Add(new Vector2(x, Layout.SpeedY(LimitSpeed, Top)));
        }
        else if (Limit.Count > 0 && float.IsFinite(Limit[Limit.Count - 1].X))
        {
            Limit.Break();
        }
    }

    /// <summary>Opens a mark where a zone begins and places it where the zone ends.</summary>
    private void Zones(RunFlags flags, float x)
    {
        for (var k = 0; k < Kinds.Length && k < Spans.Length; k++)
        {
            var inside = (flags & Kinds[k]) != 0;
            if (inside && float.IsNaN(runStart[k]))
            {
                runStart[k] = x;
            }
            else if (!inside && !float.IsNaN(runStart[k]))
            {
                // A junction is marked where its turn zone begins and a missed station where it was left: ticks rather than spans.
                var end = Kinds[k] is RunFlags.Junction or RunFlags.Missed ? runStart[k] + 3f : x;
                Spans[k].Mark(runStart[k], end, Layout.Speed);
                runStart[k] = float.NaN;
            }
        }
    }

    private void Texts(float total)
    {
        TopSpeed.Text = NumberText.Of((int)Top);
        LimitText.Text = NumberText.Of((int)LimitSpeed);
        LimitText.Rect = LimitText.Rect with { Y = Layout.SpeedY(LimitSpeed, Top) - (LimitText.Rect.H / 2f) };
        TotalDistance.Text = NumberText.Metres((int)MathF.Round(total));
    }

    private static float ScaleTop(RunLog log)
    {
        var max = LimitSpeed + 50f;
        for (var i = 0; i < log.Count; i++)
        {
            max = MathF.Max(max, log[i].Speed);
        }
        return MathF.Ceiling(max / 50f) * 50f;
    }
}
