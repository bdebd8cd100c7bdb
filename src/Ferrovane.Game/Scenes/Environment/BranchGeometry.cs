using Ferrovane.Game.Content;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>The shape of a junction's branch: it eases out to one side, runs beside the line and (unless a siding) eases back.</summary>
internal static class BranchGeometry
{
    /// <summary>True when the branch is a dead-end siding ending at buffer stops.</summary>
    public static bool IsSiding(JunctionFeature j) => !j.TakeBranch && j.Wrong == WrongWay.Buffer;

    /// <summary>Where the branch's spline ends, in route distance.</summary>
    public static float End(JunctionFeature j) =>
        j.At + (IsSiding(j) ? TrackLayout.SpurBuffer : TrackLayout.BranchEnd + TrackLayout.BranchTail);

    public static float Offset(JunctionFeature j, float s)
    {
        var u = s - j.At;
        var side = (int)j.Side * TrackLayout.BranchOffset;
        if (u <= 0f)
        {
            return 0f;
        }
        if (u < TrackLayout.Diverge)
        {
            return side * Smooth(u / TrackLayout.Diverge);
        }
        if (IsSiding(j) || u <= TrackLayout.Diverge + TrackLayout.BranchRun)
        {
            return side;
        }
        if (u < TrackLayout.BranchEnd)
        {
            return side * (1f - Smooth((u - TrackLayout.Diverge - TrackLayout.BranchRun) / TrackLayout.Diverge));
        }
        return 0f;
    }

    /// <summary>Route distances of the branch's control points.</summary>
    public static List<float> Stations(JunctionFeature j, Centerline line)
    {
        var list = new List<float>();
        var j0 = j.At;
        for (var u = 0f; u < TrackLayout.Diverge; u += 8f)
        {
            list.Add(j0 + u);
        }
        if (IsSiding(j))
        {
            list.Add(j0 + TrackLayout.Diverge);
            list.Add(j0 + (TrackLayout.Diverge + TrackLayout.SpurBuffer) / 2f);
            list.Add(j0 + TrackLayout.SpurBuffer);
            return list;
        }
        var join = j0 + TrackLayout.Diverge + TrackLayout.BranchRun;
        list.Add(j0 + TrackLayout.Diverge);
        list.Add((j0 + TrackLayout.Diverge + join) / 2f);
        for (var s = join; s < j0 + TrackLayout.BranchEnd; s += 8f)
        {
            list.Add(s);
        }
        list.AddRange(line.Stations(j0 + TrackLayout.BranchEnd, End(j), 100f, 15f));
        return list;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
