/*
 * Checks how a layer chooses its state: by conditions, triggers, exit times, any-state transitions
 * and direct calls by name. Most tests take the Idle and Run controller from IdleAndRun and pass a
 * callback that wires the transitions they need; the others build their own. Each then spawns a
 * character, sets parameters, runs for a chosen time and reads the current or next state of layer
 * 0. Many fades are set to zero so that a switch is complete as soon as it is made.
 */
using Lowtide.Engine.Animation;
using static Lowtide.Engine.Tests.Animation.AnimationFixture;

namespace Lowtide.Engine.Tests.Animation;

public sealed class StateMachineTests
{
    /// <summary>
    /// Idle is added first and is the state the layer starts in. The callback receives both states
    /// and the controller before anything is spawned, so the wiring is in place when the animator
    /// starts.
    /// </summary>
    static AnimatorController IdleAndRun(Action<AnimatorState, AnimatorState, AnimatorController> wire)
    {
        var controller = new AnimatorController("Test").AddBool("Moving").AddTrigger("Jump").AddFloat("Speed").AddInt("Mode");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", Hold("idle", 0));
        var run = layer.AddState("Run", Hold("run", 90));
        wire(idle, run, controller);
        return controller;
    }

    [Fact]
    public void A_bool_moves_the_layer_through_a_cross_fade_into_the_next_state()
    {
        var c = Spawn(IdleAndRun((idle, run, _) => idle.AddTransition(run).WhenSet("Moving").FadeSeconds(0.2f)));
        c.Run(0.5f);
        Assert.True(c.Animator.GetCurrentState(0).IsName("Idle"));
        Assert.False(c.Animator.IsInTransition(0));

        c.Animator.SetBool("Moving", true);
        // One frame is far shorter than the 0.2 s fade, so the layer is caught halfway: the old
        // state still counts as current and the target as next.
        c.Run(Frame);
        Assert.True(c.Animator.IsInTransition(0));
        Assert.Equal("Idle", c.Animator.GetCurrentState(0).Name);
        Assert.Equal("Run", c.Animator.GetNextState(0).Name);

        // 0.25 s outlasts the rest of the fade, after which Run becomes current and there is no
        // next state.
        c.Run(0.25f);
        Assert.False(c.Animator.IsInTransition(0));
        // A name may be given with its layer in front, as here, or bare, as in the check on Idle
        // above.
        Assert.True(c.Animator.GetCurrentState(0).IsName("Base.Run"));
        Assert.False(c.Animator.GetNextState(0).IsValid);
    }

