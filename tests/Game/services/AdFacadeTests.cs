/*
 * Checks how AdsManager picks a network for a placement, falls back, holds off after a failure and
 * respects the stored switch and the consent answer. Each test builds an AdsWorld, adjusts the
 * placement it needs, asks the manager for an advert and reads what the recording display was told
 * to show or how many requests a network received. Loads finish only when the runtime ticks, so
 * Frames has to run between a request and the show that depends on it.
 */
using Lowtide.Game.Services;
using static Lowtide.Game.Services.AdsManager.AdPlaceholder;

namespace Lowtide.Game.Tests;

public sealed class AdFacadeTests
{
    /// <summary>
    /// Fill rates are set before Initialize because that call sends the first requests, and the
    /// frame afterwards lets them finish. A rate of 0 leaves that network with nothing to show.
    /// </summary>
    static AdsWorld Started(float admobFill = 1f, float vendraFill = 1f, bool consent = true)
    {
        var w = AdsWorld.Start();
        w.Ads.Admob.FillRate = admobFill;
        w.Ads.Vendra.FillRate = vendraFill;
        w.Ads.Initialize(consent);
        w.Frames();
        return w;
    }

    [Fact]
    public void Pauses_take_the_rotation_in_turn_when_both_networks_are_ready()
    {
        var w = Started();
        w.Placement(AdsWorld.Pause).interstitialAds = [InterstitialAdNetwork.Admob, InterstitialAdNetwork.Vendra];

        // Three shows over a rotation of two go Admob, Vendra, Admob: the index moves 0 to 1,
        // wraps to 0 and ends at 1.
        for (var i = 0; i < 3; i++)
        {
            w.Ads.ShowInterstitial(AdsWorld.Pause);
            w.Display.Close();

            // Both ready again for the next pause: the second network loads by itself, the first is asked.
            w.Ads.Admob.Request(AdFormat.Interstitial, AdsManager.ConsentRequest());
            w.Frames();
        }

        Assert.Equal([w.Ads.Admob.Name, w.Ads.Vendra.Name, w.Ads.Admob.Name], w.Display.Interstitials);
        Assert.Equal(1, w.Placement(AdsWorld.Pause).interstitialAdCallIndex);
    }

    [Fact]
    public void A_network_with_nothing_loaded_asks_for_a_new_advert_and_the_fallback_shows_its_own()
    {
        var w = Started(admobFill: 0f);
        var pause = w.Placement(AdsWorld.Pause);
        pause.interstitialAds = [InterstitialAdNetwork.Admob];
        pause.interstitialFailAd = InterstitialAdNetwork.Vendra;
        // Counted after the start-up requests, so the later + 1 is the single reload caused by the
        // failed show. The fallback succeeds in the same call, which is why adfail stays false.
        var requests = w.Ads.Admob.Requests.Count;

        w.Ads.ShowInterstitial(AdsWorld.Pause);

        Assert.Equal([w.Ads.Vendra.Name], w.Display.Interstitials);
        Assert.Equal(requests + 1, w.Ads.Admob.Requests.Count);
        Assert.Equal(0, pause.interstitialAdCallIndex);
        Assert.False(w.Ads.adfail);
    }

    /// <summary>
    /// Rotation and fallback both name the empty Admob, yet the show adds only one request, so the
    /// fallback attempt does not ask again. While adfail is set, interstitial and rewarded calls
    /// alike add none.
    /// </summary>
    [Fact]
    public void With_neither_network_ready_one_reload_and_one_fallback_are_tried_and_then_nothing_until_play_has_run_half_a_second()
    {
        var w = Started(admobFill: 0f, vendraFill: 0f);
        var pause = w.Placement(AdsWorld.Pause);
        pause.interstitialAds = [InterstitialAdNetwork.Admob];
        pause.interstitialFailAd = InterstitialAdNetwork.Admob;
        var requests = w.Ads.Admob.Requests.Count;

        w.Ads.ShowInterstitial(AdsWorld.Pause);
        Assert.Equal(requests + 1, w.Ads.Admob.Requests.Count);
        Assert.True(w.Ads.adfail);

        // Stopped time holds the block however long the player waits.
        w.Runtime.Clock.TimeScale = 0f;
        w.Seconds(2f);
        w.Ads.ShowInterstitial(AdsWorld.Pause);
        w.Ads.ShowRewardedVideo(AdsWorld.Rewarded);
        Assert.Equal(requests + 1, w.Ads.Admob.Requests.Count);

        w.Runtime.Clock.TimeScale = 1f;
        // The block is counted in scaled time: two seconds at scale 0 took nothing off it, and 0.6
        // seconds at scale 1 carries it past the half second. The next show may then ask once
        // more, making requests + 2.
        w.Seconds(0.6f);
        Assert.False(w.Ads.adfail);
        w.Ads.ShowInterstitial(AdsWorld.Pause);
        Assert.Equal(requests + 2, w.Ads.Admob.Requests.Count);
        Assert.Empty(w.Display.Interstitials);
    }

    [Fact]
    public void The_stored_switch_stops_interstitials_and_banners_but_not_rewarded_videos()
    {
        // The key is stored before the scene is built, and the value 1 switches the adverts off.
        // Two frames follow the banner call so that one arriving late would be caught, and the
        // rotation index must not move for a show that was suppressed.
        var w = AdsWorld.Start(store: r => r.Preferences.SetInt(AdsManager.ShowAdsKey, 1));
        w.Ads.Initialize(true);
        w.Placement(AdsWorld.Pause).interstitialAds = [InterstitialAdNetwork.Admob];
        w.Placement(AdsWorld.Rewarded).rewardedAds = [RewardedAdNetwork.Admob];
        w.Frames();

        w.Ads.ShowInterstitial(AdsWorld.Pause);
        w.Ads.ShowBanner(0);
        w.Frames(2);

        Assert.Empty(w.Display.Interstitials);
        Assert.Empty(w.Display.Banners);
        Assert.Equal(0, w.Placement(AdsWorld.Pause).interstitialAdCallIndex);
        Assert.True(w.Ads.ShowRewardedVideo(AdsWorld.Rewarded));
    }

    [Fact]
    public void A_banner_shows_once_loaded_and_goes_when_another_scene_loads()
    {
        var w = Started();
        w.Runtime.Scenes.Register(1, "Elsewhere", _ => { });
        // Placement 0 is the one given a banner network. The request is still open when ShowBanner
        // returns, so the display stays empty until the next tick delivers it.
        w.Ads.ShowBanner(0);
        Assert.Empty(w.Display.Banners);
        w.Frames();
        Assert.True(w.Display.Banners.ContainsKey(AdFormat.Banner));

        w.Runtime.Scenes.LoadNow(1);
        Assert.Empty(w.Display.Banners);
    }

    /// <summary>
    /// Comparing the whole dictionary means a request carries one pair only, so the entry for one
    /// answer cannot appear beside the other's. The banner call adds a request made after start-up
    /// to those checked.
    /// </summary>
    [Theory]
    [InlineData(true, "color_bg", "7S42TC")]
    [InlineData(false, "npa", "1")]
    public void Every_request_to_the_first_network_carries_the_consent_answer(bool consent, string key, string value)
    {
        var w = Started(consent: consent);
        w.Ads.ShowBanner(0);

        Assert.NotEmpty(w.Ads.Admob.Requests);
        Assert.All(w.Ads.Admob.Requests, r => Assert.Equal(new Dictionary<string, string> { [key] = value }, r.Extras));
    }
}
