/*
 * Runs a story mission's intro cutscenes in a simulated world and checks when they hand over to
 * the tutorial panel. WithIntro puts the shots on the mission at index 1, which the tests then
 * fetch as Main(2). Each test lets the world settle, hides the tutorial panel, starts the scenes
 * and advances the clock by hand, so a panel seen later comes from the cutscenes' end.
 */
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Game.Tests;

public sealed class CutSceneTests
{
    static void Returning(SavedGame store)
    {
        store.SetInt(MissionKeys.Level1CompletedOnce, 1);
        store.SetInt("StoryVideoDisplayed", 1);
    }

    /// <summary>
    /// Makes one inactive scene per duration, captioned by its index, so two durations give
    /// "Caption 0" and "Caption 1".
    /// </summary>
    static PlayWorld WithIntro(bool animated, params float[] durations) =>
        PlayWorld.Start(Returning, (hub, s) =>
        {
            var mission = hub.mainStoryMissions[1];
            mission.hasAnimationComponent = animated;
            mission.cutscenes_Texts_Cam = s.Create("Caption").Add(new Text());
            mission.cutscenes_Texts_Black = s.Create("OnBlack").Add(new Text());
            mission.Intro_CutScenes = [.. durations.Select((d, i) =>
            {
                var scene = s.Create($"Shot {i}");
                scene.SetActive(false);
                scene.Add(new Cutscene_Data { duration = d, textCam = $"Caption {i}", textBlack = $"Later {i}" });
                return scene;
            })];
        });

    [Fact]
    public void A_chain_of_scenes_hands_over_to_the_tutorial_after_every_scene_has_run_its_course_and_the_streets_refill()
    {
        // Each scene: 1 s lead, its duration, the fade, 4 s on black.
        var play = WithIntro(false, 5f, 8f);
        var fade = PlayWorld.FadeSeconds;
        // The sum is 10 s plus a fade and 13 s plus a fade. The checks fall 0.2 s before and 0.2 s
        // after it.
        var total = (1 + 5 + fade + 4) + (1 + 8 + fade + 4);
        play.Seconds(5f);
        play.Ui.Tutorial_Intro_Panel!.SetActive(false);
        var town = play.Hub.wm ??= play.Hub.Object.Add(new Game.World.WorldManager());
        (town.currentPedestrians, town.currentTrafficCars) = (6, 3);

        play.World.Main(2).StartCutScenes(0);
        play.Seconds(total - 0.2f);
        Assert.False(play.Shown(play.Ui.Tutorial_Intro_Panel));
        play.Seconds(0.4f);

        Assert.True(play.Shown(play.Ui.Tutorial_Intro_Panel));
        // The index ends one past the last of the two scenes, 0 and 1.
        Assert.Equal(2, play.World.Main(2).currentCutScene);
        Assert.Equal((0, 0), (town.currentPedestrians, town.currentTrafficCars));
    }

    [Fact]
    public void Skipping_the_animated_intro_ends_it_after_the_fade()
    {
        var play = WithIntro(true, 0f);
        var mission = play.World.Main(2);
        var ended = 0;
        mission.CutSceneEnd_Events.Add(() => ended++);
        play.Seconds(5f);
        play.Ui.Tutorial_Intro_Panel!.SetActive(false);
        mission.StartCutScenes(0);
        play.Seconds(10f);

        // The skip button reaches the running mission through the hub.
        GameManager.currentActiveLevel = 2;
        // The hub finds the mission through currentActiveLevel, so that must be set first.
        play.Hub.SkipCutScene();
        play.Seconds(PlayWorld.FadeSeconds + 0.1f);
        Assert.Equal(1, ended);
        Assert.False(mission.Intro_CutScenes[0].ActiveSelf);
        play.Seconds(1f);

        Assert.True(play.Shown(play.Ui.Tutorial_Intro_Panel));
        // Waits long enough for a timer left over from the skipped scene to fire the end events a
        // second time.
        play.Seconds(70f, 0.1f);
        Assert.Equal(1, ended);
    }
}
