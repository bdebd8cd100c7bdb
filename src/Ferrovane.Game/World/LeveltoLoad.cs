using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Flow;
using Ferrovane.Game.State;

namespace Ferrovane.Game.World;

/// <summary>Shows the content group of the selected slot flag and keeps the gameplay music going outside stations.</summary>
public sealed class LeveltoLoad : Component
{
    public GameObject[] Levels = new GameObject[10];
    public AudioSource GamePlaySound = null!;

    /// <summary>The complete panel's double-cash button, gone once the earnings have been doubled.</summary>
    public GameObject? DoubleCashButton;

    /// <summary>The one place this component asks the advert controller for a rewarded video.</summary>
    private static void ShowRewardedVideo() => AdsManager.instance?.OnShowRewardedvideo();

    public override void Awake() => HideGroups();

    public override void Start()
    {
        HideGroups();
        Host.Audio.Volume = MusicOff ? 0f : 0.5f;
        for (var slot = 1; slot <= Levels.Length && slot <= 10; slot++)
        {
            if (!Levels1.GetSlot(slot))
            {
                continue;
            }
            Levels[slot - 1]?.SetActive(true);
            if (slot == 1)
            {
                Debug.Log("Level1Started");
            }
        }
    }

    public override void Update()
    {
        if (DoubleCashButton != null && DoubleCashButton.ActiveSelf == EarningsDoubled)
        {
            DoubleCashButton.SetActive(!EarningsDoubled);
        }
        GamePlaySound.Volume = MusicOff ? 0f : 0.2f;
        if (Manager.Instation)
        {
            GamePlaySound.Pause();
        }
        else if (!GamePlaySound.IsPlaying)
        {
            // A clip paused in a station resumes where it stopped.
            GamePlaySound.Play();
        }
    }

    /// <summary>
    /// Button of the driving scene: a rewarded video that doubles the mission's earnings. The pending key is
    /// written first, so a video reported finished before the call returns still doubles them. Once they
    /// have been doubled the button is gone and a late press (its key in the same frame) asks for nothing.
    /// </summary>
    public void Watchvideo()
    {
        if (EarningsDoubled)
        {
            return;
        }
        Services.Prefs.SetInt(PrefKeys.AdCashDouble, RewardStates.Pending);
        ShowRewardedVideo();
        Services.Analytics.LogEvent("A_003_RewardVideo");
    }

    private bool EarningsDoubled => Services.Prefs.GetInt(PrefKeys.AdCashDouble) == RewardGrants.Doubled;

    private bool MusicOff => Services.Prefs.GetInt(PrefKeys.OnMusic) == 1;

    private void HideGroups()
    {
        foreach (var group in Levels)
        {
            group?.SetActive(false);
        }
    }
}
