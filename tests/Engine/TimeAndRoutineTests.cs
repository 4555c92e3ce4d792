/*
 * Checks how the runtime's clock drives component callbacks, routines and delayed calls. Start
 * loads a one-object scene with a Probe on it, and each test then calls Tick with chosen frame
 * lengths, so no real time passes. Routines are iterators that yield Wait values, and the helper
 * After builds the common one that waits once and then acts. Several tests depend on the order in
 * which a routine is started, its object is switched off and the frames are run.
 */
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Engine.Tests;

public sealed class TimeAndRoutineTests
{
    sealed class Probe : Component
    {
        public int steps;
        public int updates;

        protected override void OnPhysicsStep() => steps++;

        protected override void OnUpdate() => updates++;
    }

    static (Runtime Runtime, Probe Probe, SceneObject Object) Start()
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        Probe? probe = null;
        // The builder sets the local variable only when the scene loads, so LoadNow must run it
        // before returning, or the null-forgiving return below would fail.
        runtime.Scenes.Register(0, "Test", s => probe = s.Create("Probe").Add(new Probe()));
        runtime.Scenes.LoadNow(0);
        return (runtime, probe!, probe!.Object);
    }

    [Fact]
    public void Physics_steps_follow_game_time_stop_at_scale_zero_and_a_long_frame_is_clamped()
    {
        var (runtime, probe, _) = Start();
        for (var i = 0; i < 50; i++)
            runtime.Tick(0.01f);
        // 50 frames of 0.01 s make 0.5 s, which is 25 steps of 0.02 s.
        Assert.Equal(25, probe.steps);

        runtime.Clock.TimeScale = 0;
        runtime.Tick(0.5f);
        Assert.Equal(25, probe.steps);
        // Updates go on at scale zero: 50 frames from the loop and this one make 51.
        Assert.Equal(51, probe.updates);

        runtime.Clock.TimeScale = 1;
        runtime.Tick(5f);
        // Unclamped, 5 s would give 250 steps. The expected five amount to 0.1 s of game time.
        Assert.Equal(25 + 5, probe.steps);
    }

    [Fact]
    public void A_routines_first_step_runs_inside_the_call_and_every_wait_lasts_a_frame()
    {
        var (runtime, probe, _) = Start();
        var log = new List<string>();
        probe.StartRoutine("Count", Steps());
        // No frame has run yet, so the first entry was logged during StartRoutine itself.
        Assert.Equal(["one"], log);

        runtime.Tick(0.016f);
        Assert.Equal(["one", "two"], log);
        runtime.Tick(0.016f);
        Assert.Equal(["one", "two", "three"], log);

        IEnumerable<Wait> Steps()
        {
            log.Add("one");
            // A wait of zero seconds, like the condition below that is true from the start, still
            // holds the routine until the next frame.
            yield return Wait.Seconds(0);
            log.Add("two");
            yield return Wait.Until(() => true);
            log.Add("three");
        }
    }

    [Fact]
    public void Game_time_waits_stand_still_while_time_is_stopped_and_real_time_waits_go_on()
    {
        var (runtime, probe, _) = Start();
        var game = false;
        var real = false;
        probe.StartRoutine("Game", After(() => game = true, Wait.Seconds(0.1f)));
        probe.StartRoutine("Real", After(() => real = true, Wait.RealSeconds(0.1f)));
        runtime.Clock.TimeScale = 0;
        // Ten frames of 0.02 s pass 0.2 s of real time, twice the wait, while game time gains
        // nothing.
        for (var i = 0; i < 10; i++)
            runtime.Tick(0.02f);

        Assert.True(real);
        Assert.False(game);
    }

    [Fact]
    public void Stopping_a_name_stops_all_its_instances_but_leaves_others()
    {
        var (runtime, probe, _) = Start();
        var ran = new List<string>();
        probe.StartRoutine("Blink", After(() => ran.Add("blink 1"), Wait.NextFrame));
        probe.StartRoutine("Blink", After(() => ran.Add("blink 2"), Wait.NextFrame));
        probe.StartRoutine("Other", After(() => ran.Add("other"), Wait.NextFrame));
        probe.StopRoutine("Blink");
        runtime.Tick(0.016f);

        Assert.Equal(["other"], ran);
    }

    [Fact]
    public void Deactivating_ends_routines_disabling_does_not_and_delayed_calls_survive_both()
    {
        var (runtime, probe, obj) = Start();
        var routineRan = false;
        var callRan = false;
        probe.Enabled = false;
        // Started while the component is disabled, to show that this blocks neither the start nor
        // the later steps.
        probe.StartRoutine("Disabled", After(() => routineRan = true, Wait.NextFrame));
        runtime.Tick(0.016f);
        Assert.True(routineRan);

        routineRan = false;
        probe.Enabled = true;
        probe.StartRoutine("Ends", After(() => routineRan = true, Wait.Seconds(0.05f)));
        probe.CallLater("Later", 0.05f, () => callRan = true);
        // Comes after both have been started. The ten frames below add up to 0.16 s, well past the
        // 0.05 s at which both were due, so only the deactivation can explain the missing routine.
        obj.SetActive(false);
        for (var i = 0; i < 10; i++)
            runtime.Tick(0.016f);

        Assert.False(routineRan);
        Assert.True(callRan);
    }

    /// <summary>
    /// With true the iterator finishes right after switching its object off. With false it yields
    /// one more wait from an object that is already inactive.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_whose_step_switches_its_own_object_off_simply_ends(bool lastStep)
    {
        var (runtime, probe, obj) = Start();
        probe.StartRoutine("Vanish", Vanish());
        runtime.Tick(0.016f);
        // The first frame resumes the routine and switches the object off. This one shows that
        // nothing is resumed afterwards.
        runtime.Tick(0.016f);
        Assert.False(probe.IsRunning("Vanish"));
        Assert.False(obj.ActiveSelf);

        IEnumerable<Wait> Vanish()
        {
            yield return Wait.NextFrame;
            obj.SetActive(false);
            if (!lastStep)
                yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void A_delayed_call_is_cancelled_by_name()
    {
        var (runtime, probe, _) = Start();
        var ran = false;
        probe.CallLater("Horn", 0.05f, () => ran = true);
        Assert.True(probe.IsCallPending("Horn"));
        probe.CancelCall("Horn");
        for (var i = 0; i < 10; i++)
            runtime.Tick(0.016f);
        Assert.False(ran);
    }

    [Fact]
    public void Delta_time_reads_as_the_step_length_inside_a_physics_step()
    {
        var (runtime, probe, _) = Start();
        // Starts as null so that the test fails if no physics step runs at all.
        float? inside = null;
        var reader = probe.Object.Add(new StepReader(v => inside = v));
        runtime.Tick(0.05f);
        Assert.Equal(0.02f, inside);
        // Once the steps are over, the clock shows the frame's own length again.
        Assert.Equal(0.05f, runtime.Clock.DeltaTime, 5);
        _ = reader;
    }

    sealed class StepReader(Action<float> seen) : Component
    {
        protected override void OnPhysicsStep() => seen(Time.DeltaTime);
    }

    /// <summary>
    /// StartRoutine runs this up to the yield, so the wait begins within that call and the action
    /// follows in a later frame.
    /// </summary>
    static IEnumerable<Wait> After(Action action, Wait wait)
    {
        yield return wait;
        action();
    }
}
