/*
 * Builds the player's train from the plan and shares its parts between the GameplayManager and the
 * TestMission. It needs m.Track and m.Gm set beforehand, and leaves m.Train for the HUD and m.Body
 * for the track handler.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>The player's train for the test scene, from the real train rig; its body collider rides on the lead car.</summary>
public static class TestTrain
{
    public static void Build(Scene scene, TestMissionPlan plan, TestMission m)
    {
        var rig = TrainRig.Build(scene, null, m.Track, new TrainRigOptions
        {
            Name = "Train",
            Tag = "Player",
            IsPlayer = true,
            IsActive = true,
            Position = plan.TrainFront,
            LeadCarIndex = plan.LeadCarIndex,
        });
        m.Rig = rig;
        m.Train = rig.Train;
        m.Gm.Train = rig.Root;
        // CopyTo fills arrays the controller already holds; each must be at least as long as its
        // source, or the copy throws.
        rig.Train1.CopyTo(m.Gm.Train1, 0);
        rig.Train2.CopyTo(m.Gm.Train2, 0);
        rig.Train3.CopyTo(m.Gm.Train3, 0);
        rig.Train4.CopyTo(m.Gm.Train4, 0);
        rig.Train5.CopyTo(m.Gm.Train5, 0);
        m.Cars = rig.Bodies;
        m.ModelSets = new[] { rig.Train2, rig.Train3, rig.Train4, rig.Train5 };
        m.Body = scene.Create("TrainBody", "Player", rig.LeadCar.Transform);
        m.Body.AddComponent<Rigidbody>();
        m.Body.AddComponent(new BoxCollider { IsTrigger = false, Size = new Vector3(2, 2, 4) });
    }
}
