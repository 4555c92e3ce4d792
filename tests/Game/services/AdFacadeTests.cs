using Lowtide.Game.Services;
using static Lowtide.Game.Services.AdsManager.AdPlaceholder;

namespace Lowtide.Game.Tests;

public sealed class AdFacadeTests
{
    [Fact]
    public void Pauses_take_the_rotation_in_turn_once_both_networks_have_loaded()
    {
        var w = AdsWorld.Start();
        w.Placement(AdsWorld.Pause).interstitialAds = [InterstitialAdNetwork.Admob, InterstitialAdNetwork.Vendra];
        w.Ads.Initialize(true);
        w.Frames();

        for (var i = 0; i < 3; i++)
        {
            w.Ads.ShowInterstitial(AdsWorld.Pause);
            w.Display.Close();
            w.Ads.Admob.Request(AdFormat.Interstitial, AdsManager.ConsentRequest());
            w.Frames();
        }

        Assert.Equal([w.Ads.Admob.Name, w.Ads.Vendra.Name, w.Ads.Admob.Name], w.Display.Interstitials);
        Assert.Equal(1, w.Placement(AdsWorld.Pause).interstitialAdCallIndex);
    }
}
