using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;
using Ferrovane.Splines;

namespace Ferrovane.Game.Mission.Notices;

/// <summary>
/// Ahead of a junction, says which way the route goes and whether the switch already lies that way or
/// the lever must be held; inside the turn zone the turn hint names the lever's side only when the
/// route takes the branch.
/// </summary>
public sealed class JunctionPrompt : Component
{
    /// <summary>How far ahead of a junction's turn zone the prompt appears, in metres.</summary>
    public const float ShowRange = 250f;

    public const string TurnsRight = "Route turns right";
    public const string TurnsLeft = "Route turns left";
    public const string Straight = "Route goes straight";
    public const string HoldRight = "Hold the lever right";
    public const string HoldLeft = "Hold the lever left";
    public const string NoAction = "Switch is set: no action needed";
    public const string KeepStraight = "Keep straight";

    private const int JunctionSlot = 2;
    private readonly Dictionary<RouteMarker, MDJunctionControl?> switches = new();
    private string rightHint = "";
    private string leftHint = "";

    public RouteStrip Strip = null!;
    public GameObject Panel = null!;
    public Label Way = null!;
    public Label Action = null!;
    public Label RightHint = null!;
    public Label LeftHint = null!;

    /// <summary>True while the prompt asks the player to hold the lever.</summary>
    public bool MustAct { get; private set; }

    public override void Start()
    {
        rightHint = RightHint.Text;
        leftHint = LeftHint.Text;
        foreach (var m in Strip.Route.Markers)
        {
            if (m.Kind == RouteMarkerKind.Junction)
            {
                switches[m] = SwitchOf(m, Strip.Route.Direction);
            }
        }
        Panel.SetActive(false);
    }

    public override void Update()
    {
        var m = Strip.NextJunction;
        var ahead = Strip.Ahead[JunctionSlot];
        var visible = m != null && ahead >= 0f && ahead <= ShowRange;
        if (Panel.ActiveSelf != visible)
        {
            Panel.SetActive(visible);
        }
        MustAct = visible && switches.TryGetValue(m!, out var sw) && sw != null && sw.UseJunction != m!.TakeBranch;
        if (!visible)
        {
            return;
        }
        var right = m!.Side == "Rights";
        Set(Way, !m.TakeBranch ? Straight : right ? TurnsRight : TurnsLeft);
        // Taking the branch wants the lever towards its side; staying on the line wants it the other way.
        Set(Action, !MustAct ? NoAction : m.TakeBranch == right ? HoldRight : HoldLeft);
        Set(RightHint, m.TakeBranch ? rightHint : KeepStraight);
        Set(LeftHint, m.TakeBranch ? leftHint : KeepStraight);
    }

    private static void Set(Label label, string text)
    {
        if (!ReferenceEquals(label.Text, text))
        {
            label.Text = text;
        }
    }

    /// <summary>The junction point the turn zone leads to: the first switch past the zone on its spline.</summary>
    private static MDJunctionControl? SwitchOf(RouteMarker m, int direction)
    {
        MDJunctionControl? best = null;
        var bestDistance = float.MaxValue;
        foreach (SplineControlPoint cp in m.Spline.ControlPoints)
        {
            var sw = cp.GetMetadata<MDJunctionControl>();
            var past = direction >= 0 ? cp.Distance - m.Start : m.End - cp.Distance;
            if (sw != null && past >= 0f && past < bestDistance)
            {
                best = sw;
                bestDistance = past;
            }
        }
        return best;
    }
}
