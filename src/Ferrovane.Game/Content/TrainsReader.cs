/*
 * Turns the trains data into a TrainRoster, or into a list of fault messages when anything in it
 * is wrong. Read parses the bytes, ReadRoot walks the list, ReadTrain and ReadLook build one train
 * each, and CheckModels then compares the finished trains with each other. One ContentFaults
 * object is passed through all of these steps, and a null result means that an entry could not be
 * built. Reading goes on after a bad entry, so one run can report faults in several trains.
 */
using System.Text.Json;
using Ferrovane.Game.Menus;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Content;

/// <summary>Reads the trains data file (one record per showroom train, in showroom order), collecting every fault.</summary>
public static class TrainsReader
{
    /// <summary>Trains the showroom has room for: its positions stop below the departure shot's index.</summary>
    public const int MaxTrains = TrainSelection.ChosenIndex;

    /// <summary>
    /// Limits that ReadLook passes for a look's height; a null answer there leaves the train
    /// unbuilt.
    /// </summary>
    public static readonly NumberRange Height = new(0.5f, 1.5f);

    /// <summary>
    /// Encodes the text as UTF-8 and takes the same path as the byte version, so both give the same
    /// faults.
    /// </summary>
    public static ContentResult<TrainRoster> Read(string file, string json) => Read(file, System.Text.Encoding.UTF8.GetBytes(json));

    public static ContentResult<TrainRoster> Read(string file, ReadOnlyMemory<byte> bytes)
    {
        var faults = new ContentFaults(file);
        using var input = faults.Parse(bytes);
        // Without a parsed document there is nothing to walk, so the result carries just the
        // messages gathered so far.
        if (input == null)
        {
            return new ContentResult<TrainRoster>(null, faults.Messages);
        }
        var trains = ReadRoot(input.Root, faults);
        // A single fault withholds the whole roster, even if some trains were read well, so
        // callers never get a partial showroom.
        return new ContentResult<TrainRoster>(faults.Count == 0 ? new TrainRoster(trains) : null, faults.Messages);
    }

    private static List<TrainInfo> ReadRoot(JsonElement root, ContentFaults faults)
    {
        var trains = new List<TrainInfo>();
        var f = JsonFields.Object(root, "", faults, "$schema", "trains");
        if (f == null)
        {
            return trains;
        }
        f.Text("$schema", required: false);
        // The count before the list is read shows afterwards whether reading it added a fault of
        // its own; if so, the empty-list message is left out.
        var before = faults.Count;
        var items = f.List("trains", MaxTrains);
        if (items.Count == 0 && faults.Count == before)
        {
            f.Report("trains", "must hold at least one train");
        }
        for (var i = 0; i < items.Count; i++)
        {
            // Unbuildable trains are skipped, so an index in the result can differ from the place
            // in the file; each train carries its file position for messages.
            if (ReadTrain(items[i], i, items.Count, faults) is { } t)
            {
                trains.Add(t);
            }
        }
        CheckModels(trains, faults);
        return trains;
    }

    private static TrainInfo? ReadTrain(JsonElement e, int position, int count, ContentFaults faults)
    {
        var f = JsonFields.Object(e, $"trains[{position}]", faults, "name", "model", "price", "recommended", "picture", "look");
        if (f == null)
        {
            return null;
        }
        var name = f.Text("name");
        // The model number runs from 1 to the number of listed trains. With the uniqueness check
        // in CheckModels, three valid trains use 1, 2 and 3 in some order.
        var model = f.Integer("model", 1, count);
        var price = f.Integer("price", 0, 1_000_000);
        // Recommendation tiers name the trains of "RecommendedTrain" values 2..5; 0 is never recommended.
        var recommended = f.Integer("recommended", 0, 5);
        var picture = f.Text("picture");
        // A null price does not match "> 0", so an unreadable price gets no second message here.
        if (position == 0 && price is > 0)
        {
            f.Report("price", "must be 0: the first train is owned from the start");
        }
        var look = ReadLook(f.Child("look", "body", "roof", "stripe", "door", "cab", "coach", "height", "windows", "pantograph"), name);
        // The null test waits until all fields have been read, so one pass can report several
        // faults of the same train.
        if (name == null || model == null || price == null || recommended == null || picture == null || look == null)
        {
            return null;
        }
        return TrainInfo.At(position, model.Value, price.Value, recommended.Value, name, picture, look);
    }

    private static TrainStyle? ReadLook(JsonFields? f, string? name)
    {
        if (f == null)
        {
            return null;
        }
        var body = f.Color("body");
        var roof = f.Color("roof");
        var stripe = f.Color("stripe");
        var door = f.Color("door");
        var cab = f.Choice("cab", TrainWords.Cabs);
        var coach = f.Choice("coach", TrainWords.Coaches);
        var height = f.Within("height", Height);
        var windows = f.Integer("windows", 0, 8);
        // A null flag counts as false and is not part of the null test below, so it does not stop
        // the look from being built.
        var pantograph = f.Flag("pantograph") ?? false;
        if (body == null || roof == null || stripe == null || door == null || cab == null || coach == null || height == null || windows == null || name == null)
        {
            return null;
        }
        return new TrainStyle(name, body.Value, roof.Value, stripe.Value, door.Value, cab.Value, coach.Value, height.Value, windows.Value, pantograph);
    }

    /// <summary>Each train shows a model set of its own, and its model number is also its train flag.</summary>
    private static void CheckModels(List<TrainInfo> trains, ContentFaults faults)
    {
        var seen = new HashSet<int>();
        foreach (var t in trains)
        {
            if (!seen.Add(t.Flag))
            {
                faults.Add($"trains[{t.Position}].model", $"{t.Flag} is already the model of another train");
            }
        }
        var recommended = new HashSet<int>();
        foreach (var t in trains)
        {
            // Zero may repeat, as it recommends nothing. Two trains with value 3 give a fault on
            // the later one.
            if (t.RecommendedValue != 0 && !recommended.Add(t.RecommendedValue))
            {
                faults.Add($"trains[{t.Position}].recommended", $"{t.RecommendedValue} is already recommended for another train");
            }
        }
    }
}
