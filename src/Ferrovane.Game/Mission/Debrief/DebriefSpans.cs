using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Mission.Debrief;

/// <summary>A pool of marks for one kind of zone on the debrief, laid out once and placed when the run is drawn.</summary>
public sealed class DebriefSpans
{
    private readonly Image[] marks;
    private readonly bool full;

    /// <param name="marks">The mark images, hidden until used.</param>
    /// <param name="full">True to cover the chart's height, false for a band along its foot.</param>
    public DebriefSpans(Image[] marks, bool full)
    {
        this.marks = marks;
        this.full = full;
    }

    public int Used { get; private set; }

    public Image this[int index] => marks[index];

    public void Clear()
    {
        for (var i = 0; i < marks.Length; i++)
        {
            if (marks[i].GameObject.ActiveSelf)
            {
                marks[i].GameObject.SetActive(false);
            }
        }
        Used = 0;
    }

    /// <summary>Marks the run between two x positions (at least two units wide); past the pool's size further spans are left out.</summary>
    public void Mark(float x0, float x1, RectF chart)
    {
        if (Used >= marks.Length)
        {
            return;
        }
        var band = full ? chart : chart with { Y = chart.Y + chart.H - 8f, H = 8f };
        var m = marks[Used++];
        m.Rect = band with { X = x0, W = MathF.Max(2f, x1 - x0) };
        m.GameObject.SetActive(true);
    }
}
