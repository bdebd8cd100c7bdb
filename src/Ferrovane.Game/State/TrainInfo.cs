using Ferrovane.Game.Menus;
using Ferrovane.Game.World;

namespace Ferrovane.Game.State;

/// <summary>
/// One showroom train: its select handler, the static flag it sets (also its model set), ownership key,
/// price, recommendation value, name, the picture its cards show and the look of its model.
/// </summary>
public sealed record TrainInfo(
    int Position,
    string SelectHandler,
    int Flag,
    string? OwnershipKey,
    int Price,
    string? PurchaseHandler,
    int RecommendedValue,
    string Name,
    string Picture,
    TrainStyle Style)
{
    /// <summary>
    /// The train at a showroom position, its handler and key names following the showroom's numbering:
    /// position 2 is chosen by "train03selected", owned under "Train3Purchased" and bought by "PurchaseTrain02".
    /// The first train is owned from the start, so it has neither key nor purchase handler. Past the fifth,
    /// a train is chosen and bought through the showroom's general handlers, and owned under "Train{N}Owned":
    /// "Train6Purchased" is already written whenever the fifth train is bought, and "train06selected" chooses no model.
    /// </summary>
    public static TrainInfo At(int position, int flag, int price, int recommended, string name, string picture, TrainStyle style) =>
        position < FixedHandlers
            ? new(position, $"train{position + 1:00}selected", flag,
                position == 0 ? null : $"Train{position + 1}Purchased", price,
                position == 0 ? null : $"PurchaseTrain{position:00}", recommended, name, picture, style)
            : new(position, nameof(TrainSelection.ChoosePosition), flag, $"Train{position + 1}Owned", price,
                nameof(TrainSelection.AskPurchase), recommended, name, picture, style);

    /// <summary>The showroom positions that have handlers of their own (train01selected .. train05selected).</summary>
    public const int FixedHandlers = 5;
}