    /// <summary>
    /// The rows where speed equals the threshold are the ones that matter: 0.5 is neither greater
    /// nor less than 0.5, so the layer stays in Idle.
    /// </summary>
    [Theory]
    [InlineData(ConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(ConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(ConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(ConditionMode.Less, 0.5f, 0.5f, false)]
    public void Float_conditions_compare_strictly(ConditionMode mode, float threshold, float speed, bool moves)
    {
        var c = Spawn(IdleAndRun((idle, run, _) => idle.AddTransition(run).When("Speed", mode, threshold).FadeSeconds(0)));
        c.Animator.SetFloat("Speed", speed);
        c.Run(0.2f);
        Assert.Equal(moves ? "Run" : "Idle", c.Animator.GetCurrentState(0).Name);
    }

    [Theory]
    [InlineData(ConditionMode.Equals, 2, 2, true)]
    [InlineData(ConditionMode.Equals, 2, 3, false)]
    [InlineData(ConditionMode.NotEqual, 2, 3, true)]
    [InlineData(ConditionMode.NotEqual, 2, 2, false)]
    public void Integer_conditions_test_equality(ConditionMode mode, int threshold, int value, bool moves)
    {
        var c = Spawn(IdleAndRun((idle, run, _) => idle.AddTransition(run).When("Mode", mode, threshold).FadeSeconds(0)));
        c.Animator.SetInteger("Mode", value);
        c.Run(0.2f);
        Assert.Equal(moves ? "Run" : "Idle", c.Animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_fires_and_fires_it_only_once()
    {
        var c = Spawn(IdleAndRun((idle, run, controller) =>
        {
            idle.AddTransition(run).WhenSet("Jump").FadeSeconds(0);
            // The way back needs no parameter, so the layer returns to Idle by itself and stands
            // again before the transition that asks for Jump.
            run.AddTransition(idle).AtExitTime(0.5f).FadeSeconds(0);
        }));
        c.Run(0.2f);
        c.Animator.SetTrigger("Jump");
        // A trigger can be read like a bool, which lets the test see when it is used up.
        Assert.True(c.Animator.GetBool("Jump"));

        c.Run(Frame);
        Assert.Equal("Run", c.Animator.GetCurrentState(0).Name);
        Assert.False(c.Animator.GetBool("Jump"));

        // Back in idle after half a loop, the spent trigger must not send the layer round again.
        c.Run(1f);
        Assert.Equal("Idle", c.Animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void A_trigger_waits_for_a_state_that_uses_it_unless_it_is_reset()
    {
        var c = Spawn(IdleAndRun((idle, run, controller) =>
        {
            // Idle's transition does not ask for Jump, so the trigger must still be set after 0.3
            // s there.
            idle.AddTransition(run).WhenSet("Moving").FadeSeconds(0);
            run.AddTransition(idle).WhenSet("Jump").FadeSeconds(0);
        }));
        c.Animator.SetTrigger("Jump");
        c.Run(0.3f);
        Assert.True(c.Animator.GetBool("Jump"));

        // Run's way out does ask for Jump. With the trigger cleared before Run is entered, nothing
        // fires that transition and the layer stays.
        c.Animator.ResetTrigger("Jump");
        c.Animator.SetBool("Moving", true);
        c.Run(0.3f);
        Assert.Equal("Run", c.Animator.GetCurrentState(0).Name);
    }

    /// <summary>
    /// The exit time is a share of the clip, here 0.9 of 1 s. At normal speed it is reached after
    /// 0.9 s, between the rows of 0.85 and 0.95; at double speed after 0.45 s, between 0.4 and
    /// 0.55.
    /// </summary>
    [Theory]
    [InlineData(false, 0.85f, "Attack")]
    [InlineData(false, 0.95f, "Idle")]
    [InlineData(true, 0.55f, "Idle")]
    [InlineData(true, 0.4f, "Attack")]
    public void An_exit_time_holds_the_state_until_it_has_played_that_far(bool doubleSpeed, float seconds, string expected)
    {
        var controller = new AnimatorController("Test");
        var layer = controller.AddLayer("Base");
        // The clip does not loop, so its exit point is passed once.
        var attack = layer.AddState("Attack", Hold("attack", 45, length: 1f, loop: false));
        var idle = layer.AddState("Idle", Hold("idle", 0));
        attack.AddTransition(idle).AtExitTime(0.9f).FadeSeconds(0);
        if (doubleSpeed)
            attack.Speed = 2f;
        var c = Spawn(controller);
        c.Run(seconds);
        Assert.Equal(expected, c.Animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void On_a_loop_an_exit_time_comes_round_each_cycle_after_the_conditions_are_met()
    {
        // The exit point comes at 0.5 and 1.5 s. The first passes while Moving is still unset. At
        // 1.4 s the condition holds but the layer must wait, and at 1.6 s the second pass has let
        // it go.
        var c = Spawn(IdleAndRun((idle, run, _) => idle.AddTransition(run).WhenSet("Moving").AtExitTime(0.5f).FadeSeconds(0)));
        c.Run(0.7f);
        c.Animator.SetBool("Moving", true);
        c.Run(0.7f);
        Assert.Equal("Idle", c.Animator.GetCurrentState(0).Name);
        c.Run(0.2f);
        Assert.Equal("Run", c.Animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void Any_state_transitions_win_over_the_states_own_and_do_not_restart_their_target()
    {
        var controller = new AnimatorController("Test").AddBool("Dead").AddBool("Moving");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", Hold("idle", 0));
        var run = layer.AddState("Run", Hold("run", 90));
        var dead = layer.AddState("Dead", Hold("dead", 10, loop: false));
        idle.AddTransition(run).WhenSet("Moving").FadeSeconds(0);
        layer.AddAnyStateTransition(dead).WhenSet("Dead").FadeSeconds(0);
        var c = Spawn(controller);
        c.Animator.SetBool("Moving", true);
        // Both transitions out of Idle are now open at once, so the outcome depends on which kind
        // is tried first.
        c.Animator.SetBool("Dead", true);
        c.Run(0.5f);
        var state = c.Animator.GetCurrentState(0);
        Assert.Equal("Dead", state.Name);
        // Dead stays set, so the any-state condition holds in each frame of the half second. If it
        // could lead into the state already playing, the time would keep falling back to the
        // start.
        Assert.True(state.NormalizedTime > 0.4f);
    }

    [Fact]
    public void Play_and_cross_fade_switch_by_name_and_an_unknown_name_changes_nothing()
    {
        var c = Spawn(IdleAndRun((_, _, _) => { }));
        c.Animator.Play("Run", 0, 0.25f);
        c.Run(Frame);
        Assert.Equal("Run", c.Animator.GetCurrentState(0).Name);
        // The state starts at 0.25 of its length and has played for one frame, so it may be
        // slightly further on but not before that point.
        Assert.InRange(c.Animator.GetCurrentState(0).NormalizedTime, 0.25f, 0.3f + 1e-3f);

        c.Animator.CrossFade("Idle", 0.5f);
        c.Run(Frame);
        Assert.Equal("Idle", c.Animator.GetNextState(0).Name);

        // The fade to Idle is still under way here. An unknown name must leave it alone, so that
        // it ends in Idle within the next second.
        c.Animator.Play("Nowhere");
        c.Run(1f);
        Assert.Equal("Idle", c.Animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void A_switched_off_animator_starts_again_from_its_default_state()
    {
        // Run is given no way out, so only a fresh start can bring the layer back to Idle.
        var c = Spawn(IdleAndRun((idle, run, _) => idle.AddTransition(run).WhenSet("Moving").FadeSeconds(0)));
        c.Animator.SetBool("Moving", true);
        c.Run(0.3f);
        Assert.Equal("Run", c.Animator.GetCurrentState(0).Name);

        // Cleared first, since otherwise the restarted layer could leave Idle again in the very
        // frame that is checked.
        c.Animator.SetBool("Moving", false);
        c.Object.SetActive(false);
        c.Object.SetActive(true);
        c.Run(Frame);
        Assert.Equal("Idle", c.Animator.GetCurrentState(0).Name);
    }
}
