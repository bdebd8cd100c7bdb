/*
 * Loads environment scenes through SceneFixture, one for each pairing of a scene with a content
 * group, and checks that the built objects agree with the environment file and the mission table.
 * One theory does the loading and hands the same host to helpers for the player train, the track
 * handler, the zones and markers, and the junctions. The order matters, because CheckPlayer steps
 * the host one more frame, so the clock is checked before it. Direction runs through all of it:
 * missions from number 21 on travel with direction -1, which swaps the leading end of the train
 * and the link a route leaves by.
 */
using System.Numerics;
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Content;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.Scenes.Environment;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Tests.Content;

public sealed class EnvironmentSceneTests
{
    /// <summary>Tags the mission controller, the cameras and the follow camera look up themselves.</summary>
    private static readonly string[] LookedUpTags =
    {
        SceneTags.TimeUp, SceneTags.FuelPanel, SceneTags.LoadingPanel, SceneTags.Brake, SceneTags.SpeedSlider, SceneTags.TurnSlider, SceneTags.CameraButton, SceneTags.HornButton,
        SceneTags.SpeedBox, SceneTags.Health, SceneTags.Fuel, SceneTags.TimerBox, "Fire", "Player", "Cam2", "LookAt2", "Target", "Body", "Cam3",
    };

    /// <summary>
    /// CheckZonesAndMarkers fails on any box collider in the group whose tag is not in this set, so
    /// a new kind of zone needs its tag added here.
    /// </summary>
    private static readonly HashSet<string> ZoneTags = new()
    {
        "Station", "SpeedSlow", "Rights", "Lefts", "Right", "Left", "OffJunction", "LevelFail", "LevelFails", "Tunnel",
        "Pole", "AIActive", "DropTrigger", "DropPassenger", "CompleteTrigger", "Complete",
    };

    public static TheoryData<int, int> ScenesAndGroups()
    {
        var data = new TheoryData<int, int>();
        // Both ends are included, and the scene numbers between Snow and City must be consecutive
        // for this loop to reach every environment.
        for (var scene = SceneIndex.Snow; scene <= SceneIndex.City; scene++)
        {
            for (var group = 1; group <= 10; group++)
            {
                data.Add(scene, group);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndGroups))]
    public void Each_group_of_each_scene_is_built_with_everything_its_components_expect(int scene, int group)
    {
        var (host, _) = SceneFixture.Load(scene, group);
        var env = ContentLibrary.Default!.Load(scene).Value!;
        var mission = MissionTable.Find(scene, group)!;
        // Looked up while the scene starts; the controller has hidden some of them since.
        foreach (var tag in LookedUpTags)
        {
            Assert.True(host.Scene.FindAllWithTag(tag).Count > 0, $"an object tagged \"{tag}\"");
        }
        // Single throws on none as well as on two, so it also proves the scene holds exactly one
        // of these.
        var content = host.Scene.FindComponents<LeveltoLoad>().Single();
        Assert.Equal(10, content.Levels.Distinct().Count());
        // Groups count from 1 and Levels from 0: for group 3 the active indices must be exactly {
        // 2 }. The Distinct check above rules out one object filling two of the ten places.
        Assert.Equal(new[] { group - 1 }, Enumerable.Range(0, 10).Where(i => content.Levels[i].ActiveSelf));
        Assert.Equal(env.Music, content.GamePlaySound.Clip!.Name);

        var gm = host.Scene.FindComponents<GameplayManager>().Single();
        Assert.Equal((env.Fuel, env.Health), (gm.Fuel.FillAmount, gm.Health.FillAmount));
        // SceneFixture.Load has already stepped one frame, so the clock may have fallen a little
        // below the file's value, but by less than 0.1.
        Assert.True(gm.timer > env.Timer - 0.1f && gm.timer <= env.Timer);
        Assert.Equal(new[] { ("station", true), ("engine", true), ("brake", true) },
            new[] { gm.StationSound, gm.TrainSound, gm.BrakeSound }.Select(s => (s.Clip!.Name, s.Loop)));
        CheckPlayer(host, gm, mission);
        CheckTrackHandler(host, scene);
        var route = host.Scene.FindComponents<RouteInfo>().Single();
        Assert.Equal((mission.Number, mission.Number >= 21 ? -1 : 1), (route.MissionNumber, route.Direction));
        CheckZonesAndMarkers(host, content.Levels[group - 1], route);
        CheckJunctions(content.Levels[group - 1], gm);
        // Vertex counts under 65536 keep every vertex index within 16 bits. A renderer without a
        // mesh passes.
        Assert.All(host.Scene.FindComponents<MeshRenderer>(), r => Assert.True(r.Mesh == null || r.Mesh.VertexCount < 65536, r.GameObject.Name));
    }

    private static void CheckPlayer(GameHost host, GameplayManager gm, MissionInfo mission)
    {
        var player = host.Scene.FindWithTag("Player")!;
        Assert.NotNull(player.GetComponent<Manager>());
        Assert.NotNull(player.GetComponent<Rigidbody>());
        Assert.False(player.GetComponent<BoxCollider>()!.IsTrigger);
        var followers = gm.CarFollowers;
        // A train with direction -1 runs with its last follower in front, so the lead car, which
        // must be the object tagged "Player", is taken from the other end of the array.
        var lead = mission.Number >= 21 ? followers[^1]! : followers[0]!;
        Assert.Same(lead.GameObject, player);
        Assert.All(followers, f => Assert.Equal(mission.Number >= 21 ? -1 : 1, f!.Direction));
        Assert.Same(gm.Motion.Spline, lead.Spline);
        // The train stands at the start station, inside its zone (reported from the second frame), the lead car in front.
        host.Step();
        Assert.True(Manager.Instation);
        // Multiplying by the direction makes "ahead" positive both ways. With direction -1, a lead
        // car at 100 and a last car at 130 give (100 - 130) * -1 = 30, which passes the 20 limit.
        var ahead = (lead.AbsolutePosition - followers[mission.Number >= 21 ? 0 : ^1]!.AbsolutePosition) * lead.Direction;
        Assert.True(ahead > 20f, $"lead car {ahead} ahead of the last");
    }

