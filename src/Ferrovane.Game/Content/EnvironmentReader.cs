/*
 * Turns the bytes of an environment file into an EnvironmentDef, or into a list of faults. Read
 * parses the text, ReadRoot walks the top-level fields, and a helper builds each section from its
 * own JsonFields. One ContentFaults travels through them all, and a helper that fails returns null
 * while its siblings still run, so a single pass gathers faults from the whole file. Read then
 * decides: one recorded fault is enough to withhold the definition.
 */
using System.Numerics;
using System.Text.Json;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Game.Content;

/// <summary>Reads an environment data file into its definition, collecting every fault on the way.</summary>
public static class EnvironmentReader
{
    /// <summary>Parses and checks the text of a data file; <paramref name="file"/> names it in every message.</summary>
    public static ContentResult<EnvironmentDef> Read(string file, string json, int? expectedScene) =>
        Read(file, System.Text.Encoding.UTF8.GetBytes(json), expectedScene);

    /// <summary>
    /// Parses and checks a data file whose own "scene" says which environment it is (a pack file, or a file
    /// being checked); when <paramref name="expectedScene"/> is given the file must hold that scene.
    /// </summary>
    public static ContentResult<EnvironmentDef> Read(string file, ReadOnlyMemory<byte> bytes, int? expectedScene)
    {
        var faults = new ContentFaults(file);
        // The parsed text is disposed when this method returns, so ReadRoot has to take its values
        // out of the JSON elements before then.
        using var input = faults.Parse(bytes);
        if (input == null)
        {
            return new ContentResult<EnvironmentDef>(null, faults.Messages);
        }
        var env = ReadRoot(input.Root, file, expectedScene, faults);
        // The count matters even when env was built: a misspelt extra field leaves every value
        // readable, yet the file is still refused.
        return new ContentResult<EnvironmentDef>(faults.Count == 0 ? env : null, faults.Messages);
    }

    private static EnvironmentDef? ReadRoot(JsonElement root, string file, int? expectedScene, ContentFaults faults)
    {
        // These are the names accepted at the top level. A new field must be added here as well as
        // read below, or files using it are reported for an unknown field.
        var f = JsonFields.Object(root, "", faults,
            "$schema", "scene", "look", "ground", "scenery", "particles", "music", "timer", "fuel", "health", "missions");
        if (f == null)
        {
            return null;
        }
        // "$schema" only points an editor at the schema; it needs to be text, nothing more.
        f.Text("$schema", required: false);
        var scene = f.Integer("scene", SceneIndex.Snow, SceneIndex.City);
        // A mismatch is recorded but reading goes on, so the author also sees the faults in the
        // remaining fields.
        if (scene is int s && expectedScene is int e && s != e)
        {
            faults.Add("scene", $"is {s}, but this file holds scene {expectedScene}");
        }
        // A pack file that adds missions may leave its look to the scene it is laid in; the shipped files are those defaults.
        var own = expectedScene != null ? null : scene is int sc ? SceneDefaults.For(sc) : null;
        // Own yields a default only when the field is absent, and then the section reader is not
        // run. With no default, because a scene was expected or "scene" itself was unreadable,
        // Child reports the absent section as missing.
        var look = Own(f, "look", own?.Look) ?? ReadLook(f.Child("look", "sky", "fog", "fogDensity", "light", "lightDirection", "ambient"), faults);
        var ground = Own(f, "ground", own?.Ground) ?? ReadGround(f.Child("ground", "colors", "ballast", "relief"), faults);
        var scenery = Own(f, "scenery", own?.Scenery) ?? ReadScenery(f.Child("scenery", "style", "density"));
        var particles = Own(f, "particles", own?.Particles) ?? f.Choice("particles", ContentWords.Particles);
        // Name and score are taken as a pair from the same source, so a file's clip is never
        // combined with the scene's written-out loop.
        var (music, score) = f.Has("music") || own == null ? ReadMusic(f, file, faults) : (own.Music, own.Score);
        // The clock, fuel and health have no scene default, so pack files must give them too.
        var timer = f.Within("timer", ContentRanges.Timer);
        var fuel = f.Within("fuel", ContentRanges.Fill);
        var health = f.Within("health", ContentRanges.Fill);
        var missions = MissionReader.ReadAll(f.List("missions", ContentRanges.MaxPieces), "missions", allTen: expectedScene != null, faults);
        // This test waits until the missions have been read; returning earlier would hide their
        // faults behind a bad look or timer.
        if (scene == null || look == null || ground == null || scenery == null || particles == null || music == null || timer == null || fuel == null || health == null)
        {
            return null;
        }
        return new EnvironmentDef(file, expectedScene ?? scene.Value, look, ground, scenery, particles.Value, music, timer.Value, fuel.Value, health.Value, missions) { Score = score };
    }

