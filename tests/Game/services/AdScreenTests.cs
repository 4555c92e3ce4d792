/*
 * Exercises AdScreen, which puts adverts on cards inside the game and stops the clock while a
 * video runs. Screen builds a small object tree with two hidden cards and a countdown, and
 * RealSeconds ticks the runtime while its time scale is 0. The tests follow the list of results,
 * the cards' visibility and the time scale given back at the end.
 */
using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Services;

namespace Lowtide.Game.Tests;

public sealed class AdScreenTests
{
    static (Runtime Runtime, AdScreen Screen) Screen()
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        var root = runtime.Spawn(new SceneObject("Ads"));
        AdCard Card(string name)
        {
            var o = new SceneObject(name, root);
            o.SetActive(false);
            return new AdCard { root = o, headline = new SceneObject("Headline", o).Add(new Text()) };
        }

        var screen = root.Add(new AdScreen { interstitial = Card("Interstitial"), video = Card("Video"), countdown = new SceneObject("Countdown", root).Add(new Text()) });
        runtime.Tick(0.02f);
        return (runtime, screen);
    }

    /// <summary>
    /// The small margin keeps rounding in the running sum from adding a tick: 0.2 seconds is
    /// exactly four steps of 0.05.
    /// </summary>
    static void RealSeconds(Runtime runtime, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += 0.05f)
            runtime.Tick(0.05f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_video_runs_five_seconds_of_real_time_with_its_countdown_and_hands_play_back_as_it_was(float scale)
    {
        var (runtime, screen) = Screen();
        runtime.Clock.TimeScale = scale;
        var results = new List<ShowResult>();
        screen.PlayVideo(AdsWorld.Sample, "net", results.Add);

        Assert.True(screen.video.root.ActiveSelf);
        Assert.Equal(0f, runtime.Clock.TimeScale);
        Assert.Equal("Coffee", screen.video.headline!.Value);
        Assert.Equal("Reward in 5", screen.countdown!.Value);
        // With 2.5 seconds left the text reads 3, so the countdown rounds up. At 4.9 seconds there
        // is no result yet, and at 5.1 the video has finished. The row with scale 0 shows that an
        // already stopped clock is left stopped.
        RealSeconds(runtime, 2.5f);
        Assert.Equal("Reward in 3", screen.countdown.Value);
        RealSeconds(runtime, 2.4f);
        Assert.Empty(results);
        RealSeconds(runtime, 0.2f);

        Assert.Equal([ShowResult.Finished], results);
        Assert.False(screen.video.root.ActiveSelf);
        Assert.Equal(scale, runtime.Clock.TimeScale);
    }

    [Fact]
    public void A_video_closed_early_ends_as_skipped_and_a_second_show_over_a_running_one_fails_at_once()
    {
        var (runtime, screen) = Screen();
        var results = new List<ShowResult>();
        screen.PlayVideo(AdsWorld.Sample, "net", results.Add);
        // Both refused shows report back at once and leave the running video's own callback
        // waiting. They must not save the current scale either: it is 0 here, and play would never
        // resume.
        screen.ShowInterstitial(AdsWorld.Sample, "net", () => results.Add(ShowResult.Failed));
        screen.PlayVideo(AdsWorld.Sample, "net", results.Add);
        Assert.Equal([ShowResult.Failed, ShowResult.Failed], results);

        RealSeconds(runtime, 1f);
        screen.AbandonVideo();
        // Runs past the full five seconds to show that the abandoned video does not report a
        // second time as finished.
        RealSeconds(runtime, 5f);

        Assert.Equal([ShowResult.Failed, ShowResult.Failed, ShowResult.Skipped], results);
        Assert.False(screen.video.root.ActiveSelf);
        Assert.False(screen.interstitial.root.ActiveSelf);
        Assert.Equal(1f, runtime.Clock.TimeScale);
    }
}
