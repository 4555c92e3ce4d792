/*
 * Follows the store's rewarded video from popup to playback, or to the notice that none is ready.
 * One test sends WatchVideo its commands in turn, with the second network either filling every
 * request or none, then checks the objects shown, the videos played and the events recorded.
 */
using Lowtide.Engine.Scenes;
using Lowtide.Game.Services;

namespace Lowtide.Game.Tests;

public sealed class StoreVideoTests
{
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_store_video_plays_on_the_second_network_or_says_for_a_second_that_none_is_ready(float fill, bool plays)
    {
        PurchaseCoins? store = null;
        var w = AdsWorld.Start(scene: s =>
        {
            var popup = s.Create("Popup");
            var notice = s.Create("NoVideo");
            notice.SetActive(false);
            store = s.Create("Store").Add(new PurchaseCoins { RewardVideoPOpup = popup, VideoNotAvalible = notice });
        });
        // The fill rate is set before Initialize, so that requests made from then on already meet
        // it.
        w.Ads.Vendra.FillRate = fill;
        w.Ads.Initialize(false);
        w.Frames();

        store!.WatchVideo("showpopup");
        // An unknown command must leave the popup open; "showad" is what closes it.
        store.WatchVideo("something else");
        Assert.True(store.RewardVideoPOpup!.ActiveSelf);
        store.WatchVideo("showad");

        Assert.False(store.RewardVideoPOpup.ActiveSelf);
        Assert.Equal(plays ? [w.Ads.Vendra.Name] : [], w.Display.Videos);
        Assert.Equal(!plays, store.VideoNotAvalible!.ActiveSelf);
        w.Seconds(1.1f);
        Assert.False(store.VideoNotAvalible.ActiveSelf);
        Assert.False(w.Ads.adfail);
        var sent = ((RecordedAnalytics)Analytics.Service).Events;
        // Three calls to WatchVideo give one VideoClicked, since only "showad" reports it. Without
        // a video, Failed follows it.
        Assert.Equal(plays ? [("RewardVideo", "VideoClicked", "ShowReward")] : [("RewardVideo", "VideoClicked", "ShowReward"), ("RewardVideo", "Failed", "ShowReward")], sent);
    }
}
