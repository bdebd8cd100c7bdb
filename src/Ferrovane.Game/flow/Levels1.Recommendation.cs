using Ferrovane.Game.Ads;
using Ferrovane.Game.Menus;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Flow;

/// <summary>The recommendation panel: a stronger train offered before a mission, to select if owned or buy with cash.</summary>
public sealed partial class Levels1
{
    public void SelectBtnRecommendedPanel()
    {
        AdsManager.instance?.Onbannerhidebottom();
        var train = TrainTable.ByRecommendedValue(Services.Prefs.GetInt(PrefKeys.RecommendedTrain));
        if (train != null)
        {
            SelectOnly(train.Flag);
        }
        LoadEnvironment();
    }

    /// <summary>Its button shows only while the cash covers the price, so the balance is not tested again here.</summary>
    public void BuyByCashMethod()
    {
        AdsManager.instance?.Onbannerhidebottom();
        var train = TrainTable.ByRecommendedValue(Services.Prefs.GetInt(PrefKeys.RecommendedTrain));
        if (train == null)
        {
            return;
        }
        Services.Prefs.AddInt(PrefKeys.PrizeMoney, -train.Price);
        SelectOnly(train.Flag);
        Services.Prefs.SetInt(train.OwnershipKey!, 1);
        LoadEnvironment();
    }

    public void RecommendationDeny()
    {
        AdsManager.instance?.Onbannerhidebottom();
        TrainRecommendation.SetActive(false);
        LoadEnvironment();
    }

    public void BackfromRecommendation()
    {
        TrainRecommendation.SetActive(false);
        AdsManager.instance?.OnShowBannerbottom();
    }

    /// <summary>Opens the panel when the chosen train is weaker than the tier recommends; false when the mission may start.</summary>
    private bool OfferRecommendation(RecommendationTier tier)
    {
        var value = RecommendedValue(tier);
        if (value == 0 || !WeakerTrainChosen(tier))
        {
            return false;
        }
        ShowTrainImage(value - 2);
        Services.Prefs.SetInt(PrefKeys.RecommendedTrain, value);
        TrainRecommendation.SetActive(true);
        RefreshPanelButtons(value);
        return true;
    }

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

    /// <summary>Owned: select; affordable: buy; otherwise neither (the player can carry on or close).</summary>
    private void RefreshPanelButtons(int recommended)
    {
        var train = TrainTable.ByRecommendedValue(recommended);
        if (train == null)
        {
            return;
        }
        var owned = Services.Prefs.GetInt(train.OwnershipKey!) == 1;
        var affordable = Services.Prefs.GetInt(PrefKeys.PrizeMoney) >= train.Price;
        BuyByCash.SetActive(!owned && affordable);
        SelectBtn.SetActive(owned);
    }

    private static void SelectOnly(int flag)
    {
        for (var n = 1; n <= 5; n++)
        {
            TrainSelection.SetTrainFlag(n, n == flag);
        }
    }

    /// <summary>Shows one of the four train pictures (-1 hides all).</summary>
    private void ShowTrainImage(int entry)
    {
        for (var i = 0; i < TrainImages.Length; i++)
        {
            TrainImages[i].SetActive(i == entry);
        }
    }
}