    /// <summary>One of the game's clips by name, or a loop written out, played under a name of the file's own.</summary>
    private static (string? Clip, MusicScore? Score) ReadMusic(JsonFields f, string file, ContentFaults faults)
    {
        // HasObject is asked first because Child would report a plain clip name as "must be an
        // object".
        if (f.HasObject("music") && f.Child("music", "tempo", "beatsPerChord", "chords", "steps", "pattern", "voice", "decay", "syncopated") is { } loop)
        {
            var score = MusicReader.Read(loop, faults);
            // The file name makes the loop's name distinct: "content/snow.json" gives
            // "music:content/snow.json".
            return score == null ? (null, null) : ($"music:{file}", score);
        }
        var music = f.Text("music");
        if (music != null && !ContentWords.Music.ContainsKey(music))
        {
            faults.Add("music", $"unknown clip '{music}' (expected {string.Join(", ", ContentWords.Music.Keys)}, or a loop written out)");
            return (null, null);
        }
        return (music, null);
    }

    /// <summary>The scene's own value of a field the file leaves out, or null when the file gives it (or there is no default).</summary>
    private static T? Own<T>(JsonFields f, string field, T? sceneValue) where T : class =>
        f.Has(field) ? null : sceneValue;

    /// <summary>
    /// Twin of the method above for value types such as CameraParticles, where T? is a Nullable and
    /// not a nullable reference.
    /// </summary>
    private static T? Own<T>(JsonFields f, string field, T? sceneValue) where T : struct =>
        f.Has(field) ? null : sceneValue;

    private static LookDef? ReadLook(JsonFields? f, ContentFaults faults)
    {
        if (f == null)
        {
            return null;
        }
        // All six fields are read before any is tested, so two bad colours give two faults in one
        // run.
        var sky = f.Color("sky");
        var fog = f.Color("fog");
        var density = f.Within("fogDensity", ContentRanges.FogDensity);
        var light = f.Color("light");
        var dir = ReadDirection(f, faults);
        var ambient = f.Within("ambient", ContentRanges.Ambient);
        if (sky == null || fog == null || density == null || light == null || dir == null || ambient == null)
        {
            return null;
        }
        return new LookDef(sky.Value, fog.Value, density.Value, light.Value, dir.Value, ambient.Value);
    }

    private static Vector3? ReadDirection(JsonFields f, ContentFaults faults)
    {
        // With the limit of 3, List itself reports a longer list.
        var items = f.List("lightDirection", 3);
        var path = f.At("lightDirection");
        if (items.Count == 0)
        {
            return null;
        }
        var axes = new float[3];
        // The count is tested first so that items[i] stays in bounds, and the kind before
        // TryGetSingle, which throws on anything but a number. The lambda fills axes as it checks.
        if (items.Count != 3 || Enumerable.Range(0, 3).Any(i => items[i].ValueKind != JsonValueKind.Number || !items[i].TryGetSingle(out axes[i])))
        {
            faults.Add(path, "must be three numbers [x, y, z]");
            return null;
        }
        var v = new Vector3(axes[0], axes[1], axes[2]);
        if (!ContentRanges.LightAxis.Holds(v.X) || !ContentRanges.LightAxis.Holds(v.Y) || !ContentRanges.LightAxis.Holds(v.Z))
        {
            faults.Add(path, $"each of x, y, z {ContentRanges.LightAxis.Message}");
            return null;
        }
        // Zero is refused too: [1, 0, 0] is a fault, while [0, -0.5, 0] passes and is returned as
        // written, not normalised.
        if (v.Y >= 0f)
        {
            faults.Add(path, "must point downwards (y below 0)");
            return null;
        }
        return v;
    }

    private static GroundDef? ReadGround(JsonFields? f, ContentFaults faults)
    {
        if (f == null)
        {
            return null;
        }
        var list = f.List("colors", ContentRanges.MaxGroundColors);
        var colors = new List<Rgba>();
        // A bad entry is reported under its own index, such as "ground.colors[1]", and the loop
        // carries on to check the rest.
        for (var i = 0; i < list.Count; i++)
        {
            var path = $"{f.At("colors")}[{i}]";
            if (list[i].ValueKind != JsonValueKind.String)
            {
                faults.Add(path, "must be a colour written \"#RRGGBB\"");
                continue;
            }
            if (JsonFields.ParseColor(list[i].GetString()!, path, faults) is Rgba c)
            {
                colors.Add(c);
            }
        }
        // Has keeps a missing field out of this test, since List has already reported it.
        if (f.Has("colors") && list.Count == 0)
        {
            faults.Add(f.At("colors"), "must hold at least one colour");
        }
        var ballast = f.Color("ballast");
        var relief = f.Within("relief", ContentRanges.Relief);
        // Unequal counts mean an entry failed: three listed and two parsed gives no ground at all,
        // not a ground with fewer colours.
        if (colors.Count == 0 || colors.Count != list.Count || ballast == null || relief == null)
        {
            return null;
        }
        return new GroundDef(colors, ballast.Value, relief.Value);
    }

    /// <summary>
    /// Needs no fault list of its own, as the JsonFields passed in reports to the shared one.
    /// </summary>
    private static SceneryDef? ReadScenery(JsonFields? f)
    {
        if (f == null)
        {
            return null;
        }
        var style = f.Choice("style", ContentWords.Styles);
        var density = f.Within("density", ContentRanges.Density);
        return style == null || density == null ? null : new SceneryDef(style.Value, density.Value);
    }
}
