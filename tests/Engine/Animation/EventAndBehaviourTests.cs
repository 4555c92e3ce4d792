/*
 * Checks what an animator tells the outside while it plays: clip events, heard by a listener on
 * the character, and state callbacks, written down by a journal attached to states. The clips'
 * angles do not matter here; only the order, count and time of what is heard do. Each test
 * attaches its events and behaviours before spawning, runs a known number of frames and compares
 * the record.
 */
using Lowtide.Engine.Animation;
using static Lowtide.Engine.Tests.Animation.AnimationFixture;

namespace Lowtide.Engine.Tests.Animation;

public sealed class EventAndBehaviourTests
{
    /// <summary>
    /// One journal may be attached to several states, so their lines interleave in a single list in
    /// the order they were called. The state's name in each entry is what tells them apart
    /// afterwards.
    /// </summary>
    sealed class Journal : StateBehaviour
    {
        public List<string> Lines { get; } = [];
        public List<(string State, float Time)> Updates { get; } = [];

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => Lines.Add($"enter {state.Name}");

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
        {
            Lines.Add($"update {state.Name}");
            Updates.Add((state.Name, state.NormalizedTime));
        }

        public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => Lines.Add($"exit {state.Name}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.999f)]
    public void A_looping_clips_event_fires_once_per_loop_in_the_frame_that_reaches_its_time(float at)
    {
        var clip = Hold("walk", 0, length: 1f);
        clip.AddEvent(at, "Footstep");
        var controller = new AnimatorController("Test");
        controller.AddLayer("Base").AddState("Walk", clip);
        Listener? ears = null;
        var c = Spawn(controller, extra: o => ears = o.Add(new Listener()));
        c.Run(3f);

        var times = ears!.Heard.Where(h => h.Message == "Footstep").Select(h => h.Time).ToArray();
        // Three seconds cover three loops of a one-second clip, so the count catches both a
        // skipped and a doubled event. The range below then allows each event one frame of delay,
        // plus a little for rounding.
        Assert.Equal(3, times.Length);
        for (var k = 0; k < 3; k++)
            Assert.InRange(times[k], k + at, k + at + Frame + 1e-4);
    }

    [Fact]
    public void A_clip_that_does_not_loop_fires_its_events_once_however_long_the_state_lasts()
    {
        var clip = Hold("punch", 0, length: 0.5f, loop: false);
        clip.AddEvent(0.2f, "Hit");
        // This event sits exactly on the clip's end and must still fire. The state then lasts four
        // clip lengths, so a repeat would show.
        clip.AddEvent(0.5f, "End");
        var controller = new AnimatorController("Test");
        controller.AddLayer("Base").AddState("Punch", clip);
        Listener? ears = null;
        var c = Spawn(controller, extra: o => ears = o.Add(new Listener()));
        c.Run(2f);
        Assert.Equal(["Hit", "End"], ears!.Heard.Select(h => h.Message));
    }

    [Fact]
    public void Only_the_heavier_clip_of_a_blend_speaks_so_footsteps_are_not_doubled()
    {
        var walk = Hold("walk", 0);
        walk.AddEvent(0.1f, "WalkStep");
        var run = Hold("run", 0);
        run.AddEvent(0.1f, "RunStep");
        var controller = new AnimatorController("Test").AddFloat("Speed");
        controller.AddLayer("Base").AddState("Move", new BlendTree1D("Speed") { { walk, 0f }, { run, 1f } });
        Listener? ears = null;
        var c = Spawn(controller, extra: o => ears = o.Add(new Listener()));
        // Walk weighs 0.3 and run 0.7, so only the run's event should be heard. Both clips last
        // one second, and two seconds therefore give two steps.
        c.Animator.SetFloat("Speed", 0.7f);
        c.Run(2f);
        Assert.Equal(["RunStep", "RunStep"], ears!.Heard.Select(h => h.Message));
    }

    [Fact]
    public void Behaviours_hear_enter_then_updates_with_rising_time_then_exit_and_the_next_state_enters_before_the_last_exits()
    {
        var journal = new Journal();
        var controller = new AnimatorController("Test").AddTrigger("Attack");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", Hold("idle", 0)).AddBehaviour(journal);
        var attack = layer.AddState("Attack", Hold("attack", 60, length: 0.5f, loop: false)).AddBehaviour(journal);
        idle.AddTransition(attack).WhenSet("Attack").FadeSeconds(0.1f);
        // The exit time is in clip lengths, so the way back opens once the half-second attack has
        // played through.
        attack.AddTransition(idle).AtExitTime(1f).FadeSeconds(0.1f);
        var c = Spawn(controller);
        c.Run(0.2f);
        c.Animator.SetTrigger("Attack");
        c.Run(1.2f);

        // During a fade both states are alive, so the new one enters before the old one exits. A
        // trigger that stayed set would send Idle into Attack again within the run and add lines
        // here.
        Assert.Equal(
            ["enter Idle", "enter Attack", "exit Idle", "enter Idle", "exit Attack"],
            journal.Lines.Where(line => !line.StartsWith("update", StringComparison.Ordinal)));
        var attackLines = journal.Lines.Where(line => line.EndsWith("Attack", StringComparison.Ordinal)).ToArray();
        Assert.Equal("enter Attack", attackLines[0]);
        Assert.Equal("exit Attack", attackLines[^1]);
        // Between its first and last line the attack may only update, and there must be more than
        // three updates, so an empty middle cannot pass.
        Assert.True(attackLines.Length > 5 && attackLines[1..^1].All(line => line == "update Attack"));
        var times = journal.Updates.Where(u => u.State == "Attack").Select(u => u.Time).ToArray();
        // Each time is paired with the one after it and must be strictly smaller, so a time held
        // at 1 while the finished attack fades out would fail.
        Assert.True(times.Zip(times.Skip(1)).All(p => p.Second > p.First));
    }

    [Fact]
    public void A_behaviour_sees_the_normalised_time_of_its_own_state()
    {
        var journal = new Journal();
        var controller = new AnimatorController("Test");
        controller.AddLayer("Base").AddState("Swing", Hold("swing", 0, length: 2f, loop: false)).AddBehaviour(journal);
        var c = Spawn(controller);
        c.Run(1f);
        // One second of a two-second clip is 0.5. A frame is worth 0.025 here, so at two decimals
        // an update one frame behind would fail.
        Assert.Equal(0.5f, journal.Updates[^1].Time, 2);
    }
}
