using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes.Environment;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.World.RouteStrip;

/// <summary>
/// The route strip along the top of the driving HUD: where the train is on its route and, ahead of it,
/// the next station, speed limit, junction (with the branch to take), drop-off and final station with
/// their distances, measured along the route across junctions. It reads the route markers, which are
/// laid out from the same data as the zones.
/// </summary>
public sealed class RouteStrip : Component
{
    private const float Range = 600f;

    /// <summary>Least distance between the centres of two names on the strip at their own size, so that they never run into each other.</summary>
    private const float TextSpacing = 86f;
    /// <summary>The slot of the barrier or buffer stops ahead, shown only once the train has left the route.</summary>
    public const int DeadEndSlot = 5;

    private readonly int[] order = new int[DeadEndSlot + 1];
    private readonly float[] textX = new float[DeadEndSlot + 1];
    private RouteMarker? deadEnd;
    /// <summary>The station the train stands level with (0 m), and the one it has left while still level with its end.</summary>
    private RouteMarker? stationAt, stationLeft;
    private bool wasInStation;
    private RouteChain? chain;
    private readonly RouteMarkerKind[] shown =
    {
        RouteMarkerKind.Station, RouteMarkerKind.SpeedLimit, RouteMarkerKind.Junction,
        RouteMarkerKind.DropOff, RouteMarkerKind.FinalStation,
    };

    public RouteInfo Route = null!;
    public GameplayManager Controller = null!;
    public Image Bar = null!;
    public Image TrainMark = null!;

    /// <summary>Fill along the strip's bottom edge: how much of the whole route is behind the train.</summary>
    public Image Progress = null!;
    public RouteStripSlot[] Slots = Array.Empty<RouteStripSlot>();

    /// <summary>Says that the train has left its route; shown only then.</summary>
    public GameObject? OffRouteNote;

    /// <summary>Distance from the lead car to the start of each shown kind ahead (or -1), for tests and the policies.</summary>
    public float[] Ahead { get; } = { -1f, -1f, -1f, -1f, -1f };

    /// <summary>Distance to the barrier or buffer stops ahead once off the route (or -1).</summary>
    public float DeadEndAhead { get; private set; } = -1f;

    /// <summary>True once the train has left its route, at the branch it should not have taken.</summary>
    public bool OffRoute { get; private set; }

    /// <summary>The next junction ahead, whose branch the strip names.</summary>
    public RouteMarker? NextJunction { get; private set; }

    /// <summary>The distance texts the strip can show (0 to its range, in tens), built before the train drives.</summary>
    public override void Start() => NumberText.Prepare((int)Range, 10);

    public override void Update()
    {
        var lead = LeadFollower();
        if (lead?.Spline == null)
        {
            return;
        }
        var dir = lead.Direction >= 0 ? 1 : -1;
        chain ??= RouteChain.Of(Route, dir);
        OffRoute = chain != null && chain.IsOffRoute(lead.Spline, lead.AbsolutePosition, dir);
        LeaveStation();
        for (var k = 0; k < shown.Length; k++)
        {
            RouteMarker? marker = null;
            Ahead[k] = OffRoute ? -1f : NextAhead(shown[k], lead, out marker);
            if (shown[k] == RouteMarkerKind.Station)
            {
                stationAt = Ahead[k] == 0f ? marker : null;
            }
            Slots[k].Show(Ahead[k], Bar.Rect, Range);
            // Markers are told apart by identity: a record's own equality compares every field, and its first
            // use makes the field types' comparers, allocating in the frame that first leaves a station.
            if (shown[k] == RouteMarkerKind.Junction && !ReferenceEquals(marker, NextJunction))
            {
                NextJunction = marker;
                Slots[k].Name.Text = JunctionText(marker);
            }
        }
        ShowDeadEnd(lead, dir);
        if (OffRouteNote != null && OffRouteNote.ActiveSelf != OffRoute)
        {
            OffRouteNote.SetActive(OffRoute);
        }
        SpreadTexts();
        Progress.FillAmount = RouteProgress(lead);
    }

    /// <summary>
    /// A station the train has left (driven through or departed) is behind it, though the lead car may
    /// still be level with its end for a moment: it leaves the strip then rather than reading "0 m".
    /// </summary>
    private void LeaveStation()
    {
        var inStation = Manager.Instation;
        if (wasInStation && !inStation)
        {
            stationLeft = stationAt;
        }
        wasInStation = inStation;
    }

