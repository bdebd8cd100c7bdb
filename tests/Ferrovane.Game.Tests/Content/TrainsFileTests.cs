/*
 * Checks how the trains file becomes a roster, first with the shipped file and then with damaged
 * copies of it. The shipped file is read from its folder through TrainTable.Read, while the
 * damaged copies go as text to TrainsReader.Read. Each damaged copy starts from Shipped(), is
 * edited in memory by a row of Faults and is then turned back into text. A result with faults must
 * carry no value.
 */
using System.Text.Json.Nodes;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.Content;

public sealed class TrainsFileTests
{
    /// <summary>
    /// Only a label here: the reader gets the text separately and starts each message with this
    /// name. The constant hides System.IO.File inside the class, so ShippedText has to spell out
    /// the full name.
    /// </summary>
    private const string File = "content/trains.json";

    /// <summary>The shipped trains file's text.</summary>
    public static string ShippedText => System.IO.File.ReadAllText(Path.Combine(ContentLibrary.Default!.Folder, TrainTable.FileName));

    /// <summary>
    /// Parses a new tree on each call, so an edit made for one row can't leak into the next.
    /// </summary>
    public static JsonObject Shipped() => JsonNode.Parse(ShippedText)!.AsObject();

    /// <summary>
    /// Position and flag are separate numberings: position 0 has flag 3 and position 4 has flag 1.
    /// The first train costs 0 and so has neither an ownership key nor a purchase handler.
    /// </summary>
    [Theory]
    [InlineData(0, "Ferro Shunter", 3, 0, 0, "train1", "train01selected", null, null)]
    [InlineData(1, "Vane Regional", 2, 500, 2, "train3", "train02selected", "Train2Purchased", "PurchaseTrain01")]
    [InlineData(2, "Northern Express", 4, 1000, 3, "train2", "train03selected", "Train3Purchased", "PurchaseTrain02")]
    [InlineData(3, "Desert Hauler", 5, 1500, 4, "train4", "train04selected", "Train4Purchased", "PurchaseTrain03")]
    [InlineData(4, "Ferrovane Flyer", 1, 2000, 5, "train5", "train05selected", "Train5Purchased", "PurchaseTrain04")]
    public void The_shipped_file_gives_each_showroom_position_its_train_and_the_names_it_is_known_by(
        int position, string name, int flag, int price, int recommended, string picture, string select, string? key, string? purchase)
    {
        var result = TrainTable.Read(ContentLibrary.Default!.Folder);

        // The joined faults become the failure message, so a broken shipped file explains itself.
        Assert.True(result.Ok, string.Join("\n", result.Faults));
        Assert.Equal(5, result.Value!.Trains.Count);
        var t = result.Value.Trains[position];
        Assert.Equal((position, name, flag, price, recommended, picture), (t.Position, t.Name, t.Flag, t.Price, t.RecommendedValue, t.Picture));
        Assert.Equal((select, key, purchase), (t.SelectHandler, t.OwnershipKey, t.PurchaseHandler));
        Assert.Equal(name, t.Style.Name);
    }

    [Fact]
    public void A_look_is_read_field_by_field()
    {
        var flyer = TrainTable.Read(ContentLibrary.Default!.Folder).Value!.Trains[4].Style;

        // Compares the whole look at once, so two fields swapped by the reader, such as two of the
        // colours, would show up.
        Assert.Equal(new TrainStyle("Ferrovane Flyer", new Rgba(200, 204, 212), new Rgba(170, 174, 182), new Rgba(30, 80, 200), new Rgba(150, 154, 162),
            CabShape.Streamlined, CoachShape.WindowBand, 0.85f, 0, false), flyer);
    }

    /// <summary>
    /// Each row holds a label, an edit and the complete list of messages expected. The uniqueness
    /// rows reuse another train's number: position 1 already has recommended value 2, so giving 2
    /// to trains[2] is a repeat. Adding two trains to the shipped five makes seven, over the limit
    /// of six; the copies are cloned because a JSON node can have only one parent, and the count is
    /// the only fault expected although they repeat train 1.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string[]> Faults => new()
    {
        { "missing name", j => Train(j, 2).Remove("name"), new[] { "trains[2].name: is missing" } },
        { "negative price", j => Train(j, 1)["price"] = -5, new[] { "trains[1].price: must be between 0 and 1000000" } },
        { "first train for sale", j => Train(j, 0)["price"] = 100, new[] { "trains[0].price: must be 0: the first train is owned from the start" } },
        { "model past the roster", j => Train(j, 3)["model"] = 6, new[] { "trains[3].model: must be between 1 and 5" } },
        { "model shared", j => Train(j, 3)["model"] = 3, new[] { "trains[3].model: 3 is already the model of another train" } },
        { "recommended twice", j => Train(j, 2)["recommended"] = 2, new[] { "trains[2].recommended: 2 is already recommended for another train" } },
        { "recommended past the tiers", j => Train(j, 2)["recommended"] = 6, new[] { "trains[2].recommended: must be between 0 and 5" } },
        { "bad colour", j => Look(j, 1)["roof"] = "grey", new[] { "trains[1].look.roof: must be a colour written \"#RRGGBB\"" } },
        { "unknown cab", j => Look(j, 1)["cab"] = "round", new[] { "trains[1].look.cab: unknown value 'round' (expected shunter, flat, pointed, locomotive, streamlined)" } },
        { "height out of range", j => Look(j, 4)["height"] = 3, new[] { "trains[4].look.height: must be between 0.5 and 1.5" } },
        { "unknown field", j => Train(j, 0)["speed"] = 12, new[] { "trains[0].speed: unknown field" } },
        { "no trains", j => j["trains"] = new JsonArray(), new[] { "trains: must hold at least one train" } },
        {
            "more trains than the showroom has bays", j => { for (var i = 0; i < 2; i++) { j["trains"]!.AsArray().Add(Train(j, 1).DeepClone()); } },
            new[] { "trains: has 7 items; at most 6 are read" }
        },
        {
            "every fault of a file at once", j => { Train(j, 1)["price"] = -1; Look(j, 3)["windows"] = 20; },
            new[] { "trains[1].price: must be between 0 and 1000000", "trains[3].look.windows: must be between 0 and 8" }
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_trains_file_names_every_fault_by_its_field(string why, Action<JsonObject> breakIt, string[] messages)
    {
        var json = Shipped();
        // The edit changes the tree in place, so it must come before the tree is written out as
        // text.
        breakIt(json);

        var result = TrainsReader.Read(File, json.ToJsonString());

        Assert.False(result.Ok, why);
        Assert.Null(result.Value);
        // Compares whole sequences, so an extra message, a missing one or a different order fails.
        // The expected texts hold no line or column, hence the pass through Unplaced.
        Assert.Equal(messages.Select(m => $"{File}: {m}"), result.Faults.Select(ContentFixture.Unplaced));
    }

    [Fact]
    public void A_file_that_is_not_json_says_so()
    {
        var result = TrainsReader.Read(File, "{ \"trains\": [");

        Assert.StartsWith($"{File}:1:14: is not valid JSON: ", Assert.Single(result.Faults));
    }

    /// <summary>
    /// Returns the live node and not a copy, which is what lets the edits in Faults change the
    /// tree.
    /// </summary>
    private static JsonObject Train(JsonObject j, int i) => j["trains"]![i]!.AsObject();

    private static JsonObject Look(JsonObject j, int i) => Train(j, i)["look"]!.AsObject();
}
