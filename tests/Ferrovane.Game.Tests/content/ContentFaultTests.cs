/*
 * Bends a sound environment document in one place or more and checks the exact fault texts that
 * reading it gives. Each row of Cases pairs an edit of the JSON tree with its messages, and the
 * theory applies the edit and compares the whole list. The remaining tests pin down the reader's
 * other promises: no faults for the unbent document, all faults gathered in one read, and a fault
 * rather than an exception for text that is not JSON.
 */
using System.Text.Json.Nodes;
using Ferrovane.Game.Content;
using static Ferrovane.Game.Tests.Content.ContentFixture;

namespace Ferrovane.Game.Tests.Content;

public sealed class ContentFaultTests
{
    /// <summary>
    /// Indices count from zero and return in the message path: Route(e, 3, 1) is reported as
    /// missions[3].route[1]. A row lists all the faults its edit may cause, so the rows also show
    /// which checks stay quiet: a radius of -5 is only "must be positive", not also below 100, and
    /// an unknown kind on the piece that carries the final station brings no second complaint about
    /// a missing final. Giving missions[3] group 3 does cause two, the duplicate and the gap left
    /// at group 4.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string[]> Cases => new()
    {
        { "negative radius", e => Route(e, 3, 1)["radius"] = -5, new[] { "missions[3].route[1].radius: must be positive" } },
        { "tight radius", e => Route(e, 3, 1)["radius"] = 50, new[] { "missions[3].route[1].radius: must be at least 100 (tighter curves are not laid)" } },
        { "negative length", e => Route(e, 3, 2)["length"] = -10, new[] { "missions[3].route[2].length: must be positive" } },
        { "angle past a half turn", e => Route(e, 3, 1)["angle"] = 200, new[] { "missions[3].route[1].angle: must be at most 180 degrees" } },
        { "unknown piece kind", e => Route(e, 3, 2)["kind"] = "bridge", new[] { "missions[3].route[2].kind: unknown kind 'bridge' (expected straight, curve)" } },
        { "unknown zone kind", e => Feature(e, 3, 0, 1)["kind"] = "signal", new[] { "missions[3].route[0].features[1].kind: unknown kind 'signal' (expected station, speed, junction, tunnel, pole, ai, drop, final)" } },
        { "missing field", e => Feature(e, 3, 0, 0).Remove("name"), new[] { "missions[3].route[0].features[0].name: is missing" } },
        { "unknown field", e => Route(e, 3, 2)["colour"] = "red", new[] { "missions[3].route[2].colour: unknown field" } },
        { "wrong type", e => e["timer"] = "fast", new[] { "timer: must be a number" } },
        { "bad colour", e => e["look"]!["sky"] = "blue", new[] { "look.sky: must be a colour written \"#RRGGBB\"" } },
        { "fuel above full", e => e["fuel"] = 1.5, new[] { "fuel: must be above 0 and at most 1" } },
        { "unknown turn zone", e => Feature(e, 3, 0, 1)["side"] = "Up", new[] { "missions[3].route[0].features[1].side: unknown value 'Up' (expected Rights, Lefts)" } },
        { "scene of another file", e => e["scene"] = 5, new[] { "scene: is 5, but this file holds scene 4" } },
        { "no final station", e => Route(e, 3, 2).Remove("features"), new[] { "missions[3].route: does not reach a final station" } },
        { "no start station", e => Route(e, 3, 0)["features"]!.AsArray().RemoveAt(0), new[] { "missions[3].route: must begin with a station (the train starts there)" } },
        { "feature beyond its piece", e => Feature(e, 3, 2, 0)["at"] = 300, new[] { "missions[3].route[2].features[0].at: must lie within its piece (0 to 200)" } },
        {
            "junction off the straight", e => { Feature(e, 3, 0, 1)["at"] = 240; Feature(e, 3, 1, 0)["at"] = 90; },
            new[] { "missions[3].route[0].features[1].at: the junction needs straight track from 147 to 316" }
        },
        {
            "features too close", e => Feature(e, 3, 1, 0)["at"] = 0,
            new[] { "missions[3].route[1].features[0].at: the speed zone comes too close to the junction at missions[3].route[0].features[1] (features need 10 of track between them)" }
        },
        {
            "zone turning too far", e => { Route(e, 3, 1)["angle"] = 120; Feature(e, 3, 1, 0)["length"] = 560; },
            new[] { "missions[3].route[1].features[0].length: the zone turns through 107 degrees; at most 90 can be marked" }
        },
        {
            "final not at the end of the line", e => Route(e, 3, 2)["length"] = 120,
            new[] { "missions[3].route: must run on at least 50 past the final station's platform (to its buffer stops)" }
        },
        {
            "group given twice", e => e["missions"]![3]!["group"] = 3,
            new[] { "missions[3].group: group 3 is already the route of missions[2]", "missions: has no route for group 4" }
        },
        { "nine missions", e => e["missions"]!.AsArray().RemoveAt(9), new[] { "missions: has 9 missions; an environment holds 10 (groups 1 to 10)" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_of_fault_is_named_by_file_mission_and_field(string fault, Action<JsonObject> bend, string[] expected)
    {
        // The edit changes the tree in place, so each case asks for its own; a shared tree would
        // carry one case's fault into the next.
        var env = Environment();
        bend(env);
        // SequenceEqual compares order and number as well as text, so an extra fault fails the
        // case too. The rows leave out the file name, which is put in front here.
        Assert.True(Faults(env).SequenceEqual(expected.Select(m => $"{FileName}: {m}")), $"{fault}: got\n{string.Join("\n", Faults(env))}");
    }

    [Fact]
    public void The_untouched_fixture_is_sound()
    {
        // The last argument is the scene number the file must hold; the row that sets scene to 5
        // is refused against this same 4.
        var result = EnvironmentReader.Read(FileName, Environment().ToJsonString(), 4);
        Assert.Empty(result.Faults);
        Assert.Equal(10, result.Value!.Missions.Count);
    }

    [Fact]
    public void Loading_collects_every_fault_before_reporting()
    {
        var env = Environment();
        // Zero counts as not positive. The edits are made in a different order from the expected
        // list, which has the document's own fields first and then the missions by index.
        Route(env, 0, 1)["radius"] = 0;
        Feature(env, 5, 2, 0).Remove("name");
        env["particles"] = "hail";
        var faults = Faults(env);
        Assert.Equal(new[]
        {
            $"{FileName}: particles: unknown value 'hail' (expected none, snow, dust, rain)",
            $"{FileName}: missions[0].route[1].radius: must be positive",
            $"{FileName}: missions[5].route[2].features[0].name: is missing",
        }, faults);
        // A single fault is enough to withhold the value, so a caller gets no partly read
        // environment.
        Assert.Null(EnvironmentReader.Read(FileName, env.ToJsonString(), 4).Value);
    }

    [Fact]
    public void Text_that_is_not_json_is_reported_with_its_line()
    {
        // The text breaks off inside an open array. The check stops just before the line number,
        // so it does not depend on where the parser places the error.
        var faults = EnvironmentReader.Read(FileName, "{\n  \"scene\": 4,\n  \"look\": [\n", 4).Faults;
        var only = Assert.Single(faults);
        Assert.StartsWith($"{FileName}: is not valid JSON (line ", only);
    }
}
