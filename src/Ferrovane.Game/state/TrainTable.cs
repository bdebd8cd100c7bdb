namespace Ferrovane.Game.State;

/// <summary>The five showroom trains. Flag is the number of the train flag (`train3Selected` is 3).</summary>
public static class TrainTable
{
    private static readonly TrainInfo[] Trains =
    {
        new(0, "train01selected", 3, null, 0, null, 0, "Ferro Shunter"),
        new(1, "train02selected", 2, "Train2Purchased", 500, "PurchaseTrain01", 2, "Vane Regional"),
        new(2, "train03selected", 4, "Train3Purchased", 1000, "PurchaseTrain02", 3, "Northern Express"),
        new(3, "train04selected", 5, "Train4Purchased", 1500, "PurchaseTrain03", 4, "Desert Hauler"),
        new(4, "train05selected", 1, "Train5Purchased", 2000, "PurchaseTrain04", 5, "Ferrovane Flyer"),
    };

    public static IReadOnlyList<TrainInfo> All => Trains;

    public static TrainInfo AtPosition(int position) => Trains[position];

    /// <summary>The train a "RecommendedTrain" value names (2..5), or null.</summary>
    public static TrainInfo? ByRecommendedValue(int value)
    {
        foreach (var t in Trains)
        {
            if (t.RecommendedValue == value && value != 0)
            {
                return t;
            }
        }
        return null;
    }
}
