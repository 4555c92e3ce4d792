/*
 * Checks how missions and free roam end: the complete and failed screens, rewards and saved
 * progress, the death caption, the hospital, and the hub calls that close a talk or return
 * control. Each test starts a world, calls the hub directly and advances the clock. Whether a
 * mission is running depends on currentLevelManager and currentActiveLevel, which the tests set by
 * hand; without them the hub treats the ending as free roam.
 */
using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Services;
using static Lowtide.Game.Core.GameManager;

namespace Lowtide.Game.Tests;

public sealed class EndSequenceTests
{
    static void Returning(SavedGame store)
    {
        store.SetInt(MissionKeys.Level1CompletedOnce, 1);
        store.SetInt("StoryVideoDisplayed", 1);
    }

    [Fact]
    public void A_direct_completion_in_free_roam_opens_the_complete_screen_with_time_stopped()
    {
        var play = PlayWorld.Start(Returning);

        // The argument is a delay in seconds: at 1.9 s time still runs, and by 2.6 s the screen is
        // up and the clock stopped.
        play.Hub.LevelComplete_Direct(2);
        play.Seconds(1.9f);
        Assert.Equal(1f, play.Runtime.Clock.TimeScale);
        play.Seconds(0.7f);

        Assert.Equal(0f, play.Runtime.Clock.TimeScale);
        Assert.True(play.Shown(play.Ui.LevelCompletePanel));
        Assert.Equal([Interstitials.Complete], Interstitials.Requested);
        // With no mission current, the completion is not recorded and no further level is
        // unlocked.
        Assert.Equal(0, play.World.Store.GetInt("MainStoryMissionCompleted1"));
        Assert.Equal(1, play.World.Store.GetInt("LevelsUnlocked"));
    }

    [Fact]
    public void A_second_completion_of_the_same_mission_pays_and_shows_nothing_more()
    {
        var play = PlayWorld.Start(Returning, (hub, _) =>
            hub.mainStoryMissions[1].levelCompleteRewards = [new PlayerInventory { resourceName = ResourceType.Cash, resourceValue = 100 }]);
        play.Hub.currentLevelManager = play.World.Main(2);
        GameManager.currentActiveLevel = 2;

        // Both calls are made before the first one's 1 s delay has passed, so the second must be
        // turned away while the first is still pending.
        play.Hub.StartLevelComplete(1);
        play.Hub.StartLevelComplete(1);
        play.Seconds(5f);

        // 50 cash at the start plus one reward of 100. A second payment would make it 250.
        Assert.Equal(150f, play.Hub.CheckResourceValue(ResourceType.Cash));
        Assert.Single(Interstitials.Requested);
        Assert.Equal(3, play.World.Store.GetInt("LevelsUnlocked"));
    }

    [Fact]
    public void A_failure_in_free_roam_wakes_the_player_in_hospital_for_the_fee()
    {
        var play = PlayWorld.Start(Returning);
        play.Hub.StartLevelFailed(2);
        play.Seconds(2.1f);
        Assert.True(play.Shown(play.Ui.LevelFailedPanel));
        Assert.Equal([Interstitials.Fail], Interstitials.Requested);

        // The stay in hospital shows after the world is loaded again: the fee has taken the
        // starting 50 cash and the player stands at x = -40.
        play.World.Load();

        Assert.Equal(0f, play.Hub.CheckResourceValue(ResourceType.Cash));
        Assert.Equal(-40f, play.World.Player.Transform.Position.X, 3);
    }

    [Fact]
    public void A_failure_asked_for_while_time_stands_still_waits_for_time()
    {
        var play = PlayWorld.Start(Returning);
        play.Runtime.Clock.TimeScale = 0f;

        play.Hub.StartLevelFailed(1);
        // The delay is counted in game time, so 3 s of ticks at scale 0 do not use up any of its 1
        // s.
        play.Seconds(3f);

        Assert.False(play.Shown(play.Ui.LevelFailedPanel));
    }

    [Fact]
    public void Dying_twice_shows_one_caption_and_one_failed_screen()
    {
        var play = PlayWorld.Start(Returning);
        var shownFailed = 0;
        play.Hub.StartWasted();
        play.Hub.StartWasted();
        // The caption plays in slow motion, at half speed, until the failed screen stops time.
        Assert.Equal(0.5f, play.Runtime.Clock.TimeScale);
        Assert.True(play.Shown(play.Ui.wastedText!.Object));
        Assert.False(play.Shown(play.Ui.controls));

        // Ticks in small steps and counts each change from hidden to shown, because a look at the
        // end alone could not tell one opening from two.
        for (var t = 0f; t < 6f; t += 0.02f)
        {
            var before = play.Shown(play.Ui.LevelFailedPanel);
            play.Runtime.Tick(0.02f);
            if (!before && play.Shown(play.Ui.LevelFailedPanel))
                shownFailed++;
        }

        Assert.Equal(1, shownFailed);
        Assert.False(play.Shown(play.Ui.wastedText.Object));
        Assert.Equal(0f, play.Runtime.Clock.TimeScale);
        Assert.Single(play.World.Analytics.EngineEvents, e => e.Argument == "Wasted_Killed");
    }

