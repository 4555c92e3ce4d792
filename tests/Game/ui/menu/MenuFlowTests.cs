/*
 * Follows the main menu from splash to loading scene: the timed handover, the sound switch,
 * continuing, starting anew, and the texts for progress and cash. Tests seed the preference store
 * through MenuFixture, call the methods the buttons would trigger, and let simulated seconds pass.
 * The outcome is read from which objects are active, what the store still holds, and how many
 * times the loading scene was loaded.
 */
using Lowtide.Game.Core;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Tests;

public sealed class MenuFlowTests
{
    [Fact]
    public void The_splash_shows_the_brand_then_the_disclaimer_and_hands_over_to_the_menu_after_thirteen_seconds()
    {
        var menu = MenuFixture.Start();
        Assert.True(menu.Splash.brandImage!.ActiveSelf);
        menu.Seconds(6f);
        Assert.False(menu.Splash.brandImage.ActiveSelf);
        Assert.True(menu.Splash.disclaimer!.ActiveSelf);
        // This brings the clock to about 12.5 seconds, just short of the handover. The next 0.6
        // carries it past 13, so the two checks enclose the moment of change.
        menu.Seconds(6.5f);
        Assert.False(menu.MenuPanel.ActiveSelf);
        menu.Seconds(0.6f);
        Assert.True(menu.MenuPanel.ActiveSelf);
        Assert.False(menu.Splash.Object.ActiveSelf);
    }

    [Fact]
    public void Back_from_play_the_menu_is_up_in_the_first_frame_with_no_splash()
    {
        var menu = MenuFixture.Start(fromPlay: true);
        Assert.True(menu.MenuPanel.ActiveSelf);
        Assert.False(menu.Splash.brandImage!.ActiveSelf);
    }

    /// <summary>
    /// The button for the current state is the locked one: with 0 stored the volume is 0, "off"
    /// cannot be pressed and "on" can. Calling the switch with 1 - stored must then flip both the
    /// volume and the stored value.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0f)]
    [InlineData(1, true, 1f)]
    public void The_stored_sound_switch_sets_the_volume_and_the_switch_in_use_cannot_be_pressed(int stored, bool offPressable, float volume)
    {
        var menu = MenuFixture.Start(saved: s => s.SetInt(PlayersUtilities.SoundKey, stored));
        Assert.Equal(volume, menu.Runtime.Audio.MasterVolume);
        Assert.Equal(offPressable, menu.Splash._btn_Off_Sound!.Interactable);
        Assert.Equal(!offPressable, menu.Splash._btn_On_Sound!.Interactable);
        menu.Splash.AllSoundOnOff(1 - stored);
        Assert.Equal(1f - volume, menu.Runtime.Audio.MasterVolume);
        Assert.Equal(1 - stored, menu.Runtime.Preferences.GetInt(PlayersUtilities.SoundKey));
    }

    [Fact]
    public void Continue_opens_only_after_the_first_job_and_a_second_press_starts_no_second_load()
    {
        Assert.False(MenuFixture.Start().Menu.loadGameBut!.Interactable);
        // A stored first level is what unlocks the button. The second press comes one second after
        // the first, and the three seconds that follow leave time for a second load to show up in
        // the count.
        var menu = MenuFixture.Start(saved: s => s.SetInt(MainMenuController.FirstLevelKey, 1));
        Assert.True(menu.Menu.loadGameBut!.Interactable);
        menu.Menu.LoadGame();
        menu.Seconds(1f);
        menu.Menu.LoadGame();
        menu.Seconds(3f);
        Assert.Equal(1, menu.LoadingScenesLoaded);
    }

    [Fact]
    public void A_new_game_over_a_saved_one_asks_first_then_wipes_the_progress_but_not_the_settings_and_the_video_ends_after_fifty_seconds()
    {
        var menu = MenuFixture.Start(saved: s =>
        {
            s.SetInt(MainMenuController.FirstLevelKey, 1);
            s.SetFloat(GameManager.ResourceType.Cash, 500f);
            s.SetInt(GraphicsSettings.ShadowKey, 1);
            s.SetInt(Services.AdsManager.ShowAdsKey, 1);
            s.SetInt("showConsent", 1);
        });
        // Asking must not touch the save: the cash is still 500 while the warning is up. The wipe
        // belongs to PlayButton.
        menu.Menu.CheckWarning();
        Assert.True(menu.Menu.warningPanel!.ActiveSelf);
        Assert.Equal(500f, menu.Runtime.Preferences.GetFloat(GameManager.ResourceType.Cash));

        menu.Menu.PlayButton();
        var store = menu.Runtime.Preferences;
        Assert.False(store.HasKey(GameManager.ResourceType.Cash));
        Assert.False(store.HasKey(MainMenuController.FirstLevelKey));
        Assert.False(store.HasKey("showConsent"));
        // The player's settings and the switch that turns adverts off are his, not the game's.
        Assert.Equal((1, 1), (store.GetInt(GraphicsSettings.ShadowKey), store.GetInt(Services.AdsManager.ShowAdsKey)));
        // The end of the video is enclosed between 45 seconds, where the flag is still false, and
        // 52, where it is true. Three more seconds let the loading scene open, once.
        menu.Seconds(45f);
        Assert.False(menu.Menu.LeaveVideoMoveAhead);
        menu.Seconds(7f);
        Assert.True(menu.Menu.LeaveVideoMoveAhead);
        menu.Seconds(3f);
        Assert.Equal(1, menu.LoadingScenesLoaded);
    }

    /// <summary>
    /// In a .NET format "#" prints no digit for a zero, so 0 and 0.4, which rounds to 0, leave the
    /// number out under "####". A "0" in the format forces the digit.
    /// </summary>
    [Theory]
    [InlineData(0f, "####", "Loading %")]
    [InlineData(0.4f, "####", "Loading %")]
    [InlineData(90f, "####", "Loading 90%")]
    [InlineData(0f, "0", "Loading 0%")]
    public void The_loading_text_shows_the_percent_in_the_asked_form(float percent, string format, string shown)
    {
        var menu = MenuFixture.Start();
        menu.Splash.loadingPercent = new Engine.Ui.Text();
        menu.Splash.ShowProgress(percent, format);
        Assert.Equal(shown, menu.Splash.loadingPercent.Value);
    }

    [Fact]
    public void The_menu_shows_the_stored_cash_with_the_dollar_after_it()
    {
        var menu = MenuFixture.Start(saved: s => s.SetFloat(GameManager.ResourceType.Cash, 50f));
        // The fixture builds no cash text, so one is attached after the start and the display is
        // refreshed by hand.
        menu.Menu.currentCash = new Engine.Ui.Text();
        menu.Menu.ShowCurrentAmount();
        Assert.Equal("50$", menu.Menu.currentCash.Value);
    }
}
