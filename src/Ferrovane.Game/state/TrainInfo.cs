namespace Ferrovane.Game.State;

/// <summary>One showroom train: its select handler, the static flag it sets, ownership key, price, recommendation value.</summary>
public sealed record TrainInfo(
    int Position,
    string SelectHandler,
    int Flag,
    string? OwnershipKey,
    int Price,
    string? PurchaseHandler,
    int RecommendedValue,
    string Name);