    /// <summary>
    /// Being on a mission decides the heading first; only in free roam does it matter whether the
    /// player was knocked out or failed a task.
    /// </summary>
    [Theory]
    [InlineData(true, false, "KNOCKED OUT")]
    [InlineData(true, true, "MISSION FAILED")]
    [InlineData(false, true, "MISSION FAILED")]
    [InlineData(false, false, "TASK FAILED")]
    public void The_failed_screen_says_what_happened_and_stills_a_shaking_camera(bool dies, bool onMission, string heading)
    {
        Player.ImpactCameraShake? shake = null;
        var play = PlayWorld.Start(Returning, (hub, _) => shake = new SceneObject("Shake", hub.player_Cam).Add(new Player.ImpactCameraShake()));
        var panel = play.Ui.LevelFailedPanel!;
        var words = panel.Add(new Ui.FailedPanelWords
        {
            heading = new SceneObject("Heading", panel).Add(new Engine.Ui.Text()),
            body = new SceneObject("Body", panel).Add(new Engine.Ui.Text()),
            gm = play.Hub,
            missionFailed = ("MISSION FAILED", "lost"),
            knockedOutOnJob = ("MISSION FAILED", "knocked out on the job"),
            knockedOut = ("KNOCKED OUT", "knocked out"),
            taskFailed = ("TASK FAILED", "task"),
        });
        // These two values are what make the hub see mission 2 as running.
        if (onMission)
        {
            play.Hub.currentLevelManager = play.World.Main(2);
            GameManager.currentActiveLevel = 2;
        }

        if (dies)
            play.Hub.StartWasted();
        else
            play.Hub.LevelFailed_Direct(1);
        play.Seconds(6f);

        Assert.True(play.Shown(panel));
        Assert.Equal(heading, words.heading.Value);
        // Two cases share the heading "MISSION FAILED", so the body text is what tells a knock-out
        // on the job from a plain failure.
        Assert.Equal(dies && onMission, words.body.Value == "knocked out on the job");
        Assert.False(shake!.Enabled);
    }

    [Fact]
    public void Ok_with_a_dialogue_point_and_a_mission_both_current_serves_only_the_dialogue_point()
    {
        TriggerActionScript_Old? point = null;
        var play = PlayWorld.Start(Returning, (hub, s) =>
        {
            point = s.Create("Talk").Add(new TriggerActionScript_Old { PointText = ["Pelko : Hey."] });
            PlayWorld.Describe(hub.mainStoryMissions[1], new Vector3(40f, 0f, -40f), "Page");
        });
        var served = 0;
        // Counts how often the point's OK event is raised.
        point!.Trigger_ConversationDone_OK.Add(() => served++);
        play.Hub.currentAreaOfBreak = point;
        play.Hub.currentLevelManager = play.World.Main(2);

        play.Hub.ConversationComplete();

        Assert.Equal(1, served);
        // Still 0, so the mission that was also current has not been started by the same press.
        Assert.Equal(0, GameManager.currentActiveLevel);
    }

    /// <summary>
    /// Outside video mode the line shows exactly when there is text. In video mode text never
    /// brings up a hidden line, but null still hides a visible one.
    /// </summary>
    [Theory]
    [InlineData(false, null, false, false)]
    [InlineData(false, "Find the van", false, true)]
    [InlineData(true, null, true, false)]
    [InlineData(true, "Find the van", false, false)]
    [InlineData(true, "Find the van", true, true)]
    public void The_summary_line_hides_for_none_and_keeps_its_state_in_video_mode(bool video, string? text, bool shownBefore, bool shownAfter)
    {
        var play = PlayWorld.Start(Returning);
        play.Hub.GameVideoMode = video;
        play.Ui.SummaryPointUI!.SetActive(shownBefore);

        play.Hub.SummaryPointUpdate(text);

        Assert.Equal(shownAfter, play.Ui.SummaryPointUI.ActiveSelf);
        // The text is written even when the line stays hidden, and null is stored as an empty
        // string.
        Assert.Equal(text ?? "", play.Ui.SummaryPointText!.Value);
    }

    [Fact]
    public void Continue_after_a_mission_gives_back_the_controls_without_touching_time()
    {
        var play = PlayWorld.Start(Returning);
        play.Hub.LockUnlockPlayerMovement(true);
        play.Ui.LevelCompletePanel!.SetActive(true);
        play.Ui.controls!.SetActive(false);
        play.Runtime.Clock.TimeScale = 0f;

        play.Hub.ContinueAfterMission();

        Assert.False(play.Shown(play.Ui.LevelCompletePanel));
        Assert.True(play.Shown(play.Ui.controls));
        Assert.False(play.World.Player.MovementLocked);
        // The clock is still stopped: a caller that wants play to go on has to restart time
        // itself.
        Assert.Equal(0f, play.Runtime.Clock.TimeScale);
    }
}
