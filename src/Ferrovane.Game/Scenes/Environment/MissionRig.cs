/*
 * Assembles the objects of a mission in one pass: Build creates the route data, the trains and the
 * manager, then the HUD and cameras, and wires them together. Each stage hands its result on, so
 * the order of calls matters: the HUD takes the manager and route, the button handlers need the
 * cameras, and the track handler takes the player, HUD, cameras and other trains. RouteObject,
 * Cameras and Ambience read their positions from the GroupContext, whose line and segments must be
 * laid beforehand. No state is held here; what lasts lives in the scene, and the HUD result goes
 * back to the caller.
 */
using System.Numerics;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Content;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// Everything of the active mission that is not track: the route's markers, the player's train with its
/// track trigger handler, the other trains, the mission controller with its HUD, sounds, fire and
/// cameras, the tutorial and the level content's music and video button.
/// </summary>
internal static class MissionRig
{
    public static MissionHudResult Build(Scene scene, GameHost host, EnvironmentDef env, GroupContext g, LeveltoLoad content)
    {
        var route = RouteObject(scene, g);
        var player = PlayerTrain.Build(scene, g);
        Companions.TrainColliders(scene, player.LeadCar);
        var trains = OtherTrains.Build(scene, g);
        var gm = scene.Create("GameplayManager").AddComponent<GameplayManager>();
        gm.timer = env.TimerOf(g.Route.Group);
        gm.Train = player.Root;
        gm.Route = route;
        // CopyTo fills arrays the manager already holds, so each must have room for the player's
        // whole set; a shorter one throws.
        player.Train1.CopyTo(gm.Train1, 0);
        player.Train2.CopyTo(gm.Train2, 0);
        player.Train3.CopyTo(gm.Train3, 0);
        player.Train4.CopyTo(gm.Train4, 0);
        player.Train5.CopyTo(gm.Train5, 0);
        gm.MoreTrains = player.MoreSets;
        var hud = MissionHud.Build(scene, gm, player.Train, new MissionHudOptions
        {
            StartHealth = env.Health,
            StartFuel = env.Fuel,
            Route = route,
            Settings = host.Services.Settings,
        });
        var cams = Cameras(scene, env, g);
        gm.MainCam = cams.MainCam;
        gm.StartCam = cams.StartCam;
        hud.CameraButton.Clicked += cams.Chase.CamChangeMethod;
        hud.HornButton.Clicked += cams.Chase.PlayHorn;
        TutorialOverlay.Build(scene, hud.Canvas.Transform, new TutorialOverlayControls(hud.EngineOn, hud.EngineOff, hud.CameraButton, hud.Brake, hud.HornButton, hud.SpeedSlider, hud.TurnSlider));
        Sounds(scene, gm);
        Fire(scene, player.LeadCar);
        TrackHandlerRig.Build(scene, g, player, hud, cams, trains);
        hud.Panels.DoubleCash.Clicked += content.Watchvideo;
        content.DoubleCashButton = hud.Panels.DoubleCash.GameObject;
        StarBadges.AddStarBadges(scene, hud.Panels.CompletePanel.Transform);
        Ambience(scene, g);
        return hud;
    }

    private static RouteInfo RouteObject(Scene scene, GroupContext g)
    {
        var info = scene.Create("RouteInfo").AddComponent<RouteInfo>();
        // A pack mission being played supplies its own number; the group's mission number serves
        // only when there is none.
        info.MissionNumber = PackMissions.Playing?.Info.Number ?? g.Mission.Number;
        info.Direction = g.Direction;
        for (var i = 0; i < g.Main.Segments.Count; i++)
        {
            var seg = g.Main.Segments[i];
            info.Splines.Add(seg.Spline);
            // A branch the route takes is driven between its segment and the next.
            foreach (var b in g.Branches)
            {
                // SegmentAt gives a shared end to the later segment, so a junction at 500, where
                // one segment ends and the next starts, puts its branch after the later one.
                if (b.Junction.TakeBranch && b.Rejoins && g.Main.SegmentAt(b.Junction.At) == seg)
                {
                    info.Splines.Add(b.Spline.Spline);
                }
            }
        }
        // Copies the markers as they stand now; one added to the group afterwards would not reach
        // the RouteInfo.
        info.Markers.AddRange(g.Markers);
        return info;
    }

