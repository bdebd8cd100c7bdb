/*
 * Bends a sound environment file in one place or several and checks the exact faults that
 * EnvironmentReader reports. The tables pair an edit with its expected text; the theories apply
 * the edit to a fresh fixture, read it as scene 4 and compare. Most checks go through
 * ContentFixture.Faults, which drops line and column, while the tests of places, byte order mark
 * and encoding call the reader directly on text or bytes. The last part of the code also covers a
 * music loop that is read successfully.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ferrovane.Game.Content;
using static Ferrovane.Game.Tests.Content.ContentFixture;

namespace Ferrovane.Game.Tests.Content;

/// <summary>
/// Indexes count from zero, so Route(e, 3, 1) is the curve of group 4. An untouched route is a 300
/// m straight, a curve of radius 300 m through 30 degrees (about 157 m) and a 200 m straight, 657 m
/// in all; the distances in the expected messages follow from these.
/// </summary>
public sealed class ContentFaultTests
{
    /// <summary>
    /// Some rows rest on arithmetic. A junction at 240 needs track to 316 m, past the 300 m
    /// straight; at 200 it fits. The speed zone moves to 90 with it, so the junction's fault stands
    /// alone. A 560 m zone on a 300 m radius turns 560/300 radians, about 107 degrees. A last
    /// straight of 120 m leaves 40 m after the platform ending at 80, short of 50. Giving
    /// missions[3] group 3 yields two faults: group 3 is doubled and group 4 has no route.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string[]> Cases => new()
    {
        { "negative radius", e => Route(e, 3, 1)["radius"] = -5, new[] { "missions[3].route[1].radius: must be between 100 and 2000 m" } },
        { "tight radius", e => Route(e, 3, 1)["radius"] = 50, new[] { "missions[3].route[1].radius: must be between 100 and 2000 m" } },
        { "negative length", e => Route(e, 3, 2)["length"] = -10, new[] { "missions[3].route[2].length: must be between 1 and 2000 m" } },
        { "angle past a half turn", e => Route(e, 3, 1)["angle"] = 200, new[] { "missions[3].route[1].angle: must be between 1 and 180 degrees" } },
        { "unknown piece kind", e => Route(e, 3, 2)["kind"] = "bridge", new[] { "missions[3].route[2].kind: unknown kind 'bridge' (expected straight, curve)" } },
        { "unknown zone kind", e => Feature(e, 3, 0, 1)["kind"] = "signal", new[] { "missions[3].route[0].features[1].kind: unknown kind 'signal' (expected station, speed, junction, tunnel, pole, ai, drop, final)" } },
        { "missing field", e => Feature(e, 3, 0, 0).Remove("name"), new[] { "missions[3].route[0].features[0].name: is missing" } },
        { "unknown field", e => Route(e, 3, 2)["colour"] = "red", new[] { "missions[3].route[2].colour: unknown field" } },
        { "wrong type", e => e["timer"] = "fast", new[] { "timer: must be a number" } },
        { "schema that is not text", e => e["$schema"] = 5, new[] { "$schema: must be a string" } },
        { "bad colour", e => e["look"]!["sky"] = "blue", new[] { "look.sky: must be a colour written \"#RRGGBB\"" } },
        { "fuel above full", e => e["fuel"] = 1.5, new[] { "fuel: must be between 0.01 and 1" } },
        { "unknown turn zone", e => Feature(e, 3, 0, 1)["side"] = "Up", new[] { "missions[3].route[0].features[1].side: unknown value 'Up' (expected Rights, Lefts)" } },
        { "scene of another file", e => e["scene"] = 5, new[] { "scene: is 5, but this file holds scene 4" } },
        { "no final station", e => Route(e, 3, 2).Remove("features"), new[] { "missions[3].route: does not reach a final station" } },
        { "no start station", e => Route(e, 3, 0)["features"]!.AsArray().RemoveAt(0), new[] { "missions[3].route: must begin with a station (the train starts there)" } },
        { "feature beyond its piece", e => Feature(e, 3, 2, 0)["at"] = 300, new[] { "missions[3].route[2].features[0].at: must lie within its piece (0 m to 200 m)" } },
        {
            "junction off the straight", e => { Feature(e, 3, 0, 1)["at"] = 240; Feature(e, 3, 1, 0)["at"] = 90; },
            new[] { "missions[3].route[0].features[1].at: the junction needs straight track from 147 m to 316 m" }
        },
        {
            "features too close", e => Feature(e, 3, 1, 0)["at"] = 0,
            new[] { "missions[3].route[1].features[0].at: the speed zone comes too close to the junction at missions[3].route[0].features[1] (features need 10 m of track between them)" }
        },
        {
            "zone turning too far", e => { Route(e, 3, 1)["angle"] = 120; Feature(e, 3, 1, 0)["length"] = 560; },
            new[] { "missions[3].route[1].features[0].length: the zone turns through 107 degrees; at most 90 degrees can be marked" }
        },
        {
            "final not at the end of the line", e => Route(e, 3, 2)["length"] = 120,
            new[] { "missions[3].route: must run on at least 50 m past the final station's platform (to its buffer stops)" }
        },
        {
            "group given twice", e => e["missions"]![3]!["group"] = 3,
            new[] { "missions[3].group: group 3 is already the route of missions[2]", "missions: has no route for group 4" }
        },
        { "nine missions", e => e["missions"]!.AsArray().RemoveAt(9), new[] { "missions: has 9 missions; a shipped environment holds 10 (groups 1 to 10)" } },
        { "unknown music clip", e => e["music"] = "music_moon", new[] { "music: unknown clip 'music_moon' (expected music_snow, music_desert, music_green, music_city, or a loop written out)" } },
        {
            "a music loop of unknown chords and tones", e => { e["music"] = Loop(); e["music"]!["chords"]![1] = "H"; e["music"]!["pattern"]![2] = 5; },
            new[] { "music.chords[1]: must be a chord written as its note, a sharp (#) or flat (b) and m for minor: \"C\", \"F#m\", \"Bb\"", "music.pattern[2]: must be a chord tone: 0 root, 1 third, 2 fifth, 3 octave" }
        },
        { "a music loop in an unknown voice", e => { e["music"] = Loop(); e["music"]!["voice"] = "organ"; }, new[] { "music.voice: unknown value 'organ' (expected soft, bell, pluck, square)" } },
        { "a music loop too fast", e => { e["music"] = Loop(); e["music"]!["tempo"] = 400; }, new[] { "music.tempo: must be between 50 and 180" } },
        // Field faults and route rules come out of one pass; only a piece whose own shape is at fault hides its route's rules.
        {
            "a field fault beside a junction on a curve, in one route",
            e => { Feature(e, 3, 0, 1)["at"] = 240; Feature(e, 3, 1, 0)["at"] = 90; Route(e, 3, 2)["colour"] = "red"; Feature(e, 3, 0, 0)["passengers"] = 99; },
            new[]
            {
                "missions[3].route[0].features[0].passengers: must be between 0 and 12",
                "missions[3].route[2].colour: unknown field",
                "missions[3].route[0].features[1].at: the junction needs straight track from 147 m to 316 m",
            }
        },
        {
            "a broken feature leaves the other features' rules, not the ends",
            e => { Feature(e, 3, 0, 0)["side"] = "up"; Feature(e, 3, 0, 1)["at"] = 240; Feature(e, 3, 1, 0)["at"] = 90; },
            new[]
            {
                "missions[3].route[0].features[0].side: unknown value 'up' (expected left, right)",
                "missions[3].route[0].features[1].at: the junction needs straight track from 147 m to 316 m",
            }
        },
        {
            "a piece of unknown length hides its own route's rules only",
            e => { Route(e, 3, 1)["radius"] = 0; Feature(e, 3, 1, 0)["at"] = 0; Feature(e, 4, 0, 1)["at"] = 240; Feature(e, 4, 1, 0)["at"] = 90; },
            new[]
            {
                "missions[3].route[1].radius: must be between 100 and 2000 m",
                "missions[4].route[0].features[1].at: the junction needs straight track from 147 m to 316 m",
            }
        },
        {
            "a mission's group at fault keeps its route's rules",
            e => { e["missions"]![3]!["group"] = 0; Feature(e, 3, 0, 1)["at"] = 240; Feature(e, 3, 1, 0)["at"] = 90; },
            new[]
            {
                "missions[3].group: must be between 1 and 10",
                "missions[3].route[0].features[1].at: the junction needs straight track from 147 m to 316 m",
            }
        },
    };

    /// <summary>Each numeric field past its upper end; the lower ends are rows of the table above.</summary>
    public static TheoryData<string, Action<JsonObject>, string> Ranges => new()
    {
        { "million-unit straight", e => Route(e, 3, 2)["length"] = 1e6, "missions[3].route[2].length: must be between 1 and 2000 m" },
        { "wide curve", e => Route(e, 3, 1)["radius"] = 1e6, "missions[3].route[1].radius: must be between 100 and 2000 m" },
        { "endless clock", e => e["timer"] = 1e9, "timer: must be between 10 and 3600 s" },
        { "short clock", e => e["timer"] = 5, "timer: must be between 10 and 3600 s" },
        { "health above full", e => e["health"] = 3, "health: must be between 0.01 and 1" },
        { "thick fog", e => e["look"]!["fogDensity"] = 2, "look.fogDensity: must be between 0 and 0.05" },
        { "bright ambient", e => e["look"]!["ambient"] = 7, "look.ambient: must be between 0 and 1" },
        { "long light", e => e["look"]!["lightDirection"] = new JsonArray(0, -500, 0), "look.lightDirection: each of x, y, z must be between -1 and 1" },
        { "mountains", e => e["ground"]!["relief"] = 5000, "ground.relief: must be between 0 and 200 m" },
        { "forest", e => e["scenery"]!["density"] = 50, "scenery.density: must be between 0 and 2" },
        { "long platform", e => Feature(e, 3, 0, 0)["length"] = 5000, "missions[3].route[0].features[0].length: must be between 50 and 300 m" },
        { "long speed zone", e => Feature(e, 3, 1, 0)["length"] = 1e5, "missions[3].route[1].features[0].length: must be between 40 and 1000 m" },
        { "crowd", e => Feature(e, 3, 0, 0)["passengers"] = 500, "missions[3].route[0].features[0].passengers: must be between 0 and 12" },
        { "scene past the last", e => e["scene"] = 99, "scene: must be between 4 and 7" },
        { "group past ten", e => e["missions"]![3]!["group"] = 11, "missions[3].group: must be between 1 and 10" },
        { "many shades", e => e["ground"]!["colors"] = new JsonArray(Enumerable.Range(0, 9).Select(_ => (JsonNode?)"#FFFFFF").ToArray()), "ground.colors: has 9 items; at most 8 are read" },
        { "piece crowded with features", e => Route(e, 3, 2)["features"] = new JsonArray(Enumerable.Range(0, 9).Select(_ => (JsonNode?)new JsonObject { ["kind"] = "pole", ["at"] = 1 }).ToArray()), "missions[3].route[2].features: has 9 items; at most 8 are read" },
    };

    /// <summary>
    /// Contains is enough here: a row passes if its fault is among those reported, even when the
    /// extreme value provokes others. The Cases theory is stricter and compares the whole list.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ranges))]
    public void Every_numeric_field_has_a_range_named_in_its_fault(string fault, Action<JsonObject> bend, string expected)
    {
        // Environment builds new nodes at each call, so a row's edit cannot reach the next row.
        var env = Environment();
        bend(env);
        var faults = Faults(env);
        Assert.True(faults.Contains($"{FileName}: {expected}"), $"{fault}: got\n{string.Join("\n", faults)}");
    }

    [Fact]
    public void A_line_longer_than_the_game_builds_is_refused_with_its_length()
    {
        var env = Environment();
        var route = env["missions"]![3]!["route"]!.AsArray();
        // Each added piece is 2000 m, the longest a single piece may be, so no piece is at fault
        // and the total alone breaks a rule: 300 + 157 + 200 + 5 × 2000 = 10657 m. Inserting at
        // index 1 keeps the start station first and the final station last.
        for (var i = 0; i < 5; i++)
        {
            route.Insert(1, new JsonObject { ["kind"] = "straight", ["length"] = 2000 });
        }
        Assert.Equal(new[] { $"{FileName}: missions[3].route: is 10657 m long; a line may be at most 8000 m" }, Faults(env));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_of_fault_is_named_by_file_mission_and_field(string fault, Action<JsonObject> bend, string[] expected)
    {
        var env = Environment();
        bend(env);
        // The comparison covers order and count, so an extra fault, a missing one or a swapped
        // pair fails the row. A new row must list its faults in the order the reader reports them.
        Assert.True(Faults(env).SequenceEqual(expected.Select(m => $"{FileName}: {m}")), $"{fault}: got\n{string.Join("\n", Faults(env))}");
    }

    /// <summary>
    /// The other tests lean on this one: a fault in the fixture itself would turn up in their exact
    /// lists too, and this test tells that case apart from a broken rule.
    /// </summary>
    [Fact]
    public void The_untouched_fixture_is_sound()
    {
        var result = EnvironmentReader.Read(FileName, Environment().ToJsonString(), 4);
        Assert.Empty(result.Faults);
        Assert.Equal(10, result.Value!.Missions.Count);
    }

    [Fact]
    public void Loading_collects_every_fault_before_reporting()
    {
        var env = Environment();
        Route(env, 0, 1)["radius"] = 0;
        Feature(env, 5, 2, 0).Remove("name");
        env["particles"] = "hail";
        var faults = Faults(env);
        // The order comes from the reader and not from the edits: particles was changed last but
        // is reported first, ahead of the missions, which follow by index.
        Assert.Equal(new[]
        {
            $"{FileName}: particles: unknown value 'hail' (expected none, snow, dust, rain)",
            $"{FileName}: missions[0].route[1].radius: must be between 100 and 2000 m",
            $"{FileName}: missions[5].route[2].features[0].name: is missing",
        }, faults);
        // One fault is enough to withhold the definition, so a caller gets no half-read
        // environment.
        Assert.Null(EnvironmentReader.Read(FileName, env.ToJsonString(), 4).Value);
    }

    /// <summary>A sound music loop: four chords of four beats, two arpeggio notes a beat, in the bell voice.</summary>
    public static JsonNode Loop() => JsonNode.Parse("""
        {"tempo": 90, "beatsPerChord": 4, "chords": ["Am", "F", "C", "G#m"], "steps": 2, "pattern": [0, 1, 2, 3, 2, 1, 0, 2], "voice": "bell", "decay": 3}
        """)!;

    [Fact]
    public void A_music_loop_written_out_is_read_note_by_note_and_played_under_the_files_own_name()
    {
        var env = Environment();
        env["music"] = Loop();
        var def = EnvironmentReader.Read(FileName, env.ToJsonString(), 4).Value!;
        var score = def.Score!;
        // A written-out loop has no clip name, so its music name is built from the file's name,
        // here "music:content/test.json".
        Assert.Equal($"music:{FileName}", def.Music);
        // The first five values are the loop's tempo, beatsPerChord, steps, voice and decay. The
        // loop has no field for the syncopated bass, which therefore stays false.
        Assert.Equal((90.0, 4, 2, Ferrovane.Engine.Audio.MusicVoice.Bell, 3.0, false), (score.Bpm, score.BeatsPerChord, score.StepsPerBeat, score.Lead, score.LeadDecay, score.SyncopatedBass));
        // A chord becomes its root's note number and a flag for minor, counted in semitones from C
        // at 60: F is 60 + 5, G# is 60 + 8 and A is 60 + 9, so "G#m" reads as (68, true).
        Assert.Equal(new[] { (69, true), (65, false), (60, false), (68, true) }, score.Chords);
        Assert.Equal(new[] { 0, 1, 2, 3, 2, 1, 0, 2 }, score.Pattern);
        // The plain fixture names the clip "music_snow", and then there is no score of its own.
        Assert.Null(EnvironmentReader.Read(FileName, Environment().ToJsonString(), 4).Value!.Score);
    }

    /// <summary>
    /// The Places rows replace pieces of text such as "timer": 200, with the space after the colon,
    /// so they match this indented form and not the compact one. It also spreads the fields over
    /// lines, which gives the line numbers something to prove.
    /// </summary>
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// Each fault is placed as an editor numbers the file: the line and column of the field (or of the
    /// object that lacks it), or of the first byte that is not JSON. The text is the fixture written out
    /// one field a line, bent as the row says; the expected place is where the row's marker stands in it.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string, string> Places => new()
    {
        { "a field out of range", t => t.Replace("\"timer\": 200", "\"timer\": 2"), "\"timer\"", "timer: must be between 10 and 3600 s" },
        { "a field missing, at its object", t => t.Replace("\"sky\": \"#A0B0C0\",", ""), "\"look\"", "look.sky: is missing" },
        { "a comment, refused as the schema refuses it", t => t.Replace("\"timer\"", "// the clock\n  \"timer\""), "// the clock", "is not valid JSON" },
        { "a lone surrogate escape", t => t.Replace("\"Alpha\"", "\"Al\\ud800pha\""), "\"Al\\ud800pha\"", "missions[0].route[0].features[0].name: holds a lone UTF-16 surrogate (\\ud800)" },
        { "cut short", t => t[..t.IndexOf("\"missions\"", StringComparison.Ordinal)], "", "is not valid JSON" },
    };

    /// <summary>
    /// The marker must occur in the bent text, and its first occurrence counts. It is usually the
    /// field's quoted name, but for the surrogate row it is the string value itself, and for the
    /// missing field it is the name of the object that lacks it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void A_fault_names_the_line_and_column_of_its_field(string why, Func<string, string> bend, string marker, string message)
    {
        var text = bend(Environment().ToJsonString(Indented));
        // The row that is cut short has no marker: its fault belongs at the end of the text, where
        // the reader runs out of input.
        var at = marker.Length == 0 ? text.Length : text.IndexOf(marker, StringComparison.Ordinal);
        var line = text[..at].Count(c => c == '\n') + 1;
        // Columns count from 1. With the last newline at index 10 and the marker at 13, two
        // characters stand between them and the column is 3. On the first line LastIndexOf gives
        // -1, so the column is at + 1; Math.Max keeps the start index valid when the marker opens
        // the text.
        var column = at - text.LastIndexOf('\n', Math.Max(0, at - 1));
        var fault = Assert.Single(EnvironmentReader.Read(FileName, text, 4).Faults);
        // A prefix is compared because the message may go on after the expected words, as with the
        // parser's detail on invalid JSON.
        Assert.True(fault.StartsWith($"{FileName}:{line}:{column}: {message}", StringComparison.Ordinal), $"{why}: {fault}");
    }

    [Fact]
    public void A_byte_order_mark_is_read_past_and_bytes_that_are_not_utf8_are_named()
    {
        var text = Encoding.UTF8.GetBytes(Environment().ToJsonString(Indented));
        // The three bytes put in front are the UTF-8 byte order mark, which is not itself JSON and
        // has to be skipped before parsing.
        Assert.True(EnvironmentReader.Read(FileName, (byte[])[0xEF, 0xBB, 0xBF, .. text], 4).Ok);
        // The é goes in after the JSON is written, since the serializer would by default escape it
        // to plain ASCII. Latin-1 stores it as the single byte 0xE9, which in UTF-8 opens a
        // three-byte sequence; the closing quote that follows cannot continue it, so the bytes are
        // not valid UTF-8.
        var latin1 = Encoding.Latin1.GetBytes(Environment().ToJsonString(Indented).Replace("Alpha", "Alphé"));
        // The name Alpha stands in all ten missions, so the bad byte occurs ten times, yet one
        // fault is expected: undecodable bytes are reported once for the file.
        var fault = Assert.Single(EnvironmentReader.Read(FileName, latin1, 4).Faults);
        // The pattern fixes the byte and the wording but leaves the line, column and offset open,
        // so a change to the fixture's layout does not break it.
        Assert.Matches($@"^{FileName}:\d+:\d+: is not UTF-8 text \(byte 0xE9 at offset \d+\)$", fault);
    }
}
