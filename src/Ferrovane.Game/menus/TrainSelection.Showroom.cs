using Ferrovane.Engine.Animation;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Ads;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Menus;

/// <summary>Browsing the showroom, choosing a train and buying one with cash.</summary>
public sealed partial class TrainSelection
{
    public void nextbtn()
    {
        // The next button is hidden at the last position; a second press in the same frame is ignored.
        if (Index is < 0 or > 3)
        {
            return;
        }
        Index++;
        SetForward(Index - 1, 2);
        SetForward(Index, 1);
        ShowPosition(Index, Index - 1);
    }

    public void backbtn()
    {
        if (Index is < 1 or > 4)
        {
            return;
        }
        Index--;
        SetForward(Index, 1);
        SetForward(Index + 1, 2);
        ShowPosition(Index, Index + 1);
    }

    public void train01selected() => Choose(1);

    public void train02selected() => Choose(2);

    public void train03selected() => Choose(3);

    public void train04selected() => Choose(4);

    public void train05selected() => Choose(5);

    public void train06selected() => ChooseWithoutModel(6);

    public void train07selected() => ChooseWithoutModel(7);

    public void PurchaseTrain01() => Purchase(1);

    public void PurchaseTrain02() => Purchase(2);

    public void PurchaseTrain03() => Purchase(3);

    public void PurchaseTrain04() => Purchase(4);

    /// <summary>Handler K chooses showroom position K - 1; ownership is not tested here (the buy button covers an unowned train's choose button).</summary>
    private void Choose(int k)
    {
        var position = k - 1;
        trains[position].GetComponent<Animator>()!.Enabled = true;
        ClearTrainFlags();
        SetTrainFlag(TrainTable.AtPosition(position).Flag, true);
        ShowFireEffect(position);
        Depart();
        Services.Analytics.LogEvent($"B_00{4 + k}_Train{k}Selected");
    }

    private void ChooseWithoutModel(int flag)
    {
        ClearTrainFlags();
        SetTrainFlag(flag, true);
        Depart();
    }

    private void Depart()
    {
        Index = ChosenIndex;
        Invoke(LeveltoLoad, 3f);
        Canvas.SetActive(false);
        AdsManager.instance?.Onbannerhidetop();
    }

    /// <summary>Buys showroom position K for 500 x K cash when the balance covers it.</summary>
    private void Purchase(int k)
    {
        var train = TrainTable.AtPosition(k);
        if (Services.Prefs.GetInt(PrefKeys.PrizeMoney) >= train.Price)
        {
            CompletePurchase(k, train);
        }
        else
        {
            LockText.SetActive(true);
            NotEnoughMoney = true;
        }
        Services.Analytics.LogEvent($"B_00{k}_Train{k}Purchased");
    }

    private void CompletePurchase(int k, TrainInfo train)
    {
        NotEnoughMoney = false;
        Services.Prefs.SetInt($"Train{k}", 1);
        var money = Services.Prefs.AddInt(PrefKeys.PrizeMoney, -train.Price);
        PrizeMoneyText.Text = balance.Format(money);
        BuyButton(k).SetActive(false);
        Services.Prefs.SetInt(train.OwnershipKey!, 1);
        if (k == 1)
        {
            Services.Prefs.SetInt("Train1Purchased", 1);
        }
        else if (k == 4)
        {
            Services.Prefs.SetInt("Train6Purchased", 1);
        }
    }

    private void ShowPosition(int shown, int hidden)
    {
        Selectbtns[shown].SetActive(true);
        Specs[shown].SetActive(true);
        Selectbtns[hidden].SetActive(false);
        Specs[hidden].SetActive(false);
    }

    /// <summary>"Forward" 1 plays the model's arriving animation, 2 its leaving one.</summary>
    private void SetForward(int position, int value) => trains[position].GetComponent<Animator>()!.SetInteger("Forward", value);

    private void EnableAnimators()
    {
        for (var i = 0; i < 5; i++)
        {
            trains[i].GetComponent<Animator>()!.Enabled = true;
        }
    }

    /// <summary>Shows the effect of one model and hides the others (-1 hides all).</summary>
    private void ShowFireEffect(int position)
    {
        for (var i = 0; i < 5; i++)
        {
            FireEffects[i].SetActive(i == position);
        }
    }

    private static void ClearTrainFlags()
    {
        for (var n = 1; n <= 7; n++)
        {
            SetTrainFlag(n, false);
        }
    }
}