    private static CameraRigObjects Cameras(Scene scene, EnvironmentDef env, GroupContext g)
    {
        var start = g.Route.Start;
        // With a platform from 0 to 120, s is 100; the intro camera then stands at 114 when the
        // direction is 1, or at 86 when it is -1, and looks back at 100.
        var s = start.At + start.Length - 20f;
        // The side's number serves as a sign, so negating it puts the camera across the line from
        // the platform.
        var side = -(int)start.Side;
        var intro = g.Line.Point(s + 14f * g.Direction, side * 12f) + new Vector3(0f, 5f, 0f);
        var look = g.Line.Point(s) + new Vector3(0f, 1f, 0f);
        var (stop, dropSide) = TrackHandlerRig.DropPlace(g);
        // The drop camera stands 10 past the stop and 9 out on the drop side, aimed back at a
        // point 4 before the stop.
        var view = g.Line.Point(stop + 10f, (int)dropSide * 9f) + new Vector3(0f, 3.5f, 0f);
        var target = g.Line.Point(stop - 4f, (int)dropSide * 1.5f) + new Vector3(0f, 1f, 0f);
        // The nullable type is spelled out because the last arm yields null, which any other
        // particle setting falls to.
        ParticleKind? weather = env.Particles switch
        {
            CameraParticles.Snow => ParticleKind.Snow,
            CameraParticles.Dust => ParticleKind.Dust,
            CameraParticles.Rain => ParticleKind.Rain,
            _ => null,
        };
        return CameraRig.Build(scene, weather, intro, look, view, target);
    }

    private static void Sounds(Scene scene, GameplayManager gm)
    {
        var root = scene.Create("MissionSounds");
        gm.StationSound = Sound(scene, root, "station", 8f);
        gm.TrainSound = Sound(scene, root, "engine", 2f);
        gm.BrakeSound = Sound(scene, root, "brake", 1.5f);
    }

    /// <summary>
    /// Sets the clip and looping but does not start playback; the length is passed on to the clip.
    /// </summary>
    public static AudioSource Sound(Scene scene, GameObject root, string clip, float length)
    {
        var s = scene.Create($"{clip}Sound", "Untagged", root.Transform).AddComponent<AudioSource>();
        s.Clip = new AudioClip(clip, length);
        s.Loop = true;
        return s;
    }

    /// <summary>The fire shown on a barrier failure rides with the lead car.</summary>
    private static void Fire(Scene scene, GameObject leadCar)
    {
        var fire = scene.Create("Fire", SceneTags.Fire, leadCar.Transform);
        fire.Transform.LocalPosition = new Vector3(0f, 1.2f, 1.5f);
        fire.AddComponent(new ParticleEffect { Kind = ParticleKind.Fire, Radius = 2.5f, Count = 120, Color = new Rgba(255, 140, 40) });
    }

    /// <summary>People walking on the start platform and, in the wilder lands, a stag by the line.</summary>
    private static void Ambience(Scene scene, GroupContext g)
    {
        var start = g.Route.Start;
        var mid = start.At + start.Length / 2f;
        // The platform side goes into the direction's sign, while the offset passed below stays
        // positive.
        var forward = g.Line.Forward(mid) * (int)start.Side;
        AmbientActors.PlaceCivilians(scene, g.Line.Point(mid), forward, 3, TrackLayout.PlatformOffset + 0.9f);
        if (g.Env.Scenery.Style is SceneryStyle.Snow or SceneryStyle.Green)
        {
            // The stag stands opposite the platform, 30 past its middle, and the same sign turns
            // its direction away from the line.
            var side = -(int)start.Side;
            Stags.PlaceStag(scene, g.Line.Point(mid + 30f, side * 12f), g.Line.Right(mid) * side);
        }
    }
}
