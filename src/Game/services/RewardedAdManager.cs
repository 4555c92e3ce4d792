using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.Core;

namespace Lowtide.Game.Services;

/// <summary>
/// The rewarded offers of the open world: the revive video of the low-health panel, and the video buttons of the cash
/// machine, the health point, the fuel station and the garage, each of which grants its own reward once the video is watched.
/// </summary>
public sealed class RewardedAdManager : Component
{
    public const string NoVideoRoutine = "HideNoVideo";
    const float NoVideoSeconds = 2f;

    public enum RewardType
    {
        none = 0,
        isMoney = 1,
        isEnergy = 2,
        IsLevelUnlocked = 3,
        IsCarGas = 4,
        IsCarRepair = 5,
    }

    /// <summary>The low-health offer has been made in this run; it is not made again until the game restarts.</summary>
    public static bool isLHShownOnce;

    static RewardedAdManager() => StaticState.Register(static () => isLHShownOnce = false);

    public GameManager? gm;

    /// <summary>A short notice that no video could be started; the offer stays open to try again.</summary>
    public SceneObject? noVideoNotice;

    /// <summary>The grant waiting on the offer on display.</summary>
    public RewardType rewardType;

    /// <summary>The offer on display (1 free cash, 2 health, 4 fuel, 5 repair; 0 none), kept on the hub.</summary>
    public int rewardNo
    {
        get => gm?.rewardNo ?? 0;
        set => gm?.rewardNo = value;
    }

    protected override void OnStart() => gm ??= Runtime.Find(GameManager.ObjectName)?.Get<GameManager>();

    /// <summary>The low-health panel's watch button: a finished video brings the player back to full health.</summary>
    public void ShowRewardedVideoRevive()
    {
        var started = Watch(AdsManager.RewardedVideoType.Revive);
        GameEvents.LevelDesign(started ? "ReviveAdShown" : "ReviveAdFailed", GameManager.currentLEvelNoForAnalytic);
    }

    /// <summary>The low-health panel's decline button; closing the panel is the button's other binding.</summary>
    public void CancelRewardedVideo() => GameEvents.LevelDesign("ReviveNoThanks", GameManager.currentLEvelNoForAnalytic);

    public void ShowRewardedAd()
    {
    }

    /// <summary>The watch button of the offer on display: the grant follows the offer's number, and only a finished video makes it.</summary>
    public void ShowRewardedVideoForOffer()
    {
        rewardType = rewardNo switch
        {
            1 => RewardType.isMoney,
            2 => RewardType.isEnergy,
            4 => RewardType.IsCarGas,
            5 => RewardType.IsCarRepair,
            _ => RewardType.none,
        };
        if (rewardType == RewardType.none)
            return;
        Watch(rewardType switch
        {
            RewardType.isMoney => AdsManager.RewardedVideoType.isMoney,
            RewardType.isEnergy => AdsManager.RewardedVideoType.isEnergy,
            RewardType.IsCarGas => AdsManager.RewardedVideoType.IsCarGas,
            _ => AdsManager.RewardedVideoType.IsCarRepair,
        });
    }

    /// <summary>Asks for a video at the rewarded placement and, once one has started, names its grant.</summary>
    bool Watch(AdsManager.RewardedVideoType grant)
    {
        if (AdsManager.Instance is not { IsDestroyed: false } ads || !ads.ShowRewardedVideo((int)AdsManager.AdPlaceholder.AdScene.Rewarded))
        {
            ShowNoVideo();
            return false;
        }

        ads.rewardedVideoType = grant;
        return true;
    }

    void ShowNoVideo()
    {
        if (noVideoNotice is null)
            return;
        noVideoNotice.SetActive(true);
        Restart(NoVideoRoutine, HideNoVideo());
    }

    // Real time: the offers that stop the game must still let the notice go.
    IEnumerable<Wait> HideNoVideo()
    {
        yield return Wait.RealSeconds(NoVideoSeconds);
        noVideoNotice?.SetActive(false);
    }
}
