using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Flow;

/// <summary>The panels of the recommendation offer: the panel itself, the four train pictures, and its buy and select buttons.</summary>
public sealed record RecommendationViews(GameObject Panel, GameObject[] TrainImages, GameObject BuyByCash, GameObject SelectBtn)
{
    /// <summary>Each picture's price line, which says "Owned" for a train already owned.</summary>
    public Label[] Prices { get; init; } = [];
}

/// <summary>
/// The train offered before a mission: a stronger one than the chosen train where the mission's tier
/// recommends it, to select if owned or buy with cash.
/// </summary>
public sealed class TrainRecommendationOffer(IPreferences prefs, RecommendationViews views)
{
    /// <summary>Opens the panel when the chosen train is weaker than the tier recommends; false when the mission may start.</summary>
    public bool Offer(RecommendationTier tier)
    {
        var value = RecommendedValue(tier);
        if (value == 0 || !WeakerTrainChosen(tier))
        {
            return false;
        }
        ShowTrainImage(value - 2);
        prefs.SetInt(PrefKeys.RecommendedTrain, value);
        views.Panel.SetActive(true);
        RefreshButtons();
        return true;
    }

    /// <summary>Owned: select; affordable: buy; otherwise neither (the player can carry on or close).</summary>
    public void RefreshButtons()
    {
        if (Recommended() is not { } train)
        {
            return;
        }
        var owned = prefs.GetInt(train.OwnershipKey!) == 1;
        var affordable = prefs.GetInt(PrefKeys.PrizeMoney) >= train.Price;
        views.BuyByCash.SetActive(!owned && affordable);
        views.SelectBtn.SetActive(owned);
        var entry = train.Position - 1;
        if (entry >= 0 && entry < views.Prices.Length)
        {
            views.Prices[entry].Text = owned ? ShowroomPurchases.OwnedText : PriceText(train);
        }
    }

    public static string PriceText(TrainInfo train) => $"Price: {train.Price} $$";

    public void Select()
    {
        if (Recommended() is { } train)
        {
            SelectOnly(train.Flag);
        }
    }

    /// <summary>
    /// Its button shows only while the cash covers the price, so the balance is not tested again here.
    /// False when no train is recommended: nothing is bought and the mission does not start.
    /// </summary>
    public bool Buy()
    {
        if (Recommended() is not { } train)
        {
            return false;
        }
        prefs.AddInt(PrefKeys.PrizeMoney, -train.Price);
        SelectOnly(train.Flag);
        prefs.SetInt(train.OwnershipKey!, 1);
        return true;
    }

    public void Close() => views.Panel.SetActive(false);

    /// <summary>Shows one of the four train pictures (-1 hides all).</summary>
    public void ShowTrainImage(int entry)
    {
        for (var i = 0; i < views.TrainImages.Length; i++)
        {
            views.TrainImages[i].SetActive(i == entry);
        }
    }

    private TrainInfo? Recommended() => TrainTable.ByRecommendedValue(prefs.GetInt(PrefKeys.RecommendedTrain));

    private static int RecommendedValue(RecommendationTier tier) => tier switch
    {
        RecommendationTier.A => 2,
        RecommendationTier.B => 3,
        RecommendationTier.C => 4,
        RecommendationTier.D => 5,
        _ => 0,
    };

    /// <summary>Tier A is offered over the first train, each later tier also over the trains the earlier tiers offer.</summary>
    private static bool WeakerTrainChosen(RecommendationTier tier) =>
        TrainSelection.train3Selected
        || (tier >= RecommendationTier.B && TrainSelection.train2Selected)
        || (tier >= RecommendationTier.C && TrainSelection.train4Selected)
        || (tier >= RecommendationTier.D && TrainSelection.train5Selected);

    private static void SelectOnly(int flag)
    {
        for (var n = 1; n <= 5; n++)
        {
            TrainSelection.SetTrainFlag(n, n == flag);
        }
    }
}
