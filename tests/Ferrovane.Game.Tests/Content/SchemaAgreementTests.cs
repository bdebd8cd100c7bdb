using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ferrovane.Game.Content;
using Json.Schema;

namespace Ferrovane.Game.Tests.Content;

/// <summary>
/// The schema that editors read and the loader that the game runs must agree: what the loader refuses for
/// its shape (a type, a missing or unknown field, a range, a word) the schema refuses too.
/// </summary>
public sealed class SchemaAgreementTests
{
    private static readonly Dictionary<string, JsonSchema> Schemas = new();

    private static JsonSchema SchemaOf(string name)
    {
        lock (Schemas)
        {
            if (!Schemas.TryGetValue(name, out var schema))
            {
                // Each schema under its own address, so their "$defs" do not meet in the shared registry.
                schema = JsonSchema.FromText(File.ReadAllText(Path.Combine(Folder, name)), new BuildOptions(), new Uri($"https://ferrovane.example/{name}"));
                Schemas[name] = schema;
            }
            return schema;
        }
    }

    /// <summary>Faults of the route rules, which need the whole route and so are the loader's alone.</summary>
    private static readonly HashSet<string> RuleCases = new()
    {
        "scene of another file", "no final station", "no start station", "feature beyond its piece",
        "junction off the straight", "features too close", "zone turning too far",
        "final not at the end of the line", "group given twice", "nine missions",
    };

    private static string Folder => ContentLibrary.Locate() ?? throw new InvalidOperationException("no content folder");

    private static bool Valid(string json, string schema = "environment.schema.json") => Valid(Encoding.UTF8.GetBytes(json), schema);

