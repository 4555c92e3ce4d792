/*
 * Runs an animator layer as one playing state, plus a second while a cross-fade is under way, and
 * lays the result over the poses of the layers beneath. Advance moves the clocks and settles which
 * states play; SampleOnto and Velocity read what it left. A playing state's clock counts cycles of
 * its motion, not seconds, so 1.5 is halfway through the second cycle. Requests wait for the next
 * Advance, while transitions start near its end and only when nothing is fading.
 */
using System.Numerics;

namespace Lowtide.Engine.Animation;

/// <summary>
/// The running state machine of one layer of one animator. Each frame: a requested play or cross-fade takes over,
/// time moves on, events fire, a finished cross-fade hands over, a new transition may start, behaviours are told.
/// </summary>
sealed class LayerPlayer
{
    /// <summary>Puts the start of a fresh state's event span just before its first moment, so an event at 0 fires too.</summary>
    const float EventLead = 1e-5f;

    readonly Animator animator;
    readonly AnimatorLayer layer;
    readonly int index;
    readonly bool[]? mask;
    readonly Action<AnimationEvent> fire;
    Playing current;
    /// <summary>
    /// Null except during a cross-fade; fadeElapsed and fadeDuration, both in seconds, mean
    /// something only while it is set.
    /// </summary>
    Playing? next;
    float fadeElapsed;
    float fadeDuration;
    bool started;
    Pending? request;

    public LayerPlayer(Animator animator, AnimatorLayer layer, int index)
    {
        this.animator = animator;
        this.layer = layer;
        this.index = index;
        var first = layer.DefaultState ?? throw new InvalidOperationException($"Layer {layer.Name} has no states.");
        current = new Playing(first, 0f);
        Weight = layer.DefaultWeight;
        fire = e => animator.Object.SendMessage(e.Name);
        if (layer.Mask.Count > 0)
        {
            // Mask names become one flag per bone index once, here, so later changes to the
            // layer's mask are not seen. An empty mask leaves the array null, which lets all bones
            // through.
            var skeleton = animator.Skeleton;
            mask = new bool[skeleton.Count];
            for (var i = 0; i < skeleton.Count; i++)
                mask[i] = layer.Mask.Contains(skeleton.Names[i]);
        }
    }

