using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.Services;

/// <summary>The menu store's watch-video button: it plays the second network's rewarded video directly.</summary>
public sealed class PurchaseCoins : Component
{
    public const string HideNoticeRoutine = "HideVideoNotAvailable";
    const float NoticeSeconds = 1f;

    public SceneObject? RewardVideoPOpup;
    public SceneObject? VideoNotAvalible;

    /// <summary>"showpopup", "hidePopup" or "showad"; any other command does nothing.</summary>
    public void WatchVideo(string command)
    {
        switch (command)
        {
            case "showpopup":
                RewardVideoPOpup?.SetActive(true);
                break;
            case "hidePopup":
                RewardVideoPOpup?.SetActive(false);
                break;
            case "showad":
                ShowAd();
                RewardVideoPOpup?.SetActive(false);
                break;
        }
    }

    void ShowAd()
    {
        Analytics.Service.Event("RewardVideo", "VideoClicked", "ShowReward");
        FacebookAnalyticsManager.FacebookEvent("RewardVideo VideoClicked ShowReward");
        if (AdsManager.Instance is { IsDestroyed: false } ads && ads.Vendra.ShowRewarded(result => Runtime.Log.Info("Store video: " + result)))
            return;
        VideoNotAvalible?.SetActive(true);
        RewardVideoPOpup?.SetActive(false);
        Restart(HideNoticeRoutine, HideNotice());
        Analytics.Service.Event("RewardVideo", "Failed", "ShowReward");
        FacebookAnalyticsManager.FacebookEvent("RewardVideo Failed ShowReward");
    }

    IEnumerable<Wait> HideNotice()
    {
        yield return Wait.Seconds(NoticeSeconds);
        VideoNotAvalible?.SetActive(false);
    }
}
