using Ferrovane.Game.Content;
using Ferrovane.Game.Mission.Notices;

namespace Ferrovane.Tools.Map;

/// <summary>
/// A junction's two ways as the map draws them: the branch's sideways offset along the route, which way the
/// route goes, and where the way not to take ends (at its barrier or buffer).
/// </summary>
public sealed class JunctionPlan
{
    private readonly float side;

    public JunctionPlan(JunctionFeature junction)
    {
        Junction = junction;
        side = (int)junction.Side * TrackLayout.BranchOffset;
    }

    public JunctionFeature Junction { get; }

    public float From => Junction.At;

    /// <summary>Where the branch meets the main line again (taken), or where its spur ends (not taken).</summary>
    public float To => Junction.At + (Junction.TakeBranch ? TrackLayout.BranchEnd : TrackLayout.SpurBuffer);

    /// <summary>Sideways offset of the branch at a route distance.</summary>
    public float Branch(float s)
    {
        var u = s - Junction.At;
        if (u <= 0f)
        {
            return 0f;
        }
        if (u < TrackLayout.Diverge)
        {
            return side * u / TrackLayout.Diverge;
        }
        if (!Junction.TakeBranch || u <= TrackLayout.Diverge + TrackLayout.BranchRun)
        {
            return side;
        }
        return side * Math.Max(0f, TrackLayout.BranchEnd - u) / TrackLayout.Diverge;
    }

    /// <summary>The route distance and sideways offset where the way not to take is closed.</summary>
    public (float S, float Lateral) WrongEnd => Junction.TakeBranch
        ? (Junction.At + TrackLayout.BarrierFrom, 0f)
        : (Junction.At + (Junction.Wrong == WrongWay.Barrier ? TrackLayout.BarrierFrom : TrackLayout.SpurBuffer), side);

    /// <summary>
    /// What the driver does with the lever here, in the words of the driving prompt: held towards the branch's
    /// side to take it, towards the other side to stay on the line.
    /// </summary>
    public string Label
    {
        get
        {
            var right = Junction.Side == TrackSide.Right;
            return Junction.TakeBranch
                ? right ? JunctionPrompt.HoldRightToTurn : JunctionPrompt.HoldLeftToTurn
                : right ? JunctionPrompt.HoldLeftForStraight : JunctionPrompt.HoldRightForStraight;
        }
    }

    /// <summary>Sideways offset of the line the route drives at a route distance.</summary>
    public float Driven(float s) => Junction.TakeBranch && s > From && s < To ? Branch(s) : 0f;
}
