/*
 * Checks the screens around the game: the typewriter, the fade to grey, the tutorial and story
 * video at the start, level unlocks, pause, the world map and the minimap hint. The saved store
 * given to PlayWorld.Start decides which path a world takes, so keys are set there, before the
 * test acts. The typewriter and the fade must run on real time, which their tests show by stopping
 * the clock's time scale first.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Services;
using Lowtide.Game.Ui;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests;

public sealed class ScreenTests
{
    /// <summary>
    /// A player past mission one who has seen the story video, so the world goes straight on to
    /// free roam.
    /// </summary>
    static void Returning(SavedGame store)
    {
        store.SetInt(MissionKeys.Level1CompletedOnce, 1);
        store.SetInt(UIController.StoryVideoKey, 1);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.1f)]
    public void A_page_types_in_a_second_per_fifty_letters_while_the_game_is_paused_and_a_new_page_starts_afresh(float frame)
    {
        var play = PlayWorld.Start(Returning);
        var typewriter = play.Ui.Vosi_Convo!.Object.Get<AutoType>()!;
        play.Ui.VosiConvoCloud!.Object.SetActive(true);
        play.Runtime.Clock.TimeScale = 0f;
        var page = new string('a', 50);

        // At ten frames a second as at fifty: letters that fell due during a long frame come together.
        typewriter.Show(page);
        // Half a second at fifty letters a second is about 25, with five letters of slack either
        // way; frames of 0.1 must release five letters at once.
        play.Seconds(0.5f, frame);
        Assert.InRange(play.Ui.Vosi_Convo.Value.Length, 20, 30);
        typewriter.Show("Pelko : Now.");
        // No frame has run since Show, so the first letter comes with the call itself and nothing
        // is left of the old page.
        Assert.Equal("P", play.Ui.Vosi_Convo.Value);
        typewriter.Show(page);
        play.Seconds(1.02f + frame, frame);

        Assert.Equal(page, play.Ui.Vosi_Convo.Value);
        Assert.Equal(0f, play.Hub.player_Cam!.Get<Engine.Graphics.Camera>()!.Effects.OfType<ColourFilter>().Single().Saturation, 3);
    }

    [Fact]
    public void A_fade_to_grey_undone_after_four_steps_ends_in_full_colour_with_the_filter_off()
    {
        var play = PlayWorld.Start(Returning);
        var fade = play.Hub.player_Cam!.Get<explicitchanger>()!;
        play.Runtime.Clock.TimeScale = 0f;

        fade.GreyScaleColorOnOff(0);
        // Four frames of 0.05 bring saturation from 1 to 0.6, a tenth per frame. Argument 0 fades
        // to grey and 1 back to colour, so the undo has to start from 0.6, partway through the
        // first fade.
        play.Seconds(0.2f, 0.05f);
        Assert.Equal(0.6f, fade._CFCS!.Saturation, 4);
        fade.GreyScaleColorOnOff(1);
        play.Seconds(1f, 0.05f);

        Assert.Equal(1f, fade._CFCS.Saturation, 5);
        Assert.Equal(0f, fade._blurOptimized!.BlurSize, 4);
        Assert.False(fade._CFCS.Enabled);
    }

    [Fact]
    public void Free_roam_shows_the_tutorial_panel_after_three_seconds_and_reports_the_start_once()
    {
        var play = PlayWorld.Start(Returning);
        play.Seconds(2.9f);
        Assert.False(play.Shown(play.Ui.Tutorial_Intro_Panel));
        play.Seconds(0.2f);
        Assert.True(play.Shown(play.Ui.Tutorial_Intro_Panel));
        // The panel comes between 2.9 and 3.1 seconds, but the start is reported later, by 5.1.
        Assert.DoesNotContain(play.World.Analytics.EngineEvents, e => e.Argument == "OpenWorld_Started");

        play.Seconds(2f);

        Assert.Single(play.World.Analytics.EngineEvents, e => e.Argument == "OpenWorld_Started");
    }

    /// <summary>
    /// Without Level1CompletedOnce in the store, mission one is current and its cut scene can play.
    /// One row skips it after a second; the other waits 83 more, by which time it has ended by
    /// itself. Both then go on to the tutorial.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_story_video_plays_until_skipped_and_only_once(bool skip, bool musicOn)
    {
        var play = PlayWorld.Start(store => store.SetInt(PlayersUtilities.MusicKey, musicOn ? 1 : 0), (hub, s) =>
            hub.mainStoryMissions[0].Intro_CutScenes = [s.Create("Harbour at dawn")]);
        var video = play.World.Main(1).Intro_CutScenes[0];
        video.SetActive(true);
        play.Seconds(1f);
        Assert.True(video.ActiveSelf);

        if (skip)
            play.Ui.SkipVideo();
        else
            play.Seconds(83f, 0.1f);
        play.Seconds(0.1f);

        Assert.False(video.ActiveSelf);
        Assert.Equal(1, play.World.Store.GetInt(UIController.StoryVideoKey));
        play.Seconds(3.1f);
        Assert.True(play.Shown(play.Ui.Tutorial_Intro_Panel));
    }

    /// <summary>
    /// The video key is left unset, so it is the lack of a mission, not an earlier viewing, that
    /// skips the step.
    /// </summary>
    [Fact]
    public void With_no_current_mission_the_story_video_step_is_skipped()
    {
        var play = PlayWorld.Start(store => store.SetInt(MissionKeys.Level1CompletedOnce, 1));

        play.Seconds(3.1f);

        Assert.True(play.Shown(play.Ui.Tutorial_Intro_Panel));
        Assert.Equal(0, play.World.Store.GetInt(UIController.StoryVideoKey));
    }

    /// <summary>
    /// The saved value becomes the completed number plus one if that is higher: 1 gives 2, while 3
    /// gives 4 and leaves a stored 5 alone. Completing 12 does not raise the value to 13.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 2)]
    [InlineData(5, 3, 5)]
    [InlineData(12, 12, 12)]
    [InlineData(0, 0, 1)]
    public void The_highest_unlocked_mission_only_grows_and_only_through_mission_eleven(int? stored, int completed, int after)
    {
        var play = PlayWorld.Start(store =>
        {
            Returning(store);
            if (stored is { } s)
                store.SetInt(UIController.LevelsUnlockedKey, s);
        });
        GameManager.currentActiveLevel = completed;

        play.Ui.LevelComplete();
        play.Seconds(0.6f);

        Assert.Equal(after, play.World.Store.GetInt(UIController.LevelsUnlockedKey));
    }

    /// <summary>
    /// The key reads the other way round from its name: 0 leaves adverts on and 1 turns them off.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Pause_stops_time_and_asks_for_an_advert_only_when_adverts_are_on(int showAds, bool advert)
    {
        var play = PlayWorld.Start(store =>
        {
            Returning(store);
            store.SetInt(Interstitials.ShowAdsKey, showAds);
        });

        play.Ui.PauseGame();
        Assert.Equal(0f, play.Runtime.Clock.TimeScale);
        Assert.True(play.Shown(play.Ui.PausePanel));
        Assert.False(play.Shown(play.Ui.controls));
        Assert.Equal(advert, Interstitials.Requested.Contains(Interstitials.Pause));

        play.Ui.ResumeGame();
        Assert.Equal(1f, play.Runtime.Clock.TimeScale);
        Assert.True(play.Shown(play.Ui.controls));
    }

    [Fact]
    public void The_world_map_opens_over_the_player_with_time_stopped()
    {
        var play = PlayWorld.Start(Returning);
        play.World.Player.Transform.Position = new Vector3(100f, 5f, -40f);

        play.Ui.OpenCloseWorldMap(true);

        // The camera takes the player's X and Z, but its height is 0 although the player is at 5.
        Assert.Equal(new Vector3(100f, 0f, -40f), play.Hub.WorldMapCam!.Transform.Position);
        Assert.Equal(0f, play.Runtime.Clock.TimeScale);
        Assert.False(play.Shown(play.Ui.controls));
        play.Ui.OpenCloseWorldMap(false);
        Assert.Equal(1f, play.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void The_minimap_hint_shows_once_per_store()
    {
        var play = PlayWorld.Start(Returning);
        play.Ui.MiniMapHint(true);
        Assert.True(play.Shown(play.Ui.HintMinimap));
        play.Ui.MiniMapHint(false);

        // Hiding the hint does not make it available again, as its first showing is recorded in
        // the store.
        play.Ui.MiniMapHint(true);

        Assert.False(play.Shown(play.Ui.HintMinimap));
        Assert.Equal(1, play.World.Store.GetInt(UIController.MapHintKey));
    }
}
