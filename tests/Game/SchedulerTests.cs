/*
 * Pins down how GameLogic steps registered objects: order, duplicates, pausing, changes during a
 * pass and failures. Start loads a scene holding only a GameLogic, Step advances the runtime by
 * one physics step, and Stepped objects write their names to a shared list, so that list is the
 * record of who was called and in what order.
 */
using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lowtide.Game.Tests;

public sealed class SchedulerTests
{
    sealed class Stepped(string name, List<string> calls) : IUpdateable
    {
        public Action? During;
        public float LastDt;

        public void OnUpdate(float dt)
        {
            LastDt = dt;
            calls.Add(name);
            During?.Invoke();
        }
    }

    sealed class FaultyBrain : Component, IUpdateable
    {
        public void OnUpdate(float dt) => throw new InvalidOperationException("lost its way");
    }

    /// <summary>
    /// With rethrow on, an exception from a callback surfaces in the test; the test of failures
    /// turns it off to let the runtime log it instead.
    /// </summary>
    static (Runtime Runtime, GameLogic Logic) Start(bool rethrow = true)
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = rethrow, Log = new Log(NullLogger.Instance) });
        GameLogic? logic = null;
        runtime.Scenes.Register(0, "Scheduler", s => logic = s.Create("GameLogic").Add(new GameLogic()));
        runtime.Scenes.LoadNow(0);
        return (runtime, logic!);
    }

    /// <summary>Exactly one physics step.</summary>
    static void Step(Runtime runtime) => runtime.Tick(0.02f);

    [Fact]
    public void Registration_ignores_duplicates_and_removal_ignores_strangers()
    {
        var (_, logic) = Start();
        var calls = new List<string>();
        var (a, b, stranger) = (new Stepped("a", calls), new Stepped("b", calls), new Stepped("x", calls));

        logic.RegisterUpdateObject(a);
        logic.RegisterUpdateObject(b);
        logic.RegisterUpdateObject(a);
        logic.DeRegisterUpdateObject(stranger);

        Assert.Equal([a, b], logic.UpdateableObjects);
    }

    [Fact]
    public void Each_step_calls_every_object_in_registration_order_with_the_step_length_and_none_while_paused()
    {
        var (runtime, logic) = Start();
        var calls = new List<string>();
        var a = new Stepped("a", calls);
        logic.RegisterUpdateObject(a);
        logic.RegisterUpdateObject(new Stepped("b", calls));

        Step(runtime);
        Assert.Equal(["a", "b"], calls);
        Assert.Equal(0.02f, a.LastDt);

        runtime.Clock.TimeScale = 0f;
        // Half a second of ticks would hold many 0.02 steps if the clock ran, so an unchanged
        // count shows the pause.
        for (var i = 0; i < 10; i++)
            runtime.Tick(0.05f);
        Assert.Equal(2, calls.Count);
    }

    /// <summary>
    /// The order expected is that of an index walking the live list. From [a, b, c], a leaves at
    /// index 0, the list becomes [b, c] and index 1 is c, so b waits. Then c adds late at index 2,
    /// which the same pass reaches. The second pass runs b, c, late.
    /// </summary>
    [Fact]
    public void Leaving_during_a_pass_makes_the_next_object_wait_and_joining_during_it_is_stepped_at_once()
    {
        var (runtime, logic) = Start();
        var calls = new List<string>();
        var (a, b, c, late) = (new Stepped("a", calls), new Stepped("b", calls), new Stepped("c", calls), new Stepped("late", calls));
        a.During = () =>
        {
            logic.DeRegisterUpdateObject(a);
            a.During = null;
        };
        c.During = () =>
        {
            logic.RegisterUpdateObject(late);
            c.During = null;
        };
        logic.RegisterUpdateObject(a);
        logic.RegisterUpdateObject(b);
        logic.RegisterUpdateObject(c);

        Step(runtime);
        Assert.Equal(["a", "c", "late"], calls);

        Step(runtime);
        Assert.Equal(["a", "c", "late", "b", "c", "late"], calls);
    }

    [Fact]
    public void A_failing_object_is_reported_once_and_the_rest_keep_moving()
    {
        var (runtime, logic) = Start(rethrow: false);
        var errors = new List<string>();
        runtime.Log.Written += (_, line) => errors.Add(line);
        var brain = runtime.Spawn(new SceneObject("Thug")).Add(new FaultyBrain());
        var calls = new List<string>();
        // Registered ahead of the car, so the car's two calls show that a throw does not end the
        // pass. Over the two steps only one log line may carry both the object's name and the
        // message.
        logic.RegisterUpdateObject(brain);
        logic.RegisterUpdateObject(new Stepped("car", calls));

        Step(runtime);
        Step(runtime);

        Assert.Equal(["car", "car"], calls);
        Assert.Single(errors, e => e.Contains("Thug") && e.Contains("lost its way"));
    }
}
