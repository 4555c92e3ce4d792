/*
 * Checks that the health bar, the low-health offer and the death sequence follow the player's
 * health. Hurtable gives the player a motor with chosen health and builds a bar with a slider and
 * a fill image. The tests then call CustomDamage and read the bar, the hub and the clock.
 */
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Services;
using Torvanix.CharacterController;

namespace Lowtide.Game.Tests;

public sealed class HealthTests
{
    static (PlayWorld Play, vTopDownController Motor, PlayerHealthBar Bar) Hurtable(float health)
    {
        vTopDownController? motor = null;
        PlayerHealthBar? bar = null;
        var play = PlayWorld.Start(store =>
        {
            store.SetInt(MissionKeys.Level1CompletedOnce, 1);
            store.SetInt("StoryVideoDisplayed", 1);
        }, (hub, s) =>
        {
            motor = hub.player!.Object.Add(new vTopDownController { currentHealth = health });
            var hud = s.Create("HealthBar");
            hud.Add(new UiRect());
            bar = hud.Add(new PlayerHealthBar
            {
                healthSlider = new Slider { MaxValue = PlayerHealthBar.FullBar },
                Health_Filler = new Image { Fill = FillMethod.Horizontal },
            });
            // The slider and the fill image each sit on a child object of their own beneath the
            // bar.
            new Engine.Scenes.SceneObject("Slider", hud).Add(bar.healthSlider!);
            new Engine.Scenes.SceneObject("Fill", hud).Add(bar.Health_Filler!);
        });
        return (play, motor!, bar!);
    }

    [Fact]
    public void A_revive_fills_the_health_bar_as_well_as_its_slider()
    {
        var (play, motor, bar) = Hurtable(100f);
        motor.CustomDamage(95);
        // 100 - 95 leaves 5, which is 0.05 of a full bar.
        Assert.Equal(0.05f, bar.Health_Filler!.FillAmount, 3);

        play.Hub.ReviveReward();

        Assert.Equal(100f, motor.currentHealth);
        Assert.Equal(100f, bar.healthSlider!.Value);
        Assert.Equal(1f, bar.Health_Filler.FillAmount, 3);
        Assert.Equal(1f, play.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void A_hit_flashes_the_screen_in_the_flash_colour_and_the_flash_goes_by_itself()
    {
        var (play, motor, bar) = Hurtable(100f);
        var flash = new Engine.Scenes.SceneObject("Flash", bar.Object);
        flash.Add(new Image());
        bar.damageImage = flash.Add(new Engine.Ui.Tweens.PanelTween { ClosedScale = 1f, HoldSeconds = 0.1f });
        (bar.flashColour, bar.flashSpeed) = (new Engine.Graphics.Colour(1f, 0f, 0f, 0.3f), 5f);
        // Hidden first, so that only the hit can have switched it on. The hit leaves 90 health.
        flash.SetActive(false);

        motor.CustomDamage(10);
        play.Seconds(0.2f);

        Assert.True(flash.ActiveSelf);
        Assert.Equal(bar.flashColour, flash.Get<Image>()!.Colour);
        // At 0.2 s the flash is still up, and by 0.8 s it has switched itself off.
        play.Seconds(0.6f);
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void Low_health_offers_the_video_once_and_death_starts_the_death_sequence_once()
    {
        var (play, motor, _) = Hurtable(30f);

        // 30 - 20 leaves 10, low enough for the offer, which sets rewardNo to 2 and stops the
        // clock.
        motor.CustomDamage(20);
        Assert.True(RewardedAdManager.isLHShownOnce);
        Assert.Equal(2, play.Hub.rewardNo);
        Assert.Equal(0f, play.Runtime.Clock.TimeScale);
        // Cleared by hand so that a second offer would show up as a new value.
        play.Hub.rewardNo = 0;
        motor.CustomDamage(20);
        motor.CustomDamage(5);

        Assert.Equal(0, play.Hub.rewardNo);
        Assert.True(motor.isDead);
        Assert.True(play.Hub.isFailed);
        // 10 - 20 - 5 is -15: CustomDamage does not stop at zero, and it still subtracts after
        // death.
        Assert.Equal(-15f, motor.currentHealth);
    }

    [Fact]
    public void Low_health_with_no_offer_panel_keeps_play_going()
    {
        var (play, motor, _) = Hurtable(30f);
        // With no panel to answer, stopping the clock would leave the player stuck, so the offer
        // is skipped altogether.
        play.Ui.rewardedPanel = null;

        motor.CustomDamage(25);

        Assert.Equal(1f, play.Runtime.Clock.TimeScale);
        Assert.True(play.Ui.InGameUI!.ActiveSelf);
        Assert.Equal(0, play.Hub.rewardNo);
    }
}
