/*
 * Checks a set of small helpers that do not depend on each other: stored booleans, timed hiding
 * and destroying, rotating hints, a texture size calculator and a device panel. Run loads a scene
 * built by the test but runs no frame, so a component's time starts with the first call to
 * Seconds. Seconds then moves the clock in steps of 0.02 s, and the tests read the state just
 * before and just after a change is due.
 */
using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Dev;
using Lowtide.Game.Services;
using Lowtide.Game.Ui;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lowtide.Game.Tests;

public sealed class UtilityTests
{
    static Runtime Run(Action<SceneBuilder> build)
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true, Log = new Log(NullLogger.Instance) });
        runtime.Scenes.Register(0, "Scene", build);
        runtime.Scenes.LoadNow(0);
        return runtime;
    }

    static void Seconds(Runtime runtime, float seconds)
    {
        // Adding 0.02 repeatedly can end a hair below the target and cause one frame too many; the
        // small margin prevents that.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f)
            runtime.Tick(0.02f);
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData(2, true, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    public void A_stored_bool_is_true_only_for_1_and_a_missing_one_takes_the_default(int? stored, bool fallback, bool read)
    {
        var store = new Runtime().Preferences;
        // The null row stores nothing, which is the only case where the fallback counts: a stored
        // 2 reads false even with a fallback of true.
        if (stored is { } value)
            store.SetInt("x", value);
        Assert.Equal(read, PlayerPrefsX.GetBool(store, "x", fallback));
        // With no fallback given, a missing value reads as false.
        Assert.Equal(stored == 1, PlayerPrefsX.GetBool(store, "x"));
    }

    [Fact]
    public void DisableMe_switched_off_before_its_time_forgets_the_wait_and_waits_afresh_when_switched_on()
    {
        DisableMe? disable = null;
        var runtime = Run(s => disable = s.Create("Note").Add(new DisableMe { time = 2f }));
        Seconds(runtime, 1.5f);
        disable!.Enabled = false;
        disable.Enabled = true;
        // By now 3 s have passed in all, but only 1.5 s since it was switched on again, so a wait
        // of 2 s is not over.
        Seconds(runtime, 1.5f);
        Assert.True(disable.Object.ActiveSelf);
        // This makes 2.1 s since the restart, just past the wait.
        Seconds(runtime, 0.6f);
        Assert.False(disable.Object.ActiveSelf);
    }

    [Fact]
    public void Destroying_and_hiding_together_hide_at_once_and_remove_at_the_frame_s_end_keeping_the_timer_s_own_object()
    {
        SceneObject? target = null;
        DeactivateDestroyAfterCertainTime? timer = null;
        var runtime = Run(s =>
        {
            target = s.Create("Crate");
            timer = s.Create("Timer").Add(new DeactivateDestroyAfterCertainTime
            {
                _Destroy = true,
                DeActivate = true,
                DestroyMeeAfterWork = true,
                CertainTime = 1f,
                ObjectsToTurnOff = [target],
            });
        });
        // One call covers both the hiding at 1 s and the removal that follows it.
        Seconds(runtime, 1.1f);
        Assert.Null(runtime.Find("Crate"));
        // Only the timer component goes; the object that carried it must still be found.
        Assert.True(timer!.IsDestroyed);
        Assert.NotNull(runtime.Find("Timer"));
    }

    [Fact]
    public void AfterSomeTime_shows_its_objects_then_takes_its_own_object_away()
    {
        SceneObject? later = null;
        var runtime = Run(s =>
        {
            later = s.Create("Later");
            later.SetActive(false);
            s.Create("Shower").Add(new AfterSomeTime { CertainTime = 1f, ActivateAfterCertainTime = [later] });
        });
        // The reads at 0.9 s and 1.1 s sit on either side of the 1 s wait.
        Seconds(runtime, 0.9f);
        Assert.False(later!.ActiveSelf);
        Seconds(runtime, 0.2f);
        Assert.True(later.ActiveSelf);
        Assert.Null(runtime.Find("Shower"));
    }

    [Fact]
    public void Linear_hints_start_at_the_second_hold_after_the_last_and_start_again_from_the_first()
    {
        Text? text = null;
        var runtime = Run(s =>
        {
            var o = s.Create("Hint");
            text = o.Add(new Text { Value = "first" });
            // The hint component is given the object that holds the text, not the text component
            // itself.
            o.Add(new hintLoading { hints = ["a", "b", "c"], hint_text = o, isLinear = true, playOnStart = true });
        });
        var seen = new List<string>();
        // Read half way through each hint's time, well clear of the changes.
        Seconds(runtime, 1.5f);
        // After the first 1.5 s, the reads fall at 4.5 s, 7.5 s and so on, in 3 s steps up to 22.5
        // s.
        for (var i = 0; i < 7; i++)
        {
            Seconds(runtime, 3f);
            seen.Add(text!.Value);
        }

        // The last hint fills two turns before the list starts over, so a full round takes four
        // turns, or 12 s.
        Assert.Equal(["b", "c", "c", "a", "b", "c", "c"], seen);
    }

    /// <summary>
    /// With blocks of 32, 100 goes up to 128 and 96 stays. A side of 20 is under one block, so the
    /// optimised value is 0 and the size is kept at 20.
    /// </summary>
    [Theory]
    [InlineData(100, CompressTexture._Quality._32, 128, 128)]
    [InlineData(96, CompressTexture._Quality._32, 96, 96)]
    [InlineData(20, CompressTexture._Quality._32, 0, 20)]
    [InlineData(20, CompressTexture._Quality._4, 20, 20)]
    [InlineData(21, CompressTexture._Quality._8, 24, 24)]
    public void The_texture_calculator_rounds_up_to_whole_blocks_and_leaves_a_side_under_one_block(int input, CompressTexture._Quality quality, int optimised, int height)
    {
        CompressTexture? calc = null;
        Run(s => calc = s.Create("Calc").Add(new CompressTexture { YourHeight = input, YourWidth = input, CompressQuality = quality }));
        // Height and width get the same input, so both must come out alike.
        calc!.CalculateDimension();
        Assert.Equal((optimised, height), (calc.OptimizedHeight, calc._Height));
        Assert.Equal((optimised, height), (calc.OptimizedWidth, calc._Width));
    }

    [Fact]
    public void The_device_panel_shows_the_installation_s_own_identifier_after_its_label()
    {
        mobileInfo? info = null;
        var runtime = Run(s => info = s.Create("Info").Add(new mobileInfo { _deviceUniqueIdentifier = new Text(), _processorCount = new Text() }));
        // No frame has run, so the panel must have filled its texts while the scene was loading.
        Assert.Equal("deviceUniqueIdentifier : " + runtime.Device.DeviceId, info!._deviceUniqueIdentifier!.Value);
        // Only the label is checked, since the processor count depends on the machine.
        Assert.StartsWith("processorCount : ", info._processorCount!.Value);
    }
}
