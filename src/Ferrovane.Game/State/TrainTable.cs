using Ferrovane.Engine.Files;
using Ferrovane.Game.Content;

namespace Ferrovane.Game.State;

/// <summary>
/// The showroom trains, read once from the content folder's trains file. Flag is the number of the train
/// flag (`train3Selected` is 3) and also the train's model set.
/// </summary>
public static class TrainTable
{
    public const string FileName = "trains.json";

    private static readonly Lazy<IReadOnlyList<TrainInfo>> Shipped = new(LoadShipped);
    private static IReadOnlyList<TrainInfo>? replaced;

    public static IReadOnlyList<TrainInfo> All => replaced ?? Shipped.Value;

    public static int Count => All.Count;

    public static TrainInfo AtPosition(int position) => All[position];

    /// <summary>The train whose model set (and flag) is <paramref name="flag"/>.</summary>
    public static TrainInfo ByFlag(int flag)
    {
        var all = All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Flag == flag)
            {
                return all[i];
            }
        }
        throw new ArgumentOutOfRangeException(nameof(flag), flag, $"no train has model set {flag} (1..{Count})");
    }

    /// <summary>The train a "RecommendedTrain" value names (2..5), or null. Mission selection asks every frame:
    /// an index loop, since a foreach over the interface would allocate an enumerator each time.</summary>
    public static TrainInfo? ByRecommendedValue(int value)
    {
        var all = All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].RecommendedValue == value && value != 0)
            {
                return all[i];
            }
        }
        return null;
    }

    /// <summary>Plays with other trains (a test's roster) until <see cref="Restore"/>.</summary>
    public static void Use(TrainRoster roster) => replaced = roster.Trains;

    public static void Restore() => replaced = null;

    /// <summary>Reads a trains file; the result names every fault by file and field.</summary>
    public static ContentResult<TrainRoster> Read(string folder)
    {
        var name = $"content/{FileName}";
        var read = SafeFile.Read(Path.Combine(folder, FileName), ContentRanges.MaxFileBytes);
        if (read.Bytes == null)
        {
            return new ContentResult<TrainRoster>(null, new[] { $"{name}: {read.Fault}" });
        }
        return TrainsReader.Read(name, read.Bytes);
    }

    private static IReadOnlyList<TrainInfo> LoadShipped()
    {
        var folder = ContentLibrary.Default?.Folder ?? throw new ContentUnusableException("no content folder found beside or above the program");
        var result = Read(folder);
        if (!result.Ok)
        {
            throw new ContentUnusableException(string.Join(Environment.NewLine, result.Faults));
        }
        return result.Value!.Trains;
    }
}