    /// <summary>Off the route, the barrier or buffer stops that the track the train is on runs into, with its name.</summary>
    private void ShowDeadEnd(SplineFollower lead, int dir)
    {
        RouteMarker? found = null;
        DeadEndAhead = OffRoute
            ? DeadEndFinder.Find(Route.Markers, lead.Spline!, lead.AbsolutePosition, dir, Range, out found)
            : -1f;
        if (Slots.Length <= DeadEndSlot)
        {
            return;
        }
        Slots[DeadEndSlot].Show(DeadEndAhead, Bar.Rect, Range);
        if (found != null && !ReferenceEquals(found, deadEnd))
        {
            deadEnd = found;
            Slots[DeadEndSlot].Name.Text = found.Label;
        }
    }

    /// <summary>
    /// Moves the names and distances of marks that stand close together apart, keeping their order and
    /// staying on the strip; the marks themselves stay where their distances put them.
    /// </summary>
    private void SpreadTexts()
    {
        var n = 0;
        for (var k = 0; k < Slots.Length && k < order.Length; k++)
        {
            if (!Slots[k].Root.ActiveSelf)
            {
                continue;
            }
            var i = n++;
            while (i > 0 && Slots[order[i - 1]].MarkX > Slots[k].MarkX)
            {
                order[i] = order[i - 1];
                i--;
            }
            order[i] = k;
        }
        if (n == 0)
        {
            return;
        }
        // Names drawn larger than their own size (in a small window) are spaced apart as much more.
        var size = Slots[order[0]].Name.FontSize;
        var spacing = TextSpacing * Host.Ui.DrawnFontSize(size) / size;
        var bar = Bar.Rect;
        var min = bar.X + 60f;
        var max = bar.X + bar.W - 48f;
        for (var i = 0; i < n; i++)
        {
            var x = Slots[order[i]].MarkX;
            textX[i] = i == 0 ? x : MathF.Max(x, textX[i - 1] + spacing);
        }
        for (var i = n - 1; i >= 0; i--)
        {
            textX[i] = MathF.Min(textX[i], i == n - 1 ? max : textX[i + 1] - spacing);
        }
        for (var i = 0; i < n; i++)
        {
            textX[i] = MathF.Max(textX[i], i == 0 ? min : textX[i - 1] + spacing);
            Slots[order[i]].PlaceText(textX[i]);
        }
    }

    /// <summary>The car at the front in the direction of travel.</summary>
    public SplineFollower? LeadFollower() => LeadCar.Of(Controller);

    /// <summary>Distance along the route to the nearest marker of a kind ahead (across junctions onto the splines that follow); -1 when none.</summary>
    public float NextAhead(RouteMarkerKind kind, SplineFollower lead) => NextAhead(kind, lead, out _);

    private static string JunctionText(RouteMarker? m) => m == null
        ? "Junction"
        : !m.TakeBranch ? "Go straight" : m.Side == "Lefts" ? "Turn left" : "Turn right";

    private float NextAhead(RouteMarkerKind kind, SplineFollower lead, out RouteMarker? found)
    {
        found = null;
        var best = -1f;
        var markers = Route.Markers;
        var dir = lead.Direction >= 0 ? 1 : -1;
        var spline = lead.Spline!;
        var pos = lead.AbsolutePosition;
        for (var i = 0; i < markers.Count; i++)
        {
            var m = markers[i];
            if (m.Kind != kind)
            {
                continue;
            }
            var edge = dir >= 0 ? m.Start : m.End;
            float d;
            if (m.Spline == spline && pos >= m.Start && pos <= m.End)
            {
                if (ReferenceEquals(m, stationLeft))
                {
                    continue;
                }
                d = 0f;
            }
            else if (chain != null)
            {
                d = chain.Between(spline, pos, m.Spline, edge, dir);
            }
            else
            {
                d = m.Spline == spline ? (edge - pos) * dir : -1f;
            }
            if (d >= 0f && (best < 0f || d < best))
            {
                best = d;
                found = m;
            }
        }
        return best;
    }

    private float RouteProgress(SplineFollower lead)
    {
        var index = Route.Splines.IndexOf(lead.Spline!);
        if (index < 0 || Route.Splines.Count == 0)
        {
            return 0f;
        }
        var along = lead.Spline!.Length <= 0f ? 0f : lead.AbsolutePosition / lead.Spline.Length;
        if (lead.Direction < 0)
        {
            along = 1f - along;
        }
        return MathUtil.Clamp01((index + along) / Route.Splines.Count);
    }
}
