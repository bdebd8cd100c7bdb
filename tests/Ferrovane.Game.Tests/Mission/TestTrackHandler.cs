/*
 * Adds the Manager component to the train's body and hands it the cameras, characters, messages
 * and other trains it works on. The same objects are kept in the TestMission so that tests can
 * check them. It has to run after the train and the HUD are built, since it reads m.Body, m.Hud
 * and m.Track.
 */
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>The track trigger handler on the train's body, with the objects it shows and hides.</summary>
public static class TestTrackHandler
{
    public static void Build(Scene scene, TestMission m)
    {
        var manager = m.Body.AddComponent<Manager>();
        m.Manager = manager;
        manager.canvas = m.Hud.Canvas;
        m.Cam = scene.Create("DropOffCam");
        m.Cam.AddComponent<Camera>().Depth = 2;
        manager.Cam = m.Cam;
        m.DroppointCharacters = scene.Create("DroppointCharacters");
        manager.DroppointCharacters = m.DroppointCharacters;
        m.SaveZoneMessage = scene.Create("SaveZoneMessage");
        manager.SaveZoneMessage = m.SaveZoneMessage;
        m.CamParticle = scene.Create("CamParticle");
        m.CamParticle.AddComponent<ParticleEffect>().Kind = ParticleKind.Snow;
        manager.CamParticle = m.CamParticle;
        var hurdle = scene.Create("StopHurdledrop");
        m.Hurdle = hurdle.AddComponent<Animator>();
        // Starts disabled, so that a test can tell when the drop-off sequence switches it on.
        m.Hurdle.Enabled = false;
        manager.StopHurdledrop = hurdle;
        m.DropCharacters = Enumerable.Range(0, 3).Select(i => scene.Create("DropCharacter" + i)).ToArray();
        manager.DropCharacters = m.DropCharacters;
        m.AiTrains = AiTrains(scene, m.Track);
        manager.AITrain = m.AiTrains;
    }

    /// <summary>Entry 0 carries a train motion with no cars; entries 1 to 8 a follower far down the track.</summary>
    private static GameObject[] AiTrains(Scene scene, Spline track)
    {
        var trains = new GameObject[9];
        trains[0] = scene.Create("AITrain0");
        var ai = trains[0].AddComponent<TrainManager>();
        ai.Spline = track;
        for (var i = 1; i < 9; i++)
        {
            trains[i] = scene.Create("AITrain" + i);
            var f = trains[i].AddComponent<SplineFollower>();
            f.Spline = track;
            // On the default track of 1100 the followers start at 1090, 1080 and so on down to
            // 1020, beyond the last standard zone, which ends at 990.
            f.InitialPosition = track.Length - i * 10f;
            f.Speed = 5f;
        }
        return trains;
    }
}
