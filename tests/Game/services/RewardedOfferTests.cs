/*
 * Checks what the player gets back for a rewarded video, and when. The tests start an OfferWorld,
 * press an offer through Rewards, end the video on Display with a chosen result and step the game
 * so that the result can arrive; the last one has no video to end. Health, cash, the ad manager's
 * pending video type and the analytics events are then read back. A result is looked for only
 * after a step, because ending the video does not apply it.
 */
using Lowtide.Game.Core;
using Lowtide.Game.Services;

namespace Lowtide.Game.Tests;

public sealed class RewardedOfferTests
{
    [Theory]
    [InlineData(ShowResult.Finished, true)]
    [InlineData(ShowResult.Skipped, false)]
    [InlineData(ShowResult.Failed, false)]
    public void Only_a_revive_video_watched_to_its_end_brings_the_player_back_to_full_health(ShowResult result, bool revived)
    {
        var w = OfferWorld.Start();
        // Health goes from 100 to 5, which is low enough to bring up the revive panel.
        w.Motor.CustomDamage(95);
        var panel = w.Play.Ui.rewardedPanel!;
        Assert.True(panel.ActiveSelf);

        w.Rewards.ShowRewardedVideoRevive();
        Assert.Equal(AdsManager.RewardedVideoType.Revive, w.Ads.rewardedVideoType);
        w.Display.EndVideo(result);
        // Health is still 5 here even for Finished, so the reward cannot come from inside the call
        // that ended the video.
        Assert.Equal(5f, w.Motor.currentHealth);

        // The result reaches the game on a later frame.
        w.Play.Steps(1);
        Assert.Equal(revived ? 100f : 5f, w.Motor.currentHealth);
        // Time stands still while the offer is open, and a skipped or failed video leaves it so,
        // with the panel still up.
        Assert.Equal(revived ? 1f : 0f, w.Play.Runtime.Clock.TimeScale);
        Assert.Equal(!revived, panel.ActiveSelf);
        Assert.Contains(w.Play.World.Analytics.Events, e => e == ("LevelDesignEvents", "ReviveAdShown", "Level0"));
    }

    [Theory]
    [InlineData(ShowResult.Finished, 100f)]
    [InlineData(ShowResult.Skipped, 0f)]
    [InlineData(ShowResult.Failed, 0f)]
    public void The_cash_offer_pays_for_a_finished_video_on_either_network_and_for_nothing_else(ShowResult result, float paid)
    {
        var w = OfferWorld.Start();
        // Reward number 1 is the cash reward here; the health point test below uses 2.
        w.Hub.rewardNo = 1;
        var before = w.Hub.CheckResourceValue(GameManager.ResourceType.Cash);

        // The rotation gives the first network, then the second, whose result comes with its show.
        for (var network = 0; network < 2; network++)
        {
            w.Rewards.ShowRewardedVideoForOffer();
            w.Display.EndVideo(result);
            w.Play.Steps(2);
        }

        Assert.Equal([w.Ads.Admob.Name, w.Ads.Vendra.Name], w.Display.Videos);
        // Two shows are made, so a finished video adds 2 x 100 to the cash, while a skipped or
        // failed one adds nothing.
        Assert.Equal(before + (2 * paid), w.Hub.CheckResourceValue(GameManager.ResourceType.Cash));
        Assert.Equal(AdsManager.RewardedVideoType.None, result == ShowResult.Finished ? w.Ads.rewardedVideoType : AdsManager.RewardedVideoType.None);
    }

    [Fact]
    public void A_health_point_video_heals_there_first_so_that_it_counts_as_the_points_first_use()
    {
        // The point heals 30, which alone would bring 40 to 70. The 100 expected at the end shows
        // that the video fills up the rest, and the unlocked key shows that the point itself was
        // used too.
        var w = OfferWorld.Start(health: 40f);
        var card = new Engine.Scenes.SceneObject("HealthCard");
        var point = w.Play.Runtime.Spawn(new Engine.Scenes.SceneObject(Shops.vHealthItem.HospitalName))
            .Add(new Shops.vHealthItem { Item_Type = Shops.vHealthItem.ItemType.Drink_Item, value = 30f, RewardedPanel_Health = card, gm = w.Hub });
        w.Play.Steps(1);
        (w.Hub.currentItem, w.Hub.rewardNo) = (point, 2);

        w.Rewards.ShowRewardedVideoForOffer();
        w.Display.EndVideo(ShowResult.Finished);
        w.Play.Steps(1);

        Assert.False(card.ActiveSelf);
        Assert.Equal(1, w.Play.Runtime.Preferences.GetInt(Shops.vHealthItem.HospitalUnlockedKey));
        Assert.Equal(100f, w.Motor.currentHealth);
        Assert.Contains(w.Play.World.Analytics.EngineEvents, e => e == ("PostAdAction", "HealthReceived_Video"));
    }

    [Fact]
    public void With_no_video_to_play_the_revive_says_so_and_a_second_press_while_paused_tries_no_network_again()
    {
        var w = OfferWorld.Start();
        w.Reload(fillRate: 0f);
        w.Motor.CustomDamage(95);
        // Counted after the reload, so that requests made while loading are not taken for the
        // revive's own.
        var requests = w.Ads.Admob.Requests.Count;

        w.Rewards.ShowRewardedVideoRevive();
        Assert.Equal(requests + 1, w.Ads.Admob.Requests.Count);
        Assert.True(w.Rewards.noVideoNotice!.ActiveSelf);
        // The second press adds no request, yet it is still reported as failed, which is why two
        // ReviveAdFailed events are expected below.
        w.Rewards.ShowRewardedVideoRevive();
        Assert.Equal(requests + 1, w.Ads.Admob.Requests.Count);

        Assert.Equal(2, w.Play.World.Analytics.Events.Count(e => e == ("LevelDesignEvents", "ReviveAdFailed", "Level0")));
        Assert.Empty(w.Display.Videos);
        Assert.Equal(AdsManager.RewardedVideoType.None, w.Ads.rewardedVideoType);
        Assert.True(w.Play.Ui.rewardedPanel!.ActiveSelf);
        // The notice has to run down while the offer still holds the game paused.
        w.Play.Seconds(2.1f);
        Assert.False(w.Rewards.noVideoNotice.ActiveSelf);
    }
}
