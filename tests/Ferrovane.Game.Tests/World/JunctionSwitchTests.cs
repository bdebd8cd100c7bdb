/*
 * Checks how junction points choose between on and off from the static zone flags on Manager and
 * from one shared turn slider. Build creates the slider and the junction points and runs one
 * frame, so their scene start is over before a test sets anything. Tests then raise flags, step
 * once so the slider becomes enabled, drag it, and step again so the switch reads the new value.
 * Outside turn zones the slider is disabled and drags are ignored.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.World;

public class JunctionSwitchTests
{
    private sealed class Points
    {
        public GameHost Host = null!;
        public TestServices Services = new();
        public Slider Turn = null!;
        public MDJunctionControl[] Junctions = null!;
    }

    /// <summary>Junction points sharing one turn slider (as the HUD's), after their scene start.</summary>
    private static Points Build(int count = 1)
    {
        var p = new Points();
        p.Host = TestHost.WithScene((scene, _) =>
        {
            // Starts at 0.9, and the junctions below start switched off, so that centring the
            // slider and turning the switch on at scene start are visible changes.
            p.Turn = UiKit.Slider(scene, scene.Create("hud").Transform, "turn", new RectF(400, 600, 400, 50), 0f, 1f, 0.9f, false);
            p.Turn.GameObject.AddComponent(new SliderTobeSet { TurnSlider = p.Turn });
            p.Junctions = Enumerable.Range(0, count)
                .Select(i => scene.Create($"junction{i}").AddComponent(new MDJunctionControl { TurnSlider = p.Turn, UseJunction = false }))
                .ToArray();
        }, p.Services);
        // Scene start overwrites both the slider value and the switch, so tests set their own
        // values only after this step.
        p.Host.Step();
        return p;
    }

    [Fact]
    public void At_scene_start_the_switch_is_on_and_the_turn_slider_rests_in_the_centre_disabled()
    {
        LaunchState.Reset();
        var p = Build();
        Assert.True(p.Junctions[0].UseJunction);
        Assert.Equal(0.5f, p.Turn.Value);
        Assert.False(p.Turn.Enabled);
        // A disabled slider ignores the drag, so its value stays in the centre.
        p.Host.Ui.Drag(p.Turn, 0.9f);
        p.Host.Step();
        Assert.Equal(0.5f, p.Turn.Value);
    }

    /// <summary>
    /// In a Rights zone a value above 0.5 turns the switch on and one below turns it off; Lefts is
    /// the mirror image. Exactly 0.5 keeps the earlier state. Station and speed restriction zones
    /// turn it on, but a slider moved off centre still wins: Instation with Rights at 0.3 ends off,
    /// while speedslow with Lefts at 0.5 ends on.
    /// </summary>
    [Theory]
    [InlineData("Rights", 0.5f, false, false)]
    [InlineData("Rights", 0.5f, true, true)]
    [InlineData("Rights", 0.7f, false, true)]
    [InlineData("Rights", 0.3f, true, false)]
    [InlineData("Lefts", 0.5f, false, false)]
    [InlineData("Lefts", 0.5f, true, true)]
    [InlineData("Lefts", 0.3f, false, true)]
    [InlineData("Lefts", 0.7f, true, false)]
    [InlineData("Instation", 0.5f, false, true)]
    [InlineData("speedslow", 0.5f, false, true)]
    [InlineData("Instation Rights", 0.3f, true, false)]
    [InlineData("speedslow Lefts", 0.5f, false, true)]
    [InlineData("", 0.5f, false, false)]
    [InlineData("", 0.5f, true, true)]
    public void The_switch_follows_station_and_restriction_zones_and_the_slider_inside_turn_zones(string flags, float slider, bool before, bool expected)
    {
        LaunchState.Reset();
        var p = Build();
        var j = p.Junctions[0];
        j.UseJunction = before;
        Manager.Rights = flags.Contains("Rights");
        Manager.Lefts = flags.Contains("Lefts");
        Manager.Instation = flags.Contains("Instation");
        Manager.speedslow = flags.Contains("speedslow");
        // The slider is enabled during this frame. Without it the drag below would meet a disabled
        // slider and change nothing.
        p.Host.Step();
        // Inside a turn zone the player can move the slider.
        p.Host.Ui.Drag(p.Turn, slider);
        p.Host.Step();
        Assert.Equal(expected, j.UseJunction);
        var turnZone = Manager.Rights || Manager.Lefts;
        Assert.Equal(turnZone, p.Turn.Enabled);
        // Outside a turn zone the drag was refused, so the centre value is expected whatever the
        // row asks for.
        Assert.Equal(turnZone ? slider : 0.5f, p.Turn.Value);
        Assert.Equal(Manager.Rights, p.Services.Log.Lines.Contains("rights"));
    }

    [Fact]
    public void Leaving_the_turn_zone_disables_the_slider_and_the_switch_keeps_the_last_choice()
    {
        LaunchState.Reset();
        var p = Build();
        Manager.Lefts = true;
        p.Host.Step();
        p.Host.Ui.Drag(p.Turn, 0.8f);
        p.Host.Step();
        // In a Lefts zone 0.8 lies on the far side of the centre, so the switch that came on at
        // scene start goes off.
        Assert.False(p.Junctions[0].UseJunction);
        Manager.Lefts = false;
        p.Host.Step();
        Assert.False(p.Turn.Enabled);
        // Had this drag been accepted in a Lefts zone, 0.1 would have turned the switch on again.
        // The slider also keeps 0.8 here, since leaving the zone does not centre it.
        p.Host.Ui.Drag(p.Turn, 0.1f);
        p.Host.Step(5);
        Assert.False(p.Junctions[0].UseJunction);
        Assert.Equal(0.8f, p.Turn.Value);
    }

    [Fact]
    public void Off_junction_switches_off_exactly_one_junction_point_and_is_consumed()
    {
        LaunchState.Reset();
        var p = Build(3);
        // The flag is one request shared by the three junction points: the first to see it
        // switches itself off and clears it, so the others stay on.
        Manager.OffJunction = true;
        p.Host.Step();
        Assert.False(Manager.OffJunction);
        Assert.Equal(1, p.Junctions.Count(j => !j.UseJunction));
        Assert.False(p.Junctions[0].UseJunction);
        // A second frame shows that the request is not carried out again by the remaining points.
        p.Host.Step();
        Assert.Equal(1, p.Junctions.Count(j => !j.UseJunction));
    }

    [Fact]
    public void The_slider_springs_back_to_the_centre_when_let_go_and_the_button_targets_act_as_bound()
    {
        LaunchState.Reset();
        var p = Build();
        var spring = p.Turn.GetComponent<SliderTobeSet>()!;
        var j = p.Junctions[0];
        // The return to the centre hangs on this binding; the slider does not get it from having
        // the component alone.
        p.Turn.Released += spring.OnUp;
        Manager.Rights = true;
        p.Host.Step();
        p.Host.Ui.PointerDown(p.Turn);
        p.Host.Ui.Drag(p.Turn, 0.95f);
        p.Host.Step();
        Assert.Equal(0.95f, p.Turn.Value);
        p.Host.Ui.PointerUp(p.Turn);
        p.Host.Step();
        Assert.Equal(0.5f, p.Turn.Value);
        // Back at 0.5 the switch holds the choice made at 0.95 while the slider was held.
        Assert.True(j.UseJunction);

        // The handlers are called directly with no frame between them, so the switch is not worked
        // out again from the slider. Both press handlers leave the value alone, and TurnUp centres
        // it as OnUp does.
        spring.OnDown();
        j.TurnDown();
        Assert.Equal(0.5f, p.Turn.Value);
        j.Toggle();
        Assert.False(j.UseJunction);
        j.Toggle();
        Assert.True(j.UseJunction);
        p.Turn.Value = 0.2f;
        j.TurnUp();
        Assert.Equal(0.5f, p.Turn.Value);
    }
}
