using Lowtide.Game.Core;
using static Lowtide.Game.Services.AdsManager.AdPlaceholder;

namespace Lowtide.Game.Services;

/// <summary>The facade's shows: rotation, the single fallback try, banners and the grant of a finished video.</summary>
public sealed partial class AdsManager
{
    public const string RewardGivenText = "Reward Given";
    public const string DebugTextName = "DebugText";
    const float VideoCash = 100f;

    /// <summary>One interstitial attempt at the placement, then the rotation moves on whether or not one showed.</summary>
    public void ShowInterstitial(int sceneIndex)
    {
        if (AdsSwitchedOff || Placement(sceneIndex) is not { interstitialAds.Count: > 0 } placement)
            return;
        ShowInterstitialOn(placement.interstitialAds[placement.interstitialAdCallIndex], placement);
        placement.interstitialAdCallIndex = (placement.interstitialAdCallIndex + 1) % placement.interstitialAds.Count;
    }

    void ShowInterstitialOn(InterstitialAdNetwork network, AdPlaceholder placement)
    {
        if (AdsSwitchedOff || NetworkFor(network) is not { } ads)
            return;
        if (ads.ShowInterstitial())
        {
            adfail = false;
            return;
        }

        if (adfail)
            return;
        StartAdFailClearing();
        Reload(ads, AdFormat.Interstitial);
        ShowInterstitialOn(placement.interstitialFailAd, placement);
    }

    /// <summary>One rewarded-video attempt at the placement; true when a video was started.</summary>
    public bool ShowRewardedVideo(int sceneIndex)
    {
        if (Placement(sceneIndex) is not { rewardedAds.Count: > 0 } placement)
            return false;
        var started = ShowRewardedOn(placement.rewardedAds[placement.rewardedAdCallIndex], placement);
        placement.rewardedAdCallIndex = (placement.rewardedAdCallIndex + 1) % placement.rewardedAds.Count;
        return started;
    }

    bool ShowRewardedOn(RewardedAdNetwork network, AdPlaceholder placement)
    {
        if (NetworkFor(network) is not { } ads)
            return false;

        // The first network reports a finished video through its event handlers, the second through the show's own result.
        if (ads.ShowRewarded(ads == Vendra ? OnVendraResult : NotFinished))
        {
            adfail = false;
            return true;
        }

        if (adfail)
            return false;
        StartAdFailClearing();
        Reload(ads, AdFormat.Rewarded);
        return ShowRewardedOn(placement.rewardedFailAd, placement);
    }

    void Reload(AdNetwork ads, AdFormat format)
    {
        if (ads == Admob)
            ads.Request(format, ConsentRequest());
        else if (!ads.IsInitialised)
            ads.Initialise(VendraAdsId);
    }

    AdNetwork? NetworkFor(InterstitialAdNetwork network) => network switch
    {
        InterstitialAdNetwork.Admob => Admob,
        InterstitialAdNetwork.Vendra => Vendra,
        _ => null,
    };

    AdNetwork? NetworkFor(RewardedAdNetwork network) => network switch
    {
        RewardedAdNetwork.Admob => Admob,
        RewardedAdNetwork.Vendra => Vendra,
        _ => null,
    };

    /// <summary>Loads a fresh standard banner for the placement and shows it at the top of the screen.</summary>
    public void ShowBanner(int sceneIndex)
    {
        if (!AdsSwitchedOff && Admob.IsInitialised && Placement(sceneIndex) is { bannerAd: BannerAdNetwork.Admob })
            Admob.LoadBanner(AdFormat.Banner, ConsentRequest());
    }

    /// <summary>Loads a fresh large banner for the placement and shows it at the bottom right.</summary>
    public void ShowBigBanner(int sceneIndex)
    {
        if (!AdsSwitchedOff && Admob.IsInitialised && Placement(sceneIndex) is { bigBannerAd: BigBannerAdNetwork.Admob })
            Admob.LoadBanner(AdFormat.BigBanner, ConsentRequest());
    }

    public void HideBanner() => Admob.HideBanner(AdFormat.Banner);

    public void HideBigBanner() => Admob.HideBanner(AdFormat.BigBanner);

    void OnRewardedVideoEvent(RewardedVideoEvent e)
    {
        if (e == RewardedVideoEvent.Rewarded)
            RewardedVideoCompleted();
        else
            Runtime.Log.Info("Rewarded video: " + e);
    }

    void OnVendraResult(ShowResult result)
    {
        if (result == ShowResult.Finished)
            RewardedVideoCompleted();
        else
            NotFinished(result);
    }

    /// <summary>A video closed early or that would not play: no grant, and the pending one is told to analytics.</summary>
    void NotFinished(ShowResult result)
    {
        if (result == ShowResult.Finished)
            return;
        Runtime.Log.Info("Rewarded video ended: " + result);
        var reward = rewardedVideoType.ToString();
        GameEvents.AdSkip(reward);
        if (result == ShowResult.Failed)
            GameEvents.Custom("AdFailed For : " + reward);
    }

    /// <summary>A video watched to its end: the player is granted what the pending type names, and revived.</summary>
    void RewardedVideoCompleted()
    {
        Runtime.Log.Info(RewardGivenText);
        if (Runtime.Find(DebugTextName)?.Get<Engine.Ui.Text>() is { } debug)
            debug.Value = RewardGivenText;
        var hub = Hub;
        var type = rewardedVideoType;
        rewardedVideoType = RewardedVideoType.None;

        // The grant comes before the revive: a health point heals only a player who is not yet at full health.
        switch (type)
        {
            case RewardedVideoType.isMoney:
                hub?.AddResource(GameManager.ResourceType.Cash, VideoCash);
                hub?.UseItem();
                GameEvents.PostAdAction("CashReceived_Video");
                break;
            case RewardedVideoType.isEnergy:
                hub?.UseItem();
                GameEvents.PostAdAction("HealthReceived_Video");
                break;
            case RewardedVideoType.IsCarGas:
                hub?.currentFuelStation?.VideoFillTank();
                GameEvents.PostAdAction("GasReceived_Video");
                break;
            case RewardedVideoType.IsCarRepair:
                hub?.currentRepairShop?.watchVideoToRepair();
                GameEvents.PostAdAction("RepairReceived_Video");
                break;
        }

        hub?.ReviveReward();
    }
}