    /// <summary>Whether a JSON Schema tool takes the file's bytes: plain JSON (a BOM read past, as the runtime reads a file) that keeps the schema.</summary>
    private static bool Valid(byte[] bytes, string schema = "environment.schema.json")
    {
        try
        {
            using var doc = JsonDocument.Parse(new MemoryStream(bytes));
            return SchemaOf(schema).Evaluate(doc.RootElement, new EvaluationOptions { OutputFormat = OutputFormat.Flag }).IsValid;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    [Theory]
    [InlineData("snow.json", "environment.schema.json")]
    [InlineData("desert.json", "environment.schema.json")]
    [InlineData("greenland.json", "environment.schema.json")]
    [InlineData("city.json", "environment.schema.json")]
    [InlineData("trains.json", "trains.schema.json")]
    public void Every_shipped_file_names_its_schema_and_keeps_it(string file, string schema)
    {
        var text = File.ReadAllText(Path.Combine(Folder, file));
        Assert.Equal(schema, JsonNode.Parse(text)!["$schema"]!.GetValue<string>());
        Assert.True(Valid(text, schema), $"{file} does not keep {schema}");
    }

    /// <summary>The trains reader's shape faults (not its rules across trains) are refused by the trains schema too.</summary>
    [Theory]
    [MemberData(nameof(TrainShapeFaults))]
    public void What_the_trains_reader_refuses_for_its_shape_the_trains_schema_refuses(string fault, Action<JsonObject> bend)
    {
        var trains = TrainsFileTests.Shipped();
        bend(trains);
        Assert.NotEmpty(TrainsReader.Read("content/trains.json", trains.ToJsonString()).Faults);
        Assert.False(Valid(trains.ToJsonString(), "trains.schema.json"), $"{fault}: the trains schema lets it through");
    }

    /// <summary>Faults of the trains reader that need the whole list (or the first place), so are the reader's alone.</summary>
    private static readonly HashSet<string> TrainRuleCases = new()
    {
        "first train for sale", "model past the roster", "model shared", "recommended twice",
    };

    public static IEnumerable<object[]> TrainShapeFaults() =>
        TrainsFileTests.Faults.Select(row => new[] { row[0], row[1] }).Where(row => !TrainRuleCases.Contains((string)row[0]));

    [Fact]
    public void The_sound_fixture_keeps_the_schema()
    {
        Assert.True(Valid(ContentFixture.Environment().ToJsonString()));
    }

    public static IEnumerable<object[]> ShapeFaults() =>
        ContentFaultTests.Cases.Select(row => new[] { row[0], row[1] })
            .Concat(ContentFaultTests.Ranges.Select(row => new[] { row[0], row[1] }))
            .Where(row => !RuleCases.Contains((string)row[0]));

    [Theory]
    [MemberData(nameof(ShapeFaults))]
    public void What_the_loader_refuses_for_its_shape_the_schema_refuses(string fault, Action<JsonObject> bend)
    {
        var env = ContentFixture.Environment();
        bend(env);
        Assert.NotEmpty(ContentFixture.Faults(env));
        Assert.False(Valid(env.ToJsonString()), $"{fault}: the schema lets it through");
    }

    [Theory]
    [InlineData(nameof(ContentRanges.Timer), "properties/timer")]
    [InlineData(nameof(ContentRanges.Fill), "properties/fuel")]
    [InlineData(nameof(ContentRanges.Fill), "properties/health")]
    [InlineData(nameof(ContentRanges.FogDensity), "properties/look/properties/fogDensity")]
    [InlineData(nameof(ContentRanges.Ambient), "properties/look/properties/ambient")]
    [InlineData(nameof(ContentRanges.LightAxis), "properties/look/properties/lightDirection/prefixItems/0")]
    [InlineData(nameof(ContentRanges.Relief), "properties/ground/properties/relief")]
    [InlineData(nameof(ContentRanges.Density), "properties/scenery/properties/density")]
    [InlineData(nameof(ContentRanges.StraightLength), "$defs/piece/oneOf/0/properties/length")]
    [InlineData(nameof(ContentRanges.Radius), "$defs/piece/oneOf/1/properties/radius")]
    [InlineData(nameof(ContentRanges.Angle), "$defs/piece/oneOf/1/properties/angle")]
    [InlineData(nameof(ContentRanges.Platform), "$defs/feature/oneOf/0/properties/length")]
    [InlineData(nameof(ContentRanges.SpeedZone), "$defs/feature/oneOf/1/properties/length")]
    [InlineData(nameof(ContentRanges.Tunnel), "$defs/feature/oneOf/3/properties/length")]
    [InlineData(nameof(ContentRanges.Parallel), "$defs/feature/oneOf/5/properties/length")]
    [InlineData(nameof(ContentRanges.Platform), "$defs/feature/oneOf/7/properties/length")]
    public void Each_range_of_the_loader_is_the_range_in_the_schema(string range, string pointer)
    {
        var expected = (NumberRange)typeof(ContentRanges).GetField(range)!.GetValue(null)!;
        var node = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, "environment.schema.json")))!;
        foreach (var step in pointer.Split('/'))
        {
            node = int.TryParse(step, out var i) ? node[i]! : node[step]!;
        }
        Assert.Equal((expected.Min, expected.Max), (node["minimum"]!.GetValue<float>(), node["maximum"]!.GetValue<float>()));
    }

    /// <summary>The text around the fields: what an editor may add to a file is taken, or refused, by both alike.</summary>
    public static TheoryData<string, Func<string, byte[]>, bool> TextAround => new()
    {
        { "as it is", t => Encoding.UTF8.GetBytes(t), true },
        { "a byte-order mark, as Windows editors save one", t => [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(t)], true },
        { "a line comment", t => Encoding.UTF8.GetBytes("// my route\n" + t), false },
        { "a block comment", t => Encoding.UTF8.GetBytes(t.Replace("\"timer\"", "/* seconds */ \"timer\"")), false },
        { "a trailing comma", t => Encoding.UTF8.GetBytes(t[..t.LastIndexOf('}')] + ",}"), false },
    };

    [Theory]
    [MemberData(nameof(TextAround))]
    public void The_loader_and_the_schema_take_or_refuse_the_same_text_around_the_fields(string why, Func<string, byte[]> write, bool taken)
    {
        var bytes = write(ContentFixture.Environment().ToJsonString());
        Assert.True(taken == EnvironmentReader.Read(ContentFixture.FileName, bytes, 4).Ok, $"{why}: the loader");
        Assert.True(taken == Valid(bytes), $"{why}: the schema");
    }

    [Fact]
    public void Every_rule_case_named_here_is_a_case_of_the_fault_table()
    {
        var names = ContentFaultTests.Cases.Select(row => (string)row[0]).ToHashSet();
        Assert.Subset(names, RuleCases);
        Assert.Subset(TrainsFileTests.Faults.Select(row => (string)row[0]).ToHashSet(), TrainRuleCases);
    }
}