    public AnimatorLayer Layer => layer;
    public float Weight { get; set; }
    public bool InTransition => next is not null;
    /// <summary>
    /// Begin sets next only with a duration above zero, so the division is sound.
    /// </summary>
    public float FadeWeight => next is null ? 0f : Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);
    public AnimatorStateInfo Current => Info(current);
    public AnimatorStateInfo Next => next is null ? default : Info(next);

    /// <summary>
    /// Drops the playing states without telling their behaviours of an exit; clearing started makes
    /// the next Advance announce the default state's entry. Weight is kept.
    /// </summary>
    public void Reset()
    {
        current = new Playing(layer.DefaultState!, 0f);
        next = null;
        request = null;
        started = false;
    }

    /// <summary>
    /// Holds a single request: a second one before the next Advance replaces the first.
    /// </summary>
    public void Request(AnimatorState state, float duration, bool fixedDuration, float offset) =>
        request = new Pending(state, duration, fixedDuration, offset);

    public void Advance(float dt)
    {
        if (!started)
        {
            started = true;
            Enter(current);
        }

        if (request is { } r)
        {
            request = null;
            // A duration that is not fixed counts cycles of the current state: 0.25 on a 2 second
            // motion fades for 0.5 seconds. Beginning before the step lets the new state move in
            // this same frame.
            Begin(r.State, r.FixedDuration ? r.Duration : r.Duration * Seconds(current), r.Offset);
        }

        Step(current, dt);
        if (next is not null)
        {
            Step(next, dt);
            fadeElapsed += dt;
        }

        // Comes before the handover, so the outgoing state's last stretch still fires its events.
        FireEvents(current);
        if (next is not null)
            FireEvents(next);

        if (next is not null && fadeElapsed >= fadeDuration)
        {
            Exit(current);
            current = next;
            next = null;
        }

        // A state entered here is also updated this frame, but its clock stays at the offset until
        // the next Advance.
        if (next is null)
            TryTransitions();

        Update(current);
        if (next is not null)
            Update(next);
    }

    /// <summary>Lays this layer's pose over the pose of the layers beneath, which the result holds on entry.</summary>
    public void SampleOnto(Pose result)
    {
        // The bottom layer has nothing beneath it to show through, so its Weight is ignored.
        var weight = index == 0 ? 1f : Weight;
        if (weight <= 0f)
            return;
        var pose = animator.RentPose();
        // Starting from the pose beneath means a state without a motion leaves that pose
        // unchanged.
        pose.CopyFrom(result);
        current.State.Motion?.SampleInto(current.Time, pose, animator);
        if (next is not null)
        {
            var incoming = animator.RentPose();
            incoming.CopyFrom(result);
            next.State.Motion?.SampleInto(next.Time, incoming, animator);
            pose.BlendTowards(incoming, FadeWeight);
            animator.ReturnPose(incoming);
        }

        // Layer weight and mask apply once, to the finished cross-fade.
        result.BlendTowards(pose, weight, mask);
        animator.ReturnPose(pose);
    }

    public Vector3 Velocity()
    {
        var v = current.State.Motion?.VelocityFor(animator) ?? Vector3.Zero;
        if (next is null)
            return v;
        return Vector3.Lerp(v, next.State.Motion?.VelocityFor(animator) ?? Vector3.Zero, FadeWeight);
    }

    void Begin(AnimatorState state, float seconds, float offset)
    {
        // With no fade time this is a cut: a half-faded state exits too, and nothing is left in
        // next.
        if (seconds <= 0f)
        {
            if (next is not null)
            {
                Exit(next);
                next = null;
            }

            Exit(current);
            current = new Playing(state, offset);
            Enter(current);
            return;
        }

        if (next is not null)
        {
            // Interrupted mid-fade: the side that already shows more carries on as the source.
            if (FadeWeight >= 0.5f)
            {
                Exit(current);
                current = next;
            }
            else
            {
                Exit(next);
            }
        }

        next = new Playing(state, offset);
        fadeElapsed = 0f;
        fadeDuration = seconds;
        Enter(next);
    }

    void TryTransitions()
    {
        // The first ready transition wins, in list order, with any-state ones ahead of the current
        // state's own.
        foreach (var t in layer.AnyStateTransitions)
        {
            if (!t.CanTransitionToSelf && t.Destination == current.State)
                continue;
            if (Ready(t))
            {
                Take(t);
                return;
            }
        }

        foreach (var t in current.State.Transitions)
        {
            if (Ready(t))
            {
                Take(t);
                return;
            }
        }
    }

    bool Ready(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (!animator.Holds(c))
                return false;
        return !t.HasExitTime || ExitPassed(current.Previous, current.Time, t.ExitTime, current.State.Motion?.Loop ?? false);
    }

    /// <summary>On a loop an exit time below 1 comes round each cycle; otherwise it is passed once and stays passed.</summary>
    static bool ExitPassed(float previous, float now, float exit, bool loops)
    {
        if (now < exit)
            return false;
        if (!loops || exit >= 1f)
            return true;
        // Finds the latest moment the exit time came round and asks whether this step crossed it.
        // With exit 0.75, going from 1.7 to 1.8 gives 1.75, which is passed; the next step, from
        // 1.8 to 1.9, gives 1.75 again and is not.
        var latest = MathF.Floor(now - exit) + exit;
        return latest > previous;
    }

    void Take(AnimatorTransition t)
    {
        // Only a transition actually taken hands over its conditions, and before Begin tells
        // behaviours anything.
        animator.ConsumeTriggers(t.Conditions);
        Begin(t.Destination, t.FixedDuration ? t.Duration : t.Duration * Seconds(current), t.Offset);
    }

    void Step(Playing p, float dt)
    {
        p.Previous = p.Time;
        var speed = p.State.Speed * (p.State.SpeedParameter is { } name ? animator.GetFloat(name) : 1f);
        // Dividing by the cycle length turns seconds into cycles: 0.02 seconds of a 0.5 second
        // motion adds 0.04.
        p.Time += dt * speed / Seconds(p);
    }

    /// <summary>
    /// A state without a motion counts as one second long; the floor keeps Step from dividing by
    /// zero.
    /// </summary>
    float Seconds(Playing p) => Math.Max(p.State.Motion?.DurationFor(animator) ?? 1f, 1e-4f);

    void FireEvents(Playing p)
    {
        if (p.State.Motion?.EventSource(animator) is { Events.Count: > 0 } clip)
            clip.EventsBetween(p.EventsFrom, p.Time, fire);
        // Moves on even when no clip had events, so a clip that becomes the source later does not
        // fire for time already gone.
        p.EventsFrom = p.Time;
    }

    AnimatorStateInfo Info(Playing p)
    {
        var motion = p.State.Motion;
        return new AnimatorStateInfo(p.State.Name, layer.Name, p.Time, motion is null ? 0f : Seconds(p), motion?.Loop ?? false, p.State.Tag);
    }

    void Enter(Playing p) => Tell(p, static (b, a, info, layer) => b.OnStateEnter(a, info, layer), "state enter");

    void Update(Playing p) => Tell(p, static (b, a, info, layer) => b.OnStateUpdate(a, info, layer), "state update");

    void Exit(Playing p) => Tell(p, static (b, a, info, layer) => b.OnStateExit(a, info, layer), "state exit");

    void Tell(Playing p, Action<StateBehaviour, Animator, AnimatorStateInfo, int> call, string step)
    {
        if (p.State.Behaviours.Count == 0)
            return;
        var info = Info(p);
        // The copy lets a behaviour change the list while it is being told.
        foreach (var b in p.State.Behaviours.ToArray())
            animator.Guarded(step, () => call(b, animator, info, index));
    }

    /// <summary>
    /// One run of a state with its own clock, so a state can fade into itself as two separate runs.
    /// </summary>
    sealed class Playing(AnimatorState state, float time)
    {
        public AnimatorState State { get; } = state;
        public float Time { get; set; } = time;
        public float Previous { get; set; } = time;
        public float EventsFrom { get; set; } = time - EventLead;
    }

    readonly record struct Pending(AnimatorState State, float Duration, bool FixedDuration, float Offset);
}
