using Ferrovane.Engine.Core;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;
using Ferrovane.Splines;

namespace Ferrovane.Game.Tests.Scenes.Environment;

public sealed class RouteStripLayoutTests
{
    /// <summary>
    /// Through a whole mission (mission 1 runs a station, a speed zone, a second station close before a
    /// junction, and the final), the names on the route strip never run into each other and stay on the
    /// strip, while each mark stays where its distance puts it.
    /// </summary>
    [Fact]
    public void Names_on_the_route_strip_never_overlap_and_stay_on_it()
    {
        var run = DrivenMission.Start(1);
        var strip = run.Host.Scene.FindComponents<RouteStrip>().Single();
        var bar = strip.Bar.Rect;
        var crowded = 0;
        for (var frame = 0; frame < 60 * 70 && !run.View.Controller.CompletePanel.ActiveInHierarchy; frame++)
        {
            run.Step();
            var shown = strip.Slots.Where(s => s.Root.ActiveSelf).ToArray();
            foreach (var s in shown)
            {
                // The name as drawn, centred in its box (wider than the text, for small windows' larger letters).
                var half = Ferrovane.TestSupport.TextFit.Width(s.Name.Text, s.Name.FontSize, s.Name.Bold) / 2f;
                var mid = s.Name.Rect.X + s.Name.Rect.W / 2f;
                Assert.InRange(mid - half, bar.X, bar.X + bar.W - 2f * half);
                Assert.InRange(s.Mark.Rect.X + s.Mark.Rect.W / 2f, s.MarkX - 0.01f, s.MarkX + 0.01f);
            }
            var xs = shown.Select(s => s.Name.Rect.X).OrderBy(x => x).ToArray();
            for (var i = 1; i < xs.Length; i++)
            {
                Assert.True(xs[i] - xs[i - 1] >= 80f, $"frame {frame}: names at {xs[i - 1]:0} and {xs[i]:0} run into each other");
            }
            if (shown.Zip(shown.Skip(1)).Any(p => MathF.Abs(p.First.MarkX - p.Second.MarkX) < 80f))
            {
                crowded++;
            }
        }
        Assert.True(crowded > 0, "the mission brings marks close enough together to need spreading");
    }

    /// <summary>
    /// Missions 4 and 23 (driven towards the splines' starts) take a branch at a junction. On the branch and back on the line, the strip keeps
    /// counting down to what lies ahead: it never goes blank, and no distance jumps while the cars cross
    /// from one spline to the next.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(23)]
    public void Distances_run_on_smoothly_across_a_junction_and_onto_a_branch(int mission)
    {
        var run = DrivenMission.Start(mission);
        var strip = run.Host.Scene.FindComponents<RouteStrip>().Single();
        var route = run.Host.Scene.FindComponents<RouteInfo>().Single();
        Assert.True(route.Splines.Count > 2, "the route takes a branch");
        var before = new float[5];
        var onBranch = 0;
        for (var frame = 0; frame < 60 * 120 && !run.View.Controller.CompletePanel.ActiveInHierarchy; frame++)
        {
            run.Step();
            var lead = strip.LeadFollower();
            if (lead == null || frame < 10)
            {
                continue;
            }
            var index = route.Splines.IndexOf(lead.Spline!);
            if (index > 0 && index < route.Splines.Count - 1 && route.Splines[index].GameObject.Name.Contains("Branch", StringComparison.Ordinal))
            {
                onBranch++;
                Assert.Contains(strip.Ahead, d => d >= 0f);
            }
            for (var k = 0; k < 5; k++)
            {
                var now = strip.Ahead[k];
                var drop = before[k] - now;
                var smooth = before[k] <= 0f || now <= 0f || (drop >= -0.01f && drop <= 1f) || drop < -50f;
                Assert.True(smooth, $"mission {mission}, frame {frame}: slot {k} went from {before[k]:0.0} to {now:0.0}");
                before[k] = now;
            }
        }
        Assert.True(onBranch > 60, "the train ran on the branch");
    }
}