    private static void CheckTrackHandler(GameHost host, int scene)
    {
        var manager = host.Scene.FindComponents<Manager>().Single();
        // Nine is what the checks below index: place 0 carries the TrainManager, and places 1 to 8
        // are read as spline followers.
        Assert.True(manager.AITrain.Length >= 9);
        var ai = manager.AITrain[0].GetComponent<TrainManager>()!;
        Assert.False(ai.IsPlayer);
        Assert.False(ai.IsActive);
        for (var i = 1; i < 9; i++)
        {
            var f = manager.AITrain[i].GetComponent<SplineFollower>()!;
            Assert.False(f.Enabled, $"other train {i} waits for a pole");
            Assert.NotNull(f.Spline);
        }
        Assert.Equal(3, manager.DropCharacters.Length);
        Assert.All(manager.DropCharacters, c => Assert.False(c.ActiveSelf));
        Assert.False(manager.DroppointCharacters.ActiveSelf);
        Assert.NotNull(manager.StopHurdledrop.GetComponent<Animator>());
        Assert.NotNull(manager.Cam.GetComponent<Camera>());
        Assert.Equal(host.Scene.FindComponents<GameplayManager>().Single().Canvas, manager.canvas);
        var weather = manager.CamParticle.GetComponent<ParticleEffect>();
        // A scene without weather has no ParticleEffect, so the null-conditional yields null and
        // matches the default arm. Snow, dust and rain belong to scenes 4, 5 and 6.
        Assert.Equal(scene switch { 4 => ParticleKind.Snow, 5 => ParticleKind.Dust, 6 => ParticleKind.Rain, _ => (ParticleKind?)null }, weather?.Kind);
    }

    /// <summary>Every zone is a trigger with a known tag, and every marker lies on a zone of its tag on its own spline.</summary>
    private static void CheckZonesAndMarkers(GameHost host, GameObject group, RouteInfo route)
    {
        var zones = group.GetComponentsInChildren<BoxCollider>();
        Assert.All(zones, z => Assert.True(z.IsTrigger && ZoneTags.Contains(z.Tag), z.GameObject.Name));
        Assert.Contains(zones, z => z.Tag == "Complete");
        Assert.Contains(zones, z => z.Tag == "CompleteTrigger");
        Assert.Contains(zones, z => z.Tag is "Rights" or "Lefts");
        Assert.NotEmpty(route.Markers);
        foreach (var m in route.Markers)
        {
            // Only the middle of the marker's span is tested, so a marker may reach past the ends
            // of its zone and still pass.
            var mid = m.Spline.PositionAt((m.Start + m.End) / 2f);
            Assert.True(zones.Any(z => z.Tag == m.Tag && Inside(z, mid)), $"{m.Kind} marker '{m.Label}' at {m.Start:0}-{m.End:0} on {m.Spline.GameObject.Name} lies in a \"{m.Tag}\" zone");
        }
        Assert.All(route.Splines, s => Assert.True(s.GameObject.Transform.IsChildOf(group.Transform)));
        // Zipping the list with itself shifted by one gives neighbouring pairs: A, B, C becomes
        // (A, B) and (B, C). A route of one spline gives no pair and passes.
        Assert.All(route.Splines.Zip(route.Splines.Skip(1)), pair =>
            Assert.True(Leads(pair.First, pair.Second, route.Direction), $"{pair.First.GameObject.Name} leads on to {pair.Second.GameObject.Name}"));
    }

    /// <summary>
    /// Tests the point in the collider's own frame, so a turned zone is measured along its own
    /// axes, from its centre. The slack differs by axis: 0.01 across, none in height and 1.6 along
    /// Z. A zone 10 long therefore takes a local Z of 6.5 (limit 5 + 1.6) but not 6.7.
    /// </summary>
    private static bool Inside(BoxCollider z, Vector3 p)
    {
        var local = z.Transform.InverseTransformPoint(p) - z.Center;
        var half = z.Size / 2f;
        return MathF.Abs(local.X) <= half.X + 0.01f && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z + 1.6f;
    }

    /// <summary>The route goes from one spline to the next by a junction point or the link at its end.</summary>
    private static bool Leads(Spline from, Spline to, int direction) =>
        from.ControlPoints.Any(cp => cp.Connection?.ControlPoints.Any(o => o.Spline == to) == true)
        || (direction > 0 ? from.EndLink : from.StartLink)?.Target == to;

    private static void CheckJunctions(GameObject group, GameplayManager gm)
    {
        var junctions = group.GetComponentsInChildren<MDJunctionControl>();
        Assert.NotEmpty(junctions);
        foreach (var j in junctions)
        {
            // Assert.Same compares references: every junction must listen to the one slider the
            // gameplay manager holds, not to an equal copy.
            Assert.Same(gm.TurnSlider.GetComponent<Slider>(), j.TurnSlider);
            var cp = j.GetComponent<SplineControlPoint>()!;
            // The partner point must sit on a different spline at the same position, so a train
            // changing splines there does not jump.
            var other = cp.Connection!.FirstOtherThan(cp)!;
            Assert.NotSame(cp.Spline, other.Spline);
            Assert.Equal(cp.Position, other.Position);
        }
    }
}
