using System.Text.Json.Nodes;
using Ferrovane.Game.Content;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Content;

/// <summary>A small sound environment file (ten short routes) that a test bends to show one fault.</summary>
internal static class ContentFixture
{
    public const string FileName = "content/test.json";

    public static JsonObject Environment()
    {
        var missions = new JsonArray();
        for (var g = 1; g <= 10; g++)
        {
            missions.Add(Mission(g));
        }
        return new JsonObject
        {
            ["scene"] = 4,
            ["look"] = JsonNode.Parse("""{"sky": "#A0B0C0", "fog": "#C0C8D0", "fogDensity": 0.004, "light": "#FFFFFF", "lightDirection": [-0.3, -1, 0.2], "ambient": 0.5}"""),
            ["ground"] = JsonNode.Parse("""{"colors": ["#E0E8F0", "#D0D8E0"], "ballast": "#707070", "relief": 40}"""),
            ["scenery"] = JsonNode.Parse("""{"style": "snow", "density": 1}"""),
            ["particles"] = "snow",
            ["music"] = "music_snow",
            ["timer"] = 200,
            ["fuel"] = 1,
            ["health"] = 1,
            ["missions"] = missions,
        };
    }

    /// <summary>Station, junction, a speed zone around a curve, and the final station.</summary>
    private static JsonNode Mission(int group) => JsonNode.Parse($$"""
        {
          "group": {{group}},
          "route": [
            {"kind": "straight", "length": 300, "features": [
              {"kind": "station", "at": 20, "name": "Alpha", "length": 60},
              {"kind": "junction", "at": 200, "side": "Rights", "take": "main", "wrong": "barrier"}]},
            {"kind": "curve", "radius": 300, "angle": 30, "turn": "left", "features": [
              {"kind": "speed", "at": 20, "length": 60}]},
            {"kind": "straight", "length": 200, "features": [
              {"kind": "final", "at": 20, "name": "Omega", "length": 60}]}
          ]
        }
        """)!;

    /// <summary>The faults of the file, each without its line and column (the tables name the field; one test pins the places).</summary>
    public static IReadOnlyList<string> Faults(JsonObject env) =>
        EnvironmentReader.Read(FileName, env.ToJsonString(), 4).Faults.Select(Unplaced).ToList();

    public static string Unplaced(string message) => FaultText.Unplaced(message);

    public static JsonObject Route(JsonObject env, int mission, int piece) =>
        env["missions"]![mission]!["route"]![piece]!.AsObject();

    public static JsonObject Feature(JsonObject env, int mission, int piece, int feature) =>
        Route(env, mission, piece)["features"]![feature]!.AsObject();
}
