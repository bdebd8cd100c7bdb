using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;

namespace Ferrovane.Game.Mission.Notices;

/// <summary>
/// The one junction message: ahead of a junction and through its turn zone, says which way the route goes
/// and what the lever does there ("Hold the lever right to turn right"). The text follows the route alone,
/// so it stays as it is until the junction is passed, whatever the switch does meanwhile.
/// </summary>
public sealed class JunctionPrompt : Component
{
    /// <summary>How far ahead of a junction's turn zone the prompt appears, in metres.</summary>
    public const float ShowRange = 250f;

    public const string TurnsRight = "Route turns right";
    public const string TurnsLeft = "Route turns left";
    public const string Straight = "Route goes straight";
    public const string HoldRightToTurn = "Hold the lever right to turn right";
    public const string HoldLeftToTurn = "Hold the lever left to turn left";
    public const string HoldRightForStraight = "Hold the lever right to go straight";
    public const string HoldLeftForStraight = "Hold the lever left to go straight";

    private const int JunctionSlot = 2;

    public RouteStrip Strip = null!;
    public GameObject Panel = null!;
    public Label Way = null!;
    public Label Action = null!;

    public override void Start() => Panel.SetActive(false);

    public override void Update()
    {
        var m = Strip.NextJunction;
        var ahead = Strip.Ahead[JunctionSlot];
        var visible = m != null && ahead >= 0f && ahead <= ShowRange;
        if (Panel.ActiveSelf != visible)
        {
            Panel.SetActive(visible);
        }
        if (!visible)
        {
            return;
        }
        Set(Way, WayText(m!));
        Set(Action, ActionText(m!));
    }

    public static string WayText(RouteMarker m) => !m.TakeBranch ? Straight : m.Side == "Rights" ? TurnsRight : TurnsLeft;

    /// <summary>
    /// The lever's side that keeps the route: the branch's own side to take it, the other side to stay on
    /// the line (in a right-hand zone the lever held left keeps the train straight).
    /// </summary>
    public static string ActionText(RouteMarker m)
    {
        var right = m.Side == "Rights";
        return m.TakeBranch
            ? right ? HoldRightToTurn : HoldLeftToTurn
            : right ? HoldLeftForStraight : HoldRightForStraight;
    }

    private static void Set(Label label, string text)
    {
        if (!ReferenceEquals(label.Text, text))
        {
            label.Text = text;
        }
    }
}
