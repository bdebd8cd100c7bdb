using Ferrovane.Game.State;

namespace Ferrovane.Game.World;

/// <summary>The looks of the train models, one per model set, as the trains file gives them.</summary>
internal static class TrainStyles
{
    /// <summary>The look of model set 1..<see cref="TrainTable.Count"/>.</summary>
    public static TrainStyle Of(int modelSet) => TrainTable.ByFlag(modelSet).Style;
}
