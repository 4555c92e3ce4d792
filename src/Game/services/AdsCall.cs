using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Services;

/// <summary>Lets scene data ask the ad facade for an interstitial or a banner at a placement it names.</summary>
public sealed class AdsCall : Component
{
    public void Addscall(int ad) => AdsManager.Instance?.ShowInterstitial(ad);

    public void AddsBanner(int ad) => AdsManager.Instance?.ShowBanner(ad);

    public void BigBannerCall(int ad) => AdsManager.Instance?.ShowBigBanner(ad);
}
