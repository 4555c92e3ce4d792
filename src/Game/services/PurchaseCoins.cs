using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.Services;

/// <summary>The menu store's watch-video button: it plays the second network's rewarded video directly.</summary>
public sealed class PurchaseCoins : Component
{
    public const string HideNoticeRoutine = "HideVideoNotAvailable";
    const float NoticeSeconds = 1f;

    /// <summary>What a film watched to its end brings: the same as an advert's cash elsewhere in the city.</summary>
    public const float VideoCash = 100f;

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
        if (AdsManager.Instance is { IsDestroyed: false } ads && ads.Vendra.ShowRewarded(Ended))
            return;
        VideoNotAvalible?.SetActive(true);
        RewardVideoPOpup?.SetActive(false);
        Restart(HideNoticeRoutine, HideNotice());
        Analytics.Service.Event("RewardVideo", "Failed", "ShowReward");
        FacebookAnalyticsManager.FacebookEvent("RewardVideo Failed ShowReward");
    }

    /// <summary>A film watched to its end pays its cash into the saved game, and the menu's cash line shows it.</summary>
    void Ended(ShowResult result)
    {
        Runtime.Log.Info("Store video: " + result);
        if (result != ShowResult.Finished)
            return;
        var store = Runtime.Preferences;
        store.SetFloat(Core.GameManager.ResourceType.Cash, store.GetFloat(Core.GameManager.ResourceType.Cash) + VideoCash);
        Ui.MainMenuController.Instance?.ShowCurrentAmount();
    }

    IEnumerable<Wait> HideNotice()
    {
        yield return Wait.Seconds(NoticeSeconds);
        VideoNotAvalible?.SetActive(false);
    }
}
