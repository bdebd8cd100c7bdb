/*
 * Feeds zone names straight into TrackZones, without physics or a running scene, and reads the
 * results from static flags and a few plain objects. Build resets those statics first and replaces
 * the delayed actions with counters, so a test sees that something was scheduled but not its later
 * effect.
 */
using Ferrovane.Game.Mission;
using Ferrovane.Game.Tests.Mission;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.World;

public class TrackZonesTests
{
    /// <summary>
    /// The counts are functions because the counters keep changing after Build returns; plain
    /// numbers would stay at zero.
    /// </summary>
    private sealed record Parts(TrackZones Zones, Engine.Core.GameObject Particle, Engine.Core.GameObject SaveZone, Func<int> SaveZoneHides, Func<int> DropViews);

    private static Parts Build()
    {
        TrackFlags.Reset();
        TrainStatics.Reset();
        var s = new MissionPartsScene();
        var views = 0;
        var stops = new TrackStops(new[] { s.Object("p1", false), s.Object("p2", false), s.Object("p3", false) }, s.Object("drop", false), s.Object("cam", false), s.Object("canvas"), s.Object("hurdle"), () => views++);
        var hides = 0;
        var particle = s.Object("particle");
        var saveZone = s.Object("save", false);
        var zones = new TrackZones(new ListLog(), stops, new OtherTrains(Array.Empty<Engine.Core.GameObject>(), new ListLog()), particle, saveZone, () => hides++);
        return new Parts(zones, particle, saveZone, () => hides, () => views);
    }

    [Fact]
    public void Leaving_a_speed_limit_lowers_it_shows_the_message_for_its_time_and_signals_the_exit()
    {
        var p = Build();
        p.Zones.Stay("SpeedSlow");
        Assert.True(Manager.speedslow);
        p.Zones.Exit("SpeedSlow");
        // The message object stays visible here because the hide callback only counts its call.
        Assert.Equal((false, true, true, 1), (Manager.speedslow, Manager.exit, p.SaveZone.ActiveSelf, p.SaveZoneHides()));
    }

    [Fact]
    public void A_barrier_lowers_the_turn_hints_and_keeps_the_junction_zones_from_acting()
    {
        var p = Build();
        p.Zones.Stay("Rights");
        // The order matters: the turn hint is raised first so that the barrier has something to
        // lower, and the junction zone comes afterwards to show that it is ignored once the run
        // has failed.
        p.Zones.Enter("LevelFail");
        p.Zones.Stay("Right");
        Assert.Equal((true, false, false, false), (Manager.failed, Manager.Rights, Manager.Lefts, Manager.Right));
    }

    [Fact]
    public void The_drop_off_view_is_scheduled_once_the_train_stands_and_only_at_the_first_stop()
    {
        var p = Build();
        // At speed 3 the train is noted as being in the zone, but nothing is scheduled until it
        // stands still.
        TrainManager.speedcheck = 3f;
        p.Zones.Stay("DropPassenger");
        Assert.Equal((true, false, 0), (Manager.DropStays, Manager.DropStay, p.DropViews()));
        TrainManager.speedcheck = 0f;
        p.Zones.Stay("DropPassenger");
        p.Zones.Exit("DropPassenger");
        // Coming back to a standstill in the zone must not schedule a second view, so the count
        // stays at 1.
        p.Zones.Stay("DropPassenger");
        Assert.Equal((true, 1), (Manager.DropStay, p.DropViews()));
    }

    [Fact]
    public void Stations_and_tunnels_hide_the_camera_particles_while_inside()
    {
        var p = Build();
        p.Zones.Stay("Station");
        Assert.Equal((true, false), (Manager.Instation, p.Particle.ActiveSelf));
        p.Zones.Exit("Station");
        // Leaving brings the particles back, which gives the tunnel check below a visible object
        // to hide.
        Assert.Equal((false, true, true), (Manager.Instation, p.Particle.ActiveSelf, Manager.StagRun));
        p.Zones.Stay("Tunnel");
        Assert.False(p.Particle.ActiveSelf);
    }
}
