namespace Lowtide.Game.Services;

public sealed partial class AdsManager
{
    /// <summary>What a finished rewarded video grants, besides the revive that every finished video brings.</summary>
    public enum RewardedVideoType
    {
        None = 0,
        Revive = 1,
        Coins2x = 2,
        AllCoins2x = 3,
        isMoney = 4,
        isEnergy = 5,
        IsCarGas = 6,
        IsCarRepair = 7,
    }

    /// <summary>One place in the game where adverts are shown, and which networks serve it in turn.</summary>
    public sealed class AdPlaceholder
    {
        public enum AdScene
        {
            Mainmenu = 0,
            Loading1 = 1,
            Loading2 = 2,
            Pause = 3,
            Complete = 4,
            Fail = 5,
            Rewarded = 6,
            AppExit = 7,
            SelectionScene = 8,
        }

        public enum InterstitialAdNetwork
        {
            None = 0,
            Admob = 1,
            Ironsource = 2,
            Vendra = 3,
            Applovin = 4,
        }

        public enum RewardedAdNetwork
        {
            None = 0,
            Admob = 1,
            Vendra = 2,
            Ironsource = 3,
            Applovin = 4,
        }

        public enum BannerAdNetwork
        {
            None = 0,
            Admob = 1,
        }

        public enum BigBannerAdNetwork
        {
            None = 0,
            Admob = 1,
        }

        /// <summary>The placement's name for the designer; the list is read by position, not by this.</summary>
        public AdScene adScene;
        public List<InterstitialAdNetwork> interstitialAds = [];
        public InterstitialAdNetwork interstitialFailAd;
        public int interstitialAdCallIndex;
        public List<RewardedAdNetwork> rewardedAds = [];
        public RewardedAdNetwork rewardedFailAd;
        public int rewardedAdCallIndex;
        public BannerAdNetwork bannerAd;
        public BigBannerAdNetwork bigBannerAd;
    }
}
