using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Mission.Debrief;

/// <summary>Where the debrief draws on the canvas: the speed chart and, under it, the band of the health and fuel lines.</summary>
public sealed record DebriefLayout(RectF Speed, RectF Gauges)
{
    /// <summary>The x of a distance along the run, the whole run spanning the chart's width.</summary>
    public float X(float distance, float total) => Speed.X + (total <= 0f ? 0f : MathUtil.Clamp01(distance / total)) * Speed.W;

    public float SpeedY(float speed, float top) => Speed.Y + Speed.H * (1f - MathUtil.Clamp01(speed / top));

    public float GaugeY(float fill) => Gauges.Y + Gauges.H * (1f - MathUtil.Clamp01(fill));
}
